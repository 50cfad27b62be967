namespace Bowstring.Engine.Core;

/// <summary>
/// Scratch lists for engine walks that call back into game code, which may start another such walk:
/// each walk rents its own list and gives it back, so steady frames allocate none. Per thread, because
/// tests run runtimes side by side.
/// </summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? free;

    public static List<T> Rent() => free is { Count: > 0 } ? free.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (free ??= new Stack<List<T>>()).Push(list);
    }
}
