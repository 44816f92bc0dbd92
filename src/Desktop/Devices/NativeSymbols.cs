/*
 * Works out where a library's unexported functions lie in memory by comparing the loaded library
 * with its file on disk. Find takes the address of one exported function, learns through FileOf
 * which file it came from, and has Read collect the symbols there. Read picks MachO or Elf by the
 * file's first four bytes; both yield where a name starts and the symbol's value, and Read turns
 * these into a lookup by name. The offsets are those of the 64-bit, little-endian layouts.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace TUVA.Desktop.Devices;

/// <summary>
/// Finds functions that a loaded library keeps to itself, by the symbol table of its ELF or Mach-O file: their
/// distance from a function that it does export gives their address.
/// </summary>
internal static unsafe class NativeSymbols
{
    private const uint MachOMagic = 0xFEEDFACF;
    private const uint MachOSymbolTable = 0x2;
    private const uint ElfSymbolTable = 2;

    /// <summary>The addresses of the named functions in the library, or null when any of them cannot be found.</summary>
    public static Dictionary<string, nint>? Find(nint library, string exported, params string[] names)
    {
        var known = NativeLibrary.GetExport(library, exported);
        if (FileOf(known) is not { } path)
        {
            return null;
        }

        var values = Read(File.ReadAllBytes(path), OperatingSystem.IsMacOS() ? "_" : "");
        if (!values.TryGetValue(exported, out var knownValue) || !names.All(values.ContainsKey))
        {
            return null;
        }

        // The loader moves the whole library by one distance, so the gaps between values hold in
        // memory too. With the known function at 0x70001500 and its value 0x1500, a value of
        // 0x2300 gives 0x70002300.
        return names.ToDictionary(name => name, name => (nint)((long)known - (long)knownValue + (long)values[name]));
    }

    /// <summary>The file that the code at an address was loaded from.</summary>
    private static string? FileOf(nint address)
    {
        // Older versions of glibc keep dladdr in libdl and newer ones in libc itself, so both are
        // tried.
        string[] candidates = OperatingSystem.IsMacOS() ? ["/usr/lib/libSystem.B.dylib"] : ["libc.so.6", "libdl.so.2"];
        foreach (var candidate in candidates)
        {
            if (NativeLibrary.TryLoad(candidate, out var system) && NativeLibrary.TryGetExport(system, "dladdr", out var dladdr))
            {
                // Room for the four pointer-sized fields that dladdr fills in, of which the first
                // points to the file's path.
                var found = stackalloc nint[4];
                return ((delegate* unmanaged<nint, nint*, int>)dladdr)(address, found) != 0
                    ? Marshal.PtrToStringUTF8(found[0])
                    : null;
            }
        }

        return null;
    }

    /// <summary>The value of every named symbol in the file, without the prefix that the platform puts on names.</summary>
    private static Dictionary<string, ulong> Read(byte[] file, string prefix)
    {
        var symbols = new Dictionary<string, ulong>();
        var isMachO = BinaryPrimitives.ReadUInt32LittleEndian(file) == MachOMagic;
        foreach ((var nameOffset, var value) in isMachO ? MachO(file) : Elf(file))
        {
            var end = Array.IndexOf(file, (byte)0, nameOffset);
            var name = Encoding.ASCII.GetString(file, nameOffset, end - nameOffset);
            // An undefined symbol, such as an import, commonly has the value 0, which would give a
            // false address.
            if (value != 0 && name.StartsWith(prefix, StringComparison.Ordinal))
            {
                // Local symbols may share a name; the first is kept, where Add would throw.
                symbols.TryAdd(name[prefix.Length..], value);
            }
        }

        return symbols;
    }

    private static IEnumerable<(int NameOffset, ulong Value)> Elf(byte[] file)
    {
        var sections = (int)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        for (var index = 0; index < U16(file, 0x3C); index++)
        {
            var header = sections + index * sectionSize;
            // A stripped library has no such section, so nothing is yielded and Find returns null.
            if (U32(file, header + 4) != ElfSymbolTable)
            {
                continue;
            }

            // The field at 40 is the index of the section that holds this table's names; 24 bytes
            // into that section's header is its place in the file.
            var names = (int)U64(file, sections + (int)U32(file, header + 40) * sectionSize + 24);
            var start = (int)U64(file, header + 24);
            for (var symbol = start; symbol < start + (int)U64(file, header + 32); symbol += 24)
            {
                yield return (names + (int)U32(file, symbol), U64(file, symbol + 8));
            }
        }
    }

    private static IEnumerable<(int NameOffset, ulong Value)> MachO(byte[] file)
    {
        var command = 32;
        // Commands differ in length, so each one's own size, 4 bytes in, leads to the next. The
        // first follows the 32-byte header.
        for (var index = 0; index < U32(file, 16); index++, command += (int)U32(file, command + 4))
        {
            if (U32(file, command) != MachOSymbolTable)
            {
                continue;
            }

            var names = (int)U32(file, command + 16);
            var start = (int)U32(file, command + 8);
            for (var symbol = 0; symbol < U32(file, command + 12); symbol++)
            {
                var entry = start + symbol * 16;
                yield return (names + (int)U32(file, entry), U64(file, entry + 8));
            }
        }
    }

    /// <summary>
    /// An offset past the end of the file throws ArgumentOutOfRangeException here and in the two
    /// readers below, so a cut-off file makes Find throw, not return null.
    /// </summary>
    private static int U16(byte[] file, int offset) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(offset));

    private static uint U32(byte[] file, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(offset));

    private static ulong U64(byte[] file, int offset) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(offset));
}
