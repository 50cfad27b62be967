using System.Collections;
using Bowstring.Engine.Core;

namespace Bowstring.Game.Effects;

#pragma warning disable CS8981 // The class keeps the name the scenes know it by.

/// <summary>Hides its object half a second of game time after each time it is shown; a paused game keeps it up.</summary>
public sealed class diablepannel : Behaviour
#pragma warning restore CS8981
{
    public const float Delay = 0.5f;

    protected override void OnEnable() => StartCoroutine(HideSoon());

    private IEnumerator HideSoon()
    {
        yield return new WaitForSeconds(Delay);
        gameObject.SetActive(false);
    }
}
