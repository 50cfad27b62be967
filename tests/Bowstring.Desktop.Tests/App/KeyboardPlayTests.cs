using System.Numerics;
using Bowstring.Desktop.Tests.Support;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Content;
using Bowstring.Game.Scenes;
using Bowstring.Game.Scenes.Templates;

namespace Bowstring.Desktop.Tests.App;

// A player with no mouse: real X key presses from the privacy notice to a won ladder level. The player's
// eyes are the game's own photo key (F12): each photo shows where the opponent's health bar stands, and
// the shot is aimed at that opponent with the arrow keys, a degree a press, as a person would aim it.
public sealed class KeyboardPlayTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    // The default 1280×720 window frames the field as the arena's camera sees it.
    private const float Width = 1280f;
    private const float Height = 720f;

    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(150);

    [InputFact]
    public void A_ladder_level_is_won_from_the_menu_with_the_keyboard_alone()
    {
        using var data = new TempFolder();
        using var app = FromTheMenu(data, ["Return"], out var pictures);

        var shots = Play(data.Path, pictures, app, log => log.Contains("Level Complete Event >> 1", StringComparison.Ordinal),
            log => Assert.DoesNotContain("FalseGameOverrrr", log, StringComparison.Ordinal));

        // The won level's panel takes Enter too: the next level comes.
        PressUntil(data.Path, "Level Start Event >> 2", app, "Return");
        Assert.InRange(shots, 1, 200);
        End(app);
    }

    [InputFact]
    public void A_duel_is_played_to_its_end_from_the_menu_with_the_keyboard_alone()
    {
        using var data = new TempFolder();

        // From PLAY, the ring goes down past SURVIVAL to ONLINE DUEL.
        using var app = FromTheMenu(data, ["Down", "Down", "Return"], out var pictures);

        // Best of three: two rounds to one side ends it, each round won or lost with its own line.
        static int Count(string log, string line) => log.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));
        Play(data.Path, pictures, app, log => Count(log, "Game Winnngggggggggg") >= 2 || Count(log, "FalseGameOverrrr") >= 2, _ => { });

        // The finished duel's panel: Enter on its first button asks for the rematch or a new opponent.
        var deadline = DateTime.UtcNow.AddSeconds(40);
        while (!LogFile.Read(data.Path).Contains("ChallengeAgain ", StringComparison.Ordinal) && !LogFile.Read(data.Path).Contains("NextChallenge ", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, "The finished duel's panel took no Enter within 40 s. The log ends:\n" + Tail(data.Path));
            Keys("Return");
            Thread.Sleep(1500);
        }

        End(app);
    }

    /// <summary>A first run: the notice answered by keys, then <paramref name="menuKeys"/> on the menu until a match starts.</summary>
    private AppProcess FromTheMenu(TempFolder data, string[] menuKeys, out string pictures)
    {
        pictures = data.File("Pictures");
        var app = AppProcess.StartWith(new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures }, display.Display,
            "--seed", "1", "--memory-mb", "1024", "--data-dir", data.Path);
        LogFile.WaitForLine(data.Path, "First frame drawn.", app);
        Xdotool.Run(display.Display, "search", "--sync", "--name", "^Bowstring$");
        Thread.Sleep(500);

        // The notice: the first key brings the ring onto Accept, Enter presses it.
        Keys("Tab", "Return");
        LogFile.WaitForLine(data.Path, "first time", app);

        // The menu: the ring is on PLAY by itself once the menu is up.
        Thread.Sleep(1500);
        Keys(menuKeys);
        LogFile.WaitForLine(data.Path, "Level Start Event >> 1", app);
        return app;
    }

    /// <summary>Shoots at whatever opponent stands until <paramref name="done"/> says the log shows the end; the shots it took.</summary>
    private int Play(string dataDirectory, string pictures, AppProcess app, Func<string, bool> done, Action<string> check)
    {
        var elevation = HandAimTuning.FirstKeyElevation;
        var deadline = DateTime.UtcNow + Budget;
        var shots = 0;
        var starts = 0;
        while (LogFile.Read(dataDirectory) is var log && !done(log))
        {
            Assert.True(DateTime.UtcNow < deadline, $"Not done in {Budget.TotalSeconds} s and {shots} shots. The log ends:\n" + Tail(dataDirectory));
            check(log);

            // A new round or level has a new archer, whose keys start from the first aim again.
            var started = log.Split('\n').Count(l => l.Contains("Level Start Event", StringComparison.Ordinal));
            if (started != starts)
            {
                starts = started;
                elevation = HandAimTuning.FirstKeyElevation;
            }

            if (Opponent(Photo(dataDirectory, pictures, app)) is not { } chest)
            {
                Thread.Sleep(400);
                continue;
            }

            var wanted = MathF.Round(Aim(chest));
            var turn = (int)(wanted - elevation);
            elevation = wanted;

            // Space down, a press of up or down for each degree, a moment for the full draw, Space up.
            Xdotool.Run(display.Display, "keydown", "space");
            Thread.Sleep(80);
            if (turn != 0)
            {
                Xdotool.Run(display.Display, ["key", "--delay", "30", .. Enumerable.Repeat(turn > 0 ? "Up" : "Down", Math.Abs(turn))]);
            }

            Thread.Sleep(700);
            Xdotool.Run(display.Display, "keyup", "space");
            shots++;
            Thread.Sleep(1200);
        }

        return shots;
    }

    private static string Tail(string dataDirectory) => string.Join("\n", LogFile.Read(dataDirectory).Split('\n').TakeLast(40));

    private static void End(AppProcess app)
    {
        app.Terminate();
        var ended = app.WaitForExit(TimeSpan.FromSeconds(20));
        Assert.True(ended.ExitCode == 0, ended.ToString());
    }

    private void Keys(params string[] keys) => Xdotool.Run(display.Display, ["key", "--delay", "150", .. keys]);

    /// <summary>Presses <paramref name="key"/> every couple of seconds until the log has <paramref name="line"/>.</summary>
    private void PressUntil(string dataDirectory, string line, AppProcess app, string key)
    {
        for (var i = 0; i < 8 && !LogFile.Read(dataDirectory).Contains(line, StringComparison.Ordinal); i++)
        {
            Keys(key);
            Thread.Sleep(2000);
        }

        LogFile.WaitForLine(dataDirectory, line, app);
    }

    /// <summary>F12, and the photo it saved.</summary>
    private PngImage Photo(string dataDirectory, string pictures, AppProcess app)
    {
        var folder = Path.Combine(pictures, "Bowstring");
        var before = Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;
        Keys("F12");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (Directory.Exists(folder) && Directory.GetFiles(folder) is { } files && files.Length > before
                && LogFile.Read(dataDirectory).Split('\n').Count(l => l.Contains("Screenshot saved to ", StringComparison.Ordinal)) > before)
            {
                return PngImage.Load(files.OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f, StringComparer.Ordinal).Last());
            }

            Assert.False(app.HasExited, "The game exited.");
            Thread.Sleep(50);
        }

        Assert.Fail("F12 saved no photo within 10 s.");
        return null!;
    }

    /// <summary>
    /// The opponent's chest on the field, from its health bar's green in the photo (the right half of the
    /// field, below the HUD's top row and above the power-up row); null while no opponent stands there.
    /// </summary>
    private static Vector2? Opponent(PngImage photo)
    {
        float sumX = 0f, sumY = 0f, count = 0f;
        var rows = new HashSet<int>();
        for (var y = 120; y < 540; y++)
        {
            for (var x = 660; x < photo.Width; x++)
            {
                var (r, g, b, _) = photo.Pixel(x, y);
                if (g > 189 && g - r > 99 && r < 115 && b < 123)
                {
                    sumX += x;
                    sumY += y;
                    count++;
                    rows.Add(y);
                }
            }
        }

        if (count < 20f)
        {
            return null;
        }

        // Opponents stand a little behind the player's plane, where a world unit spans fewer pixels.
        var perUnit = PixelsPerUnit(ArenaLayout.DuelDepth);
        var bar = new Vector2(((sumX / count) - (Width / 2f)) / perUnit, ArenaLayout.CameraPosition.Y + (((Height / 2f) - (sumY / count)) / perUnit));

        // The bar floats 2.3 sizes over the feet and the chest is at 1.2; a bar's height says the size (the player's is 7 rows at size 1).
        var size = Math.Clamp(rows.Count / 7f * PixelsPerUnit(0f) / perUnit, 0.8f, 2.5f);
        return bar - new Vector2(0f, 1.1f * size);
    }

    private static float PixelsPerUnit(float depth) =>
        Height / 2f / ((depth - ArenaLayout.CameraPosition.Z) * MathF.Tan(ArenaLayout.FieldOfView * MathF.PI / 360f));

    /// <summary>The angle above the level a full draw needs from the player's bow to <paramref name="chest"/>.</summary>
    private static float Aim(Vector2 chest)
    {
        var bow = ArenaLayout.PlayerStand + new Vector2(0.5f, 1.45f);
        var speed = AimTuning.FullDrawForce * 0.02f / ArrowTemplate.Mass;
        return Math.Clamp(AutoplayBot.LaunchAngle(chest - bow, speed, 9.81f), -AimTuning.AimLimitDegrees, AimTuning.AimLimitDegrees);
    }
}
