using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tween;

/// <summary>The tweens of one runtime (<see cref="Runtime.Tweens"/>), advanced once a frame after the animators.</summary>
internal sealed class TweenEngine
{
    private readonly Runtime runtime;
    private readonly List<TweenDescriptor> running = [];
    private bool walking;

    internal TweenEngine(Runtime runtime) => this.runtime = runtime;

    public void Add(TweenDescriptor tween) => running.Add(tween);

    public void Cancel(GameObject target)
    {
        foreach (var tween in running)
        {
            if (tween.gameObject == target)
            {
                tween.Finished = true;
            }
        }

        if (!walking)
        {
            running.RemoveAll(static t => t.Finished);
        }
    }

    public bool IsTweening(GameObject target) =>
        !target.IsDestroyed && running.Exists(t => !t.Finished && t.gameObject == target);

    /// <summary>Every running tween advances by the scaled frame delta; finished ones run their completion actions.</summary>
    internal void Advance()
    {
        var dt = runtime.Time.FrameDeltaTime;

        // Tweens made by a completion action below wait for the next frame, like any add during a walk.
        var count = running.Count;
        walking = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var tween = running[i];
                if (tween.Finished)
                {
                    continue;
                }

                if (tween.gameObject.IsDestroyed)
                {
                    tween.Finished = true;
                    continue;
                }

                if (tween.Advance(dt))
                {
                    tween.Finished = true;
                    if (tween.OnComplete is { } done)
                    {
                        runtime.Guard(null, done);
                    }
                }
            }
        }
        finally
        {
            walking = false;
            running.RemoveAll(static t => t.Finished);
        }
    }
}
