using Bowstring.Engine.Core;
using Bowstring.Engine.Device;

namespace Bowstring.Game.Match;

/// <summary>
/// Keeps an eye on the network during an online duel: once it cannot be reached, the scene's
/// connection-lost alert is asked for, once a scene.
/// </summary>
public sealed class NetworkWatch : Behaviour
{
    /// <summary>How often the network is looked at, in game seconds.</summary>
    public const float Interval = 1f;

    public MenuButtons? menu;
    private bool alerted;

    protected override void Start() => InvokeRepeating(nameof(Look), 0f, Interval);

    private void Look()
    {
        if (alerted || Application.internetReachability != NetworkReachability.NotReachable)
        {
            return;
        }

        alerted = true;
        menu?.ShowAlertDisconnect();
    }
}
