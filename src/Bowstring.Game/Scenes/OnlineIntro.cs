/*
 * Builds the online duel's opening overlay and the ForSurvivalStart component that receives its
 * parts. Build lays out a veil, two banner halves, the cards, the versus badge and the search
 * texts, with everything about the opponent hidden at first. It then hands those objects, the
 * portrait, flag and name lists and the fight panel to the component, which is returned. The
 * sliding and revealing are not done here; only the ring's turning is set up, by Spin.
 */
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
/// The online duel's intro over everything: the versus banner closed across the screen, sliding
/// apart over the search, the player's card on the left and the question mark on the right that
/// turns into the opponent's portrait, flag and name.
/// </summary>
public static class OnlineIntro
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Where each half of the closed banner starts, in reference pixels from the middle.</summary>
    public const float ClosedX = 320f;

    /// <summary>
    /// OnlineScene calls this on each load of the duel, rematches and later rounds included, and
    /// passes no word of whether a search is due. The fight panel is built beforehand and only
    /// handed on here.
    /// </summary>
    public static ForSurvivalStart Build(OutfitLook playerLook, GameObject fightPanel)
    {
        var canvasObject = UiWidgets.Overlay(PanelNames.IntroCanvas, SortingOrders.IntroCanvas);
        var root = canvasObject.transform;
        UiWidgets.Veil(UiWidgets.Fill("Veil", root), null, Palette.Ink.WithAlpha(0.94f));

        // The player's and opponent's cards are children of these halves, so they travel with them
        // when the banner slides. The badge and the search texts hang on the root and stay put.
        var left = Half(root, "Ver1", left: true, Color.FromHex("#3E7CC9"));
        var right = Half(root, "Ver2", left: false, Palette.HealthRed);

        // The cards sit on the inner halves of the plates, which stay on screen once the banner is open.
        var mine = UiWidgets.Rect("PlayerCard", left.transform, Centre, new Vector2(160f, 20f), new Vector2(210f, 210f));
        UiWidgets.Picture(mine, Portraits.Wearing(playerLook), Color.white);
        UiWidgets.Caption(UiWidgets.Rect("PlayerName", left.transform, Centre, new Vector2(160f, -125f), new Vector2(300f, 44f)), "YOU", 36, Color.white);

        // Mirrors the player's card at 160. The question mark and the portrait share this place
        // and size, so one can take over from the other without a shift.
        var card = new Vector2(-160f, 20f);
        var questmark = UiWidgets.Picture(UiWidgets.Rect("QuestionMark", right.transform, Centre, card, new Vector2(210f, 210f)), ResultSprites.QuestionMark(), Color.white);
        var portrait = UiWidgets.Picture(UiWidgets.Rect("Portrait", right.transform, Centre, card, new Vector2(210f, 210f)), null, Color.white);
        // Portrait, flag and name have no content yet, so the components are disabled while their
        // objects stay active. Revealing them means filling and enabling the component; activating
        // the object would change nothing.
        portrait.enabled = false;
        // Centred 85 right of and 80 below the portrait's middle, so it overlaps the lower right
        // corner and reaches 85 + 48 - 105 = 28 past the portrait's side.
        var flag = UiWidgets.Picture(UiWidgets.Rect("Flag", right.transform, Centre, card + new Vector2(85f, -80f), new Vector2(96f, 64f)), null, Color.white);
        flag.enabled = false;
        var name = UiWidgets.Caption(UiWidgets.Rect("OpponentName", right.transform, Centre, new Vector2(-160f, -125f), new Vector2(300f, 44f)), "", 34, Color.white);
        name.enabled = false;

        var badge = UiWidgets.Rect("VersusBadge", root, Centre, new Vector2(0f, 20f), new Vector2(170f, 170f));
        UiWidgets.Picture(badge, ResultSprites.VersusBadge(), Color.white);

        var searching = UiWidgets.Rect("Searching", root, Centre, new Vector2(0f, -140f), new Vector2(70f, 70f));
        UiWidgets.Picture(searching, ResultSprites.Ring(), Color.white).type = ImageType.Filled;
        // Leaves three tenths of the ring out, so the gap makes the turning visible.
        searching.GetComponent<Image>()!.fillAmount = 0.7f;
        Spin(searching.gameObject);
        var findText = UiWidgets.Caption(UiWidgets.Rect("FindText", root, Centre, new Vector2(0f, -215f), new Vector2(600f, 50f)), "Searching for an opponent...", 32, Color.white);

        var found = UiWidgets.Rect("Found", root, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 90f));
        UiWidgets.Picture(found, UiSprites.Ribbon(Palette.Gold), Color.white);
        UiWidgets.Caption(UiWidgets.Fill("Label", found.transform), "OPPONENT FOUND", 38, Palette.Ink);
        // Hidden by switching off the whole object, label included, unlike the portrait and flag.
        found.gameObject.SetActive(false);

        // The fields are filled only after the component has been added, so code that runs during
        // the adding would find them unset.
        var start = canvasObject.AddComponent<ForSurvivalStart>();
        start.part1 = canvasObject;
        start.part2 = fightPanel;
        start.boss = found.gameObject;
        start.ver1 = left.gameObject;
        start.ver2 = right.gameObject;
        start.conround = searching.gameObject;
        start.findtext = findText.gameObject;
        start.pics = Portraits.All();
        start.flags = Flags.All();
        start.picsimg = portrait;
        start.flagsimg = flag;
        start.questmark = questmark;
        start.nameText = name;
        start.PlayerName = PlayerName.Opponents;
        return start;
    }

    private static RectTransform Half(Transform root, string name, bool left, Color color)
    {
        // Each half is 640 wide and centred 320 from the middle, so the closed banner spans -640
        // to 0 and 0 to 640: the halves meet exactly and cover 1280. Changing ClosedX without the
        // width opens a gap or an overlap.
        var half = UiWidgets.Rect(name, root, Centre, new Vector2(left ? -ClosedX : ClosedX, 0f), new Vector2(640f, 340f));
        UiWidgets.Picture(half, ResultSprites.VersusHalf(left, color), Color.white);
        return half;
    }

    /// <summary>The searching ring turns for as long as it is shown.</summary>
    private static void Spin(GameObject ring)
    {
        // One clockwise turn a second. The end at -360 looks the same as the start at 0, so the
        // loop repeats without a jump.
        var turn = AnimationClip.Create("Spin", 1f).Loop().LocalEulerZ("", (0f, 0f), (1f, -360f));
        var controller = new AnimatorController("Spin");
        controller.AddState("Spin", turn.Build());
        ring.AddComponent<Animator>().runtimeAnimatorController = controller;
    }
}
