namespace Delvemore.Desktop;

/// <summary>
/// The picture area drawn per object name, for the window benchmark: which layers a frame's pixels
/// go to (in screens of the 1920 × 1080 canvas, and renderers a frame), so a drawing change can be
/// aimed at what costs.
/// </summary>
sealed class AreaTally
{
    readonly Dictionary<string, (double Area, int Count)> byName = new();

    public void Add(string name, double area)
    {
        byName.TryGetValue(name, out var v);
        byName[name] = (v.Area + area, v.Count + 1);
    }

    public void Clear() => byName.Clear();

    /// <summary>The largest few, per frame over <paramref name="frames"/>, and clears the tally.</summary>
    public string Take(int frames, int top = 14)
    {
        const double Screen = 1920.0 * 1080.0;
        var parts = byName.OrderByDescending(kv => kv.Value.Area).Take(top)
            .Select(kv => $"{kv.Key} {kv.Value.Area / frames / Screen:0.000} ({kv.Value.Count / (double)frames:0.#})");
        string line = string.Join(", ", parts);
        byName.Clear();
        return line;
    }
}
