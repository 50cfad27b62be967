namespace Bowstring.Desktop.Tests.Support;

/// <summary>How one run of the app ended.</summary>
internal sealed record AppRun(int ExitCode, string Stdout, string Stderr)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout ---\n{Stdout}\n--- stderr ---\n{Stderr}";
}
