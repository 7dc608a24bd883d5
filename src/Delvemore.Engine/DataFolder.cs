namespace Delvemore.Platform;

/// <summary>
/// The per-application data folder: --data-dir, else $XDG_DATA_HOME/Delvemore, else
/// ~/.local/share/Delvemore. It is always an absolute path: a folder relative to wherever the game
/// happened to be started would make the next launch from elsewhere start a new game.
///
/// One game at a time plays a folder: a run holds an exclusive lock on Delvemore.lock in it from the
/// launch to the end of the process. Two copies on one folder would each write their own state over
/// the other's, and one's start-up clean-up would delete the other's half-written save. The lock is
/// the operating system's (an advisory flock on Linux, a sharing lock on Windows), so the kernel drops
/// it when the process ends in any way, a kill included: a crashed game never locks its folder.
/// </summary>
public static class DataFolder
{
    const string AppFolder = "Delvemore";
    public const string LockFileName = "Delvemore.lock";
    static string path;

    /// <summary>The folder this process holds the lock of, and the open lock file that holds it.</summary>
    static string lockedFolder;
    static FileStream lockFile;

    public static string Path
    {
        get => path ??= Default();
        set => path = value;
    }

    /// <summary>The player's default folder; throws with the reason when there is no usable one.</summary>
    public static string Default() => Resolve(null, out string error) ?? throw new InvalidOperationException(error);

    /// <summary>
    /// The data folder to use, created when missing, or null with one line saying why there is none:
    /// <paramref name="requested"/> (--data-dir) is a file, lies under a file or can't be created, or
    /// there is no usable home folder.
    /// </summary>
    public static string Resolve(string requested, out string error) =>
        Resolve(requested, Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), out error);

    /// <summary>The same with the environment and the account's home folder given (tests play other users here).</summary>
    internal static string Resolve(string requested, Func<string, string> environment, Func<string> accountHome, out string error)
    {
        error = null;
        string dir;
        if (requested != null)
        {
            try { dir = System.IO.Path.GetFullPath(requested); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                error = $"The data folder \"{requested}\" is not a usable path: {e.Message}";
                return null;
            }
        }
        else
        {
            // The XDG rule: a relative XDG_DATA_HOME is invalid and ignored.
            string xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) dir = System.IO.Path.Combine(xdg, AppFolder);
            else
            {
                string home = environment("HOME");
                if (string.IsNullOrEmpty(home)) home = accountHome();
                if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home) || !Directory.Exists(home))
                {
                    error = string.IsNullOrEmpty(home)
                        ? "Delvemore found no home folder to keep its saves in; give one with --data-dir DIR."
                        : $"Delvemore found no usable home folder to keep its saves in (\"{home}\" does not exist or is not absolute); give one with --data-dir DIR.";
                    return null;
                }
                dir = System.IO.Path.Combine(home, ".local", "share", AppFolder);
            }
        }
        return Prepare(dir, out error);
    }

    static string Prepare(string dir, out string error)
    {
        error = null;
        if (File.Exists(dir))
        {
            error = $"The data folder {dir} is a file, not a folder.";
            return null;
        }
        for (string up = System.IO.Path.GetDirectoryName(dir); up != null; up = System.IO.Path.GetDirectoryName(up))
        {
            if (File.Exists(up))
            {
                error = $"The data folder {dir} cannot be made: {up} is a file.";
                return null;
            }
        }
        try
        {
            Directory.CreateDirectory(dir);
            return dir;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"The data folder {dir} cannot be made: {e.Message}";
            return null;
        }
    }

    public enum LockResult
    {
        /// <summary>This process holds the folder's lock.</summary>
        Held,
        /// <summary>Another running game holds it.</summary>
        InUse,
        /// <summary>No lock can be made there (a read-only folder, a folder in the lock file's place): the game plays on unlocked.</summary>
        Unavailable,
    }

    /// <summary>
    /// Takes the lock of <paramref name="dir"/> for the rest of the process (a second call for the
    /// same folder keeps the lock it has; one for another folder, as tests do, moves it there).
    /// <paramref name="message"/> says why when it is not <see cref="LockResult.Held"/>, in one line.
    /// </summary>
    public static LockResult Lock(string dir, out string message)
    {
        message = null;
        string full = System.IO.Path.GetFullPath(dir);
        if (lockFile != null && lockedFolder == full) return LockResult.Held;
        ReleaseLock();
        string file = System.IO.Path.Combine(full, LockFileName);
        try
        {
            // A link put at the lock's name would have the open create a file wherever it points,
            // and nothing of the folder is written through a link: the link goes, a plain file comes.
            if (new FileInfo(file).LinkTarget != null) File.Delete(file);
            // FileShare.None is the exclusive lock, taken without waiting: on Linux .NET takes
            // flock(LOCK_EX | LOCK_NB) on the open file.
            lockFile = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            lockedFolder = full;
            return LockResult.Held;
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            message = $"Delvemore is already running on the data folder {full}; quit that game first, or give another folder with --data-dir DIR.";
            return LockResult.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"The data folder {full} could not be locked against a second game ({e.Message}); this run plays it unlocked and leaves its leftover temporary files alone.";
            return LockResult.Unavailable;
        }
    }

    /// <summary>Whether this process holds the lock of <paramref name="dir"/>.</summary>
    public static bool HoldsLock(string dir)
    {
        if (lockFile == null) return false;
        try { return System.IO.Path.GetFullPath(dir) == lockedFolder; }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }

    static void ReleaseLock()
    {
        // No lock yet is a real state: the first launch, or a lock that could not be made.
        lockFile?.Dispose();
        lockFile = null;
        lockedFolder = null;
    }

    /// <summary>A sharing violation: EWOULDBLOCK from flock (11 on Linux, 35 on macOS), or Windows' sharing and lock violations.</summary>
    static bool HeldByAnother(IOException e)
    {
        int code = e.HResult;
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is 32 or 33;
        return code == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);
    }
}
