using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Scrolls its renderer's texture on game time: the distance travelled grows every frame and is never
/// wrapped (the renderer keeps only the fraction), so water or ground flows on for as long as it shows.
/// </summary>
public sealed class tazo_UVScroller : Behaviour
{
    /// <summary>Texture heights per second.</summary>
    public float speedY = 0.5f;

    /// <summary>Texture widths per second.</summary>
    public float speedX;

    public SpriteRenderer? myrender;

    public float timeWentX;

    public float timeWentY;

    protected override void Start() => myrender = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        timeWentX += Time.deltaTime * speedX;
        timeWentY += Time.deltaTime * speedY;
        myrender?.material.SetTextureOffset(Material.MainTextureName, new Vector2(timeWentX, timeWentY));
    }
}
