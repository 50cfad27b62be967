namespace Bowstring.Engine.Core;

/// <summary>Layer names and numbers of the current runtime.</summary>
public static class LayerMask
{
    public static int NameToLayer(string name) => Runtime.Require().Layers.NameToLayer(name);

    public static string LayerToName(int layer) => Runtime.Require().Layers.LayerToName(layer);

    /// <summary>A bit mask with the bits of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }
}
