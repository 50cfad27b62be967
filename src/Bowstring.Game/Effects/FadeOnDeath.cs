using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Combat;

namespace Bowstring.Game.Effects;

/// <summary>
/// Fades out what it sits on (an archer's health bar) once the archer above it has died, so a body
/// that has fallen away leaves no bar hanging in the air.
/// </summary>
public sealed class FadeOnDeath : Behaviour
{
    public float seconds = 0.5f;
    private RagdollWithBow? archer;
    private readonly List<SpriteRenderer> sprites = [];
    private float left = -1f;

    protected override void Start()
    {
        archer = GetComponentInParent<RagdollWithBow>();
        left = seconds;
    }

    protected override void Update()
    {
        if (archer is not { IsDead: true })
        {
            return;
        }

        left -= Time.deltaTime;
        var alpha = Math.Clamp(left / seconds, 0f, 1f);
        GetComponentsInChildren(sprites);
        foreach (var sprite in sprites)
        {
            sprite.color = sprite.color.WithAlpha(alpha);
        }

        if (alpha <= 0f)
        {
            gameObject.SetActive(false);
        }
    }
}
