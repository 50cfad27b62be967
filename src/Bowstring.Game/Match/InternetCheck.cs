using Bowstring.Engine.Core;
using Bowstring.Engine.Device;

namespace Bowstring.Game.Match;

/// <summary>
/// Watches the machine's connection during the online duel and raises the connection-lost alert
/// when it goes; a connection that comes back and goes again raises it again.
/// </summary>
public sealed class InternetCheck : Behaviour
{
    /// <summary>How often the connection is looked at, in game seconds.</summary>
    public const float Interval = 1f;

    public MenuButtons? menu;

    private bool alerted;

    protected override void Start() => InvokeRepeating(nameof(Look), 0f, Interval);

    private void Look()
    {
        var lost = Application.internetReachability == NetworkReachability.NotReachable;
        if (lost && !alerted)
        {
            menu?.ShowAlertDisconnect();
        }

        alerted = lost;
    }
}
