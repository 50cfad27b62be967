namespace Bowstring.Services.Ads;

/// <summary>What the direct ad network pays for an impression: micro-units (a millionth of the currency) and the currency's code.</summary>
public sealed record AdValue(long Value, string CurrencyCode);
