using Delvemore.Platform;

namespace Delvemore.Tests;

/// <summary>
/// A data folder whose player has already pressed OK on the one-time photosensitivity warning, as
/// every returning player has; without it the warning covers the menu at the first launch.
/// </summary>
public static class LaunchWarnings
{
    /// <summary>A folder that already holds preferences is the test's own case and is left as it is.</summary>
    public static void Seen(string dir)
    {
        Directory.CreateDirectory(dir);
        if (File.Exists(Path.Combine(dir, "prefs.json"))) return;
        Prefs.Load(dir);
        if (!Prefs.HasKey(SettingsOptions.WarningKey)) Prefs.SetInt(SettingsOptions.WarningKey, 1);
    }
}
