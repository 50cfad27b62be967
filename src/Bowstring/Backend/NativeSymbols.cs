using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Bowstring.Backend;

/// <summary>
/// Finds functions a shared library holds but does not export, by its ELF symbol table. Raylib links
/// GLFW in and exports none of it, yet the library it ships keeps its symbols, so GLFW's own calls can
/// still be reached. An address is only handed out once the table has been checked against one the
/// loader itself resolved, so a library built differently gives nothing rather than a wrong address.
/// </summary>
internal static unsafe partial class NativeSymbols
{
    private const uint SymbolTableSection = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// The addresses of <paramref name="wanted"/> in the library that exports <paramref name="exported"/>
    /// at <paramref name="exportedAddress"/>, or null when any cannot be found for sure.
    /// </summary>
    public static nint[]? TryFind(nint exportedAddress, string exported, params string[] wanted)
    {
        if (!OperatingSystem.IsLinux() || !TryLocate(exportedAddress, out var path, out var loadBase))
        {
            return null;
        }

        Dictionary<string, ulong> table;
        try
        {
            table = ReadFunctionSymbols(File.ReadAllBytes(path), [exported, .. wanted]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }

        if (!table.TryGetValue(exported, out var check) || loadBase + (nint)check != exportedAddress)
        {
            return null;
        }

        var found = new nint[wanted.Length];
        for (var i = 0; i < wanted.Length; i++)
        {
            if (!table.TryGetValue(wanted[i], out var value))
            {
                return null;
            }

            found[i] = loadBase + (nint)value;
        }

        return found;
    }

    private static bool TryLocate(nint address, out string path, out nint loadBase)
    {
        path = "";
        loadBase = 0;
        DlInfo info;
        try
        {
            if (dladdr(address, &info) == 0 || info.FileName == 0)
            {
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadBase = info.Base;
        return path.Length > 0;
    }

    private static Dictionary<string, ulong> ReadFunctionSymbols(ReadOnlySpan<byte> elf, string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // ELF64, little-endian, as on the machines the shipped library runs on.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return found;
        }

        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var s = 0; s < sectionCount; s++)
        {
            var section = elf.Slice(sectionsAt + (s * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            var symbols = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var strings = elf.Slice(sectionsAt + (link * SectionHeaderSize), SectionHeaderSize);
            var text = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                const int functionType = 2;
                if ((symbol[4] & 0xF) != functionType)
                {
                    continue;
                }

                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var name = text[nameAt..];
                name = name[..name.IndexOf((byte)0)];
                foreach (var wanted in names)
                {
                    if (name.Length == wanted.Length && Encoding.ASCII.GetString(name) == wanted)
                    {
                        found[wanted] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    }
                }
            }
        }

        return found;
    }

    [LibraryImport("libc")]
    private static partial int dladdr(nint address, DlInfo* info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
