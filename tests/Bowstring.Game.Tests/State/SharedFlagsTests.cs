using System.Reflection;
using Bowstring.Engine.Core;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.State;

public sealed class SharedFlagsTests : GameFixture
{
    private static IEnumerable<FieldInfo> ClassWideFields() =>
        typeof(SharedFlags).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    [Fact]
    public void ResetAll_puts_every_class_wide_field_of_the_game_back_to_its_app_start_value()
    {
        var fields = ClassWideFields().ToList();
        Assert.NotEmpty(fields);
        var start = fields.ToDictionary(f => f, f => f.GetValue(null));

        var scribble = new GameObject("scribble");
        foreach (var f in fields)
        {
            object? other = f.FieldType switch
            {
                var t when t == typeof(bool) => !(bool)start[f]!,
                var t when t == typeof(int) => 77,
                var t when t == typeof(long) => 77L,
                var t when t == typeof(float) => 77f,
                var t when t == typeof(string) => "scribbled",
                var t when t == typeof(GameObject) => scribble,
                var t when t == typeof(Transform) => scribble.transform,
                _ => null,
            };
            if (other is not null)
            {
                f.SetValue(null, other);
            }
        }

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
