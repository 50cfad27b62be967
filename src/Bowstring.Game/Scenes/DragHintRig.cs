using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>The first match's lesson in the drag: the hand, the mark where it presses, and two lines of words.</summary>
public static class DragHintRig
{
    public const string ObjectName = "DragHint";

    public const string Words = "Drag back, away from\nyour opponent, and let go";

    /// <summary>The words' size in the HUD's reference pixels: the size of the HUD's own captions, so they read at every window shape.</summary>
    public const int WordsSize = 24;

    /// <summary>The box the two lines stand in, in the HUD's reference pixels.</summary>
    public static readonly Vector2 WordsBox = new(340f, 60f);

    /// <summary>Adds the lesson beside <paramref name="player"/> when the save is fresh, its words on the in-match panel; nothing otherwise.</summary>
    public static void BuildIfDue(RagdollWithBow player, Transform gamePanel)
    {
        if (!DragHint.Due)
        {
            return;
        }

        var root = new GameObject(ObjectName);
        var hint = root.AddComponent<DragHint>();
        hint.archer = player;

        var mark = new GameObject("PressMark");
        mark.transform.SetParent(root.transform, false);
        hint.pressMark = mark.AddComponent<SpriteRenderer>();
        hint.pressMark.sprite = HudSprites.TouchMarker();
        hint.pressMark.sortingOrder = SortingOrders.DragHint;

        var hand = new GameObject("Hand");
        hand.transform.SetParent(root.transform, false);
        hint.hand = hand.transform;
        hint.handLook = hand.AddComponent<SpriteRenderer>();
        hint.handLook.sprite = HudSprites.PullingHand();
        hint.handLook.sortingOrder = SortingOrders.DragHint + 1;

        // On the HUD rather than in the field, so the words keep the HUD's size on every window shape
        // instead of shrinking with the field on a tall one; they go with the panel when it is hidden.
        var words = UiWidgets.Rect("DragHintWords", gamePanel, Vector2.Zero, Vector2.Zero, WordsBox);
        words.pivot = new Vector2(0.5f, 0f);
        hint.caption = UiWidgets.Caption(words, Words, WordsSize, Palette.Ink, TextAnchor.LowerCenter);
        hint.caption.horizontalOverflow = HorizontalWrapMode.Overflow;
    }
}
