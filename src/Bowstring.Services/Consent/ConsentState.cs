namespace Bowstring.Services.Consent;

/// <summary>Where the player's consent stands, as the consent service sees it.</summary>
public enum ConsentState
{
    /// <summary>Not known until the consent information has been updated.</summary>
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
