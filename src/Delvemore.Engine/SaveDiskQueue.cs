namespace Delvemore.Platform;

/// <summary>
/// The disk half of saving (write, flush, rename, the verify into the backup) run in order on one
/// worker thread, so an autosave never holds up a frame. The record's bytes are always taken on the
/// main thread at the moment of the save; only finished bytes and file work cross over. Off by
/// default: the headless host and the tests see every file the moment the save happens. It is the
/// process's own machinery, not game state, so a new launch in the same process leaves it alone.
/// </summary>
public static class SaveDiskQueue
{
    /// <summary>Set by the desktop build before the game boots.</summary>
    public static bool RunInBackground;

    static readonly Queue<Action> work = new();
    static readonly object gate = new();
    static Thread worker;
    static int unfinished;

    /// <summary>Runs <paramref name="job"/> now, or after every job queued before it, on the worker.</summary>
    public static void Run(Action job)
    {
        if (!RunInBackground)
        {
            job();
            return;
        }
        lock (gate)
        {
            work.Enqueue(job);
            unfinished++;
            if (worker == null)
            {
                worker = new Thread(Loop) { IsBackground = true, Name = "Save writer" };
                worker.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until every queued job has run (quitting, loading): nothing is left half-done.</summary>
    public static void WaitForAll()
    {
        lock (gate)
            while (unfinished > 0) Monitor.Wait(gate);
    }

    static void Loop()
    {
        while (true)
        {
            Action job;
            lock (gate)
            {
                while (work.Count == 0) Monitor.Wait(gate);
                job = work.Dequeue();
            }
            try { job(); }
            catch (Exception e) { Log.Error("A save's disk work failed", e); }
            lock (gate)
            {
                unfinished--;
                Monitor.PulseAll(gate);
            }
        }
    }
}
