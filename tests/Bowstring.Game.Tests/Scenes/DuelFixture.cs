using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Game.Autoplay;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Scenes;

/// <summary>
/// The match scenes of the survival ladder and the duel, entered by name as the menu enters them, and
/// two scripted ways a round ends: the bot plays it with a player who cannot die, or the player falls
/// to one arrow.
/// </summary>
public class DuelFixture : GameFixture
{
    private readonly AutoplayBot bot = AutoplayBot.ForMatchArrows(11);

    public DuelFixture() => GameScenes.Register(Runtime);

    public void Enter(string scene)
    {
        MatchEntry.ByName(scene);
        Runtime.Start(scene);
    }

    public static RagdollWithBow Hero => GameManager.heroTransform!.GetComponent<RagdollWithBow>()!;

    public static GameObject? Shown(string name) => GameObject.Find(name);

    /// <summary>The bot plays until the scene reloads or <paramref name="ended"/> holds; the player is kept alive.</summary>
    public void WinRound(Func<bool> ended, int maxFrames = 90 * 60)
    {
        var scene = GameManager.instance;
        for (var i = 0; i < maxFrames; i++)
        {
            if (GameManager.instance != scene || ended())
            {
                return;
            }

            if (GameManager.heroTransform is { IsDestroyed: false } && Hero is { IsDead: false } hero)
            {
                hero.currentHealth = hero.maxHealth;
            }

            Runtime.Input.Feed(bot.Next(Frame));
            Runtime.Tick(Frame);
        }

        Assert.Fail("The round was not won in time.");
    }

    /// <summary>The player falls to one of the opponent's arrows once the opponent stands; steps until the scene reloads or <paramref name="ended"/> holds.</summary>
    public void LoseRound(Func<bool> ended)
    {
        var scene = GameManager.instance;
        Until(() => GameManager.instance?.prevEnemy is { IsDestroyed: false }, 200);
        var hero = Hero;
        hero.currentHealth = 1;
        var torso = hero.GetComponentsInChildren<Transform>(true).First(t => t.name == ObjectNames.PlayerTorso).gameObject;
        var at = CombatFixture.Centre(torso);
        CombatFixture.Fire(GameLayers.EnemyArrow, at + new Vector2(0f, 1.5f), at);
        Until(() => GameManager.instance != scene || ended(), 300);
    }
}
