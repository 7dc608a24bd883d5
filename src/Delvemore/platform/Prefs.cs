/*
 * Keeps preferences in one static dictionary of JSON nodes, which the getters read without
 * touching the disk. Load fills it from the folder's prefs.json and remembers the file's path.
 * Every setter, and a delete that removes something, then has Save rewrite the whole file. Before
 * Load has run, changes stay in memory only, and Load discards them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Delvemore.Platform;

/// <summary>
/// Stored device preferences (ints, floats, strings under text keys) in prefs.json in the data
/// folder, written atomically whenever a value changes. An unreadable file is kept aside and the
/// defaults are used.
/// </summary>
public static class Prefs
{
    static readonly Dictionary<string, JsonNode> values = new();
    /// <summary>
    /// Null until Load runs, which Save takes as having nowhere to write.
    /// </summary>
    static string file;

    public static void Load(string folder)
    {
        values.Clear();
        file = System.IO.Path.Combine(folder, "prefs.json");
        if (!File.Exists(file)) return;
        try
        {
            JsonNode root = JsonNode.Parse(File.ReadAllText(file));
            // A JsonNode can have only one parent, so each value is cloned out of the parsed tree.
            // JSON nulls are skipped and read as missing keys.
            if (root is JsonObject o)
                foreach (var kv in o)
                    if (kv.Value != null) values[kv.Key] = kv.Value.DeepClone();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            string aside = file + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Copy(file, aside, true); } catch (IOException) { }
            Log.Warning($"Preferences could not be read; kept aside at {aside}");
        }
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0)
    {
        if (values.TryGetValue(key, out JsonNode n) && n is JsonValue v)
        {
            if (v.TryGetValue(out int i)) return i;
            // A stored 3.7 is cut to 3, while 3e9 lies outside the int range and gives the
            // fallback.
            if (v.TryGetValue(out double d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        }
        return fallback;
    }

    public static float GetFloat(string key, float fallback = 0f)
    {
        if (values.TryGetValue(key, out JsonNode n) && n is JsonValue v && v.TryGetValue(out double d) && double.IsFinite(d)) return (float)d;
        return fallback;
    }

    public static string GetString(string key, string fallback = "")
    {
        if (values.TryGetValue(key, out JsonNode n) && n is JsonValue v && v.TryGetValue(out string s)) return s;
        return fallback;
    }

    public static void SetInt(string key, int value) { values[key] = JsonValue.Create(value); Save(); }

    public static void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity, so either is stored as 0.
        values[key] = JsonValue.Create(float.IsFinite(value) ? (double)value : 0.0);
        Save();
    }

    public static void SetString(string key, string value) { values[key] = JsonValue.Create(value ?? ""); Save(); }

    public static void DeleteKey(string key) { if (values.Remove(key)) Save(); }

    public static void Save()
    {
        if (file == null) return;
        var o = new JsonObject();
        // Adding a node to the object gives it a parent; without the clone the next Save would
        // throw on the same node.
        foreach (var kv in values) o[kv.Key] = kv.Value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(file, o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory, so the next successful save writes it too.
            Log.Warning("Preferences could not be written\n" + e.Message);
        }
    }
}
