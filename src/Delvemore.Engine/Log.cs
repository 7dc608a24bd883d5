namespace Delvemore.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>Information, warnings and errors, to standard error and Player.log in the data folder.</summary>
public static class Log
{
    public readonly record struct Entry(LogLevel Level, string Message);

    static readonly List<Entry> entries = new();
    static readonly object gate = new();
    static StreamWriter file;
    public static bool ToConsole = true;
    /// <summary>Only the entries of the running boot are kept (tests read them).</summary>
    public static int MaxEntries = 20000;

    /// <summary>The running launch's log, and the launch before's beside it (its warnings are still there when a player looks).</summary>
    public const string FileName = "Player.log", PreviousFileName = "Player-prev.log";

    // The last launch's log becomes the previous one in one rename, which never follows a link: a
    // link put at either name is replaced, not written through, and only a real file is kept.
    // Returns what went wrong, for the new log, or null.
    static string KeepPrevious(string path, string previous)
    {
        var last = new FileInfo(path);
        if (!last.Exists || last.LinkTarget != null) return null;
        try
        {
            File.Move(path, previous, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The last launch's {FileName} could not be kept as {PreviousFileName}: {e.Message}";
        }
    }

    public static void Open(string dataFolder)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(dataFolder);
                // A fresh file renamed over the old log: opening Player.log itself would follow a
                // symbolic link put there and overwrite whatever it points at.
                string path = Path.Combine(dataFolder, FileName);
                AtomicFile.RemoveLeftovers(dataFolder, FileName);
                string notKept = KeepPrevious(path, Path.Combine(dataFolder, PreviousFileName));
                string tmp = AtomicFile.TemporaryName(path);
                var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
                try { File.Move(tmp, path, overwrite: true); }
                catch
                {
                    stream.Dispose();
                    try { File.Delete(tmp); } catch (IOException) { }
                    throw;
                }
                file = new StreamWriter(stream) { AutoFlush = true };
                if (notKept != null) Warning(notKept);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"[warning] {FileName} could not be opened: {e.Message}");
            }
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void Clear()
    {
        lock (gate) entries.Clear();
    }

    public static List<Entry> Snapshot()
    {
        lock (gate) return new List<Entry>(entries);
    }

    public static bool Contains(string text)
    {
        lock (gate)
        {
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].Message.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error followed by the failure's details on a new line.</summary>
    public static void Error(string message, Exception e) => Write(LogLevel.Error, message + "\n" + e);

    public static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (entries.Count >= MaxEntries) entries.RemoveRange(0, MaxEntries / 2);
            entries.Add(new Entry(level, message));
            string line = level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "[info] " } + message;
            if (ToConsole) Console.Error.WriteLine(line);
            try { file?.WriteLine(line); } catch (IOException) { }
        }
    }
}
