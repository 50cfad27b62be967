namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Runs one whole frame of <paramref name="unscaledDeltaSeconds"/> real seconds, in the order documented on the class.</summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        MakeCurrent();
        Input.Poll();
        DeliverFocus();
        Time.Advance(unscaledDeltaSeconds);
        Audio.Advance(Time.UnscaledDeltaTime);
        RunPendingStarts();
        RunUiPointer();
        RunFixedSteps();
        RunPhase(updaters, static b => b.RunUpdate());
        RunPendingStarts();
        DelayedCalls.RunDue();
        RunPendingStarts();
        Coroutines.RunDue();
        RunPendingStarts();
        RunHooks(Hooks.Animators);
        RunHooks(Hooks.Tweens);
        RunPendingStarts();
        RunPhase(lateUpdaters, static b => b.RunLateUpdate());
        RunPendingStarts();
        RunGui();
        ProcessDestroys();
        Scenes.ProcessRequest();
        Prefs.CommitFrame();
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        // A tiny tolerance keeps 0.02 s frames from skipping a step to float round-off.
        while (Time.FixedAccumulator >= step - 1e-7)
        {
            Time.FixedAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                RunPhase(fixedUpdaters, static b => b.RunFixedUpdate());
                RunHooks(Hooks.PhysicsStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }

            RunPendingStarts();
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
                Guard(b, b.RunStart);
            }
        }

        pendingStarts.Clear();
    }

    private void RunHooks(List<Action> hooks)
    {
        foreach (var hook in hooks.ToArray())
        {
            Guard(null, hook);
        }
    }
}
