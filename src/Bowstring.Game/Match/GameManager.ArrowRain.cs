using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class GameManager
{
    /// <summary>The arrow of each slot of a rain.</summary>
    public Prefab[] arrowsonbtn = [];

    /// <summary>Where each arrow of the player's rain starts, and which way it points.</summary>
    public Transform[] aroow = [];

    /// <summary>Where each arrow of the opponent's rain starts, and which way it points.</summary>
    public Transform[] enemyaroow = [];

    /// <summary>Looses a whole rain, slot after slot, and leaves the slot counter at 0 for the next one.</summary>
    public void AddPhysArrow()
    {
        while (true)
        {
            var c = counterofArrows;
            FireRainSlot(c);
            if (c >= PowerUpCatalogue.RainArrows - 1)
            {
                counterofArrows = 0;
                return;
            }

            counterofArrows = c + 1;
        }
    }

    private void FireRainSlot(int c)
    {
        var slots = enemysShowerArrows ? enemyaroow : aroow;
        if (c >= arrowsonbtn.Length || c >= slots.Length)
        {
            return;
        }

        var arrow = Instantiate(arrowsonbtn[c], Vector3.Zero, Quaternion.Identity);
        // Not the mode: the rain takes its online course only in a duel not entered after survival.
        var online = MainMenuManager.ischeckOnlinemode && !MainMenuManager.ischeckMode;
        if (online && showarroparent is not null)
        {
            arrow.transform.SetParent(showarroparent.transform, true);
        }

        var slot = slots[c];
        arrow.transform.position = slot.position;
        arrow.transform.rotation = slot.rotation;
        arrow.transform.localScale = Vector3.One * transform.localScale.Y;
        if (RainLayer(online) is { } layer)
        {
            arrow.layer = LayerMask.NameToLayer(layer);
        }

        var degrees = arrow.transform.eulerAngles.Z;
        if (transform.localScale.X < 0f)
        {
            degrees -= 180f;
        }

        var radians = Mathf.ToRadians(degrees);
        arrow.GetComponent<Arrow>()?.Shoot(new Vector2(MathF.Cos(radians) * PowerUpCatalogue.RainForce, MathF.Sin(radians) * PowerUpCatalogue.RainForce));
    }

    /// <summary>The rain's layer, or none where the template's stays: an opponent's online rain once the duel is decided.</summary>
    private string? RainLayer(bool online)
    {
        if (!enemysShowerArrows)
        {
            return GameLayers.HeroArrow;
        }

        if (online && (winapnel is { activeInHierarchy: true } || gameoverpanels is { IsDestroyed: false, activeInHierarchy: true }))
        {
            return null;
        }

        return GameLayers.EnemyArrow;
    }
}
