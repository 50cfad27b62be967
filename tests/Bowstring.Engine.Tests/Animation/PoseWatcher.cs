using Bowstring.Engine.Core;

namespace Bowstring.Engine.Tests.Animation;

/// <summary>Notes a transform's angle in Update and in LateUpdate, to see where in the frame the animator writes.</summary>
public sealed class PoseWatcher : Behaviour
{
    public Transform? Watched { get; set; }

    public List<string> Seen { get; } = [];

    protected override void Update() => Seen.Add($"Update {Angle():0.##}");

    protected override void LateUpdate() => Seen.Add($"LateUpdate {Angle():0.##}");

    private float Angle() => Angles.Normalize180(Watched!.localEulerAngles.Z);
}
