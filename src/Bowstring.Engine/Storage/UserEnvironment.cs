namespace Bowstring.Engine.Storage;

/// <summary>
/// What the player's folders are worked out from: the system, its environment variables and its known
/// folders (the home folder, and on Windows the local application data and Pictures folders, which the
/// system may have moved). <see cref="Current"/> is this machine; tests make others.
/// </summary>
public sealed record UserEnvironment(DesktopSystem System, Func<string, string?> Variable, Func<Environment.SpecialFolder, string> KnownFolder)
{
    public static UserEnvironment Current { get; } = new(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    public string Home => KnownFolder(Environment.SpecialFolder.UserProfile);
}
