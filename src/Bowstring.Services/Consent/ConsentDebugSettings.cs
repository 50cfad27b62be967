namespace Bowstring.Services.Consent;

public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; set; }

    /// <summary>Hashed identifiers of the devices that honour <see cref="DebugGeography"/>.</summary>
    public List<string> TestDeviceHashedIds { get; set; } = [];
}
