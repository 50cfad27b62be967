namespace Bowstring.Bench;

/// <summary>A scratch folder for the processes a window benchmark starts: data folders, the sprite cache, ALSA's null device.</summary>
internal sealed class BenchFolders : IDisposable
{
    public BenchFolders()
    {
        Root = Path.Combine(Path.GetTempPath(), "bowstring-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        AlsaConfig = Path.Combine(Root, "alsa.conf");
        File.WriteAllText(AlsaConfig, "pcm.!default { type null }\n");
        Cache = Path.Combine(Root, "cache");
    }

    public string Root { get; }

    public string AlsaConfig { get; }

    public string Cache { get; }

    public string Data(string name) => Path.Combine(Root, "data-" + name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
