/*
 * Turns the command line into one run of the game, in a window or headless, and returns the
 * process exit code: 0 for a normal end, 2 when the launch is refused. Main works in a fixed
 * order: options, input script, data folder, folder lock, and only then RunHeadless or RunWindow,
 * so a refused launch has opened nothing. Both loops call the engine until it reports HasQuit.
 * Signal handlers share one flag with these loops, which turn it into a quit request on the main
 * thread. DisplayProbe tells RunWindow beforehand whether a window can be opened at all.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Desktop;

/// <summary>Starts the game in a window, or headless for automation.</summary>
public static class Program
{
    const string Usage = """
        Usage: Delvemore.Desktop [options]
          --data-dir DIR      keep saves, preferences and the log in DIR
          --computer          computer controls and layout (the default is the phone build)
          --frames N          quit after N frames, as closing the window does (the game saves)
          --screenshot PATH   write a PNG of the last frame at PATH, whatever ends the run
          --script FILE       play timed inputs from FILE (at T click NAME | pointer X Y | down | up | key NAME | screenshot PATH | quit)
          --headless          no window: run on a 60 Hz virtual clock as fast as possible
          --list-objects      print the names of the buttons that --script's "click NAME" can press, and exit
          --help              show this text
        """;

    /// <summary>
    /// Parse fills this in. A string left null means the option was not given, and Frames stays at
    /// -1 when there is no frame limit.
    /// </summary>
    sealed class Options
    {
        public string DataDir, Screenshot, Script;
        public bool Computer, Headless, ListObjects;
        public int Frames = -1;
    }

    public static int Main(string[] args)
    {
        Options o = Parse(args, out string error);
        // A null result has two meanings, told apart by the error: with none, help was asked for
        // and the exit code is 0; with one, the arguments were wrong and it is 2.
        if (o == null)
        {
            if (error != null) Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return error == null ? 0 : 2;
        }
        // This branches off before the data folder is resolved or locked, so listing works even
        // while a game is running on the player's folder.
        if (o.ListObjects) return ListObjects(o.Computer);
        InputScript script = null;
        if (o.Script != null)
        {
            // The script is read and parsed in full before the folder is locked, so a malformed,
            // missing or unreadable one ends the launch with its message.
            try { script = InputScript.Parse(File.ReadAllText(o.Script)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
        }
        // Before any window: a data folder that can't be used stops the launch with one line.
        string dataDir = DataFolder.Resolve(o.DataDir, out string folderError);
        if (dataDir == null)
        {
            Console.Error.WriteLine(folderError);
            return 2;
        }
        // One game per folder: a second launch on it stops here, before any window, and the first plays on.
        if (DataFolder.Lock(dataDir, out string lockMessage) == DataFolder.LockResult.InUse)
        {
            Console.Error.WriteLine(lockMessage);
            return 2;
        }
        var options = new GameOptions { DataDir = dataDir, Computer = o.Computer };
        return o.Headless ? RunHeadless(o, options, script) : RunWindow(o, options, script);
    }

    /// <summary>
    /// Reads the arguments from left to right and stops at the first error or help request, so
    /// options after that point are not looked at. Returns null in both cases, with error set only
    /// for a mistake. An option given twice keeps its last value.
    /// </summary>
    static Options Parse(string[] args, out string error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the following argument as the option's value and moves the loop's own index
            // past it. With "--frames 10" at index 0 it returns "10" and leaves i at 1, so the
            // loop goes on at 2. The value is not checked for looking like an option itself.
            string Next()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": o.DataDir = Next(); break;
                    case "--computer": o.Computer = true; break;
                    case "--headless": o.Headless = true; break;
                    case "--list-objects": o.ListObjects = true; break;
                    case "--screenshot": o.Screenshot = Next(); break;
                    case "--script": o.Script = Next(); break;
                    case "--frames":
                        // TryParse writes straight into the field, so "abc" and "0" both end here
                        // as errors. The default of -1 can therefore only mean that the option was
                        // absent.
                        if (!int.TryParse(Next(), out o.Frames) || o.Frames < 1) throw new ArgumentException("--frames needs a whole number of at least 1");
                        break;
                    case "--help": case "-h": return null;
                    default: throw new ArgumentException($"Unknown option: {a}");
                }
            }
            catch (ArgumentException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Volatile because the signal handlers run on another thread while the game loops read it once
    /// a frame. It is set and never cleared, as the run is ending. Each handler also sets Cancel,
    /// without which the runtime would end the process before the game could save.
    /// </summary>
    static volatile bool signalled;

    // SIGTERM, SIGINT and SIGHUP (the terminal closed) end the game like closing the window: the quit
    // (and its save) runs on the main thread.
    static IDisposable[] HookSignals() => new IDisposable[]
    {
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; signalled = true; }),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; signalled = true; }),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => { c.Cancel = true; signalled = true; }),
    };

    // Boots the scene headless in a folder of its own (the player's save is never touched) and prints
    // every button's name once, sorted; a script clicks any of them by that name while it is shown.
    static int ListObjects(bool computer)
    {
        // The random name keeps two listings running at once out of each other's folder.
        string dir = Path.Combine(Path.GetTempPath(), "delvemore-list-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Keeps log lines from mixing with the names on the console.
            Log.ToConsole = false;
            var host = new HeadlessHost();
            Delvemore.GameBoot.Boot(host.Engine, new GameOptions { DataDir = dir, Computer = computer });
            host.Step();
            var buttons = new List<Button>();
            // Inactive buttons are included, so those on screens not yet opened are listed too.
            host.Engine.Scene.FindComponents(buttons, includeInactive: true);
            // The set drops repeated names, and ordinal comparison gives the same order under any
            // system language.
            var names = new SortedSet<string>(StringComparer.Ordinal);
            foreach (Button b in buttons) names.Add(b.GameObject.Name);
            foreach (string n in names) Console.WriteLine(n);
            Log.Close();
            return 0;
        }
        finally
        {
            // A folder that is missing or still in use does not turn a finished listing into a
            // failure.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs the game without a window, one host step per frame, until the engine has quit. A quit
    /// is only requested here; the loop keeps stepping until the engine has carried it out.
    /// </summary>
    static int RunHeadless(Options o, GameOptions options, InputScript script)
    {
        using var _ = new Signals(HookSignals());
        var host = new HeadlessHost(seed: Environment.TickCount);
        Delvemore.GameBoot.Boot(host.Engine, options);
        host.Engine.Script = script;
        host.Engine.ScreenshotAtQuit = o.Screenshot;
        int frames = 0;
        while (!host.Engine.HasQuit)
        {
            frames++;
            // The request comes before the step, so with "--frames 3" the third step already sees
            // it.
            if (signalled || (o.Frames > 0 && frames >= o.Frames)) host.Engine.RequestQuit();
            host.Step();
            // A run with no frame limit, script or signal would have nothing outside the game to
            // end it. It is stopped after 60 × 60 × 60 = 216,000 frames, one hour of game time at
            // 60 Hz.
            if (o.Frames < 0 && script == null && !signalled && frames > 60 * 60 * 60) host.Engine.RequestQuit();
        }
        Log.Info($"Headless run ended after {frames} frames ({host.Engine.Time.Time:0.0} s of game time)");
        Log.Close();
        return 0;
    }

    /// <summary>
    /// Opens the window and runs the game in real time until the engine has quit. The display is
    /// probed first, then the backend is made, the game booted on it and the loop started; the
    /// backend is closed before the log.
    /// </summary>
    static int RunWindow(Options o, GameOptions options, InputScript script)
    {
        if (!DisplayProbe.HasDisplay(out string why))
        {
            Console.Error.WriteLine($"Delvemore needs a display with OpenGL to open its window ({why}). Use --headless to run without one.");
            return 2;
        }
        using var _ = new Signals(HookSignals());
        // The sounds are synthesised while the window opens.
        Delvemore.Scene.SoundBank.StartMakingAll();
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        RaylibBackend backend;
        try { backend = new RaylibBackend(1280, 720, fonts); }
        catch (WindowNotOpenedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var engine = new Engine(backend);
        // In the window an autosave's disk work must not take a frame's time: it runs on the save writer.
        Delvemore.Platform.SaveDiskQueue.RunInBackground = true;
        Delvemore.GameBoot.Boot(engine, options);
        engine.Script = script;
        engine.ScreenshotAtQuit = o.Screenshot;
        XServerLoss.Install(engine);
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        // BenchSwitches is evaluated once, here, so its settings are in place before the first
        // frame.
        var rate = new FrameRateLog(backend, BenchSwitches(backend));
        while (!engine.HasQuit)
        {
            frames++;
            rate.Frame();
            // A signal, the window's close button and the frame limit all lead to the same
            // request, so each ends the game by the same path.
            if (signalled || backend.CloseRequested || (o.Frames > 0 && frames >= o.Frames)) engine.RequestQuit();
            double now = clock.Elapsed.TotalSeconds;
            // The step is kept between 0.5 ms and 250 ms: after a stall of 2 s the game moves on
            // by 0.25 s rather than jumping, and two frames at almost the same instant still give
            // a step above zero.
            float dt = (float)Math.Clamp(now - last, 0.0005, 0.25);
            last = now;
            FrameSplit.Begin();
            engine.Frame(dt, dt);
            // Measured from the start of the process rather than from the clock above, so the
            // runtime's start-up and the boot are included.
            if (frames == 1)
                Log.Info($"First frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s after the game started");
        }
        double seconds = clock.Elapsed.TotalSeconds;
        Log.Info($"Window closed after {frames} frames ({frames / Math.Max(0.001, seconds):0.0} frames per second on average)");
        backend.Close();
        Log.Close();
        return 0;
    }

    // The window benchmark's switches, from the environment (the game itself never sets them):
    // returns the drawing change to switch off and on every second, or null.
    static string BenchSwitches(RaylibBackend backend)
    {
        FrameRateLog.On = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_FPS") == "1";
        FrameSplit.On = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_SPLIT") == "1";
        RaylibBackend.WindowCaptures = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_WINDOW_CAPTURE") == "1";
        RaylibBackend.CompareShots = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_COMPARE") == "1";
        if (Environment.GetEnvironmentVariable("DELVEMORE_BENCH_UNCAPPED") == "1") backend.Uncapped = true;
        if (Environment.GetEnvironmentVariable("DELVEMORE_BENCH_AREAS") == "1") backend.CountAreas();
        // A comma-separated list; empty entries are skipped, and an unknown name is only warned
        // about, with the valid ones listed.
        foreach (string name in (Environment.GetEnvironmentVariable("DELVEMORE_BENCH_OFF") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (!DrawTuning.Set(name, false)) Log.Warning($"DELVEMORE_BENCH_OFF: no drawing change is named {name} ({string.Join(", ", DrawTuning.Names)})");
        string ab = Environment.GetEnvironmentVariable("DELVEMORE_BENCH_AB");
        if (string.IsNullOrEmpty(ab)) return null;
        // Applied after the list above, so a change named in both variables starts switched on.
        if (DrawTuning.Set(ab, true)) return ab;
        Log.Warning($"DELVEMORE_BENCH_AB: no drawing change is named {ab} ({string.Join(", ", DrawTuning.Names)})");
        return null;
    }

    /// <summary>
    /// Holds the signal registrations for the length of a run; disposing it at the end of the
    /// method unregisters them all.
    /// </summary>
    sealed class Signals : IDisposable
    {
        readonly IDisposable[] regs;
        public Signals(IDisposable[] r) => regs = r;
        public void Dispose() { foreach (IDisposable d in regs) d.Dispose(); }
    }
}

/// <summary>Raylib kills the process when there is no X server, so ask X first.</summary>
internal static class DisplayProbe
{
    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>
    /// Returns true when a window can be tried; otherwise false, with the reason in why. Outside
    /// Linux it answers true without asking anything.
    /// </summary>
    public static bool HasDisplay(out string why)
    {
        why = null;
        if (!OperatingSystem.IsLinux()) return true;
        // Either variable is enough to go on, but the X connection below must still succeed, so a
        // Wayland session without an X server is turned down there.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            why = "DISPLAY is not set";
            return false;
        }
        try
        {
            // A null name makes Xlib use the DISPLAY variable.
            IntPtr d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                why = $"cannot connect to X display {Environment.GetEnvironmentVariable("DISPLAY")}";
                return false;
            }
            // Without GLX the window's OpenGL context can't be made, and drawing into none crashes.
            bool gl = XQueryExtension(d, "GLX", out _, out _, out _);
            // Closed before the answer is looked at, so both outcomes release the connection.
            XCloseDisplay(d);
            if (!gl)
            {
                why = $"X display {Environment.GetEnvironmentVariable("DISPLAY")} has no OpenGL (GLX)";
                return false;
            }
            return true;
        }
        catch (DllNotFoundException)
        {
            why = "libX11 is not installed";
            return false;
        }
    }
}
