namespace Bowstring.Engine.Device;

/// <summary>Hands a link to whatever shows links on this platform.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens <paramref name="url"/>, which <see cref="LinkPolicy"/> has already passed: an absolute http or
    /// https link with no control character. Must not block the frame and must not throw; a failure is
    /// the opener's to report.
    /// </summary>
    void Open(string url);
}
