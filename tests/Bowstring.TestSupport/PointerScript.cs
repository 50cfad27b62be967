using System.Numerics;
using Bowstring.Engine.Input;

namespace Bowstring.TestSupport;

/// <summary>Frame-by-frame pointer samples for the usual gestures, in screen pixels (origin bottom left).</summary>
public static class PointerScript
{
    public static PointerSample Press(Vector2 at) => new(true, true, false, at);

    public static PointerSample Hold(Vector2 at) => new(false, true, false, at);

    public static PointerSample Release(Vector2 at) => new(false, false, true, at);

    public static PointerSample Idle(Vector2 at) => new(false, false, false, at);

    /// <summary>A press at <paramref name="from"/>, <paramref name="frames"/> held moves in a straight line to <paramref name="to"/>, and a release there.</summary>
    public static IEnumerable<PointerSample> Drag(Vector2 from, Vector2 to, int frames)
    {
        yield return Press(from);
        for (var i = 1; i <= frames; i++)
        {
            yield return Hold(Vector2.Lerp(from, to, i / (float)frames));
        }

        yield return Release(to);
    }
}
