using System.Buffers.Binary;

namespace VemkaRobots.Desktop;

/// <summary>
/// Reads function symbols out of a 64-bit little-endian ELF shared library's symbol tables: the full table
/// (<c>.symtab</c>, which also names functions the library does not export) and the dynamic one (<c>.dynsym</c>).
/// </summary>
public static class ElfSymbols
{
    const int SymTab = 2, DynSym = 11, FuncType = 2;

    /// <summary>
    /// The offsets from the library's load address of those of <paramref name="names"/> that one of the tables
    /// names as a defined function. A file that is not such a library gives none.
    /// </summary>
    public static Dictionary<string, ulong> Functions(string path, IEnumerable<string> names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] f = File.ReadAllBytes(path);
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            return found;
        ulong shoff = U64(f, 0x28);
        int shentsize = U16(f, 0x3A), shnum = U16(f, 0x3C);
        if (shentsize < 64 || shoff == 0 || shoff + (ulong)shnum * (ulong)shentsize > (ulong)f.Length) return found;
        for (int s = 0; s < shnum; s++)
        {
            int sh = (int)shoff + s * shentsize;
            uint type = U32(f, sh + 4);
            if (type != SymTab && type != DynSym) continue;
            ulong off = U64(f, sh + 0x18), size = U64(f, sh + 0x20), entsize = U64(f, sh + 0x38);
            uint link = U32(f, sh + 0x28);
            if (entsize < 24 || link >= shnum || off + size > (ulong)f.Length) continue;
            int strSh = (int)shoff + (int)link * shentsize;
            ulong strOff = U64(f, strSh + 0x18), strSize = U64(f, strSh + 0x20);
            if (strOff + strSize > (ulong)f.Length) continue;
            for (ulong e = off; e + 24 <= off + size; e += entsize)
            {
                int at = (int)e;
                uint nameAt = U32(f, at);
                ulong value = U64(f, at + 8);
                if ((f[at + 4] & 0xF) != FuncType || value == 0 || U16(f, at + 6) == 0 || nameAt >= strSize) continue;
                string? name = Name(f, (int)(strOff + nameAt), (int)(strOff + strSize));
                if (name != null && wanted.Contains(name)) found.TryAdd(name, value);
            }
        }
        return found;
    }

    static string? Name(byte[] f, int start, int end)
    {
        int z = Array.IndexOf(f, (byte)0, start, end - start);
        return z < 0 ? null : System.Text.Encoding.ASCII.GetString(f, start, z - start);
    }

    static ushort U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16LittleEndian(f.AsSpan(at));
    static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32LittleEndian(f.AsSpan(at));
    static ulong U64(byte[] f, int at) => BinaryPrimitives.ReadUInt64LittleEndian(f.AsSpan(at));
}
