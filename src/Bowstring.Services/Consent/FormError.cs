namespace Bowstring.Services.Consent;

/// <summary>Why a consent call failed.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"{ErrorCode}: {Message}";
}
