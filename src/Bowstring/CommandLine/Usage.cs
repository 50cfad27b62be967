namespace Bowstring.CommandLine;

/// <summary>The help text and the one-line pointer to it that follows every command-line error.</summary>
public static class Usage
{
    public const string Hint = "Run 'Bowstring --help' to see the options.";

    public const string Text =
        """
        Bowstring: a 2D archery duel.

        Usage: Bowstring [options]

          --data-dir DIR      keep saves (prefs.db) and the log (bowstring.log) in DIR
                              (default: $XDG_DATA_HOME/bowstring, else ~/.local/share/bowstring)
          --scene NAME        start in scene NAME instead of the default one
          --seed N            fix the random seed (an integer) so a run can be repeated
          --screenshot FILE   draw --frames N frames, save the last one to FILE as a PNG, exit
          --headless          run without a window: tick --frames N frames of 1/60 s, exit
          --frames N          how many frames --screenshot or --headless runs (N > 0)
          --memory-mb N       pretend the machine has N MB of memory (N > 0)
          --offline           pretend the machine has no internet connection
          --autoplay          let the game play itself
          --verbose           show every log line on the console, not only warnings and
                              errors (the log file always has them all)
          --window WxH        open the window W by H pixels (default 1280x720), e.g. 960x720
          --install-desktop-entry  put Bowstring in the desktop's menu (Linux): write
                              bowstring.desktop and its icons into $XDG_DATA_HOME
          --remove-desktop-entry   take them away again
          -h, --help          show this text and exit

        Values go either after a space or after '=': --seed 7 or --seed=7.
        Exit codes: 0 done, 1 failed, 2 bad command line or unknown scene,
        3 another Bowstring is running with the same data folder.
        """;
}
