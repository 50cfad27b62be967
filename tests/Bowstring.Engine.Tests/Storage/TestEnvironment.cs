using Bowstring.Engine.Storage;

namespace Bowstring.Engine.Tests.Storage;

/// <summary>A made-up machine: its system, the variables set (all others unset) and its known folders (all others empty).</summary>
internal static class TestEnvironment
{
    public static UserEnvironment Of(DesktopSystem system, string home, (string Name, string? Value)[]? variables = null, (Environment.SpecialFolder Folder, string Path)[]? known = null) => new(
        system,
        name => variables?.FirstOrDefault(v => v.Name == name).Value,
        folder => folder == Environment.SpecialFolder.UserProfile ? home : known?.FirstOrDefault(k => k.Folder == folder).Path ?? "");

    public static UserEnvironment Linux(string home, string variable, string? value) => Of(DesktopSystem.Linux, home, [(variable, value)]);
}
