namespace Bowstring.Services.Ads;

/// <summary>What a direct rewarded video says it pays; the game decides what it really pays.</summary>
public sealed record AdReward(string Type, double Amount);
