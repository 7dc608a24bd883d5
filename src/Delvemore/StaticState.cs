using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Delvemore;

/// <summary>
/// The game's process-wide fields hold its shared state. A launch must give each one its start
/// value, so a second boot in the same process (tests) starts like a fresh one: the start values
/// are captured once, before any game code runs, and put back at every later boot.
/// </summary>
public static class StaticState
{
    sealed class Saved { public FieldInfo Field; public object Value; }

    static List<Saved> saved;

    /// <summary>Types whose static fields are game state (the game's own namespace, not the engine).</summary>
    public static IEnumerable<Type> GameTypes()
    {
        foreach (Type t in typeof(StaticState).Assembly.GetTypes())
        {
            if (t.Namespace != "Delvemore" || t == typeof(StaticState)) continue; // its own record of start values is not game state
            if (t.Name.Contains('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            if (t.IsGenericTypeDefinition) continue;
            yield return t;
        }
    }

    public static IEnumerable<FieldInfo> Fields(Type t)
    {
        foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (f.IsLiteral || f.Name.Contains('<')) continue;
            if (f.IsInitOnly && !(f.FieldType.IsArray || IsCollection(f.FieldType))) continue;
            yield return f;
        }
    }

    static bool IsCollection(Type t) => t.IsGenericType && typeof(IEnumerable).IsAssignableFrom(t) && t.Namespace == "System.Collections.Generic";

    /// <summary>Captures the start values the first time; puts them back every time.</summary>
    public static void ResetForLaunch()
    {
        if (saved == null)
        {
            saved = new List<Saved>();
            foreach (Type t in GameTypes())
            {
                RuntimeHelpers.RunClassConstructor(t.TypeHandle);
                foreach (FieldInfo f in Fields(t)) saved.Add(new Saved { Field = f, Value = Copy(f.GetValue(null)) });
            }
            return;
        }
        foreach (Saved s in saved)
        {
            if (s.Field.IsInitOnly)
            {
                // A read-only table keeps its object: its contents go back.
                object live = s.Field.GetValue(null);
                if (live is Array a && s.Value is Array b && a.Length == b.Length) Array.Copy(b, a, a.Length);
                else if (live is IList l && s.Value is IList src) { l.Clear(); foreach (object o in src) l.Add(o); }
                else if (live is IDictionary d && s.Value is IDictionary srcd) { d.Clear(); foreach (DictionaryEntry e in srcd) d[e.Key] = e.Value; }
                continue;
            }
            s.Field.SetValue(null, Copy(s.Value));
        }
    }

    static object Copy(object v)
    {
        switch (v)
        {
            case null: return null;
            case Array a: return a.Clone();
            default:
                Type t = v.GetType();
                if (IsCollection(t))
                {
                    try { return Activator.CreateInstance(t, v); }
                    catch (MissingMethodException) { return v; }
                }
                return v;
        }
    }
}
