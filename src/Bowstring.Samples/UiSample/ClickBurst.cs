using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.UiSample;

/// <summary>A spray of confetti streaks thrown out wherever it is told, for a click that deserves a little party.</summary>
public static class ClickBurst
{
    public const int Count = 30;

    /// <summary>The depth in front of the camera where the confetti flies: the plane of the sample's world.</summary>
    public const float Depth = 10f;

    private static readonly Sprite Streak = Sprite.Create("confetti", new Vector2(1f, 0.35f))
        .RoundedRect(Vector2.Zero, new Vector2(1f, 0.35f), 0.15f, Color.white)
        .Build();

    /// <summary>An idle system in the world; <see cref="Throw"/> fires it.</summary>
    public static ParticleSystem Make()
    {
        var system = new GameObject("Click burst").AddComponent<ParticleSystem>();
        system.playOnAwake = false;
        system.Stop();
        system.loop = false;
        system.simulationSpace = ParticleSimulationSpace.World;
        system.spread = 360f;
        system.startSpeed = new ValueRange(4f, 10f);
        system.startLifetime = new ValueRange(0.5f, 0.9f);
        system.startSize = new ValueRange(0.25f, 0.45f);
        system.startColor = new ColorRange(Color.FromHex("#FFD43B"), Color.FromHex("#FF6B6B"));
        system.gravityModifier = 0.8f;
        system.colorOverLifetime = ParticleGradient.FadeOut(0.6f);
        system.sprite = Streak;
        system.alignToVelocity = true;
        system.sortingOrder = 20;
        return system;
    }

    /// <summary>Throws one burst from the world point under the pointer.</summary>
    public static void Throw(ParticleSystem system, Vector3 pointer)
    {
        if (Camera.main is not { } camera)
        {
            return;
        }

        var at = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, Depth));
        system.transform.position = at with { Z = 0f };
        system.Emit(Count);
    }
}
