using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// Dresses a bow or an arrow sprite of either archer from the saved choices, and sets the two arrow
/// powers the damage table is read with. Which sprite it serves is told by its own tag, or by its
/// parent's tag or physics layer.
/// </summary>
public sealed class RandomBowForEnemies : Behaviour
{
    /// <summary>Power index of the player's arrows.</summary>
    public static int powersArrow;

    /// <summary>Power index of the enemy's arrows.</summary>
    public static int enpowerArrows;

    public Sprite[] bowSprites = [];
    public int ranNUmber;
    public int ranNUmber2;
    public int ranNUmber3;

    protected override void OnEnable() => changefun();

    /// <summary>
    /// Picks the sprite and the power index. The checks run one after another, not as alternatives: an
    /// object that meets two of them is dressed by both, the later one showing.
    /// </summary>
    public void changefun()
    {
        var parent = transform.parent;
        if (CompareTag(GameTags.EnemyArrow) || CompareTag(GameTags.EnemyBow))
        {
            Opponent(withPower: true);
        }

        if (CompareTag(GameTags.PlayerArrow))
        {
            PlayerArrow(withPower: true);
        }

        if (CompareTag(GameTags.PlayerBow) || (parent is not null && parent.CompareTag(GameTags.Arrow)))
        {
            ranNUmber3 = SavedValues.Read(PrefKeys.BowForPlayer, 0);
            Show(ranNUmber3 - 1);
        }

        if (parent is not null && parent.gameObject.layer == LayerMask.NameToLayer(GameLayers.EnemyArrow))
        {
            Opponent(withPower: false);
            return;
        }

        if (parent is not null && parent.gameObject.layer == LayerMask.NameToLayer(GameLayers.HeroArrow))
        {
            PlayerArrow(withPower: false);
        }
    }

    private void Opponent(bool withPower)
    {
        ranNUmber = SavedValues.Read(PrefKeys.ArrowBowRanNo, 0);
        Show(ranNUmber);
        if (withPower)
        {
            enpowerArrows = ranNUmber;
        }
    }

    private void PlayerArrow(bool withPower)
    {
        ranNUmber2 = SavedValues.Read(PrefKeys.ArrowForPlayer, 0);
        Show(ranNUmber2 - 1);
        // A save that lost its arrow choice reads 0, no arrow at all: its power would index the damage
        // table at −1 on the first hit that takes the player's power. It hits as the first arrow.
        if (withPower)
        {
            powersArrow = Math.Max(0, ranNUmber2 - 1);
        }
    }

    // The writers keep the saved numbers in range; one outside the list shows what the template drew.
    private void Show(int index)
    {
        if (index >= 0 && index < bowSprites.Length && GetComponent<SpriteRenderer>() is { } look)
        {
            look.sprite = bowSprites[index];
        }
    }
}
