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

    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
}
