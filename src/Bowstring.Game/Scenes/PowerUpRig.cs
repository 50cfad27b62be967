using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// What the power-ups act on in a match scene: the heal's sparks on the player's archer, the flashes
/// and the spots of the change of position, and the slots of each side's arrow rain high
/// above the field, each wired into the match manager and the buttons' component.
/// </summary>
public static class PowerUpRig
{
    /// <summary>Where the change of position can put the player's feet; the first is where the match starts.</summary>
    public static readonly Vector2[] Spots = [ArenaLayout.PlayerStand, new(-9.3f, -0.4f), new(-7.3f, -4.2f)];

    /// <summary>How high the rain starts: above the top of a 16:9 view, so the arrows fall into sight.</summary>
    public const float RainHeight = 7.2f;

    /// <summary>The player's rain comes down slantwise toward the opponents' side, this far off the vertical.</summary>
    public const float RainSlant = 16f;

    public static void Build(GameManager manager, MenuButtons menu, RagdollWithBow player, Prefab rainArrow)
    {
        HealSparks(player.transform);
        menu.playerofGame = player.gameObject;
        // The old spot's flash takes the archer's position, which is its feet; a parent one unit up puts it on the body.
        var raised = new GameObject("FlashInRaise").transform;
        raised.position = new Vector3(0f, 1f, 0f);
        menu.flashIn = Flash("FlashIn");
        menu.flashIn.transform.SetParent(raised, false);
        menu.flashOut = Flash("FlashOut");
        menu.flashOut.transform.SetParent(player.transform, false);
        menu.flashOut.transform.localPosition = new Vector3(0f, 1f, 0f);
        menu.posofCharacter = Spots.Select((s, i) => Spot($"PlayerSpot {i}", s)).ToArray();
        menu.arrowParentgm = manager.arrowsParent;

        // Only the online duel gathers its rain under this parent; the opponent's advantage check hides it when the boss cannot fight.
        manager.showarroparent = new GameObject("ShowArrowParent");
        manager.arrowsonbtn = Enumerable.Repeat(rainArrow, PowerUpCatalogue.RainArrows).ToArray();
        manager.aroow = RainSlots("PlayerRain", fromX: -3.6f, toX: 6f, degrees: -90f + RainSlant);
        manager.enemyaroow = RainSlots("EnemyRain", fromX: 3.6f, toX: -6f, degrees: -90f - RainSlant);
    }

    /// <summary>The heal's effect: green pluses that rise off the archer's body.</summary>
    private static void HealSparks(Transform player)
    {
        var go = new GameObject(ObjectNames.HealPlayer);
        go.transform.SetParent(player, false);
        go.transform.localPosition = new Vector3(0f, 1f, 0f);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.playOnAwake = false;
        sparks.loop = false;
        sparks.duration = 0.5f;
        sparks.rateOverTime = 50f;
        sparks.bursts.Add(new ParticleBurst(0f, 18));
        sparks.startLifetime = new ValueRange(0.8f, 1.4f);
        sparks.startSpeed = new ValueRange(1.5f, 3f);
        sparks.startSize = new ValueRange(0.35f, 0.6f);
        sparks.startColor = Color.white;
        sparks.gravityModifier = -0.05f;
        sparks.direction = 90f;
        sparks.spread = 35f;
        sparks.radius = 0.6f;
        sparks.sprite = PowerUpSprites.HealSpark();
        sparks.colorOverLifetime = ParticleGradient.FadeOut(0.5f);
        sparks.sortingOrder = SortingOrders.HealSparks;
    }

    /// <summary>A burst of stars of light in every direction; the old spot's flash stands where it is put, the new one rides on the archer.</summary>
    private static GameObject Flash(string name)
    {
        var go = new GameObject(name);
        var stars = go.AddComponent<ParticleSystem>();
        stars.playOnAwake = false;
        stars.loop = false;
        stars.duration = 0.3f;
        stars.rateOverTime = 0f;
        stars.bursts.Add(new ParticleBurst(0f, 50));
        stars.startLifetime = new ValueRange(0.5f, 0.9f);
        stars.startSpeed = new ValueRange(2.5f, 6f);
        stars.startSize = new ValueRange(0.5f, 1.1f);
        stars.startColor = new ColorRange(Color.white, PowerUpSprites.FlashGold);
        stars.direction = 90f;
        stars.spread = 360f;
        stars.radius = 0.5f;
        stars.simulationSpace = ParticleSimulationSpace.World;
        stars.sprite = PowerUpSprites.FlashStar();
        stars.colorOverLifetime = ParticleGradient.FadeOut(0.5f);
        stars.sizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        stars.sortingOrder = SortingOrders.PositionFlash;
        return go;
    }

    private static GameObject Spot(string name, Vector2 feet)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(feet, 0f);
        return go;
    }

    /// <summary>One slot for each rain arrow, from <paramref name="fromX"/> to <paramref name="toX"/>, staggered in height so the rain is no straight line.</summary>
    private static Transform[] RainSlots(string name, float fromX, float toX, float degrees)
    {
        var parent = new GameObject(name).transform;
        var slots = new Transform[PowerUpCatalogue.RainArrows];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject($"{name} {i}").transform;
            slot.SetParent(parent, false);
            var x = fromX + ((toX - fromX) * i / (slots.Length - 1));
            var y = RainHeight + ((i * 5 % 7) * 0.22f);
            slot.localPosition = new Vector3(x, y, 0f);
            slot.localEulerAngles = new Vector3(0f, 0f, degrees);
            slots[i] = slot;
        }

        return slots;
    }
}
