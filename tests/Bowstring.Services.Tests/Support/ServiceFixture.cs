using System.Numerics;
using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Services.Tests.Support;

/// <summary>The shared runtime fixture with the local services attached to a fresh data folder; a test casts a service to its stand-in for what only the stand-in shows.</summary>
public class ServiceFixture() : RuntimeFixture(1, Directory.CreateTempSubdirectory("bowstring-services-").FullName)
{
    public string Folder => Runtime.DataDirectory;

    public ServiceHub Hub { get; private set; } = null!;

    /// <summary>Attaches services that read <c>services.json</c> from the folder (write it first to set them).</summary>
    public ServiceHub Attach(bool offline = false, int seed = 1) =>
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, offline, seed), LocalServices.Create);

    /// <summary>Attaches services with the settings given and no settings file.</summary>
    public ServiceHub Attach(ServiceSettings settings, bool offline = false, int seed = 1) =>
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, offline, seed), settings, LocalServices.Create);

    public void Write(string fileName, string text) => File.WriteAllText(Path.Combine(Folder, fileName), text);

    public JsonObject[] ReadLines(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject())] : [];
    }

    /// <summary>Presses and releases the pointer in the middle of the button, a frame each, as a player's click.</summary>
    public void Click(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = new Vector2(r.x + (r.width / 2f), r.y + (r.height / 2f));
        Play([PointerScript.Press(at), PointerScript.Release(at)]);
        Feed(PointerScript.Idle(at));
    }

    public IEnumerable<LogEntry> Lines(LogLevel level) => Runtime.Capture.Entries.Where(e => e.Level == level);

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
