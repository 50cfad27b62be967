namespace Bowstring.Bench;

/// <summary>A scratch folder for the processes a window benchmark starts: data folders, the sprite cache, the driver's shader cache, ALSA's null device.</summary>
internal sealed class BenchFolders : IDisposable
{
    public BenchFolders()
    {
        Root = Path.Combine(Path.GetTempPath(), "bowstring-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        AlsaConfig = Path.Combine(Root, "alsa.conf");
        File.WriteAllText(AlsaConfig, "pcm.!default { type null }\n");
        Cache = Path.Combine(Root, "cache");
        Shaders = Path.Combine(Root, "shaders");
    }

    public string Root { get; }

    public string AlsaConfig { get; }

    public string Cache { get; }

    public string Shaders { get; }

    public string Data(string name) => Path.Combine(Root, "data-" + name);

    /// <summary>A cache folder of its own, for a run that must find none of another's.</summary>
    public string OwnCache(string name) => Path.Combine(Root, "cache-" + name);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
