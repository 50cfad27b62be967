/*
 * Builds the help text and the hint as plain strings and writes nothing itself; GameApp sends the
 * help to standard output and the hint to standard error. Text fills a single template, taking the
 * number limits from int and WindowSize, so the printed ranges follow those constants. Its scene
 * list must hold at least one name, since scenes[0] is shown as the default. Wrapped lays out the
 * whole list below that and supplies its own indentation.
 */
using System.Text;

namespace Bowstring.CommandLine;

/// <summary>The help text and the one-line pointer to it that follows every command-line error.</summary>
public static class Usage
{
    /// <param name="command">How the player started the game (see <see cref="StartedAs"/>).</param>
    public static string Hint(string command) => $"Run '{command} --help' to see the options.";

    /// <param name="command">How the player started the game (see <see cref="StartedAs"/>).</param>
    /// <param name="scenes">The scenes <c>--scene</c> takes, the default first.</param>
    /// <param name="dataFolder">The data folder on this machine, null when it has none without <c>--data-dir</c>.</param>
    public static string Text(string command, IReadOnlyList<string> scenes, string? dataFolder) =>
        $"""
        Bowstring: a 2D archery duel.

        Usage: {command} [options]

          --data-dir DIR      keep saves (prefs.db) and the log (bowstring.log) in DIR
                              (default here: {dataFolder ?? "none, so one must be given"})
          --scene NAME        start in scene NAME (default: {scenes[0]}), one of:
        {Wrapped(scenes, "                        ", 80)}
          --seed N            fix the random seed so a run can be repeated
                              (a whole number, {int.MinValue} to {int.MaxValue})
          --screenshot FILE   draw --frames N frames, save the last one to FILE as a PNG, exit
          --headless          run without a window: tick --frames N frames of 1/60 s, exit
          --frames N          how many frames --screenshot or --headless runs (1 to {int.MaxValue})
          --memory-mb N       pretend the machine has N MB of memory (1 to {int.MaxValue});
                              1024 or less has no ads, 2048 or less only some
          --offline           pretend the machine has no internet connection
          --autoplay[=HAND]   let the game play itself, with HAND one of pointer (the
                              default), keyboard or gamepad
          --verbose           show every log line on the console, not only warnings and
                              errors (the log file always has them all)
          --window WxH        open the window W by H pixels, each side {WindowSize.MinSide} to {WindowSize.MaxSide}
                              (default: as it was left, else {WindowSize.Default}), e.g. 960x720
          --install-desktop-entry  put Bowstring in the desktop's menu (Linux): write
                              bowstring.desktop and its icons into $XDG_DATA_HOME
          --remove-desktop-entry   take them away again
          -h, --help          show this text and exit

        Values go either after a space or after '=': --seed 7 or --seed=7.
        Exit codes: 0 done, 1 failed, 2 bad command line or unknown scene,
        3 another Bowstring is running with the same data folder.
        """;

    /// <summary>
    /// Fills lines greedily, keeping the order of the words. Width counts the indent too: with 24
    /// spaces and a width of 80, 56 columns are left for names, commas and the spaces between.
    /// </summary>
    private static string Wrapped(IReadOnlyList<string> words, string indent, int width)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder(indent);
        foreach (var (word, i) in words.Select((w, i) => (w, i)))
        {
            // The comma joins the word before measuring, so it can't push a full line past the
            // width.
            var piece = i < words.Count - 1 ? word + "," : word;
            // A line longer than its indent already holds a word. Without that test, a word too
            // wide for any line would first emit a blank one; as it is, it stands alone and
            // overruns. The 1 is the joining space, and a line of exactly 80 still fits.
            if (line.Length > indent.Length && line.Length + 1 + piece.Length > width)
            {
                lines.AppendLine(line.ToString().TrimEnd());
                line.Clear().Append(indent);
            }

            line.Append(line.Length > indent.Length ? " " : "").Append(piece);
        }

        // The last line goes in without a line break, because the template has its own after the
        // list.
        return lines.Append(line).ToString();
    }
}
