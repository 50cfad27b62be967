using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Effects;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes.Templates;

/// <summary>
/// What some arrows carry to show their speed: the player's own shot a faint streak along its flight,
/// the arrows of a rain and of a volley after-images of their shafts. Each dresses an arrow that
/// <see cref="ArrowTemplate"/> has built.
/// </summary>
public static class ArrowTrails
{
    /// <summary>
    /// A streak from the arrow's tail back along the way it came, on the child shown from launch to the
    /// first impact, so it goes when the arrow strikes; it takes the place of that child's straight streak.
    /// </summary>
    public static void Streak(GameObject arrow)
    {
        var trail = arrow.transform.GetChild(Arrow.ShownAtLaunchChild).gameObject;
        if (trail.GetComponent<SpriteRenderer>() is { } straight)
        {
            straight.enabled = false;
        }

        var line = trail.AddComponent<LineRenderer>();
        line.texture = TrailSprites.ArrowStreak();
        line.startWidth = 0.14f;
        line.endWidth = 0.01f;
        line.startColor = Color.white.WithAlpha(0.6f);
        line.sortingOrder = SortingOrders.ArrowStreak;
        var streak = trail.AddComponent<AnimateTiledTextureOnTrail>();
        streak.columns = TrailSprites.StreakFrames;
        streak.rows = 1;
        streak.framesPerSecond = 16f;
        streak.lifetime = 0.1f;
        streak.minVertexDistance = 0.25f;
        streak.maxPoints = 8;
    }

    /// <summary>After-images of the shaft alone: its shadow and lights would only double the cost.</summary>
    public static void Ghosts(GameObject arrow)
    {
        var ghosts = arrow.AddComponent<GhostSprites>();
        if (arrow.transform.Find("shaft")?.GetComponent<SpriteRenderer>() is { } shaft)
        {
            ghosts.sprites = [shaft];
        }
    }
}
