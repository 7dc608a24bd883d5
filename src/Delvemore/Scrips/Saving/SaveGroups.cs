using System.Reflection;

namespace Delvemore;

/// <summary>What the settings' full progress reset does with a saved field.</summary>
public enum ResetAs
{
    /// <summary>Left as it is: a tutorial or setting that outlives a reset, or a value its owner's own reset handles.</summary>
    Kept,
    /// <summary>A value a designer tunes (a chance, timing, stat, price or effect size): a player who reset must not keep what their upgrades raised.</summary>
    Balance,
    /// <summary>Progress: purchases, unlocks, owned amounts, counters and records.</summary>
    Progress,
}

/// <summary>
/// Marks the first of a run of consecutive <see cref="GameData"/> fields: it and the fields declared
/// after it, up to the next mark, are copied by <see cref="Owner"/> to and from its shared fields of the
/// same names (null: by nobody), and get their new-game values from the defaults method
/// <see cref="Defaults"/>. <see cref="Reset"/> is what the full reset does with the run's fields, unless
/// a field says otherwise with <see cref="ResetAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedByAttribute(Type owner, string defaults) : Attribute
{
    public Type Owner { get; } = owner;
    public string Defaults { get; } = defaults;
    public ResetAs Reset { get; set; }
}

/// <summary>What the full reset does with this one field, where it differs from its run's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResetAttribute(ResetAs reset) : Attribute
{
    public ResetAs Reset { get; } = reset;
}

/// <summary>
/// An int field that indexes a fixed table or that a control bounds: a save file edited by hand or
/// written by an older build must not be able to crash the game or make it build millions of objects,
/// so the loader clamps it into [min, max].
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IndexRangeAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;
    public int Max { get; } = max;
}

/// <summary>One run of consecutive save-record fields that one component copies and one defaults method writes.</summary>
public sealed class SaveGroup
{
    /// <summary>The component that copies these fields; null when nobody does.</summary>
    public Type OwnerType;
    /// <summary>Class name of <see cref="OwnerType"/>; null when nobody copies them.</summary>
    public string Owner => OwnerType?.Name;
    /// <summary>Name of the <see cref="GameData"/> method that writes these fields' new-game values.</summary>
    public string DefaultsMethod;
    /// <summary>The fields, in declaration order.</summary>
    public string[] Fields;
    /// <summary>What the full reset does with each field, in the same order.</summary>
    public ResetAs[] Reset;
}

/// <summary>
/// Which component copies which fields of <see cref="GameData"/>, what the reset does with them and
/// which index fields the loader bounds: read once from the marks on the record's fields. The groups
/// follow each other in declaration order, so joining them gives the save file's key order.
/// </summary>
public static class SaveGroups
{
    /// <summary>The ranges of the settings' ore and gem pick-up cap sliders.</summary>
    public const int OrePopUpCapMin = 25, OrePopUpCapMax = 1000, GemPopUpCapMin = 10, GemPopUpCapMax = 300;

    /// <summary>The record's fields in declaration order, which is the save file's key order.</summary>
    public static readonly FieldInfo[] Declared = typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    public static readonly SaveGroup[] All = Build();

    /// <summary>The int fields with an <see cref="IndexRangeAttribute"/>, with the range they allow.</summary>
    public static readonly (string field, int min, int max)[] IndexRanges = Declared
        .Where(f => f.IsDefined(typeof(IndexRangeAttribute)))
        .Select(f => { var r = f.GetCustomAttribute<IndexRangeAttribute>(); return (f.Name, r.Min, r.Max); })
        .ToArray();

    static SaveGroup[] Build()
    {
        var groups = new List<SaveGroup>();
        var fields = new List<string>();
        var resets = new List<ResetAs>();
        SavedByAttribute mark = null;
        void Close()
        {
            if (mark == null) return;
            groups.Add(new SaveGroup { OwnerType = mark.Owner, DefaultsMethod = mark.Defaults, Fields = fields.ToArray(), Reset = resets.ToArray() });
            fields.Clear();
            resets.Clear();
        }
        foreach (FieldInfo f in Declared)
        {
            if (f.GetCustomAttribute<SavedByAttribute>() is SavedByAttribute next)
            {
                Close();
                mark = next;
            }
            // A field before the first mark belongs to no group (a test names it).
            if (mark == null) continue;
            fields.Add(f.Name);
            // Most fields carry no reset mark of their own and reset as their run does.
            resets.Add(f.GetCustomAttribute<ResetAttribute>()?.Reset ?? mark.Reset);
        }
        Close();
        return groups.ToArray();
    }

    /// <summary>
    /// Every field that <paramref name="owner"/> copies, in declaration order; a component may own several
    /// groups. Null gives the fields that nobody copies; an unknown name gives none.
    /// </summary>
    public static string[] FieldsOf(string owner)
    {
        var fields = new List<string>();
        foreach (SaveGroup group in All)
            if (group.Owner == owner) fields.AddRange(group.Fields);
        return fields.ToArray();
    }

    /// <summary>Every (owner, field) of the copied groups that the full reset treats as <paramref name="kind"/>, in declaration order.</summary>
    public static List<(Type owner, string field)> ResetFields(ResetAs kind)
    {
        var list = new List<(Type, string)>();
        foreach (SaveGroup group in All)
        {
            if (group.OwnerType == null) continue;
            for (int i = 0; i < group.Fields.Length; i++)
                if (group.Reset[i] == kind) list.Add((group.OwnerType, group.Fields[i]));
        }
        return list;
    }
}
