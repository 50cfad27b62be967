using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.EffectsSample;

/// <summary>Makes a blood spurt at the dummy's heart now and then, and one wherever the pointer presses.</summary>
public sealed class SpurtSpawner : Behaviour
{
    public Vector3 heart;
    public float interval = 1.5f;

    /// <summary>The depth in front of the camera where the pointer's spurts appear: the sample's plane.</summary>
    public float depth = 10f;

    protected override void Start() => InvokeRepeating(nameof(Hit), 0f, interval);

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera is null || !Input.GetMouseButtonDown(0))
        {
            return;
        }

        var pointer = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
        Spawn(world with { Z = 0f });
    }

    private void Hit() => Spawn(heart);

    private static void Spawn(Vector3 at)
    {
        var spurt = EngineObject.Instantiate(SpurtTemplates.Spurt, at, Quaternion.Identity);
        EngineObject.Destroy(spurt, SpurtTemplates.SpurtLifetime);
    }
}
