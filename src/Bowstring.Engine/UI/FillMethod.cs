namespace Bowstring.Engine.UI;

/// <summary>How a filled <see cref="Image"/> grows from empty to full.</summary>
public enum FillMethod
{
    /// <summary>From the left or right edge (<see cref="OriginHorizontal"/>).</summary>
    Horizontal,

    /// <summary>From the bottom or top edge (<see cref="OriginVertical"/>).</summary>
    Vertical,

    /// <summary>A hand sweeping round the centre, starting at an edge's middle (<see cref="Origin360"/>).</summary>
    Radial360,
}
