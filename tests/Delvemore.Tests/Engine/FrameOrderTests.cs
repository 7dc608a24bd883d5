/*
 * Steps a headless engine by hand and checks when things happen. FrameOrderTests reads the hook
 * calls that Recorder components append to a list, TemplateTests checks that a template's fields
 * are set before it wakes, and ScreenshotAtQuitTests checks when pictures are requested and what
 * the log says without a window. The step length or running time chosen in a test decides how many
 * fixed steps or script commands fall inside it.
 */
using Delvemore.Platform;

namespace Delvemore.Tests.Engine;

public class FrameOrderTests
{
    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var host = EngineFixture.NewHost();
        var calls = new List<string>();
        host.Engine.BeginLoad();
        var go = new GameObject("a");
        var r = go.AddComponent<EngineFixture.Recorder>();
        // Recorder drops calls while its list is null, so this has to be set before EndLoad fires
        // Awake.
        r.Calls = calls;
        Assert.Empty(calls); // nothing wakes while the scene is being made
        host.Engine.EndLoad();
        Assert.Equal(new[] { "Awake", "OnEnable" }, calls);
        calls.Clear();
        // A frame as long as one fixed step gives exactly one FixedUpdate per Step.
        host.StepSeconds = 0.02f;
        host.Step();
        Assert.Equal(new[] { "FixedUpdate", "Start", "Update", "LateUpdate" }, calls);
        calls.Clear();
        // Switching off and on repeats OnDisable and OnEnable only; Awake and Start do not run a
        // second time.
        go.SetActive(false);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate" }, calls);
    }

    /// <summary>
    /// Both rows cover one second of game time, so the count has to be 1 / 0.02 = 50 however many
    /// frames it is cut into.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]  // 60 frames of 1/60 s: 50 fixed steps of 0.02 s
    [InlineData(0.1f, 10, 50)]       // ten long frames: five steps each
    public void FixedStepsFollowGameTime(float step, int frames, int expected)
    {
        var host = EngineFixture.NewHost();
        var calls = new List<string>();
        var r = new GameObject("a").AddComponent<EngineFixture.Recorder>();
        r.Calls = calls;
        host.StepSeconds = step;
        host.Step(frames);
        Assert.Equal(expected, calls.Count(c => c == "FixedUpdate"));
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesWhenFirstSwitchedOn()
    {
        var host = EngineFixture.NewHost();
        var calls = new List<string>();
        var parent = new GameObject("p");
        // The parent is off before the child exists, so the child is inactive through its parent
        // alone and wakes when the parent is switched on.
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        var r = child.AddComponent<EngineFixture.Recorder>();
        r.Calls = calls;
        host.Step();
        Assert.Empty(calls);
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, calls);
    }
}

public class TemplateTests
{
    sealed class Needy : Delvemore.Platform.Component
    {
        public string Set;
        public string SeenInAwake = "not woken";
        /// <summary>
        /// Copies the field at wake-up, which lets the test tell a value set before Awake from one
        /// set after it.
        /// </summary>
        protected internal override void Awake() => SeenInAwake = Set;
    }

    [Fact]
    public void ATemplateObjectWakesWhenShownWithTheFieldsItsMakerSet()
    {
        // The host is not kept: making it sets up the engine that the objects created below belong
        // to.
        EngineFixture.NewHost();
        Delvemore.Scene.Templates.Register("needy", () =>
        {
            var go = new Delvemore.Platform.GameObject("needy");
            go.AddComponent<Needy>().Set = "wired";
            return go;
        });
        // Make hands the object back switched off, which delays Awake until SetActive, after the
        // maker has filled in Set.
        var made = Delvemore.Scene.Templates.Make("needy");
        var n = made.GetComponent<Needy>();
        Assert.False(made.ActiveSelf);
        Assert.Equal("not woken", n.SeenInAwake);
        made.SetActive(true);
        Assert.Equal("wired", n.SeenInAwake);
    }
}

public class ScreenshotAtQuitTests
{
    [Theory]
    [InlineData(true)]  // a script's quit, asked during the frame
    [InlineData(false)] // the window closed, asked before the frame
    public void TheLastFrameIsWrittenWhateverEndsTheRun(bool byScript)
    {
        var host = EngineFixture.NewHost();
        // The log is static, so entries from earlier tests would upset the count of warnings at
        // the end.
        Log.Clear();
        string path = Path.Combine(Path.GetTempPath(), "delvemore-last-" + Guid.NewGuid().ToString("N") + ".png");
        host.Engine.ScreenshotAtQuit = path;
        if (byScript) host.Engine.Script = InputScript.Parse("at 0.5 quit");
        // Stops at 0.3 s, before the scripted quit at 0.5 s, to show that no picture is requested
        // early. The second run reaches 0.8 s, past the quit in both rows.
        host.RunFor(0.3f);
        Assert.Empty(host.Backend.Screenshots);
        if (!byScript) host.Engine.RequestQuit();
        host.RunFor(0.5f);
        // The backend notes the requested path even though it writes no file; one entry means the
        // quit asked once.
        Assert.Equal(new[] { path }, host.Backend.Screenshots);
        // Headless there is no picture to write: no file, and the log says so.
        Assert.False(File.Exists(path));
        Assert.Single(Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains("--screenshot") && e.Message.Contains(path + " is not written"));
    }

    [Fact]
    public void AScriptScreenshotWithoutAWindowWritesNothingAndNamesItsLine()
    {
        var host = EngineFixture.NewHost();
        Log.Clear();
        string dir = Directory.CreateTempSubdirectory("delvemore-shots").FullName;
        try
        {
            string path = Path.Combine(dir, "menu.png");
            host.Engine.Script = InputScript.Parse("# a comment line\nat 0.2 screenshot " + path + "\nat 0.4 screenshot " + path);
            host.RunFor(0.6f);
            Assert.Empty(Directory.GetFileSystemEntries(dir));
            List<Log.Entry> warnings = Log.Snapshot().FindAll(e => e.Level == LogLevel.Warning);
            Assert.Equal(2, warnings.Count);
            Assert.StartsWith("Script line 2: ", warnings[0].Message);
            Assert.StartsWith("Script line 3: ", warnings[1].Message);
            Assert.All(warnings, w => Assert.Contains(path + " is not written", w.Message));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
