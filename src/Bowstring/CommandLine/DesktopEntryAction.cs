namespace Bowstring.CommandLine;

/// <summary>What <c>--install-desktop-entry</c> and <c>--remove-desktop-entry</c> ask for.</summary>
public enum DesktopEntryAction
{
    Install,
    Remove,
}
