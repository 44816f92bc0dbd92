using System.Runtime.InteropServices;

namespace TUVA.Desktop;

/// <summary>Decides when freed memory goes back to the system: between scenes, and never between frames.</summary>
internal static unsafe class ProcessMemory
{
    private const int TrimThreshold = -1, MapThreshold = -3;

    /// <summary>
    /// A software rasteriser allocates for every frame, and glibc would take 15 ms to hand that back and forth.
    /// </summary>
    public static void KeepWhatFramesFree()
    {
        var tune = (delegate* unmanaged<int, int, int>)FindInGlibc("mallopt");
        if (tune != null)
        {
            tune(TrimThreshold, 512 << 20);
            tune(MapThreshold, 4 << 20);
        }
    }

    /// <summary>Building a scene leaves much garbage, which is best collected before play can be held up by it.</summary>
    public static void ReturnWhatIsFree()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>
    /// Compiling a program leaves megabytes of the driver's memory free between what it keeps. Handing that back takes
    /// a few milliseconds, which another thread can spend while frames go on.
    /// </summary>
    public static void ReturnWhatCompilingLeft() => Task.Run(TrimNativeHeap);

    private static void TrimNativeHeap()
    {
        var trim = (delegate* unmanaged<nuint, int>)FindInGlibc("malloc_trim");
        if (trim != null)
        {
            trim(0);
        }
    }

    private static nint FindInGlibc(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, function, out var address)
            ? address
            : 0;
}
