using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TUVA.Desktop;

/// <summary>What has to be arranged with the native libraries before a window opens.</summary>
internal static unsafe class NativeSetup
{
    /// <summary>Raylib's own words, after any of which it would go on to crash, and ours for them.</summary>
    private static readonly (string Sign, string Explanation)[] FatalProblems =
    [
        ("Failed to initialize GLFW", "TUVA Drive needs a display, and none could be opened."),
        ("Failed to create context", "TUVA Drive needs OpenGL 3.3, which the graphics driver does not offer."),
        ("Failed to initialize Window", "TUVA Drive could not open a window with OpenGL 3.3."),
    ];

    public static void Prepare()
    {
        Raylib.SetTraceLogCallback(&OnTrace);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ProcessMemory.KeepWhatFramesFree();
        QuietenSoundLibrary();
    }

    /// <summary>On a Linux without a sound card, ALSA would fill the console with forty lines about it.</summary>
    private static void QuietenSoundLibrary()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var address))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)address)(&IgnoreSoundProblem);
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreSoundProblem()
    {
    }

    /// <summary>No exception can cross native code, so a fatal problem has to end the process from here.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info(text);
        foreach ((var sign, var explanation) in FatalProblems)
        {
            if (text.Contains(sign))
            {
                Complaint.Tell(explanation);
                Environment.Exit(1);
            }
        }
    }
}
