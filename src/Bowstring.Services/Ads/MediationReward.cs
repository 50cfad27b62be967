namespace Bowstring.Services.Ads;

/// <summary>What a rewarded video of the mediation network says it pays; the game decides what it really pays.</summary>
public sealed record MediationReward(string Label, int Amount);
