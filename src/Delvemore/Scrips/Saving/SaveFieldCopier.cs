using System.Reflection;

namespace Delvemore;

/// <summary>
/// Copies a participant's group of record fields to and from its shared fields of the same names,
/// found once per component type. Arrays are copied element by element, so the record and the
/// game never share one array.
/// </summary>
public static class SaveFieldCopier
{
    sealed class Pair { public FieldInfo Record, Shared; }

    static readonly Dictionary<Type, Pair[]> cache = new();

    static Pair[] PairsFor(Type owner)
    {
        lock (cache)
        {
            if (cache.TryGetValue(owner, out Pair[] pairs)) return pairs;
            var list = new List<Pair>();
            foreach (string name in SaveGroups.FieldsOf(owner.Name))
            {
                FieldInfo rec = typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance);
                FieldInfo shared = owner.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
                if (rec == null || shared == null || shared.FieldType != rec.FieldType)
                    throw new InvalidOperationException($"{owner.Name} has no shared field {name} of type {rec?.FieldType.Name}");
                list.Add(new Pair { Record = rec, Shared = shared });
            }
            pairs = list.ToArray();
            cache[owner] = pairs;
            return pairs;
        }
    }

    /// <summary>Record to shared fields.</summary>
    public static void Load(Type owner, GameData data)
    {
        foreach (Pair p in PairsFor(owner))
        {
            object v = p.Record.GetValue(data);
            if (v is Array src)
            {
                // Keep the game's own array when it has the right length; replace it otherwise.
                if (p.Shared.GetValue(null) is Array dst && dst.Length == src.Length) Array.Copy(src, dst, src.Length);
                else p.Shared.SetValue(null, src.Clone());
            }
            else p.Shared.SetValue(null, v);
        }
    }

    /// <summary>Shared fields to the record.</summary>
    public static void Save(Type owner, GameData data)
    {
        foreach (Pair p in PairsFor(owner))
        {
            object v = p.Shared.GetValue(null);
            if (v is Array src)
            {
                if (p.Record.GetValue(data) is Array dst && dst.Length == src.Length) Array.Copy(src, dst, src.Length);
                else p.Record.SetValue(data, src.Clone());
            }
            else p.Record.SetValue(data, v);
        }
    }

    /// <summary>Every field name the participant type is missing (for a test that all groups are complete).</summary>
    public static List<string> Missing(Type owner)
    {
        var missing = new List<string>();
        foreach (string name in SaveGroups.FieldsOf(owner.Name))
        {
            FieldInfo rec = typeof(GameData).GetField(name);
            FieldInfo shared = owner.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            if (rec == null || shared == null || shared.FieldType != rec.FieldType) missing.Add(name);
        }
        return missing;
    }
}
