using System.Collections;
using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tween;
using Bowstring.Game.Menus;
using Bowstring.Game.State;

namespace Bowstring.Game.Match;

/// <summary>
/// The entrance of a win panel's star group: the wings flap, then the three stars pop in one after
/// another, and outside survival the panel behind them takes over from the star group.
/// </summary>
public sealed class StarsScalingScript : Behaviour
{
    public GameObject[] stars = [];
    public GameObject? winPanel;
    public GameObject? wings;
    public Animator? winganima;

    protected override void OnEnable()
    {
        winganima = wings?.GetComponent<Animator>();
        StartCoroutine(forstart());
        winganima?.Rebind();
        winganima?.SetBool(AnimatorNames.WingsAnim, false);
    }

    private IEnumerator forstart()
    {
        winganima?.SetBool(AnimatorNames.WingsAnim, true);
        yield return new WaitForSeconds(1f);
        if (stars.Length < 3)
        {
            yield break;
        }

        Grow(stars[0], 0.2f).SetOnComplete(() =>
        {
            Grow(stars[1], 0.3f);
            Grow(stars[2], 0.3f).SetOnComplete(() => StartCoroutine(delayforstart()));
        });
    }

    private IEnumerator delayforstart()
    {
        yield return null;

        // Survival's win panel is the star group itself and moves on by itself. A duel entered after
        // survival keeps the ladder flag set, so the flag alone would leave the duel's panel, and its
        // buttons, hidden for good.
        if (MainMenuManager.Mode == MatchMode.Survival)
        {
            yield break;
        }

        winPanel?.SetActive(true);
        gameObject.SetActive(false);
    }

    /// <summary>From nothing to full size with a bounce at the end, as every entrance of the result screens grows.</summary>
    internal static TweenDescriptor Grow(GameObject target, float seconds) =>
        Tween.Scale(target, Vector3.One, seconds).SetFrom(0f).SetEase(Ease.OutBounce);
}
