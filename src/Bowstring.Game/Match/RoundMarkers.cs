using Bowstring.Engine.Core;

namespace Bowstring.Game.Match;

/// <summary>A round-won marker is lit when its child 0, the lit face, is shown.</summary>
internal static class RoundMarkers
{
    public static void Light(GameObject? marker, bool lit)
    {
        if (marker is { IsDestroyed: false } && marker.transform.childCount > 0)
        {
            marker.transform.GetChild(0).gameObject.SetActive(lit);
        }
    }

    public static bool IsLit(GameObject? marker) =>
        marker is { IsDestroyed: false } && marker.transform.childCount > 0 && marker.transform.GetChild(0).gameObject.activeSelf;
}
