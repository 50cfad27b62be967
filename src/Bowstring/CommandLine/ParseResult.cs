namespace Bowstring.CommandLine;

/// <summary>Either the options, or one line saying what was wrong with the command line.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    public static ParseResult Success(LaunchOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
