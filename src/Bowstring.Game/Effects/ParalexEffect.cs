using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Slides its renderer's texture sideways by game time since the app started, so layers given
/// different speeds drift at different rates and the far ones seem farther.
/// </summary>
public sealed class ParalexEffect : Behaviour
{
    /// <summary>Texture widths per second.</summary>
    public float Speed = 0.5f;

    public SpriteRenderer? rend;

    protected override void Start() => rend = GetComponent<SpriteRenderer>();

    protected override void Update() => rend?.material.SetTextureOffset(Material.MainTextureName, new Vector2(Time.time * Speed, 0f));
}
