using System.Numerics;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.Options;

namespace Bowstring.Game.Menus;

/// <summary>
/// The master volume: press on the track (or drag along it) and the volume follows, in steps of 5 %, heard at
/// once; the settings file is written when the press ends, not at every step. The sound switch still mutes on top.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public const float Step = 0.05f;

    public RectTransform? track;

    public Image? fill;

    public RectTransform? knob;

    public Text? percent;

    /// <summary>Where the keyboard's focus stops on the slider; with the ring on it, left and right step the volume.</summary>
    public Button? focusStop;

    private bool dragging;

    protected override void OnEnable()
    {
        dragging = false;
        Show(CurrentSettings.Value.Volume);
    }

    protected override void Update()
    {
        if (track is null)
        {
            return;
        }

        StepByKeys();
        var pointer = Input.mousePosition;
        var at = new Vector2(pointer.X, pointer.Y);
        // The knob hangs half over the track's ends at 0 % and 100 %: its outer half takes a press too.
        if (Input.GetMouseButtonDown(0) && (track.ContainsScreenPoint(at) || (knob is not null && knob.ContainsScreenPoint(at))))
        {
            dragging = true;
        }

        if (!dragging)
        {
            return;
        }

        var box = track.GetScreenRect();
        if (box.width > 0f)
        {
            Set(Math.Clamp((at.X - box.x) / box.width, 0f, 1f));
        }

        if (!Input.GetMouseButton(0))
        {
            dragging = false;
            CurrentSettings.Change(CurrentSettings.Value with { Volume = AudioListener.volume });
        }
    }

    private void StepByKeys()
    {
        if (focusStop is null || !UiFocus.ringShown || UiFocus.current != focusStop)
        {
            return;
        }

        UiFocus.TakeSidewaysThisFrame();
        var keys = Input.keyboardPlay;
        var down = (keys && Input.GetKeyDown(KeyCode.LeftArrow)) || Input.GetGamepadButtonDown(GamepadButton.DpadLeft);
        var up = (keys && Input.GetKeyDown(KeyCode.RightArrow)) || Input.GetGamepadButtonDown(GamepadButton.DpadRight);
        if (down != up)
        {
            Set(AudioListener.volume + (up ? Step : -Step));
            CurrentSettings.Change(CurrentSettings.Value with { Volume = AudioListener.volume });
        }
    }

    /// <summary>Sets the volume heard, rounded to a step, and shows it; the file is written by the press's end.</summary>
    public void Set(float volume)
    {
        var stepped = Math.Clamp(MathF.Round(volume / Step) * Step, 0f, 1f);
        AudioListener.volume = stepped;
        Show(stepped);
    }

    private void Show(float volume)
    {
        if (fill is not null)
        {
            fill.fillAmount = volume;
        }

        if (knob is not null && track is not null)
        {
            knob.anchoredPosition = new Vector2(volume * track.sizeDelta.X, 0f);
        }

        if (percent is not null)
        {
            percent.text = $"{MathF.Round(volume * 100f)} %";
        }
    }
}
