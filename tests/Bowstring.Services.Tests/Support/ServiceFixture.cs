using System.Numerics;
using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Tests.Support;

/// <summary>A fresh runtime with the local services attached to a fresh data folder, stepped frame by frame.</summary>
public class ServiceFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ServiceFixture()
    {
        Folder = Directory.CreateTempSubdirectory("bowstring-services-").FullName;
        Runtime = new Runtime(new RuntimeSettings { Seed = 1, DataDirectory = Folder });
    }

    public Runtime Runtime { get; }

    public string Folder { get; }

    public ServiceHub Hub { get; private set; } = null!;

    /// <summary>Attaches services that read <c>services.json</c> from the folder (write it first to set them).</summary>
    public ServiceHub Attach(bool offline = false, int seed = 1) =>
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, offline, seed));

    /// <summary>Attaches services with the settings given and no settings file.</summary>
    public ServiceHub Attach(ServiceSettings settings, bool offline = false, int seed = 1) =>
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, offline, seed), settings);

    public void Write(string fileName, string text) => File.WriteAllText(Path.Combine(Folder, fileName), text);

    public JsonObject[] ReadLines(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject())] : [];
    }

    public void Step(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(delta);
        }
    }

    public int Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Runtime.Tick(Frame);
        }

        Assert.Fail($"Condition not met within {maxFrames} frames.");
        return maxFrames;
    }

    /// <summary>Presses and releases the pointer in the middle of the button, a frame each, as a player's click.</summary>
    public void Click(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        Runtime.Input.Feed(new PointerSample(true, true, false, at));
        Step();
        Runtime.Input.Feed(new PointerSample(false, false, true, at));
        Step();
        Runtime.Input.Feed(new PointerSample(false, false, false, at));
    }

    public IEnumerable<LogEntry> Lines(LogLevel level) => Runtime.Capture.Entries.Where(e => e.Level == level);

    public virtual void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }

        GC.SuppressFinalize(this);
    }
}
