/*
 * Tests three components that set up a match scene from saved or static state. The indicator and
 * portrait tests write the mode flags or preferences first, build the component on an inactive
 * object, then activate it and read the result at once. The boss test instead instantiates the
 * whole group and steps frames, because its change comes after a delay.
 */
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Storage;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Match;
using Bowstring.Game.Menus;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;
using Bowstring.Game.Tests.Support;

namespace Bowstring.Game.Tests.Match;

/// <summary>The boss group's wake-up, the survival three-arrow indicator and the outfit's portrait.</summary>
public sealed class LevelDressingTests : CombatFixture
{
    [Theory]
    [InlineData(false, false, 9, false)]
    [InlineData(true, false, 5, false)]
    [InlineData(true, false, 6, true)]
    [InlineData(true, true, 9, false)]
    public void The_three_arrow_indicator_shows_from_survival_level_six_and_never_in_the_duel(bool survival, bool online, int level, bool shown)
    {
        // Flags and level must be written before the holder wakes, since the result is read right
        // after activation without a frame in between. Level 5 stays hidden and 6 shows; the duel
        // case has survival on as well, so online has to win over it.
        MainMenuManager.ischeckMode = survival;
        MainMenuManager.ischeckOnlinemode = online;
        PlayerPrefs.SetInt(PrefKeys.LevelNo2, level);
        var holder = new GameObject("ThreeArrows");
        holder.SetActive(false);
        var indicator = new GameObject("Indicator");
        indicator.transform.SetParent(holder.transform, false);
        holder.AddComponent<ArrowsInCounts>();
        holder.SetActive(true);

        Assert.Equal(shown, indicator.activeSelf);
        Assert.Equal(shown, ArrowsInCounts.forthreearrow);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 19)]
    public void The_portrait_is_the_one_of_the_outfit_worn(int outfit, int portrait)
    {
        PlayerPrefs.SetInt(PrefKeys.OutfitForPlayer, outfit);
        var portraits = OutfitPortraits.All();
        var go = new GameObject("Portrait");
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        // The image is added before the script and the array is assigned while the object sleeps,
        // so both exist when it wakes. Outfits count from 1 and the array from 0: outfit 20 shows
        // portrait 19.
        go.AddComponent<BOSSESDEFEATED>().bossImages = portraits;
        go.SetActive(true);
        Assert.Same(portraits[portrait], image.sprite);
    }

    [Fact]
    public void The_boss_group_settles_for_a_second_and_then_every_candidate_s_animator_and_archer_is_on()
    {
        var group = EngineObject.Instantiate(OpponentTemplates.BossGroup(Effects), new System.Numerics.Vector3(5f, -2f, 0f), System.Numerics.Quaternion.Identity);
        var container = group.transform.GetChild(GameManager.BossCandidatesChild);
        var candidates = Enumerable.Range(0, container.childCount).Select(i => container.GetChild(i)).ToList();

        // As a template that kept them asleep would have them.
        foreach (var candidate in candidates)
        {
            candidate.GetComponent<Animator>()!.enabled = false;
            candidate.GetComponent<EnemyRagdollWithBow>()!.enabled = false;
        }

        // At 60 frames a second, 55 frames stop just short of the one-second mark and the next 10
        // pass it. Until then the container's own Animator runs and the archers sleep; afterwards
        // the roles are swapped.
        Step(55);
        Assert.True(container.GetComponent<Animator>()!.enabled);
        Assert.All(candidates, c => Assert.False(c.GetComponent<EnemyRagdollWithBow>()!.enabled));
        Step(10);
        Assert.False(container.GetComponent<Animator>()!.enabled);
        Assert.Equal(ForBosAniEne.Candidates, candidates.Count);
        Assert.All(candidates, c => Assert.True(c.GetComponent<Animator>()!.enabled && c.GetComponent<EnemyRagdollWithBow>()!.enabled));
        // The container must have come to rest at height zero, to three decimals, once its
        // Animator is off.
        Assert.Equal(0f, container.localPosition.Y, 3);
    }
}
