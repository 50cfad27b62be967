/*
 * Captures what the menu writes on a first run by placing a logging store between the game and the
 * store underneath. The base constructor wraps the store in WriteLog, the test opens the menu and
 * runs one frame, and the list then shows the writes in order. Only SetInt, SetString and Save are
 * noted; every other call passes straight through.
 */
using Bowstring.Engine.Storage;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Menus;

[Collection(GameCollection.Name)]
public sealed class FirstRunTests : RuntimeFixture
{
    /// <summary>
    /// Static because the lambda passed to the base constructor cannot use the instance. The list
    /// therefore outlives a test, and the constructor empties it.
    /// </summary>
    private static readonly List<string> Writes = [];

    public FirstRunTests()
        : base(7, null, inner => new WriteLog(inner, Writes))
    {
        SharedFlags.ResetAll();
        // Comes after the base constructor, so anything written while the runtime was set up is
        // dropped too.
        Writes.Clear();
        Runtime.SetScreenSize(1280, 720);
        GameScenes.Register(Runtime);
    }

    public override void Dispose()
    {
        base.Dispose();
        SharedFlags.ResetAll();
    }

    [Fact]
    public void The_menu_writes_the_first_run_values_in_their_order_before_anything_else_and_saves_them()
    {
        Assert.True(GameScenes.Start(Runtime, MainMenuScene.Name));
        Step();

        string[] firstRun =
        [
            "FirstTimePlayGame=1", "Coin=1000", "LevelNo=1", "alock1unlocked=1", "block1unlocked=1", "olock1unlocked=1",
            "ArrowForPlayer=1", "BowForPlayer=1", "OutfitForPlayer=1", "Protection=1", "Health=1", "surBest=0", "save",
        ];
        // Compares the first 13 entries in order, twelve writes and the save that closes them.
        // Later writes are free to differ.
        Assert.Equal(firstRun, Writes.Take(firstRun.Length));
        // Skips the one expected write at the front. A second one would mean that the first-run
        // values were written again.
        Assert.DoesNotContain("FirstTimePlayGame=1", Writes.Skip(1));
    }

    /// <summary>Notes every write and save on its way to the store underneath.</summary>
    private sealed class WriteLog(IPrefsStore inner, List<string> writes) : IPrefsStore
    {
        public string? Notice => inner.Notice;

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            // Noted before the call is passed on, so the list keeps the order in which the game
            // made its calls.
            writes.Add($"{key}={value}");
            inner.SetInt(key, value);
        }

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value)
        {
            writes.Add($"{key}={value}");
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public void Save()
        {
            writes.Add("save");
            inner.Save();
        }

        public void CommitFrame() => inner.CommitFrame();

        public void Dispose() => inner.Dispose();
    }
}
