namespace Bowstring.Engine.Core;

/// <summary>The names of the 32 layers. The first few are the engine's own; the game names the rest.</summary>
public sealed class LayerTable
{
    private readonly string[] names = new string[32];

    public LayerTable()
    {
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    /// <summary>Names layer <paramref name="index"/> (0 to 31).</summary>
    public void Define(int index, string name)
    {
        if (index is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A layer is a number from 0 to 31.");
        }

        var existing = Array.IndexOf(names, name);
        if (existing >= 0 && existing != index)
        {
            throw new ArgumentException($"Layer name '{name}' is already layer {existing}.", nameof(name));
        }

        names[index] = name;
    }

    /// <summary>The layer's number, or −1 when no layer has that name.</summary>
    public int NameToLayer(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>The layer's name, or empty when it has none.</summary>
    public string LayerToName(int index) => index is >= 0 and <= 31 ? names[index] ?? "" : "";
}
