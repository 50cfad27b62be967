namespace Bowstring.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Plays <paramref name="seconds"/> of animator time: at most one transition, then the rest in the state it leads to.</summary>
    private void Step(double seconds)
    {
        if (current is null)
        {
            return;
        }

        EnsureSlots();
        if (next is not null)
        {
            PlayFade(seconds);
            return;
        }

        var (transition, after) = Choose(current, seconds);
        if (transition is null)
        {
            current.Advance(seconds, dueEvents);
            return;
        }

        current.Advance(after, dueEvents);
        LowerTriggers(transition);
        var entered = new StatePlayback(transition.destination, 0d);
        if (transition.duration <= 0f)
        {
            current = entered;
            current.Advance(seconds - after, dueEvents);
            return;
        }

        next = entered;
        fading = transition;
        fadeElapsed = 0d;
        PlayFade(seconds - after);
    }

    private void PlayFade(double seconds)
    {
        current!.Advance(seconds, dueEvents);
        next!.Advance(seconds, dueEvents);
        fadeElapsed += seconds;
        if (fadeElapsed >= fading!.duration)
        {
            current = next;
            EndFade();
        }
    }

    private void EndFade()
    {
        next = null;
        fading = null;
        fadeElapsed = 0d;
    }

    /// <summary>The transition to take within the next <paramref name="within"/> seconds, and how far in; any-state ones first, ties to the one listed first.</summary>
    private (AnimatorStateTransition? Transition, double After) Choose(StatePlayback from, double within)
    {
        AnimatorStateTransition? best = null;
        var bestAfter = double.MaxValue;
        Consider(controller!.anyStateTransitions);
        Consider(from.state.transitions);
        return (best, best is null ? 0d : bestAfter);

        // Indexed, not foreach: an interface's enumerator is boxed, and this runs for every animator every frame.
        void Consider(IReadOnlyList<AnimatorStateTransition> transitions)
        {
            for (var i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                if (After(from, transition, within) is { } after && after < bestAfter)
                {
                    best = transition;
                    bestAfter = after;
                }
            }
        }
    }

    private double? After(StatePlayback from, AnimatorStateTransition transition, double within)
    {
        if ((!transition.hasExitTime && transition.conditions.Count == 0)
            || (transition.fromAnyState && !transition.canTransitionToSelf && transition.destination == from.state))
        {
            return null;
        }

        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return null;
            }
        }

        return transition.hasExitTime ? from.SecondsUntilExit(transition, within) : 0d;
    }
}
