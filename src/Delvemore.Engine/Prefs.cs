using System.Text.Json;
using System.Text.Json.Nodes;

namespace Delvemore.Platform;

/// <summary>
/// Stored device preferences (ints, floats, strings under text keys) in prefs.json in the data
/// folder, written atomically whenever a value changes. A file that can't be used (not a JSON object,
/// a key twice, unreadable) never stops the launch: it is kept aside and the defaults are used.
/// </summary>
public static class Prefs
{
    static readonly Dictionary<string, JsonNode> values = new();
    static string file;

    public static void Load(string folder)
    {
        values.Clear();
        file = System.IO.Path.Combine(folder, "prefs.json");
        AtomicFile.RemoveLeftovers(folder, "prefs.json");
        if (!File.Exists(file) && !Directory.Exists(file)) return;
        string problem = Read(file);
        if (problem == null) return;
        // Whatever is wrong with it, the launch goes on with the defaults; the file is moved out of
        // the way (a rename keeps every byte, even of a file that can't be read).
        values.Clear();
        string where;
        if (Directory.Exists(file)) where = "it is left as it is";
        else
        {
            string aside = KeptAside.Move(file, ".corrupt-", out bool already, out Exception failure);
            where = aside == null ? "it could not be kept aside (" + failure.Message + ") and is left as it is"
                : already ? "the same file is already kept at " + aside
                : "kept aside at " + aside;
        }
        Log.Warning($"Preferences {file} could not be used ({problem}); the defaults are used and {where}");
    }

    /// <summary>
    /// The largest preferences file read: the game writes a few hundred bytes. A larger one is
    /// someone else's or damaged, and read whole and rewritten at every change it would cost memory
    /// and a long pause at each.
    /// </summary>
    public const long LargestFile = 1024 * 1024;

    /// <summary>Fills the values from the file; what is wrong with it, or null when it was read.</summary>
    static string Read(string path)
    {
        try
        {
            if (Directory.Exists(path)) return "it is a folder";
            long length = new FileInfo(path).Length;
            if (length > LargestFile) return $"it is {length} bytes, far more than the game ever writes";
            using JsonDocument doc = JsonDocument.Parse(AtomicFile.ReadAllBytes(path));
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "it holds a JSON " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object";
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty p in root.EnumerateObject())
            {
                string name = p.Name;
                if (!seen.Add(name)) return "the key \"" + name + "\" is there twice";
                JsonNode node = JsonNode.Parse(p.Value.GetRawText());
                if (node != null) values[name] = node;
            }
            return null;
        }
        catch (Exception e)
        {
            // Not JSON, a byte that is not UTF-8, no permission to read, a failing disk: all the same here.
            return e.Message;
        }
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0)
    {
        if (values.TryGetValue(key, out JsonNode n) && n is JsonValue v)
        {
            if (v.TryGetValue(out int i)) return i;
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
        values[key] = JsonValue.Create(float.IsFinite(value) ? (double)value : 0.0);
        Save();
    }

    public static void SetString(string key, string value) { values[key] = JsonValue.Create(value ?? ""); Save(); }

    public static void DeleteKey(string key) { if (values.Remove(key)) Save(); }

    public static void Save()
    {
        if (file == null) return;
        var o = new JsonObject();
        foreach (var kv in values) o[kv.Key] = kv.Value.DeepClone();
        try
        {
            AtomicFile.WriteAllText(file, o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences could not be written\n" + e.Message);
        }
    }
}
