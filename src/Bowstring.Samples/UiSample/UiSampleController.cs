using System.Globalization;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Tween;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Samples.UiSample;

/// <summary>
/// The sample's click counter. <see cref="OnSampleButtonClicked"/> is the one listener of
/// <see cref="sampleButton"/>; whatever else a click should set off (a sound, a burst, a bounce of the
/// title) belongs there too: each click plays the click sound (while the saved sound switch is on),
/// drops the title in again with a bounce and throws confetti from under the pointer.
/// </summary>
public sealed class UiSampleController : Behaviour
{
    public Text? title { get; set; }

    public Text? counter { get; set; }

    public Button? sampleButton { get; set; }

    public Button? resetButton { get; set; }

    /// <summary>Where the click sound plays; optional, like the sound itself.</summary>
    public AudioSource? clickSource { get; set; }

    public AudioClip? clickSound { get; set; }

    public int clicks { get; private set; }

    /// <summary>How far above its place, in the canvas's units, the title starts its drop.</summary>
    public float titleDrop { get; set; } = 160f;

    private ParticleSystem? burst;
    private float titleRestY;

    protected override void Start()
    {
        sampleButton?.onClick.AddListener(OnSampleButtonClicked);
        resetButton?.onClick.AddListener(OnResetClicked);
        burst = ClickBurst.Make();
        Show();
    }

    public void OnSampleButtonClicked()
    {
        clicks++;
        Show();
        if (clickSource is not null && SavedValues.Read(PrefKeys.SoundOn, 1) == 1)
        {
            clickSource.PlayOneShot(clickSound);
        }

        DropTitle();
        if (burst is not null)
        {
            ClickBurst.Throw(burst, Engine.Input.Input.mousePosition);
        }
    }

    public void OnResetClicked()
    {
        clicks = 0;
        Show();
    }

    private void DropTitle()
    {
        if (title is null)
        {
            return;
        }

        // Read the resting place only while no drop is under way: mid-drop the title is not where it rests.
        var go = title.gameObject;
        if (!Tween.IsTweening(go))
        {
            titleRestY = go.transform.localPosition.Y;
        }

        Tween.Cancel(go);
        Tween.MoveLocalY(go, titleRestY, 0.8f).SetFrom(titleRestY + titleDrop).SetEase(Ease.OutBounce);
    }

    private void Show()
    {
        if (counter is not null)
        {
            counter.text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {clicks}");
        }
    }
}
