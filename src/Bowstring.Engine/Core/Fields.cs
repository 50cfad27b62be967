namespace Bowstring.Engine.Core;

/// <summary>
/// For settings whose change costs work (a joint remade, a shape rebuilt, a subtree's world figures marked
/// stale): the field takes the value only when it differs, so writing back what is already there, as
/// layout and physics do all frame long, costs nothing.
/// </summary>
internal static class Fields
{
    /// <summary>Stores <paramref name="value"/> and returns true when it differs from what the field held, by <paramref name="same"/> (default: the type's own equality).</summary>
    public static bool SetIfChanged<T>(ref T field, T value, IEqualityComparer<T>? same = null)
    {
        if ((same ?? EqualityComparer<T>.Default).Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }
}
