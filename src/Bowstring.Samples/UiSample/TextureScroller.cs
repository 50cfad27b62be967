using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Samples.UiSample;

/// <summary>Scrolls its renderer's texture sideways on game time, as a scrolling background does.</summary>
public sealed class TextureScroller : Behaviour
{
    private SpriteRenderer? strip;
    private float travelled;

    /// <summary>Texture widths per second.</summary>
    public float speed { get; set; } = 0.5f;

    protected override void Start() => strip = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        travelled += Time.deltaTime * speed;
        strip?.material.SetTextureOffset(Material.MainTextureName, new Vector2(travelled, 0f));
    }
}
