using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>The portrait on the bosses-defeated screen: the player in the outfit worn.</summary>
public sealed class BOSSESDEFEATED : Behaviour
{
    /// <summary>One portrait per outfit, in outfit order.</summary>
    public Sprite[] bossImages = [];

    protected override void OnEnable()
    {
        var index = SavedValues.Read(PrefKeys.OutfitForPlayer, 0) - 1;
        if (GetComponent<Image>() is { } image && index >= 0 && index < bossImages.Length)
        {
            image.sprite = bossImages[index];
        }
    }
}
