using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Menus;

/// <summary>
/// A small banner that tells the player, while it is so, that progress is not being saved: the save
/// file or its folder is read-only, or writing it fails. The log says why; the player at least knows.
/// </summary>
public sealed class SaveNoticeBanner : Behaviour
{
    public GameObject? banner;
    public Text? label;

    protected override void Start() => Show();

    // Polled, because a store can stop (and start again) writing at any commit.
    protected override void Update() => Show();

    private void Show()
    {
        var notice = PlayerPrefs.Notice;
        if (notice is not null && label is not null)
        {
            label.text = notice;
        }

        if (banner is not null && banner.activeSelf != notice is not null)
        {
            banner.SetActive(notice is not null);
        }
    }
}
