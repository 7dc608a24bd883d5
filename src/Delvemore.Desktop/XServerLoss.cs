using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Delvemore.Platform;

namespace Delvemore.Desktop;

/// <summary>
/// The X server can take the window away without asking the game: a window destroyed from outside
/// (no close request, only the window gone) or the display connection lost. Xlib's own handlers then
/// print the error and end the process with code 1, and the quit save never runs. Neither case can
/// be outlived: after an error about the destroyed window the software renderer goes on drawing into
/// it and crashes inside the same call, and after a lost connection Xlib ends the process as soon as
/// its handler returns. So both handlers run the game's quit (and its save) at once, close the log
/// and end the process with code 0. Every X error that reaches these handlers used to end the game,
/// so ending it with a save changes no other case. The quit makes no X call, as Xlib requires of its
/// handlers; the game state is whole there, as X is only called between the frame's updates.
/// </summary>
internal static unsafe class XServerLoss
{
    [DllImport("libX11.so.6")]
    static extern IntPtr XSetErrorHandler(IntPtr handler);

    [DllImport("libX11.so.6")]
    static extern IntPtr XSetIOErrorHandler(IntPtr handler);

    static Engine engine;
    static int quitting;

    /// <summary>Installs both handlers for the running game (after the window opened).</summary>
    public static void Install(Engine running)
    {
        if (!OperatingSystem.IsLinux()) return;
        engine = running;
        try
        {
            delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> onError = &OnError;
            delegate* unmanaged[Cdecl]<IntPtr, int> onConnectionLost = &OnConnectionLost;
            XSetErrorHandler((IntPtr)onError);
            XSetIOErrorHandler((IntPtr)onConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("A window taken away by the display is not watched: " + e.Message);
        }
    }

    // The event is Xlib's XErrorEvent: int type; Display* display; XID resourceid; unsigned long serial;
    // unsigned char error_code, request_code, minor_code (offsets 0, 8, 16, 24, 32, 33, 34 on 64 bits).
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnError(IntPtr display, IntPtr errorEvent)
    {
        byte* e = (byte*)errorEvent;
        QuitNow($"The display refused a request (X error {e[32]}, request {e[33]}, resource 0x{*(ulong*)(e + 16):x}): the window is gone");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnConnectionLost(IntPtr display)
    {
        QuitNow("The connection to the display was lost");
        return 0;
    }

    static void QuitNow(string why)
    {
        if (Interlocked.Exchange(ref quitting, 1) == 0)
        {
            Log.Warning(why + "; saving and quitting");
            try { engine.RunQuit(); }
            catch (Exception e) { Log.Error("The quit after losing the window failed", e); }
            Log.Info("Quit after losing the window");
            Log.Close();
        }
        Environment.Exit(0);
    }
}
