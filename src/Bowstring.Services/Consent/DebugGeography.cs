namespace Bowstring.Services.Consent;

/// <summary>The region a test device pretends to be in; other devices ignore it.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
}
