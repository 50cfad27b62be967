using Bowstring.Engine.Animation;
using Bowstring.Engine.Audio;
using Bowstring.Engine.Device;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Tween;
using Bowstring.Engine.UI;

namespace Bowstring.Engine.Core;

// The systems of one world, each a member here: the frame table calls them by name, and their
// components reach them through their runtime. Those a scene may never use are made on first use.
public sealed partial class Runtime
{
    private PhysicsWorld? physics;
    private TweenEngine? tweens;
    private UiSystem? ui;
    private GuiState? gui;
    private DeviceState? device;

    /// <summary>How this world's physics is made: gravity, the fixed step, solver iterations.</summary>
    public PhysicsSettings PhysicsSettings { get; }

    /// <summary>The sounds of this world and the sink they play through (silent until the platform sets a device).</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>The device this world runs on: memory, network, links, shared preferences, focus.</summary>
    public DeviceState Device => device ??= new DeviceState(Log);

    /// <summary>Bodies, colliders and joints, stepped after each FixedUpdate; made when the first of them (or a query) needs it.</summary>
    internal PhysicsWorld Physics => physics ??= new PhysicsWorld(this, PhysicsSettings);

    /// <summary>The physics if anything made it: changes to objects in a world without physics concern nobody.</summary>
    internal PhysicsWorld? MadePhysics => physics;

    /// <summary>Every woken animator, in the order they woke: the order they advance in.</summary>
    internal List<Animator> Animators { get; } = [];

    /// <summary>The running tweens, advanced after the animators.</summary>
    internal TweenEngine Tweens => tweens ??= new TweenEngine(this);

    /// <summary>What particle systems that collide ask about the world: the physics once it is made, or a test's stand-in.</summary>
    internal IParticleCollisionWorld? ParticleCollisions { get; set; }

    /// <summary>The canvases of this world; made when the first canvas wakes.</summary>
    internal UiSystem Ui => ui ??= new UiSystem(this);

    /// <summary>The immediate-mode GUI of this world.</summary>
    internal GuiState Gui => gui ??= new GuiState(this);
}
