/*
 * Tells a ContactEvent's reader whether a collision or trigger contact began or ended.
 */
namespace Bowstring.Engine.Physics;

internal enum ContactEventKind
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}
