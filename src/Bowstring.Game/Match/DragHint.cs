using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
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

    /// <summary>Where the words' lower edge stands, from the archer's feet: above its health bar.</summary>
    public static readonly Vector2 WordsAt = new(0.3f, 3f);

    public RagdollWithBow? archer;
    public Transform? hand;
    public SpriteRenderer? handLook;
    public SpriteRenderer? pressMark;
    public Text? caption;

    /// <summary>How far the words keep from the window's sides, in the HUD's reference pixels.</summary>
    public const float WordsMargin = 16f;

    /// <summary>How far down from the window's top the HUD's top row reaches (the pause button, the bars), in reference pixels: the words stay below it.</summary>
    public const float HudTopRow = 136f;

    /// <summary>The least height of a line of the words on screen, in pixels.</summary>
    public const float LeastWordsPixels = 18f;

    private int wordsSize;
    private Vector2 wordsBox;

    private float clock;

    /// <summary>Whether a new match should carry the lesson: a fresh save whose player has never loosed an arrow.</summary>
    public static bool Due =>
        SavedValues.Read(PrefKeys.DragTaught, 0) == 0 && SavedValues.Read(PrefKeys.LevelNo, 0) <= 1 && SavedValues.Read(PrefKeys.LevelNo2, 0) <= 1;

    // The words live on the HUD, apart from the lesson's own object: they go when it goes.
    protected override void OnDisable()
    {
        if (caption is { IsDestroyed: false })
        {
            caption.gameObject.SetActive(false);
        }
    }

    protected override void OnEnable() => caption?.gameObject.SetActive(true);

    protected override void Start()
    {
        // The size and box the scene gave the words, for the HUD's own scale.
        if (caption is not null)
        {
            wordsSize = caption.fontSize;
            wordsBox = caption.rectTransform.sizeDelta;
        }
    }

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
            PlaceWords(caption, archer.transform.position + new Vector3(WordsAt.X * facing, WordsAt.Y, 0f));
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

    /// <summary>
    /// Sets the words' lower edge over <paramref name="over"/>, kept inside the window's sides and below the
    /// HUD's top row: beside an archer near the edge the lines move in rather than run out of the window.
    /// </summary>
    private void PlaceWords(Text words, Vector3 over)
    {
        if (Camera.main is not { } camera || words.canvas is not { } canvas)
        {
            return;
        }

        // Where the HUD is drawn small (a tall or a flat window) the words keep a readable size of their
        // own, their box growing with them.
        var scale = canvas.scaleFactor;
        var size = Math.Max(wordsSize, (int)MathF.Ceiling(LeastWordsPixels / scale));
        words.fontSize = size;
        var rect = words.rectTransform;
        rect.sizeDelta = wordsBox * (size / (float)wordsSize);
        var room = new Vector2(Screen.width, Screen.height) / scale;
        var half = rect.sizeDelta.X / 2f;
        var screen = camera.WorldToScreenPoint(over);
        var x = Math.Clamp(screen.X / scale, half + WordsMargin, Math.Max(half + WordsMargin, room.X - half - WordsMargin));
        var y = Math.Min(screen.Y / scale, room.Y - HudTopRow - rect.sizeDelta.Y);
        rect.anchoredPosition = new Vector2(x, y);
    }
}
