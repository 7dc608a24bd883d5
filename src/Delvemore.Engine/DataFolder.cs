namespace Delvemore.Platform;

/// <summary>
/// The per-application data folder: --data-dir, else $XDG_DATA_HOME/Delvemore, else
/// ~/.local/share/Delvemore. It is always an absolute path: a folder relative to wherever the game
/// happened to be started would make the next launch from elsewhere start a new game.
/// </summary>
public static class DataFolder
{
    const string AppFolder = "Delvemore";
    static string path;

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
}
