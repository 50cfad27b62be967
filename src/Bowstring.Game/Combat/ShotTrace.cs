using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Options;

namespace Bowstring.Game.Combat;

/// <summary>
/// The player's last shot as it flew: a faint dotted line left on the field until the next release, so the
/// next shot can be corrected by what this one did. It only ever shows the past, never where a shot would go.
/// The dots are made once, so a match in progress allocates nothing for it.
/// </summary>
public sealed class ShotTrace : Behaviour
{
    public const int MaxDots = 200;

    /// <summary>World units between dots: a dotted line rather than a trail, at any arrow speed.</summary>
    public const float Spacing = 0.5f;

    public Sprite? dotSprite;

    public int sortingOrder;

    public Color dotColor = Color.white.WithAlpha(0.5f);

    private readonly Vector2[] points = new Vector2[MaxDots];
    private SpriteRenderer[] dots = [];
    private GameObject? holder;
    private Arrow? following;

    /// <summary>The dots laid so far, in flight order.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    /// <summary>Made at the first release, when the builder has set the sprite and order: once a match.</summary>
    private void MakeDots()
    {
        // The field's own object, not the archer's: the archer is mirrored and moves, the path it left does not.
        holder = new GameObject("ShotTrace");
        dots = new SpriteRenderer[MaxDots];
        for (var i = 0; i < MaxDots; i++)
        {
            var dot = new GameObject("TraceDot");
            dot.transform.SetParent(holder.transform, false);
            var sprite = dot.AddComponent<SpriteRenderer>();
            sprite.sprite = dotSprite;
            sprite.sortingOrder = sortingOrder;
            sprite.color = dotColor;
            dots[i] = sprite;
            dot.SetActive(false);
        }
    }

    /// <summary>A release: the old path goes, and the new arrow's begins (unless the player switched the trace off).</summary>
    public void Follow(Arrow arrow)
    {
        if (holder is null)
        {
            MakeDots();
        }

        for (var i = 0; i < Count; i++)
        {
            dots[i].gameObject.SetActive(false);
        }

        Count = 0;
        following = CurrentSettings.Value.ShotTrace ? arrow : null;
        following?.FlownBy(this);
    }

    /// <summary>Where the followed arrow is now; a dot is laid once it is a spacing away from the last.</summary>
    internal void Passed(Vector2 at, bool last)
    {
        if (Count == MaxDots)
        {
            following = null;
            return;
        }

        if (Count == 0 || Vector2.DistanceSquared(points[Count - 1], at) >= Spacing * Spacing || (last && points[Count - 1] != at))
        {
            points[Count] = at;
            var dot = dots[Count];
            dot.transform.position = new Vector3(at, 0f);
            dot.gameObject.SetActive(true);
            Count++;
        }

        if (last)
        {
            following = null;
        }
    }

    internal bool IsFollowing(Arrow arrow) => ReferenceEquals(following, arrow);

    protected override void OnDestroy()
    {
        if (holder is not null)
        {
            Destroy(holder);
        }
    }
}
