/*
 * Turns the arguments into one options record in two stages. Parse walks them left to right, looks
 * each name up in the Known table, finds and converts its value, and folds it into the record
 * through the entry's Apply, which returns a changed copy. CheckCombination then judges the
 * finished record as a whole, so the order of options doesn't matter there. The first fault met
 * ends the run with a failure result, and nothing is printed or thrown for it here.
 */
using System.Globalization;

namespace Bowstring.CommandLine;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Values follow their option either as the
/// next argument or after '='. Any fault yields one line that names the option at fault.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Decides both where Parse looks for a value and which type reaches Apply. TryConvert treats
    /// every kind without a case of its own as a whole number, so a new kind needs handling there
    /// or in Parse.
    /// </summary>
    private enum ValueKind
    {
        Flag,
        Text,
        Path,
        Integer,
        PositiveInteger,
        Size,

        /// <summary>A flag that may name one of a few choices: after '=', or as the next argument when that is one of them.</summary>
        FlagOrChoice,
    }

    /// <summary>The hands <c>--autoplay</c> can play with, by the names the player types.</summary>
    public static readonly IReadOnlyList<(string Name, Game.Autoplay.InputKind Kind)> AutoplayInputs =
    [
        ("pointer", Game.Autoplay.InputKind.Pointer),
        ("keyboard", Game.Autoplay.InputKind.Keyboard),
        ("gamepad", Game.Autoplay.InputKind.Gamepad),
    ];

    /// <summary>
    /// Apply unboxes its second argument, so that object's type must match Kind: a string for Text
    /// and Path, an int for Integer and PositiveInteger, a WindowSize for Size. Flag passes true;
    /// FlagOrChoice passes true or an InputKind.
    /// </summary>
    private sealed record KnownOption(string Name, ValueKind Kind, Func<LaunchOptions, object, LaunchOptions> Apply);

    /// <summary>
    /// Bare --autoplay passes true, which the "as" cast turns into null, hence the pointer.
    /// --screenshot stores just its path; the mode follows in CheckCombination.
    /// </summary>
    private static readonly KnownOption[] Known =
    [
        new("--help", ValueKind.Flag, (o, _) => o with { ShowHelp = true }),
        new("--data-dir", ValueKind.Path, (o, v) => o with { DataDirectory = (string)v }),
        new("--scene", ValueKind.Text, (o, v) => o with { Scene = (string)v }),
        new("--seed", ValueKind.Integer, (o, v) => o with { Seed = (int)v }),
        new("--screenshot", ValueKind.Path, (o, v) => o with { ScreenshotPath = (string)v }),
        new("--headless", ValueKind.Flag, (o, _) => o with { Mode = RunMode.Headless }),
        new("--frames", ValueKind.PositiveInteger, (o, v) => o with { Frames = (int)v }),
        new("--memory-mb", ValueKind.PositiveInteger, (o, v) => o with { MemoryMb = (int)v }),
        new("--offline", ValueKind.Flag, (o, _) => o with { Offline = true }),
        new("--autoplay", ValueKind.FlagOrChoice, (o, v) => o with { Autoplay = true, AutoplayInput = v as Game.Autoplay.InputKind? ?? Game.Autoplay.InputKind.Pointer }),
        new("--verbose", ValueKind.Flag, (o, _) => o with { Verbose = true }),
        new("--window", ValueKind.Size, (o, v) => o with { Window = (WindowSize)v }),
        new("--install-desktop-entry", ValueKind.Flag, (o, _) => o with { DesktopEntry = DesktopEntryAction.Install }),
        new("--remove-desktop-entry", ValueKind.Flag, (o, _) => o with { DesktopEntry = DesktopEntryAction.Remove }),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Renamed before the prefix check, which would refuse a single dash, and before the
            // duplicate check, so "-h --help" counts as given twice.
            if (arg == "-h")
            {
                arg = "--help";
            }

            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                return ParseResult.Failure($"Unexpected argument '{arg}': options start with '--'.");
            }

            // Splits at the first '=', so "--data-dir=a=b" has the value "a=b". "--seed=" yields
            // an empty value rather than null, so the next argument is not taken in its place.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg : arg[..equals];
            string? inlineValue = equals < 0 ? null : arg[(equals + 1)..];

            var known = Array.Find(Known, s => s.Name == name);
            if (known is null)
            {
                return ParseResult.Failure($"Unknown option '{name}'.");
            }

            if (!seen.Add(name))
            {
                return ParseResult.Failure($"Option '{name}' is given more than once.");
            }

            if (known.Kind == ValueKind.FlagOrChoice)
            {
                // Takes the next argument only when it is a choice. In "--autoplay mouse" the word
                // is left for the next round, which refuses it as an unexpected argument, while
                // "--autoplay=mouse" fails below with the list of choices.
                if (inlineValue is null && i + 1 < args.Count && Choice(args[i + 1]) is not null)
                {
                    inlineValue = args[++i];
                }

                if (inlineValue is null)
                {
                    options = known.Apply(options, true);
                    continue;
                }

                if (Choice(inlineValue) is not { } kind)
                {
                    return ParseResult.Failure($"Option '{name}' takes {string.Join(", ", AutoplayInputs.Select(c => c.Name))} or nothing, not '{inlineValue}'.");
                }

                options = known.Apply(options, kind);
                continue;
            }

            if (known.Kind == ValueKind.Flag)
            {
                if (inlineValue is not null)
                {
                    return ParseResult.Failure($"Option '{name}' takes no value.");
                }

                options = known.Apply(options, true);
                continue;
            }

            var raw = inlineValue;
            // A single dash may start a value, so "--seed -5" gives -5. A value that itself starts
            // with "--" has to be joined with '='.
            if (raw is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                raw = args[++i];
            }

            if (string.IsNullOrEmpty(raw))
            {
                return ParseResult.Failure($"Option '{name}' needs a value.");
            }

            var error = TryConvert(known, raw, out var value);
            if (error is not null)
            {
                return ParseResult.Failure(error);
            }

            options = known.Apply(options, value);
        }

        // Help skips the combination checks, so "--help --frames 5" succeeds, but a fault in any
        // single argument has already returned by now.
        return options.ShowHelp ? ParseResult.Success(options) : CheckCombination(options, args);
    }

    private static Game.Autoplay.InputKind? Choice(string word)
    {
        foreach (var (choice, kind) in AutoplayInputs)
        {
            if (choice == word)
            {
                return kind;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns the error line, or null on success. After an error the value is still the raw text
    /// and must not reach Apply.
    /// </summary>
    private static string? TryConvert(KnownOption known, string raw, out object value)
    {
        value = raw;
        switch (known.Kind)
        {
            case ValueKind.Text:
                return null;

            case ValueKind.Path:
                // A NUL can't name a file, and GetFullPath keeps it, so refuse it here rather than at the first write.
                if (raw.Contains('\0', StringComparison.Ordinal))
                {
                    return $"Option '{known.Name}' has a path that is not valid.";
                }

                // Resolves a relative path against the current folder. A trailing separator
                // survives, and the folder check on --screenshot relies on that.
                value = Path.GetFullPath(raw);
                return null;

            case ValueKind.Size:
                if (WindowSize.TryParse(raw) is not { } size)
                {
                    return $"Option '{known.Name}' needs a width and height like 960x720, each {WindowSize.MinSide} to {WindowSize.MaxSide}, not '{raw}'.";
                }

                value = size;
                return null;

            default:
                // Allows a leading sign but no spaces or thousands separators; a number outside
                // the int range gets this same message.
                if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                {
                    return $"Option '{known.Name}' needs a whole number, not '{raw}'.";
                }

                if (known.Kind == ValueKind.PositiveInteger && number <= 0)
                {
                    return $"Option '{known.Name}' needs a number above 0, not '{raw}'.";
                }

                value = number;
                return null;
        }
    }

    private static ParseResult CheckCombination(LaunchOptions options, IReadOnlyList<string> args)
    {
        if (options.DesktopEntry is { } action)
        {
            var name = action == DesktopEntryAction.Install ? "--install-desktop-entry" : "--remove-desktop-entry";
            // Counts raw arguments, so even "--install-desktop-entry --verbose" is refused.
            return args.Count == 1 ? ParseResult.Success(options) : ParseResult.Failure($"Option '{name}' is given alone.");
        }

        if (options.ScreenshotPath is not null)
        {
            // Has to come before the mode is overwritten below, which would hide that --headless
            // was given.
            if (options.Mode == RunMode.Headless)
            {
                return ParseResult.Failure("Options '--screenshot' and '--headless' cannot be used together.");
            }

            if (Path.GetFileName(options.ScreenshotPath).Length == 0)
            {
                return ParseResult.Failure("Option '--screenshot' needs a file name, not a folder.");
            }

            // Must precede the frame checks: still in Window mode, "--screenshot a.png --frames 3"
            // would be refused for its frames.
            options = options with { Mode = RunMode.Screenshot };
        }

        if (options.Mode == RunMode.Window && options.Frames is not null)
        {
            return ParseResult.Failure("Option '--frames' needs '--screenshot FILE' or '--headless'.");
        }

        if (options.Mode != RunMode.Window && options.Frames is null)
        {
            var mode = options.Mode == RunMode.Headless ? "--headless" : "--screenshot";
            return ParseResult.Failure($"Option '{mode}' needs '--frames N'.");
        }

        return ParseResult.Success(options);
    }
}
