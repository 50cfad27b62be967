namespace Bowstring.Engine.Rendering;

/// <summary>Which of a <see cref="DrawList"/>'s lists a <see cref="DrawCommand"/> points into.</summary>
public enum DrawKind
{
    Sprite,
    Mesh,
    Line,
    Text,
    MaskShape,
}
