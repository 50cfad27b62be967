using Bowstring.Engine.Core;
using Bowstring.Engine.Particles;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.Rendering.Recipes;
using Bowstring.Game.Art;

namespace Bowstring.Samples.EffectsSample;

/// <summary>The effects of the sample, as templates: a blood spurt with its sparks, made where something is hit.</summary>
public static class SpurtTemplates
{
    /// <summary>How long a spurt's object lives; its last drop is gone well before.</summary>
    public const float SpurtLifetime = 3f;

    public static readonly Prefab Spurt = new("Blood spurt", BuildSpurt);

    /// <summary>Dark-red drops thrown up and to one side that fall and splash where they land.</summary>
    public static void Blood(ParticleSystem s)
    {
        s.loop = false;
        s.duration = 0.5f;
        s.rateOverTime = 0f;
        s.bursts.Add(new ParticleBurst(0f, 26));
        s.bursts.Add(new ParticleBurst(0.08f, 10));
        s.simulationSpace = ParticleSimulationSpace.World;
        s.direction = 110f;
        s.spread = 80f;
        s.startSpeed = new ValueRange(2.5f, 6f);
        s.startLifetime = new ValueRange(1.2f, 2f);
        s.startSize = new ValueRange(0.12f, 0.26f);
        // The drop sprite carries the blood's colours; the tint only darkens some drops a little.
        s.startColor = new ColorRange(Color.white, Color.FromHex("#B8B8B8"));
        s.gravityModifier = 1f;
        s.colorOverLifetime = ParticleGradient.FadeOut(0.7f);
        s.sizeOverLifetime = ParticleCurve.Linear(1f, 0.6f);
        s.sprite = HudSprites.BloodDrop();
        s.collision = true;
        s.bounce = 0.2f;
        s.dampen = 0.5f;
        s.lifetimeLoss = 0.12f;
        s.sortingOrder = 5;
    }

    /// <summary>A quick star of hot streaks around the point of impact.</summary>
    public static void Sparks(ParticleSystem s)
    {
        s.loop = false;
        s.duration = 0.2f;
        s.rateOverTime = 0f;
        s.bursts.Add(new ParticleBurst(0f, 18));
        s.simulationSpace = ParticleSimulationSpace.World;
        s.spread = 360f;
        s.startSpeed = new ValueRange(4f, 9f);
        s.startLifetime = new ValueRange(0.2f, 0.45f);
        s.startSize = new ValueRange(0.5f, 0.85f);
        s.startColor = new ColorRange(Color.FromHex("#FFD43B"), Color.FromHex("#FF922B"));
        s.gravityModifier = 0.3f;
        s.colorOverLifetime = new ParticleGradient(new GradientStop(0f, Color.white), new GradientStop(0.6f, Color.white), new GradientStop(1f, Color.FromHex("#FF6B3D").WithAlpha(0f)));
        s.sizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        s.sprite = EffectsSprites.Spark();
        s.alignToVelocity = true;
        s.sortingOrder = 6;
    }

    private static GameObject BuildSpurt()
    {
        var root = new GameObject("Blood spurt");
        Blood(root.AddComponent<ParticleSystem>());
        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(root.transform, false);
        Sparks(sparks.AddComponent<ParticleSystem>());
        return root;
    }
}
