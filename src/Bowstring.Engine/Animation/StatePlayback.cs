namespace Bowstring.Engine.Animation;

/// <summary>One state being played by one animator: how far in, in seconds of state time.</summary>
internal sealed class StatePlayback
{
    public StatePlayback(AnimatorState state, double time)
    {
        this.state = state;
        this.time = time;
    }

    public AnimatorState state { get; }

    /// <summary>Seconds played, counting on past the end and across loops.</summary>
    public double time { get; private set; }

    /// <summary>Until the first advance, events at the very start time are due too.</summary>
    public bool fresh { get; private set; } = true;

    public bool Loops => state.loop && state.clip is { length: > AnimatorState.MinimumDuration };

    public double NormalizedTime => time / state.duration;

    /// <summary>Time into the clip to sample now.</summary>
    public float ClipTime => state.clip?.ClipTime(time, Loops) ?? 0f;

    public AnimatorStateInfo Info => new(state.name, (float)NormalizedTime, state.duration, state.loop, state.speed);

    /// <summary>Plays on by <paramref name="seconds"/> of animator time, queueing the events passed.</summary>
    public void Advance(double seconds, List<(AnimationClip Clip, AnimationEvent Event)> due)
    {
        var from = time;
        var to = time + (Math.Max(0d, seconds) * state.speed);
        if (state.clip is { } clip && clip.events.Count > 0)
        {
            CollectEvents(clip, from, to, fresh, due);
        }

        time = to;
        fresh = false;
    }

    /// <summary>Animator seconds from now until normalised time reaches the transition's exit point; null when it will not this step.</summary>
    public double? SecondsUntilExit(AnimatorStateTransition transition, double within)
    {
        var n = NormalizedTime;
        var exit = (double)transition.exitTime;
        double target;
        if (Loops && exit < 1d)
        {
            var pass = Math.Floor(n);
            if (n - pass >= exit)
            {
                return 0d;
            }

            target = pass + exit;
        }
        else
        {
            if (n >= exit)
            {
                return 0d;
            }

            target = exit;
        }

        if (state.speed <= 0f)
        {
            return null;
        }

        var seconds = (target - n) * state.duration / state.speed;
        return seconds <= within ? seconds : null;
    }

    private void CollectEvents(AnimationClip clip, double from, double to, bool inclusive, List<(AnimationClip Clip, AnimationEvent Event)> due)
    {
        if (!Loops)
        {
            foreach (var e in clip.EventArray)
            {
                if (Passed(e.time, from, to, inclusive))
                {
                    due.Add((clip, e));
                }
            }

            return;
        }

        // Every pass the step touches, so a wrap (or several, on a long step) fires each event once per pass.
        var length = (double)clip.length;
        var first = Math.Floor(from / length);
        var last = Math.Min(Math.Floor(to / length), first + MaxPassesPerStep);
        for (var pass = first; pass <= last; pass++)
        {
            foreach (var e in clip.EventArray)
            {
                if (Passed((pass * length) + e.time, from, to, inclusive))
                {
                    due.Add((clip, e));
                }
            }
        }
    }

    private static bool Passed(double at, double from, double to, bool inclusive) => (inclusive ? at >= from : at > from) && at <= to;

    private const int MaxPassesPerStep = 64;
}
