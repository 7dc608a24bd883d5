using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// Raylib keeps only each button's state at its event poll, so a press and a release that both
/// arrive before the poll (a quick click while a slow frame is drawn) leave no trace in it, edges
/// included. This hook sees every button event as the window library delivers it: it sits in front
/// of Raylib's own button handler, remembers that a press or a release happened, and passes the event
/// on unchanged. The window library's setter is not exported from Raylib's shared object, so its
/// address is read from the object's own symbol table and checked against an exported function
/// before anything is called; when any of that fails the game runs with Raylib's states alone.
/// </summary>
internal static unsafe class MouseButtonHook
{
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    static readonly bool[] pressed = new bool[3], released = new bool[3];
    public static bool Installed { get; private set; }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public IntPtr FileName, FileBase, SymbolName, SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    static extern int DlAddr(IntPtr address, out DlInfo info);

    [DllImport("raylib", EntryPoint = "GetWindowHandle")]
    static extern IntPtr GetWindowHandle();

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            IntPtr lib = NativeLibrary.Load("raylib", typeof(MouseButtonHook).Assembly, null);
            IntPtr probe = NativeLibrary.GetExport(lib, "IsMouseButtonPressed");
            if (DlAddr(probe, out DlInfo info) == 0 || info.FileName == IntPtr.Zero) throw new InvalidOperationException("dladdr found no object");
            string file = Marshal.PtrToStringUTF8(info.FileName);
            var symbols = ElfSymbols.Read(file, "IsMouseButtonPressed", "glfwSetMouseButtonCallback");
            if (!symbols.TryGetValue("IsMouseButtonPressed", out ulong probeValue) || (ulong)(probe - info.FileBase) != probeValue)
                throw new InvalidOperationException("the symbol table does not match the loaded object");
            if (!symbols.TryGetValue("glfwSetMouseButtonCallback", out ulong setterValue)) throw new InvalidOperationException("no button setter in " + file);
            var setter = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(info.FileBase + (nint)setterValue);
            IntPtr window = GetWindowHandle();
            if (window == IntPtr.Zero) throw new InvalidOperationException("no window");
            delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> mine = &OnButton;
            previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setter(window, (IntPtr)mine);
            Installed = previous != null;
            if (!Installed) setter(window, IntPtr.Zero);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            Log.Info("Quick clicks between frames are read from the button states only: " + e.Message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button >= 0 && button < 3)
        {
            if (action == 1) pressed[button] = true;
            else if (action == 0) released[button] = true;
        }
        previous(window, button, action, mods);
    }

    /// <summary>Adds the presses and releases seen since the last call to the frame's edges, and forgets them.</summary>
    public static void Drain(InputState input)
    {
        for (int b = 0; b < 3; b++)
        {
            input.PressedSincePoll[b] |= pressed[b];
            input.ReleasedSincePoll[b] |= released[b];
            pressed[b] = released[b] = false;
        }
    }
}
