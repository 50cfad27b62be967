using System.Globalization;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Match;

/// <summary>How the match screens write their captions: numbers as plain decimals, missing captions skipped.</summary>
internal static class Captions
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level's caption, with a space between the word and the number: "LEVEL NO. 10".</summary>
    public static string Level(int value) => "LEVEL NO. " + Number(value);

    public static void Set(Text? caption, string value)
    {
        if (caption is not null)
        {
            caption.text = value;
        }
    }
}
