namespace Bowstring.Engine.Device;

/// <summary>Says whether the device could reach the internet now.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }
}
