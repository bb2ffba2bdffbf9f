using System.Runtime.InteropServices;
using System.Text;

namespace Quorvale.Desktop;

/// <summary>
/// Finds functions that a loaded ELF shared library carries in its symbol table but does not export
/// (the windowing layer built into the raylib library is one): the library's load address comes from
/// one exported function, the private one's offset from the file's symbol table. Linux only; on any
/// other system, or a library without a symbol table, nothing is found and the caller falls back.
/// </summary>
internal static class LibrarySymbols
{
    /// <summary>
    /// Addresses of <paramref name="names"/> inside the library that exports <paramref name="exported"/>
    /// (already loaded as <paramref name="library"/>), in the same order; false unless every one was found.
    /// </summary>
    public static bool TryFind(IntPtr library, string exported, string[] names, out IntPtr[] addresses)
    {
        addresses = new IntPtr[names.Length];
        try
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, exported, out var anchor)) return false;
            var path = MappedFile(anchor);
            if (path == null) return false;
            var wanted = new string[names.Length + 1];
            names.CopyTo(wanted, 0);
            wanted[^1] = exported;
            var values = SymbolValues(File.ReadAllBytes(path), wanted);
            if (values == null || values[^1] == 0) return false;
            long loadBase = anchor.ToInt64() - (long)values[^1];
            for (int i = 0; i < names.Length; i++)
            {
                if (values[i] == 0) return false;
                addresses[i] = new IntPtr(loadBase + (long)values[i]);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)address.ToInt64();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            ulong from = Convert.ToUInt64(line[..dash], 16), to = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if (at < from || at >= to) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..].Trim();
        }
        return null;
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file (0 where absent), or null when it has no symbol table.</summary>
    static ulong[]? SymbolValues(byte[] elf, string[] names)
    {
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return null;
        long sectionTable = (long)BitConverter.ToUInt64(elf, 0x28);
        int entrySize = BitConverter.ToUInt16(elf, 0x3a), count = BitConverter.ToUInt16(elf, 0x3c);
        const uint SymbolTable = 2;
        for (int s = 0; s < count; s++)
        {
            long header = sectionTable + (long)s * entrySize;
            if (BitConverter.ToUInt32(elf, (int)header + 4) != SymbolTable) continue;
            long offset = (long)BitConverter.ToUInt64(elf, (int)header + 0x18), size = (long)BitConverter.ToUInt64(elf, (int)header + 0x20);
            int link = (int)BitConverter.ToUInt32(elf, (int)header + 0x28);
            long symbolSize = (long)BitConverter.ToUInt64(elf, (int)header + 0x38);
            long stringsHeader = sectionTable + (long)link * entrySize;
            long strings = (long)BitConverter.ToUInt64(elf, (int)stringsHeader + 0x18);
            return Scan(elf, offset, size, symbolSize, strings, names);
        }
        return null;
    }

    static ulong[] Scan(byte[] elf, long offset, long size, long symbolSize, long strings, string[] names)
    {
        var values = new ulong[names.Length];
        var encoded = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        const int Function = 2;
        for (long at = offset; at + symbolSize <= offset + size; at += symbolSize)
        {
            if ((elf[at + 4] & 0xf) != Function) continue;
            long name = strings + BitConverter.ToUInt32(elf, (int)at);
            ulong value = BitConverter.ToUInt64(elf, (int)at + 8);
            if (value == 0) continue;
            for (int i = 0; i < names.Length; i++)
                if (values[i] == 0 && NameIs(elf, name, encoded[i])) values[i] = value;
        }
        return values;
    }

    static bool NameIs(byte[] elf, long at, byte[] name)
    {
        if (at + name.Length >= elf.Length) return false;
        for (int i = 0; i < name.Length; i++)
            if (elf[at + i] != name[i]) return false;
        return elf[at + name.Length] == 0;
    }
}
