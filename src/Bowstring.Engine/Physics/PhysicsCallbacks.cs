namespace Bowstring.Engine.Physics;

/// <summary>Which contact callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionExit = 2,
    TriggerEnter = 4,
    TriggerExit = 8,
}
