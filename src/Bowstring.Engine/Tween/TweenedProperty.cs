namespace Bowstring.Engine.Tween;

/// <summary>What a tween writes on its object's transform.</summary>
internal enum TweenedProperty
{
    PositionX,
    PositionY,
    LocalPositionX,
    LocalPositionY,
    LocalScale,
}
