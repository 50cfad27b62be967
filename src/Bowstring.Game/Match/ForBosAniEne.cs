using System.Collections;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Game.Combat;

namespace Bowstring.Game.Match;

/// <summary>The boss group's wake-up: its own entrance plays for a second, then the candidates' animators and archers take over.</summary>
public sealed class ForBosAniEne : Behaviour
{
    /// <summary>How many boss candidates the group holds.</summary>
    public const int Candidates = 9;

    /// <summary>How long the group's own entrance runs, in game seconds.</summary>
    public const float WakeDelay = 1f;

    protected override void Start() => StartCoroutine(Wake());

    private IEnumerator Wake()
    {
        yield return new WaitForSeconds(WakeDelay);
        if (GetComponent<Animator>() is { } own)
        {
            own.enabled = false;
        }

        for (var i = 0; i < Candidates && i < transform.childCount; i++)
        {
            var candidate = transform.GetChild(i);
            if (candidate.GetComponent<Animator>() is { } animator)
            {
                animator.enabled = true;
            }

            if (candidate.GetComponent<EnemyRagdollWithBow>() is { } archer)
            {
                archer.enabled = true;
            }
        }
    }
}
