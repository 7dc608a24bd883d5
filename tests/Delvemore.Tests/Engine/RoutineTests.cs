/*
 * Checks when coroutines resume and when they stop, by stepping a headless host frame by frame.
 * The Waiter component notes the frame at which a wait ended and counts the steps its routines
 * ran; Twin runs a routine wait beside a Countdown to show that both end on the same frame. A
 * routine runs up to its first yield inside StartCoroutine, so step counts include one step before
 * any frame has passed.
 */
using System.Collections;
using Delvemore.Platform;
using Delvemore.Platform.Headless;

namespace Delvemore.Tests.Engine;

public class RoutineTests
{
    sealed class Waiter : Component
    {
        /// <summary>
        /// Minus one means not resumed yet; frame numbers and game time do not go below zero here.
        /// </summary>
        public int ResumedAtFrame = -1;
        public float ResumedAtTime = -1;
        public int Steps;

        public IEnumerator WaitGame(float s)
        {
            Steps++;
            yield return Wait.Seconds(s);
            ResumedAtFrame = GameTime.frameCount;
            ResumedAtTime = GameTime.time;
        }

        public IEnumerator WaitReal(float s)
        {
            yield return Wait.RealSeconds(s);
            ResumedAtFrame = GameTime.frameCount;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    static (HeadlessHost host, Waiter w) Make()
    {
        HeadlessHost host = EngineFixture.NewHost();
        var go = new GameObject("waiter");
        Waiter w = go.AddComponent<Waiter>();
        return (host, w);
    }

    /// <summary>
    /// The frame count is the wait divided by the step, rounded up, and at least one: 0.35 s at
    /// 1/60 is 21 frames, while at 1/30 it is 10.5 and so 11.
    /// </summary>
    [Theory]
    // A wait started in a frame ends on the first later frame by which its time has gathered.
    [InlineData(0.35f, 1f / 60f, 21)]
    [InlineData(0.35f, 1f / 30f, 11)]
    [InlineData(1.0f, 1f / 60f, 60)]
    [InlineData(0.0f, 1f / 60f, 1)]   // a wait of 0 still yields one frame
    [InlineData(-1.0f, 1f / 60f, 1)]  // and so does a negative one
    public void GameWaitEndsOnTheFrameItsTimeHasGathered(float seconds, float step, int frames)
    {
        var (host, w) = Make();
        host.StepSeconds = step;
        host.Step();
        int startFrame = GameTime.frameCount;
        w.StartCoroutine(w.WaitGame(seconds));
        Assert.Equal(1, w.Steps); // the first step runs at once
        // Every frame before the last must leave the wait unfinished, which catches one that ends
        // early. For a count of 1 the loop does not run.
        for (int i = 0; i < frames - 1; i++)
        {
            host.Step();
            Assert.Equal(-1, w.ResumedAtFrame);
        }
        host.Step();
        Assert.Equal(startFrame + frames, w.ResumedAtFrame);
    }

    /// <summary>Starts a routine's wait and a countdown of the same length in its own Update, and notes where each ends.</summary>
    sealed class Twin : Component
    {
        /// <summary>
        /// NaN means nothing is waiting to start. Zero and negative numbers cannot serve for that,
        /// as they are lengths under test.
        /// </summary>
        public float Seconds = float.NaN;
        public Countdown Wait;
        public int RoutineEnded = -1, CountdownEnded = -1, CountdownEnds;

        IEnumerator Steps(float s)
        {
            // The namespace is written out because the field named Wait hides the type of that
            // name in this class.
            yield return Platform.Wait.Seconds(s);
            RoutineEnded = GameTime.frameCount;
        }

        protected internal override void Update()
        {
            if (!float.IsNaN(Seconds))
            {
                StartCoroutine(Steps(Seconds));
                Wait.Set(Seconds);
                // Cleared at once, or the next Update would start both waits again.
                Seconds = float.NaN;
            }
            // Asked in the frame it was set too: it counts from the next one, as the routine does.
            if (Wait.Ended()) { CountdownEnded = GameTime.frameCount; CountdownEnds++; }
        }
    }

    [Theory]
    [InlineData(0.22f, new[] { 1f / 60f })]
    [InlineData(0.35f, new[] { 1f / 60f })]
    [InlineData(0.35f, new[] { 1f / 30f })]
    [InlineData(0.1f, new[] { 1f / 60f })]
    [InlineData(0f, new[] { 1f / 60f })]
    [InlineData(-1f, new[] { 1f / 60f })]
    [InlineData(0.35f, new[] { 0.1f, 0.02f, 0.2f, 0.02f, 0.05f })]
    public void ACountdownEndsOnTheFrameTheSameRoutineWaitEnds(float seconds, float[] clock)
    {
        HeadlessHost host = EngineFixture.NewHost();
        Twin t = new GameObject("twin").AddComponent<Twin>();
        host.Step();
        t.Seconds = seconds;
        // The last entry of the clock repeats once the list is used up. At 1/60 the 120 frames
        // make 2 s, well past the longest wait, so a second ending would show up in the count.
        for (int i = 0; i < 120; i++) host.StepBy(clock[Math.Min(i, clock.Length - 1)]);
        Assert.True(t.RoutineEnded > 0);
        Assert.Equal(t.RoutineEnded, t.CountdownEnded);
        Assert.Equal(1, t.CountdownEnds);
    }

    [Fact]
    public void GameWaitOnAnUnevenClockEndsWhenTheSumReachesIt()
    {
        var (host, w) = Make();
        w.StartCoroutine(w.WaitGame(0.35f));
        float[] steps = { 0.1f, 0.02f, 0.2f, 0.02f, 0.05f };
        float sum = 0;
        foreach (float s in steps)
        {
            host.StepBy(s);
            sum += s;
            // The small tolerance keeps float rounding in the sum from deciding the check near the
            // limit.
            if (sum < 0.35f - 1e-4f) Assert.Equal(-1, w.ResumedAtFrame);
        }
        // 0.1 + 0.02 + 0.2 + 0.02 = 0.34 < 0.35; the fifth frame reaches 0.39.
        Assert.Equal(5, w.ResumedAtFrame);
        // One more frame shows that the finished routine is not resumed again.
        host.StepBy(0.01f);
        Assert.Equal(5, w.ResumedAtFrame);
    }

    [Fact]
    public void RealTimeWaitIgnoresTheTimeScale()
    {
        var (host, w) = Make();
        GameTime.Current.TimeScale = 0f;
        w.StartCoroutine(w.WaitReal(0.5f));
        // At the host's default step of 1/60 s, half a second is 30 frames, so 29 must not be
        // enough.
        host.Step(29);
        Assert.Equal(-1, w.ResumedAtFrame);
        host.Step();
        Assert.Equal(30, w.ResumedAtFrame);
        Assert.Equal(0f, GameTime.time);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsSwitchedOffAndDoNotResume()
    {
        var (host, w) = Make();
        w.StartCoroutine(w.Forever());
        host.Step(3);
        // One step at the start and one in each of three frames.
        Assert.Equal(4, w.Steps);
        w.GameObject.SetActive(false);
        host.Step(3);
        // Switching the object back on does not revive the routine; it would have to be started
        // again.
        w.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(4, w.Steps);
    }

    [Fact]
    public void RoutinesStopWhenAParentIsSwitchedOff()
    {
        var (host, w) = Make();
        var parent = new GameObject("parent");
        w.Transform.SetParent(parent.Transform);
        w.StartCoroutine(w.Forever());
        parent.SetActive(false);
        host.Step(2);
        // Only the step made inside StartCoroutine counts, as the parent was off before the first
        // frame.
        Assert.Equal(1, w.Steps);
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthers()
    {
        var (host, w) = Make();
        Routine a = w.StartCoroutine(w.Forever());
        w.StartCoroutine(w.WaitGame(0.1f));
        w.StopCoroutine(a);
        host.Step(10);
        Assert.True(a.IsDone);
        Assert.Equal(2, w.Steps); // one from each start, none after
        // The other wait of 0.1 s needs about six frames, so ten leave room for it.
        Assert.True(w.ResumedAtFrame > 0);
    }

    [Fact]
    public void ARoutineCannotStartOnAnInactiveObject()
    {
        var (host, w) = Make();
        w.GameObject.SetActive(false);
        Routine r = w.StartCoroutine(w.Forever());
        // The caller gets a finished routine rather than null, and the body is not entered at all,
        // so the step count stays at zero.
        Assert.True(r.IsDone);
        host.Step();
        Assert.Equal(0, w.Steps);
    }
}
