/*
 * Turns the playing states into property values on the animator's object and its descendants. Bind
 * gives each animated property a channel, with its target and rest value, and lays out each clip's
 * curves by channel number. After the state machine has stepped, WritePose walks the channels,
 * asks Sample for the value of the current state and, in a cross-fade, of the next, and writes the
 * result. Channels and curve tables must be rebuilt together, since they share their indexes.
 */
namespace Bowstring.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<PoseChannel> channels = [];
    private readonly Dictionary<AnimationClip, AnimationCurve?[]> curvesByClip = [];
    private bool bound;

    /// <summary>Resolves every property the controller's clips animate and reads its rest value from the scene as it is now.</summary>
    private void Bind()
    {
        Unbind();
        if (controller is null)
        {
            return;
        }

        bound = true;
        var index = new Dictionary<(string, AnimatedProperty), int>();
        var clips = controller.animationClips;
        foreach (var clip in clips)
        {
            foreach (var binding in clip.curves)
            {
                if (index.TryAdd((binding.path, binding.property), channels.Count))
                {
                    var target = AnimatedTarget.Resolve(transform, binding.path, binding.property);
                    channels.Add(new PoseChannel(binding.property, target, target?.Read(binding.property) ?? 0f));
                }
            }
        }

        // A second pass, because each array needs the final channel count. If clip A animates x
        // and y, and clip B y and z, the channels are x, y, z; A gets [x, y, null] and B [null, y,
        // z].
        foreach (var clip in clips)
        {
            var curves = new AnimationCurve?[channels.Count];
            foreach (var binding in clip.curves)
            {
                curves[index[(binding.path, binding.property)]] = binding.curve;
            }

            curvesByClip[clip] = curves;
        }
    }

    private void Unbind()
    {
        bound = false;
        channels.Clear();
        curvesByClip.Clear();
    }

    private void WritePose()
    {
        if (current is null)
        {
            return;
        }

        var fromTime = current.ClipTime;
        var toTime = next?.ClipTime ?? 0f;
        // A 0.5 second fade that has run 0.125 seconds gives 0.25, a quarter of the way to the
        // next state.
        var weight = fading is { duration: > 0f } f ? (float)Math.Clamp(fadeElapsed / f.duration, 0d, 1d) : 1f;
        for (var i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            if (channel.target is not { IsAlive: true } target)
            {
                continue;
            }

            var hasFrom = Sample(current, fromTime, i, channel, out var from);
            if (next is null)
            {
                if (hasFrom)
                {
                    target.Write(channel.property, from);
                }

                continue;
            }

            var hasTo = Sample(next, toTime, i, channel, out var to);
            if (!hasFrom && !hasTo)
            {
                continue;
            }

            // A side that leaves the property alone blends from (or to) whatever it holds now.
            from = hasFrom ? from : target.Read(channel.property);
            to = hasTo ? to : target.Read(channel.property);
            target.Write(channel.property, AnimatedTarget.Blend(channel.property, from, to, weight));
        }
    }

    /// <summary>
    /// False means the state leaves the property alone: it has no curve for it and writeDefaults is
    /// off. A clip missing from the table, such as one added after Bind, counts as having no curve.
    /// </summary>
    private bool Sample(StatePlayback playback, float clipTime, int channel, PoseChannel pose, out float value)
    {
        if (playback.state.clip is { } clip && curvesByClip.TryGetValue(clip, out var curves) && curves[channel] is { } curve)
        {
            value = curve.Evaluate(clipTime);
            return true;
        }

        value = pose.rest;
        return playback.state.writeDefaults;
    }
}
