using System.Reflection;
using System.Runtime.CompilerServices;
using Bowstring.Engine.Core;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.State;

public sealed class SharedFlagsTests : GameFixture
{
    private static IEnumerable<FieldInfo> ClassWideFields() =>
        typeof(SharedFlags).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    /// <summary>A value other than <paramref name="start"/> for a field of <paramref name="type"/>, or null for a kind it cannot make.</summary>
    private static object? Scribble(Type type, object? start, GameObject scribble)
    {
        if (type == typeof(bool))
        {
            return !(bool)start!;
        }

        if (type == typeof(int) || type == typeof(long) || type == typeof(float))
        {
            return Convert.ChangeType(77, type, System.Globalization.CultureInfo.InvariantCulture);
        }

        if (type == typeof(string))
        {
            return "scribbled";
        }

        if (type == typeof(GameObject))
        {
            return scribble;
        }

        if (type == typeof(Transform))
        {
            return scribble.transform;
        }

        if (type.IsInterface)
        {
            return InertProxy.For(type);
        }

        // Managers and the like: any object of the class will do, built without running its constructor,
        // so no component registers itself and no service starts.
        return type is { IsClass: true, IsAbstract: false } ? RuntimeHelpers.GetUninitializedObject(type) : null;
    }

    [Fact]
    public void ResetAll_puts_every_class_wide_field_of_the_game_back_to_its_app_start_value()
    {
        var fields = ClassWideFields().ToList();
        Assert.NotEmpty(fields);
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));

        var scribble = new GameObject("scribble");
        var unscribbled = new List<string>();
        foreach (var f in fields)
        {
            if (Scribble(f.FieldType, start[f], scribble) is { } other)
            {
                f.SetValue(null, other);
            }
            else
            {
                unscribbled.Add($"{f.DeclaringType!.Name}.{f.Name}");
            }
        }

        // A field of a kind this test cannot fill would go unguarded: teach the test the kind instead.
        Assert.Empty(unscribbled);

        SharedFlags.ResetAll();

        var missed = fields.Where(f => !Equals(f.GetValue(null), start[f])).Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
        Assert.Empty(missed);
    }

    [Fact]
    public void Every_flag_starts_at_zero_false_or_nothing_but_the_remote_interval_and_the_ad_unit_ids()
    {
        SharedFlags.ResetAll();
        var unusual = ClassWideFields()
            .Where(f => f.GetValue(null) is { } v && !(v is false or 0 or 0L or 0f))
            .ToDictionary(f => $"{f.DeclaringType!.Name}.{f.Name}", f => f.GetValue(null));

        Assert.Equal(
            new Dictionary<string, object?> { ["FirebaseManager.remoteTime"] = 40f, ["AdsManager.InterstitialAdUnitId"] = "", ["AdsManager.RewardedAdUnitId"] = "" },
            unusual);
    }
}
