using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Content;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>The duel's opponent banner: the portrait, flag and name of the opponent the search found.</summary>
public sealed partial class ForBAr : Behaviour
{
    /// <summary>The online scene is (re)loaded to go on against the same opponent.</summary>
    public static bool ischeckChallenge;

    public Sprite[] pics = [];
    public Sprite[] flags = [];
    public Image? picsimg;
    public Image? flagsimg;
    public Text? nameofpla;
    public PlayerName PlayerName = PlayerName.Opponents;

    protected override void OnEnable()
    {
        var chosen = SavedValues.Read(PrefKeys.OnlineChr, 0);
        if (picsimg is not null)
        {
            picsimg.enabled = true;
            picsimg.sprite = Entry(pics, chosen);
        }

        if (flagsimg is not null)
        {
            flagsimg.enabled = true;
            flagsimg.sprite = Entry(flags, chosen);
        }

        Captions.Set(nameofpla, Entry(PlayerName._PlayerName, chosen) ?? "");
    }

    /// <summary>The list's entry, or nothing when the list is shorter than the saved index reaches.</summary>
    internal static T? Entry<T>(T[] list, int index) where T : class =>
        index >= 0 && index < list.Length ? list[index] : null;
}
