using Bowstring.Engine.Core;
using Bowstring.Engine.Tween;

namespace Bowstring.Samples.EffectsSample;

/// <summary>Slides the two halves of the versus banner apart with a spring, closing them again between plays.</summary>
public sealed class VersusBanner : Behaviour
{
    public GameObject? left;
    public GameObject? right;
    public float closedX = 2.5f;
    public float openX = 7f;
    public float period = 6f;

    protected override void Start() => InvokeRepeating(nameof(Slide), 0f, period);

    private void Slide()
    {
        if (left is null || right is null)
        {
            return;
        }

        Tween.Cancel(left);
        Tween.Cancel(right);
        Tween.MoveLocalX(left, -openX, 0.5f).SetFrom(-closedX).SetEase(Ease.Spring).SetDelay(0.1f);
        Tween.MoveLocalX(right, openX, 0.5f).SetFrom(closedX).SetEase(Ease.Spring).SetDelay(0.1f);
    }
}
