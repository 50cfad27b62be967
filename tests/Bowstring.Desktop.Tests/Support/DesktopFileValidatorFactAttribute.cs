namespace Bowstring.Desktop.Tests.Support;

/// <summary>A test that checks a desktop entry with freedesktop's own validator: skipped, with what to install, where it is missing.</summary>
public sealed class DesktopFileValidatorFactAttribute : FactAttribute
{
    public DesktopFileValidatorFactAttribute() =>
        Skip = ProgramPath.Find("desktop-file-validate") is null ? "desktop-file-validate is not installed. Install it: apt-get install desktop-file-utils." : null;
}
