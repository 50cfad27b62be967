namespace Bowstring.Desktop.Tests.Support;

/// <summary>A test that starts an Xvfb of its own, to break it: skipped, with what to install, where Xvfb is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = XvfbServer.Installed ? null : "Xvfb is not installed. Install it: apt-get install xvfb.";
}
