namespace Bowstring.Services.Ads;

/// <summary>A failed load or show: a code to branch on and a text to log.</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
