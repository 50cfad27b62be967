using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

/// <summary>Spins its object about its own axes at a steady rate on game time: sun rays, coins.</summary>
public sealed class tazo_rotate : Behaviour
{
    /// <summary>Degrees per second about x.</summary>
    public float rotate_x;

    /// <summary>Degrees per second about y.</summary>
    public float rotate_y;

    /// <summary>Degrees per second about z, the one that turns a picture on screen.</summary>
    public float rotate_z;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        var angles = transform.localEulerAngles;
        transform.localEulerAngles = new System.Numerics.Vector3(angles.X + (rotate_x * dt), angles.Y + (rotate_y * dt), angles.Z + (rotate_z * dt));
    }
}
