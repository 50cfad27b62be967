using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

/// <summary>Asks for 60 frames a second once its scene is up; the app paces its frames to that.</summary>
public sealed class FPSManager : Behaviour
{
    public const int FrameRate = 60;

    protected override void Start() => Application.targetFrameRate = FrameRate;
}
