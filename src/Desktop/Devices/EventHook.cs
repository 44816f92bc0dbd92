using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TUVA.Desktop.Devices;

/// <summary>
/// Keeps every press and release of a mouse button, and but on Windows of a key and every typed character too, in the
/// order they came. The window otherwise tells only whether a button is down when it is asked, once a frame, so a click
/// that goes down and up between two frames would be lost; and it queues keys and characters apart, sixteen a frame.
/// </summary>
/// <remarks>
/// On Windows the window's message handler is wrapped; elsewhere the window library's callbacks, which it keeps to
/// itself, are found by its symbol table and wrapped. Either way the window goes on handling every event as before.
/// </remarks>
internal static unsafe class EventHook
{
    private const int WindowProcedure = -4;

    private static readonly Queue<WindowEvent> Events = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previousButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> previousKey;
    private static delegate* unmanaged[Cdecl]<nint, uint, void> previousCharacter;
    private static nint previousProcedure;
    private static delegate* unmanaged[Stdcall]<nint, nint, uint, nint, nint, nint> callProcedure;

    /// <summary>Whether the mouse buttons come through here.</summary>
    public static bool HasButtons { get; private set; }

    /// <summary>Whether the keys and the typed characters come through here.</summary>
    public static bool HasKeys { get; private set; }

    /// <summary>Call once, on the main thread, after the window has opened.</summary>
    public static void Install()
    {
        try
        {
            HasButtons = OperatingSystem.IsWindows() ? WrapProcedure() : WrapCallbacks();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DllNotFoundException
                                              or EntryPointNotFoundException or IndexOutOfRangeException
                                              or ArgumentOutOfRangeException)
        {
            Log.Info($"The window's events could not be followed: {exception.Message}");
        }

        if (!HasButtons)
        {
            Log.Info("Mouse buttons are read once a frame, so a click quicker than a frame may be missed.");
        }
    }

    public static bool TryTake(out WindowEvent taken) => Events.TryDequeue(out taken);

    private static bool WrapCallbacks()
    {
        const string Context = "glfwGetCurrentContext", Buttons = "glfwSetMouseButtonCallback";
        const string Keys = "glfwSetKeyCallback", Characters = "glfwSetCharCallback";
        var library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);
        if (NativeSymbols.Find(library, "InitWindow", Context, Buttons, Keys, Characters) is not { } found)
        {
            return false;
        }

        var window = ((delegate* unmanaged[Cdecl]<nint>)found[Context])();
        if (window == 0)
        {
            return false;
        }

        var setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)
            found[Buttons];
        var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, nint>)
            found[Keys];
        var setCharacter = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, nint>)
            found[Characters];
        previousButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(window, &OnButton);
        previousKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, &OnKey);
        previousCharacter = (delegate* unmanaged[Cdecl]<nint, uint, void>)setCharacter(window, &OnCharacter);
        HasKeys = true;
        return true;
    }

    private static bool WrapProcedure()
    {
        var user = NativeLibrary.Load("user32.dll");
        var window = (nint)Raylib.GetWindowHandle();
        var setLong = (delegate* unmanaged[Stdcall]<nint, int, nint, nint>)NativeLibrary.GetExport(user, "SetWindowLongPtrW");
        callProcedure = (delegate* unmanaged[Stdcall]<nint, nint, uint, nint, nint, nint>)
            NativeLibrary.GetExport(user, "CallWindowProcW");
        var procedure = (delegate* unmanaged[Stdcall]<nint, uint, nint, nint, nint>)&OnMessage;
        previousProcedure = setLong(window, WindowProcedure, (nint)procedure);
        return previousProcedure != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (button is >= (int)MouseButton.Left and <= (int)MouseButton.Middle)
        {
            Events.Enqueue(new WindowEvent(WindowEventKind.Button, button, action != 0));
        }

        if (previousButton != null)
        {
            previousButton(window, button, action, modifiers);
        }
    }

    /// <summary>A key that the system repeats is left out: the engine repeats keys at a rate of its own.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int modifiers)
    {
        const int Repeat = 2;
        if (action != Repeat)
        {
            Events.Enqueue(new WindowEvent(WindowEventKind.Key, key, action != 0));
        }

        if (previousKey != null)
        {
            previousKey(window, key, scancode, action, modifiers);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnCharacter(nint window, uint codePoint)
    {
        Events.Enqueue(new WindowEvent(WindowEventKind.Character, (int)codePoint, true));
        if (previousCharacter != null)
        {
            previousCharacter(window, codePoint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint OnMessage(nint window, uint message, nint word, nint longWord)
    {
        // Each button has three messages in a row, down, up and double click: left, right, then middle, in the order
        // that the buttons are numbered.
        const uint First = 0x201, Last = 0x208;
        if (message is >= First and <= Last && (message - First) % 3 != 2)
        {
            Events.Enqueue(new WindowEvent(WindowEventKind.Button, (int)((message - First) / 3), (message - First) % 3 == 0));
        }

        return callProcedure(previousProcedure, window, message, word, longWord);
    }
}

internal enum WindowEventKind
{
    Button,
    Key,
    Character,
}

/// <param name="Code">A mouse button, a key or a character's code point, as the window numbers them.</param>
internal readonly record struct WindowEvent(WindowEventKind Kind, int Code, bool IsDown);
