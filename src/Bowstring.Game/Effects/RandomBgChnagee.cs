using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// Picks one of its backgrounds at random when the scene starts, and shows its first child with the
/// second hidden. The child is drawn from a range of one, so it is always the first.
/// </summary>
public sealed class RandomBgChnagee : Behaviour
{
    public List<Sprite> bgImages = [];

    public int rannumb;

    public int randnum2;

    protected override void Start()
    {
        rannumb = Rand.Range(0, bgImages.Count);
        if (rannumb < bgImages.Count && GetComponent<SpriteRenderer>() is { } look)
        {
            look.sprite = bgImages[rannumb];
        }

        randnum2 = Rand.Range(0, 1);
        Show(0, false);
        Show(1, false);
        Show(randnum2, true);
    }

    private void Show(int child, bool active)
    {
        if (child < transform.childCount)
        {
            transform.GetChild(child).gameObject.SetActive(active);
        }
    }
}
