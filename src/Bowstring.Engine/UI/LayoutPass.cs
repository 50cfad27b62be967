namespace Bowstring.Engine.UI;

/// <summary>
/// A walk over the canvases that runs no game code and changes no size (hit-testing the pointer, emitting
/// the draw commands). Inside one, a rectangle's size and a canvas's fit to the window cannot change, so
/// each is worked out once for the walk instead of once for every rectangle below it. Per thread, as the
/// runtimes of tests run side by side.
/// </summary>
internal readonly struct LayoutPass : IDisposable
{
    [ThreadStatic]
    private static int current;

    [ThreadStatic]
    private static int last;

    private readonly int outer;

    private LayoutPass(int outer) => this.outer = outer;

    /// <summary>The walk under way on this thread (each gets its own number), or 0 outside one.</summary>
    public static int Current => current;

    public static LayoutPass Begin()
    {
        var pass = new LayoutPass(current);
        current = ++last == 0 ? ++last : last;
        return pass;
    }

    public void Dispose() => current = outer;
}
