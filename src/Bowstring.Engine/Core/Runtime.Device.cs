namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// The platform says whether the app has the focus; call it whenever it may have changed (each frame
    /// is fine). The behaviours hear a change at the start of the next frame.
    /// </summary>
    public void SetFocus(bool focused) => Device.ReportedFocus = focused;

    /// <summary>
    /// The platform says whether the app is out of sight: its window minimised or hidden, as a phone's app
    /// sent to the background. A window that only lost the focus to another is not. The behaviours hear a
    /// change at the start of the next frame.
    /// </summary>
    public void SetInBackground(bool inBackground) => Device.ReportedBackground = inBackground;

    private void DeliverFocus()
    {
        // Going away: the focus goes first, then the app is sent off; coming back runs the other way.
        var focusChanged = Device.TakeFocusChange(out var focused);
        var backgroundChanged = Device.TakeBackgroundChange(out var inBackground);
        if (focusChanged && !focused)
        {
            Deliver(static (b, on) => b.RunOnApplicationFocus(on), false);
        }

        if (backgroundChanged)
        {
            Deliver(static (b, away) => b.RunOnApplicationPause(away), inBackground);
        }

        if (focusChanged && focused)
        {
            Deliver(static (b, on) => b.RunOnApplicationFocus(on), true);
        }
    }

    // Apart from the check above, so the closure below is made only when something did change.
    private void Deliver(Action<Behaviour, bool> handler, bool value)
    {
        // Behaviours made or destroyed by a handler change the list, so walk a copy.
        foreach (var go in objects.ToArray())
        {
            if (go.IsDestroyed || !go.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components.ToArray())
            {
                if (c is Behaviour { awoken: true, IsDestroyed: false } b && go.activeInHierarchy)
                {
                    Guard(b, () => handler(b, value));
                }
            }
        }
    }
}
