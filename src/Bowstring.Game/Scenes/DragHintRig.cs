using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>The first match's lesson in the drag: the hand, the mark where it presses, and one line of words.</summary>
public static class DragHintRig
{
    public const string ObjectName = "DragHint";

    public const string Words = "Drag back, away from your opponent, and let go";

    /// <summary>Adds the lesson beside <paramref name="player"/> when the save is fresh; nothing otherwise.</summary>
    public static void BuildIfDue(RagdollWithBow player)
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

        var words = new GameObject("Words");
        words.transform.SetParent(root.transform, false);
        hint.caption = words.AddComponent<WorldText>();
        hint.caption.text = Words;
        hint.caption.fontSize = 0.26f;
        hint.caption.color = Palette.Ink;
        hint.caption.sortingOrder = SortingOrders.DragHint + 1;
    }
}
