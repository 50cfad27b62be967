/*
 * Checks that the match's banner follows the preference store's notice from one tick to the next.
 * The test keeps a nested store whose Notice it can set, hands it to a Runtime, starts the play
 * scene and ticks it three times: with no notice, with one, and with none again.
 */
using Bowstring.Engine.Core;
using Bowstring.Engine.Device;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Ads;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

[Collection(GameCollection.Name)]
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// The runtime and the test hold the same store, so a notice set here is what the running scene
    /// reads on its next tick.
    /// </summary>
    private readonly NoticeStore store = new();

    /// <summary>
    /// The flags outlive a single test, so they are reset before it and again in Dispose.
    /// </summary>
    public SaveNoticeTests() => SharedFlags.ResetAll();

    public void Dispose() => SharedFlags.ResetAll();

    [Fact]
    public void The_match_shows_the_store_s_notice_while_progress_is_not_being_saved_and_hides_it_after()
    {
        using var runtime = new Runtime(new RuntimeSettings { Seed = 4321, Prefs = store });
        runtime.Device.Memory = new FixedMemorySize(AdsIds.NoAdsMegabytes);
        PlayScene.Register(runtime);
        runtime.Start(PlayScene.Name);
        runtime.Tick(1f / 60f);
        // The banner is looked up through the canvas's transform while still hidden, and this one
        // object is then checked in all three states.
        var banner = GameObject.Find("Canvas")!.transform.Find("SaveNotice")!.gameObject;
        Assert.False(banner.activeSelf);

        store.Notice = "Progress will not be saved this session: the save file is read-only.";
        runtime.Tick(1f / 60f);
        Assert.True(banner.activeSelf);
        Assert.Equal(store.Notice, banner.GetComponentInChildren<Text>()!.text);

        // Writing works again (the disk had room once more): the banner goes.
        store.Notice = null;
        runtime.Tick(1f / 60f);
        Assert.False(banner.activeSelf);
    }

    /// <summary>A memory store whose notice the test sets.</summary>
    private sealed class NoticeStore : IPrefsStore
    {
        private readonly MemoryPrefsStore values = new();

        public string? Notice { get; set; }

        public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => values.SetInt(key, value);

        public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

        public void SetString(string key, string value) => values.SetString(key, value);

        public bool HasKey(string key) => values.HasKey(key);

        public void DeleteAll() => values.DeleteAll();

        public void Save()
        {
        }

        public void CommitFrame()
        {
        }

        public void Dispose() => values.Dispose();
    }
}
