namespace Bowstring.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// The app gained (<paramref name="hasFocus"/> true) or lost the focus: the player switched to another
    /// window or came back. Runs at the start of the first frame after the platform reported the change,
    /// on every woken behaviour of an active object, enabled or not. The app starts focused and hears
    /// only changes.
    /// </summary>
    protected virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>
    /// The app went out of sight (<paramref name="pauseStatus"/> true: its window minimised or hidden) or
    /// came back into sight. Delivered as <see cref="OnApplicationFocus"/> is, in the same phase: after
    /// the focus is lost, and before it is gained again. The app starts in sight and hears only changes.
    /// </summary>
    protected virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void RunOnApplicationPause(bool pauseStatus) => OnApplicationPause(pauseStatus);
}
