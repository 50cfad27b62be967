using Bowstring.Desktop.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Bowstring.Desktop.Tests.App;

/// <summary>Text from outside the game that reaches a log line: it stays inside that line, on the console and in the log file.</summary>
public sealed class ForgedLineTests
{
    [Fact]
    public void A_key_name_in_the_save_cannot_forge_a_line()
    {
        using var data = new TempFolder();
        Assert.Equal(0, AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path).ExitCode);
        using (var tool = new SqliteConnection($"Data Source={data.File("prefs.db")};Pooling=False"))
        {
            tool.Open();
            using var write = tool.CreateCommand();

            // A value of a kind the game does not store, so the game names the key in a warning.
            write.CommandText = "PRAGMA ignore_check_constraints = 1; INSERT INTO prefs (key, value) VALUES ($key, 2.5)";
            write.Parameters.AddWithValue("$key", "x\nerror: FORGED SAVE LINE\u001b[2J");
            write.ExecuteNonQuery();
        }

        var run = AppProcess.Run(null, "--headless", "--frames", "2", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        AssertNotForged(run.Stdout + run.Stderr, "FORGED SAVE LINE");
        AssertNotForged(SavedState.Log(data.Path), "FORGED SAVE LINE");
        Assert.Contains(@"key 'x\nerror: FORGED SAVE LINE\x1B[2J' holds", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_name_cannot_forge_a_line()
    {
        using var data = new TempFolder();

        var run = AppProcess.Run(":987\nerror: FORGED DISPLAY LINE\u001b[2J", "--scene", "MainMenu", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 1, run.ToString());
        AssertNotForged(run.Stdout + run.Stderr, "FORGED DISPLAY LINE");
        AssertNotForged(SavedState.Log(data.Path), "FORGED DISPLAY LINE");
        Assert.Contains(@"display ':987\nerror: FORGED DISPLAY LINE\x1B[2J' cannot be reached", run.Stderr, StringComparison.Ordinal);
    }

    private static void AssertNotForged(string output, string forged)
    {
        Assert.DoesNotContain('\u001b', output);
        Assert.DoesNotContain(output.Split('\n'), line => line.StartsWith("error: " + forged, StringComparison.Ordinal));
    }
}
