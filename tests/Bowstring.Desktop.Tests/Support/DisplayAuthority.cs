using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Bowstring.Desktop.Tests.Support;

/// <summary>
/// The secret a private display lets its clients in by: a cookie of its own, in an Xauthority file in a
/// folder only this user can read, which the server is started with (-auth) and its clients are pointed at
/// (XAUTHORITY). With one per display, no other program on the machine (another test's app, another
/// checkout's test run) can type into, look at or close the windows of a display it was not given.
/// </summary>
internal sealed class DisplayAuthority : IDisposable
{
    public static readonly byte[] Protocol = Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1");

    // An entry for any address and any display number: the file is only ever handed out for its own display,
    // and any other server turns its cookie away.
    private const ushort AnyAddress = 0xFFFF;

    private static readonly ConcurrentDictionary<string, DisplayAuthority> ByDisplay = new(StringComparer.Ordinal);

    private readonly TempFolder folder = new();

    public DisplayAuthority()
    {
        using var file = new FileStream(Path, FileMode.CreateNew, FileAccess.Write);
        // Family, address, display number, protocol, cookie.
        WriteNumber(file, AnyAddress);
        foreach (var field in new byte[][] { [], [], Protocol, Cookie })
        {
            WriteNumber(file, (ushort)field.Length);
            file.Write(field);
        }
    }

    public byte[] Cookie { get; } = RandomNumberGenerator.GetBytes(16);

    /// <summary>The file, for the server's -auth and its clients' XAUTHORITY.</summary>
    public string Path => folder.File("Xauthority");

    /// <summary>The authority of a display started here, or null for one the tests were given (whose clients find their own).</summary>
    public static DisplayAuthority? Of(string display) => ByDisplay.TryGetValue(display, out var authority) ? authority : null;

    /// <summary>Sends a child process to <paramref name="display"/>, with the cookie for it where it is one started here.</summary>
    public static void Direct(ProcessStartInfo start, string display)
    {
        start.Environment["DISPLAY"] = display;
        if (Of(display) is { } authority)
        {
            start.Environment["XAUTHORITY"] = authority.Path;
        }
    }

    /// <summary>Names the display that now answers to this cookie.</summary>
    public void Serve(string display) => ByDisplay[display] = this;

    public void Dispose()
    {
        // A number given up may already serve a newer server, whose entry stays.
        foreach (var entry in ByDisplay.Where(entry => entry.Value == this))
        {
            ByDisplay.TryRemove(entry);
        }

        folder.Dispose();
    }

    private static void WriteNumber(Stream file, ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        file.Write(bytes);
    }
}
