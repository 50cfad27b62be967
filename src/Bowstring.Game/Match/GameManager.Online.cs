/*
 * Gives the online opponent its advantage from the saved draw. OpenByMode schedules threefunc 7 s
 * after the scene starts, 6 s after the boss group is due, because it needs prevEnemy and
 * bossprotectionLayer already set. It records the active candidate's index in valueboss, then
 * raises the shield, sets the heal flag or does nothing.
 */
using System.Collections;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

public sealed partial class GameManager
{
    public GameObject? showarroparent;

    /// <summary>The online opponent's one random advantage: a shield for 7 s, or a heal.</summary>
    public void threefunc()
    {
        // Child index 2 is read below, so a group with two children or fewer is left alone, as is
        // a destroyed one.
        if (prevEnemy is not { IsDestroyed: false } group || group.transform.childCount <= BossCandidatesChild)
        {
            return;
        }

        prevEnchild = group.transform.GetChild(BossCandidatesChild).gameObject;
        var candidates = prevEnchild.transform;
        // The first active child wins; with none active, valueboss keeps its earlier value.
        for (var i = 0; i < candidates.childCount; i++)
        {
            if (candidates.GetChild(i).gameObject.activeInHierarchy)
            {
                valueboss = i;
                break;
            }
        }

        if (!ActiveCandidateFights())
        {
            bossprotectionLayer?.SetActive(false);
            showarroparent?.SetActive(false);
            return;
        }

        switch (SavedValues.Read(PrefKeys.RanOnline, 0))
        {
            case 0:
                bossprotectionLayer?.SetActive(true);
                StartCoroutine(forOfflayer());
                ProtectionLayer2.ischeckProtectionlayer = true;
                break;
            case 3:
                MenuButtons.ischeckHealth2 = true;
                break;
            default:
                break;
        }
    }

    private IEnumerator forOfflayer()
    {
        if (!ActiveCandidateFights())
        {
            bossprotectionLayer?.SetActive(false);
            showarroparent?.SetActive(false);
        }

        // Layer and flag drop together, about 14 s into the scene.
        yield return new WaitForSeconds(7f);
        bossprotectionLayer?.SetActive(false);
        ProtectionLayer2.ischeckProtectionlayer = false;
    }

    /// <summary>
    /// The range test must precede GetChild, since valueboss is static and can outlast the group it
    /// indexed.
    /// </summary>
    private bool ActiveCandidateFights() =>
        prevEnchild is not null && valueboss < prevEnchild.transform.childCount
        && prevEnchild.transform.GetChild(valueboss).GetComponent<EnemyRagdollWithBow>() is not null;
}
