namespace Bowstring.Engine.Core;

/// <summary>What a suspended sequence waits for.</summary>
internal enum CoroutineWait
{
    NextFrame,
    GameTime,
    RealTime,
    Condition,
    OtherCoroutine,
}
