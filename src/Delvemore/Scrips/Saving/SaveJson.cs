using System.Buffers;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Delvemore;

/// <summary>The save file could not be read as a save at all (not JSON, or not one JSON object).</summary>
public sealed class SaveFileUnreadableException : Exception
{
    public SaveFileUnreadableException(string message, Exception inner = null) : base(message, inner) { }
}

/// <summary>
/// The save file's text: one indented JSON object with every <see cref="GameData"/> field under its
/// own name, in declaration order.
///
/// Reading is forgiving field by field, because a player's progress must survive a file written by an
/// older build, edited by hand or damaged on disk:
/// - the file is unreadable (<see cref="SaveFileUnreadableException"/>) when it is not JSON at all, its
///   top level is not an object, or the object holds fewer than half of the record's keys (every save
///   the game writes holds all of them, so such a file is a damaged or foreign one, and read as a save
///   it would be a new game that the next verify copies over a good backup); the caller then rolls
///   back and keeps the bytes aside;
/// - anything else is a damaged field: parsing starts from a new game's record, so a missing key keeps
///   its new-game value, an unknown key is reported and not loaded, a value of the wrong type keeps the new-game value,
///   an array of the wrong length or null is cut or filled up to its own length (missing elements keep
///   their new-game values), whole numbers are clamped to their type and the index fields to their
///   tables; every such repair is reported so the loader can log it. Missing keys and values that
///   could not be read at all (as opposed to clamped ones) are reported apart, so the loader can take
///   them from the backup rather than leave them at their new-game values.
/// Numbers are written in the invariant form whatever the device's culture. JSON has no infinity or
/// NaN: the writer clamps them (infinity to the largest finite value, NaN to 0) and reports the field;
/// the reader still accepts the bare literals and the strings "Infinity", "-Infinity" and "NaN" that
/// older files may hold, clamps infinities the same way and reads NaN, which holds no number, as a
/// value it could not read.
/// </summary>
public static class SaveJson
{
    /// <summary>What reading a save file found besides the record, for the loader to log and repair.</summary>
    public sealed class Notes
    {
        /// <summary>Fields repaired in any way (each once).</summary>
        public readonly List<string> Damaged = new();
        /// <summary>Keys no field has.</summary>
        public readonly List<string> Unknown = new();
        /// <summary>Keys written more than once (each once).</summary>
        public readonly List<string> Repeated = new();
        /// <summary>Fields the file has no key for.</summary>
        public readonly List<string> Missing = new();
        /// <summary>
        /// Values the file holds but that could not be read at all (a null, a text where a number
        /// belongs), so they keep their new-game values: a field (index -1) or one element of an array.
        /// </summary>
        public readonly List<(string Field, int Index)> Unread = new();
    }

    /// <summary>The fewest of the record's keys a file must hold to be read as a save.</summary>
    public static int FewestKeys => Slots.Length / 2;

    enum Kind { Int, Bool, Float, Double, String, IntArray, BoolArray, FloatArray, DoubleArray }

    sealed class Slot
    {
        public FieldInfo Field;
        public Kind Kind;
        public byte[] Utf8Name;
        public int IndexMin = int.MinValue, IndexMax = int.MaxValue;
    }

    static Slot[] slots;
    static Dictionary<string, Slot> byName;
    static readonly object gate = new();

    static readonly JsonWriterOptions writerOptions = new() { Indented = true, SkipValidation = true };
    static readonly JsonDocumentOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 };

    static Slot[] Slots
    {
        get
        {
            if (slots != null) return slots;
            lock (gate)
            {
                if (slots != null) return slots;
                FieldInfo[] fields = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);
                Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                var list = new Slot[fields.Length];
                var map = new Dictionary<string, Slot>(fields.Length, StringComparer.Ordinal);
                for (int i = 0; i < fields.Length; i++)
                {
                    FieldInfo f = fields[i];
                    var s = new Slot { Field = f, Kind = KindOf(f.FieldType), Utf8Name = Encoding.UTF8.GetBytes(f.Name) };
                    list[i] = s;
                    map[f.Name] = s;
                }
                foreach ((string name, int min, int max) in SaveGroups.IndexRanges)
                {
                    map[name].IndexMin = min;
                    map[name].IndexMax = max;
                }
                byName = map;
                slots = list;
                return slots;
            }
        }
    }

    static Kind KindOf(Type t)
    {
        if (t == typeof(int)) return Kind.Int;
        if (t == typeof(bool)) return Kind.Bool;
        if (t == typeof(float)) return Kind.Float;
        if (t == typeof(double)) return Kind.Double;
        if (t == typeof(string)) return Kind.String;
        if (t == typeof(int[])) return Kind.IntArray;
        if (t == typeof(bool[])) return Kind.BoolArray;
        if (t == typeof(float[])) return Kind.FloatArray;
        if (t == typeof(double[])) return Kind.DoubleArray;
        throw new NotSupportedException("The save record cannot hold a field of type " + t);
    }

    // ---------------------------------------------------------------- writing

    /// <summary>
    /// The record as the save file's bytes (UTF-8, no byte-order mark). Fields whose non-finite values
    /// had to be clamped are added to <paramref name="clamped"/> when it is given.
    /// </summary>
    public static byte[] Write(GameData data, List<string> clamped = null)
    {
        var buffer = new ArrayBufferWriter<byte>(96 * 1024);
        WriteTo(buffer, data, clamped);
        return buffer.WrittenSpan.ToArray();
    }

    public static void WriteTo(IBufferWriter<byte> output, GameData data, List<string> clamped = null)
    {
        Slot[] all = Slots;
        using var w = new Utf8JsonWriter(output, writerOptions);
        w.WriteStartObject();
        for (int i = 0; i < all.Length; i++)
        {
            Slot s = all[i];
            w.WritePropertyName(s.Utf8Name);
            object v = s.Field.GetValue(data);
            switch (s.Kind)
            {
                case Kind.Int: w.WriteNumberValue((int)v); break;
                case Kind.Bool: w.WriteBooleanValue((bool)v); break;
                case Kind.Float: w.WriteNumberValue(Finite((float)v, s, clamped)); break;
                case Kind.Double: w.WriteNumberValue(Finite((double)v, s, clamped)); break;
                case Kind.String:
                    if (v == null) w.WriteNullValue();
                    else w.WriteStringValue((string)v);
                    break;
                case Kind.IntArray:
                    w.WriteStartArray();
                    if (v is int[] ia) foreach (int x in ia) w.WriteNumberValue(x);
                    w.WriteEndArray();
                    break;
                case Kind.BoolArray:
                    w.WriteStartArray();
                    if (v is bool[] ba) foreach (bool x in ba) w.WriteBooleanValue(x);
                    w.WriteEndArray();
                    break;
                case Kind.FloatArray:
                    w.WriteStartArray();
                    if (v is float[] fa) foreach (float x in fa) w.WriteNumberValue(Finite(x, s, clamped));
                    w.WriteEndArray();
                    break;
                case Kind.DoubleArray:
                    w.WriteStartArray();
                    if (v is double[] da) foreach (double x in da) w.WriteNumberValue(Finite(x, s, clamped));
                    w.WriteEndArray();
                    break;
            }
        }
        w.WriteEndObject();
        w.Flush();
    }

    static float Finite(float x, Slot s, List<string> clamped)
    {
        if (float.IsFinite(x)) return x;
        Note(clamped, s.Field.Name);
        return float.IsNaN(x) ? 0f : x > 0 ? float.MaxValue : float.MinValue;
    }

    static double Finite(double x, Slot s, List<string> clamped)
    {
        if (double.IsFinite(x)) return x;
        Note(clamped, s.Field.Name);
        return double.IsNaN(x) ? 0d : x > 0 ? double.MaxValue : double.MinValue;
    }

    static void Note(List<string> list, string name)
    {
        if (list == null) return;
        if (list.Count == 0 || list[^1] != name) list.Add(name);
    }

    // ---------------------------------------------------------------- reading

    /// <summary>
    /// A record from the save file's bytes: a new game's record with every readable field of the file
    /// copied over it. Repaired fields are added to <paramref name="damaged"/> when it is given. A key
    /// written more than once keeps its last value (as JSON readers do).
    /// Throws <see cref="SaveFileUnreadableException"/> when the bytes are not one JSON object holding
    /// at least <see cref="FewestKeys"/> of the record's keys.
    /// </summary>
    public static GameData Read(ReadOnlySpan<byte> bytes, List<string> damaged = null)
    {
        var notes = new Notes();
        GameData data = Read(bytes, notes);
        // The list is the caller's choice: most readers only want the record.
        damaged?.AddRange(notes.Damaged);
        return data;
    }

    /// <summary>The same, with everything the reading found in <paramref name="notes"/>.</summary>
    public static GameData Read(ReadOnlySpan<byte> bytes, Notes notes)
    {
        try
        {
            return ReadRecord(bytes, notes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException or DecoderFallbackException)
        {
            // A byte that is not UTF-8 in a key or a text, found only when it is decoded.
            throw new SaveFileUnreadableException("The save file could not be decoded: " + e.Message, e);
        }
    }

    static GameData ReadRecord(ReadOnlySpan<byte> bytes, Notes notes)
    {
        Slot[] all = Slots;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) bytes = bytes[3..];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes.ToArray(), readerOptions);
        }
        catch (JsonException first)
        {
            // Older builds wrote the non-finite numbers as bare literals, which JSON does not allow:
            // quote them and try once more.
            byte[] quoted = QuoteNonFiniteLiterals(bytes);
            if (quoted == null) throw new SaveFileUnreadableException("The save file is not valid JSON: " + first.Message, first);
            try { doc = JsonDocument.Parse(quoted, readerOptions); }
            catch (JsonException) { throw new SaveFileUnreadableException("The save file is not valid JSON: " + first.Message, first); }
        }
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new SaveFileUnreadableException("The save file holds a JSON " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object of save fields.");
            var data = new GameData();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            HashSet<string> told = null;
            foreach (JsonProperty p in root.EnumerateObject())
            {
                if (!seen.Add(p.Name) && (told ??= new HashSet<string>(StringComparer.Ordinal)).Add(p.Name)) notes.Repeated.Add(p.Name);
                if (!byName.TryGetValue(p.Name, out Slot s))
                {
                    notes.Unknown.Add(p.Name); // a key of another build or a hand edit: not loaded
                    continue;
                }
                if (!ReadField(data, s, p.Value, notes.Unread)) Note(notes.Damaged, s.Field.Name);
            }
            int known = seen.Count - notes.Unknown.Count;
            if (known < FewestKeys)
                throw new SaveFileUnreadableException($"The save file holds {known} of the save's {all.Length} keys, fewer than the {FewestKeys} a save is read with.");
            if (known < all.Length)
                foreach (Slot s in all)
                    if (!seen.Contains(s.Field.Name)) notes.Missing.Add(s.Field.Name);
            return data;
        }
    }

    /// <summary>Reads one field over its new-game value; false when it had to be repaired (what could not be read at all goes to <paramref name="unread"/>).</summary>
    static bool ReadField(GameData data, Slot s, JsonElement e, List<(string, int)> unread)
    {
        string name = s.Field.Name;
        switch (s.Kind)
        {
            case Kind.Int:
            {
                // A selected world no map has is no nearby world either: it is the new-game world 1.
                if (!TryInt(e, out int v, out bool exact) || ((v < s.IndexMin || v > s.IndexMax) && name == nameof(GameData.levelSelected)))
                    return Unread(unread, name, -1);
                int clampedV = Math.Clamp(v, s.IndexMin, s.IndexMax);
                s.Field.SetValue(data, clampedV);
                return exact && clampedV == v;
            }
            case Kind.Bool:
                if (e.ValueKind == JsonValueKind.True) { s.Field.SetValue(data, true); return true; }
                if (e.ValueKind == JsonValueKind.False) { s.Field.SetValue(data, false); return true; }
                return Unread(unread, name, -1);
            case Kind.Float:
            {
                if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float exact) && float.IsFinite(exact))
                {
                    s.Field.SetValue(data, exact);
                    return true;
                }
                if (!TryDouble(e, out double d, out bool finite, out bool nan) || nan) return Unread(unread, name, -1);
                float f = ToFloat(d, ref finite);
                s.Field.SetValue(data, f);
                return finite;
            }
            case Kind.Double:
            {
                if (!TryDouble(e, out double d, out bool finite, out bool nan) || nan) return Unread(unread, name, -1);
                s.Field.SetValue(data, d);
                return finite;
            }
            case Kind.String:
                if (e.ValueKind == JsonValueKind.String) { s.Field.SetValue(data, e.GetString()); return true; }
                if (e.ValueKind == JsonValueKind.Null) { s.Field.SetValue(data, null); return true; }
                return Unread(unread, name, -1);
            default:
                return ReadArray(data, s, e, unread);
        }
    }

    static bool Unread(List<(string, int)> unread, string field, int index)
    {
        unread.Add((field, index));
        return false;
    }

    static bool ReadArray(GameData data, Slot s, JsonElement e, List<(string, int)> unread)
    {
        // The record's own array has the length the game's tables need; the file only fills it.
        Array target = (Array)s.Field.GetValue(data);
        string name = s.Field.Name;
        if (e.ValueKind != JsonValueKind.Array) return Unread(unread, name, -1);
        bool clean = e.GetArrayLength() == target.Length;
        int i = 0;
        foreach (JsonElement x in e.EnumerateArray())
        {
            if (i >= target.Length) break;
            bool read = true;
            switch (s.Kind)
            {
                case Kind.IntArray:
                    if (TryInt(x, out int iv, out bool exact)) { ((int[])target)[i] = iv; clean &= exact; }
                    else read = false;
                    break;
                case Kind.BoolArray:
                    if (x.ValueKind == JsonValueKind.True) ((bool[])target)[i] = true;
                    else if (x.ValueKind == JsonValueKind.False) ((bool[])target)[i] = false;
                    else read = false;
                    break;
                case Kind.FloatArray:
                    if (x.ValueKind == JsonValueKind.Number && x.TryGetSingle(out float fx) && float.IsFinite(fx)) ((float[])target)[i] = fx;
                    else if (TryDouble(x, out double fd, out bool ff, out bool fnan) && !fnan) { ((float[])target)[i] = ToFloat(fd, ref ff); clean &= ff; }
                    else read = false;
                    break;
                case Kind.DoubleArray:
                    if (TryDouble(x, out double dd, out bool df, out bool dnan) && !dnan) { ((double[])target)[i] = dd; clean &= df; }
                    else read = false;
                    break;
            }
            if (!read) clean = Unread(unread, name, i);
            i++;
        }
        // A shorter array than the record's: the elements it lacks were not read either.
        for (; i < target.Length; i++) unread.Add((name, i));
        return clean;
    }

    static bool TryInt(JsonElement e, out int v, out bool exact)
    {
        v = 0;
        exact = true;
        if (e.ValueKind != JsonValueKind.Number) return false;
        if (e.TryGetInt32(out v)) return true;
        // A whole number written as 3.0, or one beyond the int range: keep what fits.
        if (!e.TryGetDouble(out double d) || double.IsNaN(d)) return false;
        exact = false;
        v = d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)Math.Round(d, MidpointRounding.AwayFromZero);
        return true;
    }

    /// <summary>A number, or one of the non-finite names; non-finite values come back clamped (NaN, which holds no number at all, as 0 with <paramref name="nan"/>).</summary>
    static bool TryDouble(JsonElement e, out double d, out bool finite, out bool nan)
    {
        finite = true;
        nan = false;
        d = 0;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetDouble(out d) && double.IsFinite(d)) return true;
            // Beyond the double range ("1e999").
            string raw = e.GetRawText();
            d = raw.StartsWith('-') ? double.MinValue : double.MaxValue;
            finite = false;
            return true;
        }
        if (e.ValueKind == JsonValueKind.String)
        {
            switch (e.GetString())
            {
                case "NaN": d = 0; finite = false; nan = true; return true;
                case "Infinity": d = double.MaxValue; finite = false; return true;
                case "-Infinity": d = double.MinValue; finite = false; return true;
            }
        }
        return false;
    }

    static float ToFloat(double d, ref bool finite)
    {
        if (d > float.MaxValue) { finite = false; return float.MaxValue; }
        if (d < float.MinValue) { finite = false; return float.MinValue; }
        return (float)d;
    }

    /// <summary>
    /// The text with bare NaN, Infinity and -Infinity outside strings put in quotes, or null when it
    /// has none (so there is nothing more to try).
    /// </summary>
    static byte[] QuoteNonFiniteLiterals(ReadOnlySpan<byte> src)
    {
        ReadOnlySpan<byte> nan = "NaN"u8, inf = "Infinity"u8, minusInf = "-Infinity"u8;
        var output = new List<byte>(src.Length + 64);
        bool inString = false, changed = false;
        for (int i = 0; i < src.Length; i++)
        {
            byte c = src[i];
            if (inString)
            {
                output.Add(c);
                if (c == (byte)'\\' && i + 1 < src.Length) output.Add(src[++i]);
                else if (c == (byte)'"') inString = false;
                continue;
            }
            if (c == (byte)'"') { inString = true; output.Add(c); continue; }
            ReadOnlySpan<byte> rest = src[i..];
            ReadOnlySpan<byte> hit = rest.StartsWith(minusInf) ? minusInf : rest.StartsWith(inf) ? inf : rest.StartsWith(nan) ? nan : default;
            if (hit.Length > 0)
            {
                output.Add((byte)'"');
                foreach (byte b in hit) output.Add(b);
                output.Add((byte)'"');
                i += hit.Length - 1;
                changed = true;
                continue;
            }
            output.Add(c);
        }
        return changed ? output.ToArray() : null;
    }
}
