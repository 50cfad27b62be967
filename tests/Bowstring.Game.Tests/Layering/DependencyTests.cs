using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using Bowstring.Services.Hosting;

namespace Bowstring.Game.Tests.Layering;

// The floors of the house: app → game (and samples) → services → engine, Raylib in the app alone. The
// compiler cannot keep them (the game may reference what it likes), so these read the sources and the
// project files. A rule names a project folder under src/ or a namespace; the samples' project may not
// exist yet, and then its rules hold by its namespace alone.
public sealed class DependencyTests
{
    private const string App = "Bowstring";
    private const string Engine = "Bowstring.Engine";
    private const string Services = "Bowstring.Services";
    private const string Game = "Bowstring.Game";
    private const string Samples = "Bowstring.Samples";
    private const string Raylib = "Raylib_cs";

    private static readonly Lazy<IReadOnlyList<SourceFile>> Sources = new(SourceTree.Files);

    public static TheoryData<string, string> Floors => new()
    {
        { Engine, Game },
        { Engine, Services },
        { Engine, Samples },
        { Engine, App },
        { Services, Game },
        { Services, Samples },
        { Services, App },
        { Game, Samples },
        { Game, App },
        { Samples, App },
        { Engine, Raylib },
        { Services, Raylib },
        { Game, Raylib },
        { Samples, Raylib },
        // The combat code is read by the scene builders, never the other way up.
        { "Bowstring.Game.Combat", "Bowstring.Game.Scenes" },
        // Scenes/ is the game's top floor: the samples build on the floors below it, as the scenes do,
        // and the figure and widgets they share with the scenes live on those floors.
        { Samples, "Bowstring.Game.Scenes" },
        { "Bowstring.Game.Art", "Bowstring.Game.Scenes" },
        { "Bowstring.Game.Widgets", "Bowstring.Game.Scenes" },
        // The catalogue of the game's numbers is read by every folder and reads none of them.
        { "Bowstring.Game.Content", "Bowstring.Game.Combat" },
        { "Bowstring.Game.Content", "Bowstring.Game.Match" },
        { "Bowstring.Game.Content", "Bowstring.Game.Menus" },
        { "Bowstring.Game.Content", "Bowstring.Game.Scenes" },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void No_source_reaches_above_its_floor(string importer, string forbidden)
    {
        var files = Sources.Value;
        var violations = Violations(files, importer, forbidden);
        Assert.True(violations.Count == 0, $"{importer} must not use {forbidden}:\n{string.Join("\n", violations)}");
    }

    [Fact]
    public void The_rules_see_a_planted_import_and_a_name_spelled_out_in_full()
    {
        var files = new[]
        {
            SourceTree.Read(Game, "Combat/Planted.cs", "using Bowstring.Game.Scenes;\nnamespace Bowstring.Game.Combat;\n"),
            SourceTree.Read(Engine, "Core/Planted.cs", "namespace Bowstring.Engine.Core;\nclass P { object o = global::Bowstring.Game.State.PrefKeys.Coins; }\n"),
            SourceTree.Read(Game, "Scenes/Fine.cs", "namespace Bowstring.Game.Scenes;\n// Raylib_cs draws this, says a comment\nclass F { string s = \"Bowstring.Hosting\"; }\n"),
            SourceTree.Read(Game, "State/PrefKeys.cs", "namespace Bowstring.Game.State;\n"),
        };

        Assert.Equal(["Combat/Planted.cs:1 uses Bowstring.Game.Scenes"], Violations(files, "Bowstring.Game.Combat", "Bowstring.Game.Scenes"));
        Assert.Equal(["Core/Planted.cs:2 uses Bowstring.Game.State.PrefKeys.Coins"], Violations(files, Engine, Game));
        Assert.Empty(Violations(files, Game, Raylib));
        Assert.Empty(Violations(files, Game, App));
    }

    [Fact]
    public void Project_references_point_down_and_only_the_app_takes_Raylib()
    {
        var below = new Dictionary<string, string[]>
        {
            [Engine] = [],
            [Services] = [Engine],
            [Game] = [Services, Engine],
            [Samples] = [Game, Services, Engine],
            [App] = [Game, Samples, Services, Engine],
        };

        foreach (var project in SourceTree.Projects())
        {
            var file = XDocument.Load(Path.Combine(SourceTree.Src, project, project + ".csproj"));
            var references = file.Descendants("ProjectReference")
                .Select(r => Path.GetFileNameWithoutExtension(((string?)r.Attribute("Include") ?? "").Replace('\\', '/')));
            Assert.True(below.ContainsKey(project), $"{project} has no floor in this test: give it one.");
            Assert.All(references, r => Assert.True(below[project].Contains(r), $"{project} must not reference {r}."));

            var packages = file.Descendants("PackageReference").Select(p => (string?)p.Attribute("Include"));
            if (project != App)
            {
                Assert.DoesNotContain("Raylib-cs", packages);
            }
        }
    }

    // The outside services are reached through their interfaces alone, so a real SDK is one new class
    // the host hands the hub. A stand-in is any class of the services that implements one of their
    // interfaces. The game's compiled metadata lists every outside type it uses (in a signature, a
    // cast, a call), so a stand-in found there is one the game reaches by name, however it was spelled.
    [Fact]
    public void The_game_reaches_the_outside_services_only_through_their_interfaces()
    {
        var standIns = StandIns();
        Assert.Superset(
            new HashSet<string> { "MediationAdNetwork", "DirectAdNetwork", "AnalyticsService", "RemoteConfigService", "GameAnalyticsService", "AttributionService", "ConsentService" },
            standIns.Select(t => t.Name).ToHashSet());

        Assert.Empty(StandInsUsedBy(typeof(Bowstring.Game.State.PrefKeys).Assembly, standIns));
        Assert.Empty(typeof(ServiceHub).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => standIns.Contains(p.PropertyType)).Select(p => p.Name));
        Assert.All(typeof(ServiceSet).GetConstructors().Single().GetParameters(), p => Assert.True(p.ParameterType.IsInterface, $"{p.Name} must be an interface."));
    }

    [Fact]
    public void The_stand_in_rule_sees_the_stand_ins_these_tests_reach_on_purpose()
    {
        // The fixtures cast the hub's networks to their stand-ins to read what only those show.
        var used = StandInsUsedBy(typeof(DependencyTests).Assembly, StandIns());

        Assert.Superset(new HashSet<string> { "Bowstring.Services.Ads.MediationAdNetwork", "Bowstring.Services.Ads.DirectAdNetwork" }, used.ToHashSet());
    }

    /// <summary>Every class of the services that implements one of the services' interfaces.</summary>
    private static HashSet<Type> StandIns()
    {
        var services = typeof(ServiceHub).Assembly;
        return [.. services.GetTypes().Where(t => t.IsClass && t.GetInterfaces().Any(i => i.Assembly == services))];
    }

    /// <summary>The full names of the stand-ins <paramref name="assembly"/> refers to anywhere.</summary>
    private static List<string> StandInsUsedBy(Assembly assembly, HashSet<Type> standIns)
    {
        var names = standIns.Select(t => t.FullName).ToHashSet(StringComparer.Ordinal);
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var metadata = pe.GetMetadataReader();
        return [.. metadata.TypeReferences.Select(h => FullName(metadata, h)).Where(names.Contains).Order(StringComparer.Ordinal)];
    }

    private static string FullName(MetadataReader metadata, TypeReferenceHandle handle)
    {
        var type = metadata.GetTypeReference(handle);
        var name = metadata.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
        {
            return FullName(metadata, (TypeReferenceHandle)type.ResolutionScope) + "+" + name;
        }

        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    private static List<string> Violations(IReadOnlyList<SourceFile> files, string importer, string forbidden)
    {
        var projects = SourceTree.Projects();
        var owner = SourceTree.Owners(files);
        bool Forbidden(string name) => projects.Contains(forbidden) ? owner(name) == forbidden : SourceTree.Under(name, forbidden);

        return
        [
            .. from f in files
               where f.Project == importer || SourceTree.Under(f.Namespace, importer)
               from r in f.References
               where Forbidden(r.Name)
               select $"{f.Path}:{r.Line} uses {r.Name}",
        ];
    }
}
