using Bowstring.Engine.Device;

namespace Bowstring.Engine.Tests.Device;

/// <summary>An opener that keeps what it was handed.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
