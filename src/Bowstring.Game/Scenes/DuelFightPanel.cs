using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// What the duel shows once its intro is over: the round caption popping up over the field, the
/// opponent's banner and both sides' round markers. It all comes up together, after the intro has
/// drawn the opponent and read the round count.
/// </summary>
public static class DuelFightPanel
{
    /// <summary>Where the round caption stands, above the middle of the field.</summary>
    public static readonly Vector3 CaptionAt = new(0f, 2.6f, 0f);

    public static GameObject Build()
    {
        var panel = new GameObject("FightPanel");
        var canvasObject = UiWidgets.Overlay("DuelCanvas", SortingOrders.HudCanvas + 1, MatchHud.LeastRoom);
        canvasObject.transform.SetParent(panel.transform, false);

        var mine = Markers(canvasObject.transform, "PlayerRounds", new Vector2(0f, 1f), new Vector2(104f, -72f), "YOU", Color.FromHex("#3E7CC9"));
        var banner = Banner(canvasObject.transform);
        var theirs = Markers(banner.transform, "OpponentRounds", new Vector2(0f, 0f), new Vector2(100f, 4f), null, Palette.HealthRed);

        var caption = RoundCaption(panel.transform);
        caption.plaRou1 = mine[0];
        caption.plaRou2 = mine[1];
        caption.enRou1 = theirs[0];
        caption.enRou2 = theirs[1];

        // A round starts from the series so far; the caption then lights what its round calls for.
        RoundMarkersLit(mine, WinRoundScript.countRound);
        RoundMarkersLit(theirs, ScriptForRoundBattle.countRound2);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The sprite and its animator sit on a child of the holder. The clip ends by switching the
    /// animated object off, so RoundBattleText stays on the holder, which remains active.
    /// </summary>
    private static RoundBattleText RoundCaption(Transform parent)
    {
        var holder = new GameObject("RoundCaption");
        holder.transform.SetParent(parent, false);
        holder.transform.position = CaptionAt;
        var look = new GameObject("Caption");
        look.transform.SetParent(holder.transform, false);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = SortingOrders.RoundCaption;
        // Grows from nothing to 1.2 times its size by 0.3 s, settles at full size by 0.45 s, holds
        // opaque until 1.9 s and has faded out by 2.6 s. The scale and alpha tracks end with the
        // clip, so a new length means moving their last keys too.
        var pop = AnimationClip.Create("Round", 2.6f)
            .LocalScale("", (0f, Vector2.Zero), (0.3f, new Vector2(1.2f, 1.2f)), (0.45f, Vector2.One), (2.6f, Vector2.One))
            .SpriteAlpha("", (0f, 1f), (1.9f, 1f), (2.6f, 0f))
            .Active("", (0f, true), (2.6f, false));
        var controller = new AnimatorController("Round");
        controller.AddState("Round", pop.Build());
        look.AddComponent<Animator>().runtimeAnimatorController = controller;

        var caption = holder.AddComponent<RoundBattleText>();
        // Held in round order from index 0, so round 2's picture is at index 1.
        caption.roundtext = [ResultSprites.RoundCaption(1), ResultSprites.RoundCaption(2), ResultSprites.RoundCaption(3)];
        return caption;
    }

    /// <summary>How far the opponent's card reaches from the right edge; the coins and the watch button move left of it.</summary>
    public const float BannerReach = 330f;

    /// <summary>
    /// The opponent's card in the top right corner, in the coin balance's place: portrait, flag and name,
    /// filled by its component. It keeps to the top row, over the head of an opponent on the highest tower.
    /// </summary>
    private static RectTransform Banner(Transform parent)
    {
        var banner = UiWidgets.Rect("OpponentBanner", parent, new Vector2(1f, 1f), new Vector2(-20f, -8f), new Vector2(BannerReach - 30f, 86f));
        UiWidgets.Picture(banner, UiSprites.Panel(), Color.white);
        var portrait = UiWidgets.Picture(UiWidgets.Rect("Portrait", banner.transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(70f, 70f)), null, Color.white);
        var flag = UiWidgets.Picture(UiWidgets.Rect("Flag", banner.transform, new Vector2(1f, 1f), new Vector2(-12f, -10f), new Vector2(54f, 36f)), null, Color.white);
        var name = UiWidgets.Caption(UiWidgets.Rect("Name", banner.transform, new Vector2(0f, 1f), new Vector2(100f, -6f), new Vector2(126f, 36f)), "", 21, Palette.Ink, TextAnchor.MiddleLeft);
        var card = banner.gameObject.AddComponent<ForBAr>();
        card.pics = Portraits.All();
        card.flags = Flags.All();
        card.picsimg = portrait;
        card.flagsimg = flag;
        card.nameofpla = name;
        card.PlayerName = PlayerName.Opponents;
        return banner;
    }

    /// <summary>
    /// Returns the two sockets from left to right. Each has its lit face as its first child, which
    /// RoundMarkersLit relies on, so anything else added to a socket must come after it.
    /// </summary>
    private static GameObject[] Markers(Transform parent, string name, Vector2 anchor, Vector2 at, string? label, Color lit)
    {
        var row = UiWidgets.Rect(name, parent, anchor, at, new Vector2(label is null ? 90f : 170f, 40f));
        var markers = new GameObject[2];
        var x = 0f;
        if (label is not null)
        {
            UiWidgets.Caption(UiWidgets.Rect("Label", row.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70f, 40f)), label, 24, Palette.Ink, TextAnchor.MiddleLeft);
            x = 72f;
        }

        for (var i = 0; i < markers.Length; i++)
        {
            // Sockets are 38 wide and 44 apart, leaving a gap of 6: offsets are 0 and 44 without a
            // label, 72 and 116 with one.
            var socket = UiWidgets.Rect($"Round {i + 1}", row.transform, new Vector2(0f, 0.5f), new Vector2(x + (i * 44f), 0f), new Vector2(38f, 38f));
            UiWidgets.Picture(socket, ResultSprites.MarkerSocket(), Color.white);
            var face = UiWidgets.Rect("Lit", socket.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(38f, 38f));
            UiWidgets.Picture(face, ResultSprites.MarkerLit(lit), Color.white);
            face.gameObject.SetActive(false);
            markers[i] = socket.gameObject;
        }

        return markers;
    }

    /// <summary>
    /// Lights as many markers as rounds won, from the left: 0 lights none, 1 the first, 2 or more
    /// both. It sets each face on or off, so it also clears markers lit before.
    /// </summary>
    private static void RoundMarkersLit(GameObject[] markers, float won)
    {
        for (var i = 0; i < markers.Length; i++)
        {
            markers[i].transform.GetChild(0).gameObject.SetActive(won > i);
        }
    }
}
