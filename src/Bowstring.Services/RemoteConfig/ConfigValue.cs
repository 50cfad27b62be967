namespace Bowstring.Services.RemoteConfig;

/// <summary>A remote value as text: a number or a flag as written in the file, a text as it is; empty when the key is absent.</summary>
public readonly record struct ConfigValue(string StringValue);
