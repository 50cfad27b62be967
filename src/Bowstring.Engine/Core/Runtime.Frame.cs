using Bowstring.Engine.Animation;

namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The frame, phase by phase: the one place its order is written down. See the class docs for what each phase means.</summary>
    private static readonly FramePhase[] Phases =
    [
        new("input poll", static r => r.Input.Poll(), StartsAfter: false),
        new("focus change", static r => r.DeliverFocus(), StartsAfter: false),
        new("time advance", static r => r.AdvanceClocks()),
        new("canvas pointer", static r => r.RunUiPointer()),
        new("fixed step", static r => r.RunFixedStep(), RunsWhile: static r => r.TakeFixedStep()),
        new("Update", static r => r.RunPhase(r.updaters, static b => b.RunUpdate())),
        new("delayed calls", static r => r.DelayedCalls.RunDue()),
        new("coroutines", static r => r.Coroutines.RunDue()),
        new("animators, then tweens", static r => r.RunAnimation()),
        new("LateUpdate", static r => r.RunPhase(r.lateUpdaters, static b => b.RunLateUpdate())),
        new("OnGUI", static r => r.RunGui()),
        new("deferred destroys", static r => r.ProcessDestroys(), StartsAfter: false),
        new("scene load", static r => r.Scenes.ProcessRequest(), StartsAfter: false),
        new("store commit", static r => r.Prefs.CommitFrame(), StartsAfter: false),
    ];

    private readonly List<Animator> animatorsWalked = [];
    private float frameDelta;

    /// <summary>Runs one whole frame of <paramref name="unscaledDeltaSeconds"/> real seconds, in the order documented on the class.</summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        MakeCurrent();
        frameDelta = unscaledDeltaSeconds;
        foreach (var phase in Phases)
        {
            if (phase.RunsWhile is not { } due)
            {
                RunPass(phase);
                continue;
            }

            while (due(this))
            {
                RunPass(phase);
            }
        }
    }

    private void RunPass(in FramePhase phase)
    {
        phase.Run(this);
        if (phase.StartsAfter)
        {
            RunPendingStarts();
        }
    }

    // The Starts pending since the last frame (and any a focus handler made) run right after this.
    private void AdvanceClocks()
    {
        Time.Advance(frameDelta);
        Audio.Advance(Time.UnscaledDeltaTime);
    }

    /// <summary>Takes one fixed step out of the accumulator of scaled time, when a whole one is there.</summary>
    private bool TakeFixedStep()
    {
        var step = Time.FixedDeltaTime;

        // A tiny tolerance keeps 0.02 s frames from skipping a step to float round-off.
        if (step <= 0f || Time.FixedAccumulator < step - 1e-7)
        {
            return false;
        }

        Time.FixedAccumulator -= step;
        return true;
    }

    private void RunFixedStep()
    {
        Time.InFixedStep = true;
        try
        {
            RunPhase(fixedUpdaters, static b => b.RunFixedUpdate());
            if (physics is not null)
            {
                RunSystem(physics, static p => p.Step());
            }
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunAnimation()
    {
        // An animator woken by an event below is first advanced next frame.
        animatorsWalked.Clear();
        animatorsWalked.AddRange(Animators);
        foreach (var animator in animatorsWalked)
        {
            RunSystem(animator, static a => a.Tick());
        }

        if (tweens is not null)
        {
            RunSystem(tweens, static t => t.Advance());
        }
    }

    private void RunPhase(List<Behaviour> list, Action<Behaviour> call)
    {
        // Those added during the walk are first visited next time; removals wait for the destroy step.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.started && b.IsLive)
            {
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    LogException(b, e);
                }
            }
        }
    }

    private void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
        {
            return;
        }

        // Start may make new components; their Starts join this same pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            b.startQueued = false;
            if (!b.started && b.IsLive)
            {
                b.started = true;
                Guard(b, static x => x.RunStart());
            }
        }

        pendingStarts.Clear();
    }

    /// <summary>One step of an engine system; a fault in it is logged like a component's and the frame goes on.</summary>
    private void RunSystem<T>(T system, Action<T> step)
    {
        try
        {
            step(system);
        }
        catch (Exception e)
        {
            LogException(null, e);
        }
    }
}
