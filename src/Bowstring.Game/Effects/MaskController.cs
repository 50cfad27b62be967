using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Makes every sprite of its object and of all the objects under it, hidden ones too, give way to the
/// scene's sprite masks: they show only outside them.
/// </summary>
public sealed class MaskController : Behaviour
{
    /// <summary>The object and its descendants, each before its own children, as gathered on the first frame.</summary>
    public List<GameObject> objects = [];

    protected override void Start()
    {
        objects.Clear();
        Collect(transform);
        foreach (var go in objects)
        {
            if (go.GetComponent<SpriteRenderer>() is { } look)
            {
                look.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            }
        }
    }

    private void Collect(Transform node)
    {
        objects.Add(node.gameObject);
        for (var i = 0; i < node.childCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
