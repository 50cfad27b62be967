namespace Bowstring.Engine.Device;

/// <summary>The opener of a run with no desktop (tests, headless runs): it says which link it would have opened.</summary>
public sealed class LoggingUrlOpener(Action<string> log) : IUrlOpener
{
    public void Open(string url) => log($"No browser in this run; the link was not opened: {LinkPolicy.Printable(url)}");
}
