namespace Bowstring.Services.Consent;

/// <summary>The ten purposes of the transparency and consent framework, in their order; purpose n is character n of the consent string.</summary>
public static class Purposes
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Store and/or access information on a device",
        "Select basic ads",
        "Create a personalised ads profile",
        "Select personalised ads",
        "Create a personalised content profile",
        "Select personalised content",
        "Measure ad performance",
        "Measure content performance",
        "Apply market research to generate audience insights",
        "Develop and improve products",
    ];

    /// <summary>The consent string for the choices given: '1' for a purpose consented to, '0' for one refused.</summary>
    public static string ConsentString(IReadOnlyList<bool> choices) => string.Concat(choices.Select(c => c ? '1' : '0'));
}
