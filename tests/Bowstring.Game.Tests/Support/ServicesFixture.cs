using System.Text.Json.Nodes;
using Bowstring.Engine.Core;
using Bowstring.Services.Ads;
using Bowstring.Services.Hosting;
using Bowstring.Services.Settings;

namespace Bowstring.Game.Tests.Support;

/// <summary>A game fixture whose local services keep their files in a fresh data folder and never fail at random.</summary>
public class ServicesFixture : GameFixture
{
    /// <summary>No luck involved: the tests that want a failure ask for it.</summary>
    public static readonly ServiceSettings Reliable = new()
    {
        RemoteConfig = new RemoteConfigSettings { FetchFailureRate = 0f },
        Consent = new ConsentSettings { UpdateFailureRate = 0f, LoadFormFailureRate = 0f },
    };

    public ServicesFixture()
    {
        Folder = Directory.CreateTempSubdirectory("bowstring-game-services-").FullName;
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, Offline: false, Seed: 5), Reliable, LocalServices.Create);
    }

    public string Folder { get; }

    public ServiceHub Hub { get; private set; }

    /// <summary>The stand-in behind the hub's mediation network, for what only it shows (whether it started, say).</summary>
    public MediationAdNetwork Mediation => (MediationAdNetwork)Hub.Mediation;

    /// <summary>The stand-in behind the hub's direct network.</summary>
    public DirectAdNetwork Direct => (DirectAdNetwork)Hub.Direct;

    public ServiceHub Attach(ServiceSettings settings, bool offline = false, TimeProvider? clock = null) =>
        Hub = ServiceHub.Attach(Runtime, new ServiceOptions(Folder, offline, 5), settings, LocalServices.Create, clock);

    public void Write(string fileName, string text) => File.WriteAllText(Path.Combine(Folder, fileName), text);

    public JsonObject[] Records(string fileName)
    {
        var path = Path.Combine(Folder, fileName);
        // A file not yet written counts as no records; otherwise each line must parse as one JSON
        // object, and a blank line would throw.
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject())] : [];
    }

    public JsonObject[] Events(string name) =>
        [.. Records(Services.Analytics.AnalyticsService.FileName).Where(r => (string?)r["name"] == name)];

    public bool Logged(string line) => Runtime.Capture.Entries.Any(e => e.Message == line);

    public IEnumerable<string> Lines(LogLevel level) => Runtime.Capture.Entries.Where(e => e.Level == level).Select(e => e.Message);

    public override void Dispose()
    {
        // The base is torn down before the folder goes, and an IOException from the delete is
        // swallowed so leftover files don't fail a test.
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
