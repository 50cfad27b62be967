using System.Globalization;
using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Autoplay;

/// <summary>
/// The bot's hand on the power-up row: now and then it reads its coins and the prices off the screen,
/// picks one of the power-ups it can pay for, and clicks that button as a person would — a press and a
/// release on the same spot. It never looks behind the buttons: whether the buy goes through is the
/// game's to say.
/// </summary>
public sealed class PowerUpShopper(Random random)
{
    private static readonly string[] Buttons = [ObjectNames.ShieldButton, ObjectNames.HealButton, ObjectNames.ArrowRainButton, ObjectNames.ChangePositionButton];

    private readonly List<Button> affordable = [];
    private float untilNext = NextWait(random);
    private Vector2? releaseAt;

    /// <summary>The shortest and the longest wait between two looks at the row, in seconds.</summary>
    public const float MinWait = 10f;

    public const float MaxWait = 25f;

    /// <summary>The pointer for this frame while a power-up is being clicked; null otherwise.</summary>
    public PointerSample? Next(float deltaSeconds)
    {
        if (releaseAt is { } spot)
        {
            releaseAt = null;
            return new PointerSample(false, false, true, spot);
        }

        untilNext -= deltaSeconds;
        if (untilNext > 0f)
        {
            return null;
        }

        untilNext = NextWait(random);
        if (Choose() is not { } button || button.GetComponent<RectTransform>()?.GetScreenRect() is not { width: > 0f } rect)
        {
            return null;
        }

        var at = new Vector2(rect.x + (rect.width / 2f), rect.y + (rect.height / 2f));
        releaseAt = at;
        return new PointerSample(true, true, false, at);
    }

    private Button? Choose()
    {
        if (Number(GameObject.Find(ObjectNames.CoinBalance)) is not { } coins)
        {
            return null;
        }

        affordable.Clear();
        foreach (var name in Buttons)
        {
            if (GameObject.Find(name) is { activeInHierarchy: true } go && go.GetComponent<Button>() is { interactable: true } button
                && Number(go.transform.Find("Price")?.Find("Label")?.gameObject) is { } price && price <= coins)
            {
                affordable.Add(button);
            }
        }

        return affordable.Count == 0 ? null : affordable[random.Next(affordable.Count)];
    }

    private static int? Number(GameObject? caption) =>
        caption?.GetComponent<Text>() is { } text && int.TryParse(text.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static float NextWait(Random random) => MinWait + ((float)random.NextDouble() * (MaxWait - MinWait));
}
