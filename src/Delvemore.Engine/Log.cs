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
                string path = Path.Combine(dataFolder, "Player.log");
                AtomicFile.RemoveLeftovers(dataFolder, "Player.log");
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
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"[warning] Player.log could not be opened: {e.Message}");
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
