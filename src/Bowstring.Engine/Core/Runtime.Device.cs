namespace Bowstring.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// The platform says whether the app has the focus; call it whenever it may have changed (each frame
    /// is fine). The behaviours hear a change at the start of the next frame.
    /// </summary>
    public void SetFocus(bool focused) => Device.ReportedFocus = focused;

    private void DeliverFocus()
    {
        if (Device.TakeFocusChange(out var focused))
        {
            DeliverFocus(focused);
        }
    }

    // Apart from the check above, so the closure below is made only when the focus did change.
    private void DeliverFocus(bool focused)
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
                    Guard(b, () => b.RunOnApplicationFocus(focused));
                }
            }
        }
    }
}
