using System.Numerics;

namespace Bowstring.Engine.Input;

/// <summary>
/// What the primary pointer (left mouse button or first touch) did since the last frame, as the
/// platform saw it. <see cref="Pressed"/> and <see cref="Released"/> may both be true for a tap that
/// began and ended between two frames; the engine then reports the press this frame and the release the next.
/// </summary>
/// <param name="Position">Pixels, origin at the bottom left of the window, y up.</param>
public readonly record struct PointerSample(bool Pressed, bool Held, bool Released, Vector2 Position);
