using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Every text of the game, one table per language, keyed by name. Each language is a folder of
/// JSON files under texts/ (one file per subject: ui.json, skilltree.json, market.json ...), all
/// embedded in the assembly and merged into that language's table when first asked for. A key a
/// language leaves out or empty reads as English, so a half-filled language still shows text.
/// </summary>
public static class TextTables
{
    /// <summary>The folder of each language, by language number (the numbering of <see cref="LocalizationScript.LanguageNames"/>).</summary>
    public static readonly string[] LanguageCodes = { "en", "fr", "it", "de", "es", "ja", "ko", "pl", "pt", "ru", "tr", "zh" };

    static Dictionary<string, string>[] tables;
    // Every name asked for since launch, so the table check can name a text that nothing shows.
    static readonly ConcurrentDictionary<string, byte> asked = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    static Dictionary<string, string>[] Tables
    {
        get
        {
            if (tables != null) return tables;
            lock (Gate) return tables ??= Load();
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language (English when that language has none).</summary>
    public static string Get(string key) => Get(Math.Max(0, LocalizationScript.CurrentLanguageIndex()), key);

    /// <summary>The text of <paramref name="key"/> in language <paramref name="language"/>, English when that language has none.</summary>
    public static string Get(int language, string key)
    {
        asked.TryAdd(key, 0);
        var all = Tables;
        if (language > 0 && language < all.Length && all[language].TryGetValue(key, out string own) && own.Length > 0) return own;
        if (all[0].TryGetValue(key, out string english)) return english;
        Log.Error($"TextTables: no text named \"{key}\"");
        return key;
    }

    /// <summary>Whether anything has asked for the text of that name since launch.</summary>
    internal static bool WasAskedFor(string key) => asked.ContainsKey(key);

    /// <summary>Whether English has a text of that name.</summary>
    public static bool Has(string key) => Tables[0].ContainsKey(key);

    /// <summary>A language's own table (keys it sets itself, no English fallback), for checks and tools.</summary>
    public static IReadOnlyDictionary<string, string> Table(int language) => Tables[language];

    /// <summary>Sets one text of a language until the next launch reloads the tables (tests use it to stand in for a language's filled table).</summary>
    internal static void Put(int language, string key, string text) => Tables[language][key] = text;

    /// <summary>The embedded files that make up a language's table, as (subject, key → text).</summary>
    public static IEnumerable<(string File, Dictionary<string, string> Texts)> Files(int language)
    {
        Assembly asm = typeof(TextTables).Assembly;
        string prefix = $"Delvemore.texts.{LanguageCodes[language]}.";
        foreach (string name in asm.GetManifestResourceNames().Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal)).OrderBy(n => n, StringComparer.Ordinal))
        {
            using Stream s = asm.GetManifestResourceStream(name)!;
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(s) ?? new Dictionary<string, string>();
            yield return (name.Substring(prefix.Length), texts);
        }
    }

    static Dictionary<string, string>[] Load()
    {
        var result = new Dictionary<string, string>[LanguageCodes.Length];
        for (int lang = 0; lang < LanguageCodes.Length; lang++)
        {
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (file, texts) in Files(lang))
                foreach (var (key, text) in texts)
                    if (!table.TryAdd(key, text)) Log.Error($"TextTables: \"{key}\" is written twice in {LanguageCodes[lang]} (again in {file})");
            result[lang] = table;
        }
        return result;
    }
}
