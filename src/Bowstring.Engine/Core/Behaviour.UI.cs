namespace Bowstring.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// Makes this frame's immediate-mode controls (<see cref="UI.GUI"/>): once a frame, after LateUpdate,
    /// on every enabled behaviour of an active object that overrides it, once it has started, in the order
    /// the behaviours were made. What it draws shows over everything else until the next frame's OnGUI.
    /// </summary>
    protected virtual void OnGUI()
    {
    }

    internal void RunOnGUI() => OnGUI();
}
