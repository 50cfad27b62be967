using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Scenes.UiSample;

/// <summary>
/// The sample's click counter. <see cref="OnSampleButtonClicked"/> is the one listener of
/// <see cref="sampleButton"/>; whatever else a click should set off (a sound, a burst, a bounce of the
/// title) belongs there too.
/// </summary>
public sealed class UiSampleController : Behaviour
{
    public Text? title { get; set; }

    public Text? counter { get; set; }

    public Button? sampleButton { get; set; }

    public Button? resetButton { get; set; }

    public int clicks { get; private set; }

    protected override void Start()
    {
        sampleButton?.onClick.AddListener(OnSampleButtonClicked);
        resetButton?.onClick.AddListener(OnResetClicked);
        Show();
    }

    public void OnSampleButtonClicked()
    {
        clicks++;
        Show();
    }

    public void OnResetClicked()
    {
        clicks = 0;
        Show();
    }

    private void Show()
    {
        if (counter is not null)
        {
            counter.text = string.Create(CultureInfo.InvariantCulture, $"Clicks: {clicks}");
        }
    }
}
