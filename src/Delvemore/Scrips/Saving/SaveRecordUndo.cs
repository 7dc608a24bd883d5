using System.Reflection;

namespace Delvemore;

/// <summary>
/// Takes one step's changes back out of a save record while keeping everything that changed since.
/// The step is known by the record just before it and just after it. A field the step left alone is
/// kept as it is now; a field it changed and nothing touched since gets its value from before the
/// step; a number it changed that moved again since keeps the later movement (now + before − after),
/// so talent points spent by the step come back on top of any earned afterwards. Arrays go element by
/// element.
/// </summary>
public static class SaveRecordUndo
{
    static FieldInfo[] fields;

    static FieldInfo[] Fields => fields ??= typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A copy of the record that shares no array with it.</summary>
    public static GameData Copy(GameData source)
    {
        var copy = new GameData();
        foreach (FieldInfo f in Fields)
        {
            object v = f.GetValue(source);
            f.SetValue(copy, v is Array a ? a.Clone() : v);
        }
        return copy;
    }

    /// <summary>Takes the changes from <paramref name="before"/> to <paramref name="after"/> back out of <paramref name="now"/>; the names of the fields it changed.</summary>
    public static List<string> TakeBack(GameData now, GameData before, GameData after)
    {
        var changed = new List<string>();
        foreach (FieldInfo f in Fields)
        {
            object b = f.GetValue(before), a = f.GetValue(after), n = f.GetValue(now);
            if (n is Array na && b is Array ba && a is Array aa)
            {
                bool any = false;
                for (int i = 0; i < na.Length && i < ba.Length && i < aa.Length; i++)
                {
                    object v = Undo(na.GetValue(i), ba.GetValue(i), aa.GetValue(i));
                    if (v == null) continue;
                    na.SetValue(v, i);
                    any = true;
                }
                if (any) changed.Add(f.Name);
            }
            else if (Undo(n, b, a) is object v)
            {
                f.SetValue(now, v);
                changed.Add(f.Name);
            }
        }
        return changed;
    }

    /// <summary>The value to put back, or null when the step did not change this one.</summary>
    static object Undo(object now, object before, object after)
    {
        if (Equals(before, after)) return null;
        if (Equals(now, after)) return before;
        return now switch
        {
            int n => (int)Math.Clamp((long)n + (int)before - (int)after, int.MinValue, int.MaxValue),
            float n => n + ((float)before - (float)after),
            double n => n + ((double)before - (double)after),
            _ => before,
        };
    }
}
