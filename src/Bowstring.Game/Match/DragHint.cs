using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Game.Combat;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The first match's lesson: a hand that presses beside the player's archer and pulls away from the
/// opponent, over and over, until the player looses an arrow. It shows a gesture, never a flight: no
/// line of where an arrow would go.
/// </summary>
public sealed class DragHint : Behaviour
{
    /// <summary>Seconds of one pull: the press, the pull, a rest at its end.</summary>
    public const float Cycle = 1.8f;

    private const float PullSeconds = 0.9f;
    private const float PressSeconds = 0.25f;
    private const float HandSize = 1.3f;

    /// <summary>Where the press is made, from the archer's feet, for an archer facing right: just behind the archer, clear of it.</summary>
    public static readonly Vector2 PressAt = new(-0.75f, 1.3f);

    /// <summary>How far the hand pulls, for an archer facing right: back and a little down.</summary>
    public static readonly Vector2 Pull = new(-1.4f, -0.5f);

    /// <summary>Where the words stand, from the archer's feet: above its health bar.</summary>
    public static readonly Vector2 WordsAt = new(0.3f, 3f);

    public RagdollWithBow? archer;
    public Transform? hand;
    public SpriteRenderer? handLook;
    public SpriteRenderer? pressMark;
    public WorldText? caption;

    private float clock;

    /// <summary>Whether a new match should carry the lesson: a fresh save whose player has never loosed an arrow.</summary>
    public static bool Due =>
        SavedValues.Read(PrefKeys.DragTaught, 0) == 0 && SavedValues.Read(PrefKeys.LevelNo, 0) <= 1 && SavedValues.Read(PrefKeys.LevelNo2, 0) <= 1;

    protected override void Update()
    {
        if (archer is null || archer.IsDestroyed || archer.IsDead)
        {
            gameObject.SetActive(false);
            return;
        }

        // Re-arming means an arrow has just left the bow: the lesson is learnt.
        if (archer.IsReloading)
        {
            PlayerPrefs.SetInt(PrefKeys.DragTaught, 1);
            gameObject.SetActive(false);
            return;
        }

        clock = (clock + Time.deltaTime) % Cycle;
        var facing = archer.transform.localScale.X < 0f ? -1f : 1f;
        var press = new Vector2(archer.transform.position.X, archer.transform.position.Y) + new Vector2(PressAt.X * facing, PressAt.Y);
        var pulled = Math.Clamp((clock - PressSeconds) / PullSeconds, 0f, 1f);
        var eased = 1f - ((1f - pulled) * (1f - pulled));
        var at = press + (new Vector2(Pull.X * facing, Pull.Y) * eased);

        if (pressMark is not null)
        {
            pressMark.transform.position = new Vector3(press, 0f);
        }

        if (caption is not null)
        {
            caption.transform.position = archer.transform.position + new Vector3(WordsAt.X * facing, WordsAt.Y, 0f);
        }

        if (hand is not null)
        {
            hand.position = new Vector3(at, 0f);

            // The hand dips as it presses, then holds its grip along the pull.
            var squeeze = HandSize * (clock < PressSeconds ? 1f - (0.12f * clock / PressSeconds) : 0.88f);
            hand.localScale = new Vector3(facing * squeeze, squeeze, 1f);
        }

        var fade = clock > PressSeconds + PullSeconds ? 1f - ((clock - PressSeconds - PullSeconds) / (Cycle - PressSeconds - PullSeconds)) : 1f;
        if (handLook is not null)
        {
            handLook.color = Color.white.WithAlpha(fade);
        }

        if (pressMark is not null)
        {
            pressMark.color = Color.white.WithAlpha(clock < PressSeconds ? clock / PressSeconds * 0.8f : 0.8f * fade);
        }
    }
}
