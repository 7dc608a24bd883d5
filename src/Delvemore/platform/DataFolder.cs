/*
 * Works out where the application keeps its data and holds the answer in one static field, which
 * stays as it is until something assigns a new path.
 */
namespace Delvemore.Platform;

/// <summary>The per-application data folder: $XDG_DATA_HOME/Delvemore, else ~/.local/share/Delvemore, or --data-dir.</summary>
public static class DataFolder
{
    static string path;

    public static string Path
    {
        get => path ??= Default();
        set => path = value;
    }

    public static string Default()
    {
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty XDG_DATA_HOME counts as unset.
        string root = !string.IsNullOrEmpty(xdg) ? xdg : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "Delvemore");
    }
}
