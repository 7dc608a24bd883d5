using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The settings' full progress reset: writes a new game's values back into the shared fields of every
/// component that holds progress or balance values, owner by owner. The screen wipe runs it while the
/// circle covers the screen, before the components' own resets; nothing here touches the save file,
/// so the old progress stays on disk until the next save writes.
/// </summary>
public class ResetVariables : Component
{
    /// <summary>The market, whose price texts must show the restored prices at once.</summary>
    public TheMarket marketScript;

    public const int MarketItemCount = 27;

    /// <summary>The currency highlight's hover flags: not saved, but a reset must not leave a highlight stuck on.</summary>
    public const string HoverOwner = "HighlightCurrency";

    public static readonly string[] HoverFlags =
    {
        "hovering_goldBar",
        "hovering_silverBar",
        "hovering_copperBar",
        "hovering_sulfurBar",
        "hovering_obsidianBar",
        "hovering_titaniumBar",
        "hovering_realgarBar",
        "hovering_rhodoniteBar",
        "hovering_meteoriteBar",
        "hovering_amberiteBar",
        "hovering_viridiumBar",
        "hovering_mythrilBar",
        "hovering_digititeBar",
        "hovering_magisiteBar",
        "hovering_edeniteBar",
        "hovering_prismiteBar",
        "hovering_goldCoin",
        "hovering_silverCoin",
        "hovering_copperCoin",
        "hovering_sulfurCoin",
        "hovering_obsidianCoin",
        "hovering_titaniumCoin",
        "hovering_realgarCoin",
        "hovering_rhodoniteCoin",
        "hovering_meteoriteCoin",
        "hovering_amberiteCoin",
        "hovering_viridiumCoin",
        "hovering_mythrilCoin",
        "hovering_digititeCoin",
        "hovering_magisiteCoin",
        "hovering_edeniteCoin",
        "hovering_prismiteCoin",
        "hovering_ruby",
        "hovering_quartz",
        "hovering_amethyst",
        "hovering_peridot",
        "hovering_sphene",
        "hovering_emerald",
        "hovering_fireOpal",
        "hovering_diamond",
        "hovering_spinel",
        "hovering_slimestone",
        "hovering_tanzanite",
        "hovering_ammolite",
        "hovering_redOpal",
        "hovering_alexandrite",
        "hovering_moonstone",
        "hovering_solarite",
    };

    sealed class Target
    {
        public string Owner;
        public FieldInfo Record;
        public FieldInfo Shared;
        public bool IsArray;
    }

    // Found once per launch, at the first reset.
    static Target[] balanceTargets;
    static Target[] nonBalanceTargets;
    static FieldInfo[] hoverTargets;

    public void ResetBalanceVariables()
    {
        balanceTargets ??= Resolve(ResetAs.Balance);
        Write(balanceTargets, new GameData());
        if (marketScript == null)
        {
            Log.Warning("Progress reset: no market to show the restored prices");
            return;
        }
        for (int item = 0; item < MarketItemCount; item++)
        {
            marketScript.SetUpgradeItemPriceTect(item);
            marketScript.SetShopPriceText(item);
        }
    }

    public void ResetNonBalanceVariables()
    {
        hoverTargets ??= ResolveHoverFlags();
        foreach (FieldInfo f in hoverTargets) f.SetValue(null, false);
        nonBalanceTargets ??= Resolve(ResetAs.Progress);
        Write(nonBalanceTargets, new GameData());
    }

    /// <summary>
    /// The owners' shared fields of every saved field the reset treats as <paramref name="kind"/>. A field
    /// an owner lacks is named once in the log and skipped, so a reset still restores everything that exists.
    /// </summary>
    static Target[] Resolve(ResetAs kind)
    {
        var targets = new List<Target>();
        List<string> missing = null;
        foreach ((Type owner, string name) in SaveGroups.ResetFields(kind))
        {
            FieldInfo rec = typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            FieldInfo shared = owner.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            bool array = rec.FieldType.IsArray;
            // A read-only single value cannot be written; a read-only array is written in place.
            if (shared == null || shared.FieldType != rec.FieldType || (!array && shared.IsInitOnly))
            {
                (missing ??= new List<string>()).Add(owner.Name + "." + name);
                continue;
            }
            targets.Add(new Target { Owner = owner.Name, Record = rec, Shared = shared, IsArray = array });
        }
        if (missing != null)
            Log.Warning("Progress reset: no shared field " + string.Join(", ", missing) + "; left as it is");
        return targets.ToArray();
    }

    static FieldInfo[] ResolveHoverFlags()
    {
        Type type = typeof(ResetVariables).Assembly.GetType("Delvemore." + HoverOwner);
        if (type == null)
        {
            Log.Warning("Progress reset: no " + HoverOwner + " in this build; its flags are left as they are");
            return Array.Empty<FieldInfo>();
        }
        var found = new List<FieldInfo>();
        List<string> missing = null;
        foreach (string name in HoverFlags)
        {
            FieldInfo f = type.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
            if (f != null && f.FieldType == typeof(bool) && !f.IsInitOnly) found.Add(f);
            else (missing ??= new List<string>()).Add(name);
        }
        if (missing != null)
            Log.Warning("Progress reset: " + HoverOwner + " has no shared flag " + string.Join(", ", missing) + "; left as it is");
        return found.ToArray();
    }

    static void Write(Target[] targets, GameData defaults)
    {
        foreach (Target t in targets)
        {
            object value = t.Record.GetValue(defaults);
            if (!t.IsArray)
            {
                t.Shared.SetValue(null, value);
                continue;
            }
            var source = (Array)value;
            // Screens and routines hold on to the owners' arrays, so the values go into those arrays.
            if (t.Shared.GetValue(null) is not Array held)
            {
                Log.Warning("Progress reset: " + t.Owner + "." + t.Record.Name + " held no array; it gets a new one");
                t.Shared.SetValue(null, source.Clone());
                continue;
            }
            if (held.Length != source.Length)
                Log.Warning("Progress reset: " + t.Owner + "." + t.Record.Name + " holds " + held.Length + " elements, a new game " + source.Length + "; only the common ones are written");
            Array.Copy(source, held, Math.Min(held.Length, source.Length));
        }
    }
}
