using System.Globalization;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Storage;

namespace Bowstring.Samples.Demo;

/// <summary>Counts the starts of the demo in the saved state and shows the count, proof that saves survive a restart.</summary>
public sealed class StartCounter : Behaviour
{
    public const string Key = SampleKeys.DemoStarts;

    protected override void Awake()
    {
        var starts = PlayerPrefs.GetInt(Key) + 1;
        PlayerPrefs.SetInt(Key, starts);
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"Demo start number {starts}."));
        if (GetComponent<WorldText>() is { } label)
        {
            label.text = starts == 1 ? "First start" : string.Create(CultureInfo.InvariantCulture, $"Start number {starts}");
        }
    }
}
