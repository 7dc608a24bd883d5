namespace Delvemore.Platform;

public readonly record struct Resolution(int Width, int Height);

/// <summary>Screen and window services: resolutions, full screen, frame rate, cursor and capture.</summary>
public static class Display
{
    static IBackend B => Engine.Current.Backend;

    public static IReadOnlyList<Resolution> Resolutions => B.Resolutions;
    public static Resolution Current => B.WindowSize;
    public static Resolution Monitor => B.MonitorSize;
    public static bool FullScreen { get => B.FullScreen; set => B.SetFullScreen(value); }
    public static void SetResolution(int width, int height, bool fullScreen) => B.SetResolution(width, height, fullScreen);
    public static int TargetFrameRate { get => B.TargetFrameRate; set => B.TargetFrameRate = value; }
    public static bool CursorVisible { get => B.CursorVisible; set => B.CursorVisible = value; }
    /// <summary>Shows a sprite as the mouse cursor (null for the system cursor).</summary>
    public static void SetCursor(Sprite sprite) => B.SetCursor(sprite);

    /// <summary>Writes the current picture as a PNG at the path (after this frame is drawn).</summary>
    public static void CaptureScreenshot(string path) => B.CaptureScreenshot(path);

    /// <summary>False without a window (headless): a screenshot asked for is not written.</summary>
    public static bool TakesPictures => B.TakesPictures;
}

/// <summary>The device's culture and region and its environment.</summary>
public static class Device
{
    /// <summary>Overridden by tests; otherwise the process's current culture.</summary>
    public static System.Globalization.CultureInfo CultureOverride;

    public static System.Globalization.CultureInfo Culture => CultureOverride ?? System.Globalization.CultureInfo.CurrentCulture;

    /// <summary>The region's English name ("Germany"), or null when it cannot be told (LANG=C, invariant mode).</summary>
    public static string RegionName
    {
        get
        {
            if (RegionOverride != null) return RegionOverride.Length == 0 ? null : RegionOverride;
            try
            {
                var c = Culture;
                if (c.Equals(System.Globalization.CultureInfo.InvariantCulture) || string.IsNullOrEmpty(c.Name)) return null;
                var r = new System.Globalization.RegionInfo(c.Name);
                return string.IsNullOrEmpty(r.EnglishName) || r.Name == "IV" ? null : r.EnglishName;
            }
            catch (ArgumentException)
            {
                return null;
            }
        }
    }

    /// <summary>Tests set a region's English name; the empty text means "unknown".</summary>
    public static string RegionOverride;

    public static string GetEnv(string name) => Environment.GetEnvironmentVariable(name);
}

/// <summary>Opens fixed outside links in the system browser: https only, passed as one argument, never through a shell.</summary>
public static class Links
{
    public static readonly List<string> Opened = new();
    public static bool DryRun;

    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri u) || u.Scheme != Uri.UriSchemeHttps || url.Any(char.IsWhiteSpace))
        {
            Log.Warning("Link refused: " + url);
            return false;
        }
        Opened.Add(url);
        if (DryRun) return true;
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            psi.ArgumentList.Add(u.AbsoluteUri);
            System.Diagnostics.Process.Start(psi)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("Link could not be opened: " + e.Message);
            return false;
        }
    }
}
