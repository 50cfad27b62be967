using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Tween;

namespace Bowstring.Samples.EffectsSample;

/// <summary>
/// Drops the result panel in from above with a bounce, then pops its stars one after another and
/// finally the badge with a spring, each growing from nothing; played again every <see cref="period"/> seconds.
/// </summary>
public sealed class ResultPanelEntrance : Behaviour
{
    public GameObject[] stars = [];
    public GameObject? badge;
    public float restY = 0.6f;
    public float startY = 9.5f;
    public float period = 6f;

    protected override void Start() => InvokeRepeating(nameof(Play), 0f, period);

    private void Play()
    {
        Tween.Cancel(gameObject);
        foreach (var star in stars)
        {
            Tween.Cancel(star);
            star.transform.localScale = Vector3.Zero;
        }

        if (badge is not null)
        {
            Tween.Cancel(badge);
            badge.transform.localScale = Vector3.Zero;
        }

        transform.position = transform.position with { Y = startY };
        Tween.MoveY(gameObject, restY, 1f).SetEase(Ease.OutBounce).SetDelay(0.05f).SetOnComplete(PopStars);
    }

    private void PopStars()
    {
        if (stars.Length < 3)
        {
            return;
        }

        Tween.Scale(stars[0], Vector3.One, 0.2f).SetFrom(0f).SetEase(Ease.OutBounce).SetOnComplete(() =>
        {
            Tween.Scale(stars[1], Vector3.One, 0.3f).SetFrom(0f).SetEase(Ease.OutBounce);
            Tween.Scale(stars[2], Vector3.One, 0.3f).SetFrom(0f).SetEase(Ease.OutBounce).SetOnComplete(PopBadge);
        });
    }

    private void PopBadge()
    {
        if (badge is not null)
        {
            Tween.Scale(badge, Vector3.One, 0.6f).SetFrom(0f).SetEase(Ease.Spring);
        }
    }
}
