namespace Bowstring.Engine.Device;

/// <summary>A reachability given rather than read: <c>--offline</c>, or a test's device.</summary>
public sealed class FixedReachability(NetworkReachability value) : IReachability
{
    public NetworkReachability Current { get; } = value;
}
