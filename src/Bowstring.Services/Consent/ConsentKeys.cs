namespace Bowstring.Services.Consent;

/// <summary>The platform shared-preference keys the consent service writes, under the framework's names.</summary>
public static class ConsentKeys
{
    /// <summary>One character per purpose, '1' for consent.</summary>
    public const string PurposeConsents = "IABTCF_PurposeConsents";

    /// <summary>1 where the privacy regulation applies to this device, 0 where it does not.</summary>
    public const string GdprApplies = "IABTCF_gdprApplies";
}
