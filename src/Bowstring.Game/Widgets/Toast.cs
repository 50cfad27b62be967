using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.State;

namespace Bowstring.Game.Widgets;

/// <summary>
/// A small note at the foot of the window that fades after a few seconds of real time, paused game or not.
/// One at a time: a new note replaces the one showing. It lives across scenes, made at its first use.
/// </summary>
public sealed class Toast : Behaviour
{
    public const string ObjectName = "Toast";

    public const float Seconds = 3f;

    private GameObject? plate;
    private Text? caption;
    private Image? back;
    private float left;

    /// <summary>Shows <paramref name="message"/> in the current runtime's window.</summary>
    public static Toast Show(string message)
    {
        var toast = GameObject.Find(ObjectName)?.GetComponent<Toast>() ?? Make();
        toast.plate!.SetActive(true);
        toast.left = Seconds;
        toast.caption!.text = message;
        toast.Fade(1f);
        return toast;
    }

    public string Message => caption?.text ?? "";

    /// <summary>Puts away the note showing, if any: the photo key's picture is of the game, not of its last note.</summary>
    public static void Hide()
    {
        if (GameObject.Find(ObjectName)?.GetComponent<Toast>() is { } toast)
        {
            toast.left = 0f;
            toast.plate?.SetActive(false);
        }
    }

    private static Toast Make()
    {
        var go = new GameObject(ObjectName);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = MenuSortingOrders.Toast;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = MenuWidgets.Reference;
        scaler.matchWidthOrHeight = 0.5f;
        DontDestroyOnLoad(go);
        var plate = UiWidgets.Rect("Plate", go.transform, MenuWidgets.Bottom, new Vector2(0f, 96f), new Vector2(620f, 54f));
        var toast = go.AddComponent<Toast>();
        toast.plate = plate.gameObject;
        toast.back = UiWidgets.Picture(plate, UiSprites.ButtonFace(), Palette.Ink);
        toast.caption = UiWidgets.Caption(UiWidgets.Fill("Message", plate.transform), "", 22, Color.white);
        return toast;
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        // The root stays awake, so the next note finds it by name; only its plate comes and goes.
        left -= Time.unscaledDeltaTime;
        if (left <= 0f)
        {
            plate?.SetActive(false);
            return;
        }

        // The last half second fades out rather than blinking away.
        Fade(Math.Clamp(left / 0.5f, 0f, 1f));
    }

    private void Fade(float alpha)
    {
        if (back is not null)
        {
            back.color = Palette.Ink.WithAlpha(0.85f * alpha);
        }

        if (caption is not null)
        {
            caption.color = Color.white.WithAlpha(alpha);
        }
    }
}
