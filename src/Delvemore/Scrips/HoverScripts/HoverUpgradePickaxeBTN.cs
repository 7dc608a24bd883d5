/*
 * Switches five stat labels between a preview with the next level's gains, plain figures, and
 * blank text when the equipped number is outside 0 to 21. On a computer the pointer events set and
 * clear isHovering, and Update refreshes the preview while it is set; on a phone Update raises the
 * flag itself. The figures are read from TheAnvil's static members, and the shown fields remember
 * what the preview was last built from. The gem highlight starts on entry and is cleared on exit.
 */
using System.Globalization;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The anvil's level-up button: while the pointer rests on it (on a phone, whenever the anvil is
/// open) the equipped pickaxe's five stat labels show what the next level adds, in green, and the
/// gem that levelling costs is lit.
/// </summary>
public sealed class HoverUpgradePickaxeBTN : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Label mineTimeIncreaseText, damageIncreaseText, critChanceIncreaseText, critDamageIncreaseText, circleSizeIncreaseText;
    public bool isHovering;
    public HighlightCurrency highlightScript;

    // What the labels were last written from, so an unchanged preview builds no text.
    int shownPickaxe = -1;
    /// <summary>
    /// These hold the raw values rather than the formatted text, so a change too small to see after
    /// rounding still rebuilds the labels.
    /// </summary>
    float shownTime, shownDamage, shownChance, shownCritDamage, shownCircle, shownTimeDec, shownDamageInc, shownChanceInc, shownCritInc, shownCircleInc;

    protected override void Awake()
    {
        highlightScript ??= HighlightLookup.Find(Name);
    }

    /// <summary>The gem counter that levelling pickaxe <paramref name="e"/> costs, or -1 outside 0 to 21.</summary>
    public static int GemFrame(int e) => e < 0 || e > 21 ? -1 : e < 12 ? 32 + e / 2 : e + 26;

    public void OnPointerEnter(PointerEventData e)
    {
        if (MobileScript.isMobile) return;
        // Up to pickaxe 11 two neighbours share a counter, after that each has its own: 5 gives 32
        // + 2 = 34, 11 gives 37, 12 gives 38 and 21 gives 47.
        int frame = GemFrame(TheAnvil.pickaxeNumberEquipped);
        if (frame >= 0) highlightScript.PlayHoverCoroutine(frame);
        isHovering = true;
    }

    protected override void Update()
    {
        // OnPointerEnter returns early on a phone, so the flag is raised here; while the anvil is
        // open, a pointer exit is undone by the next Update.
        if (MobileScript.isMobile && TabScenes.isInAnvil) isHovering = true;
        if (isHovering) WritePreview();
    }

    public void OnPointerExit(PointerEventData e)
    {
        WritePlain();
        isHovering = false;
        // The bounds are the lowest and highest counters GemFrame can give, so this does not
        // depend on which pickaxe is equipped by now.
        HighlightCurrency.Clear(32, 47);
    }

    static CultureInfo C => Device.Culture;

    void WritePreview()
    {
        int n = TheAnvil.pickaxeNumberEquipped;
        if (n < 0 || n > 21)
        {
            // int.MinValue marks labels that are already blank, so they are emptied once and not
            // on every frame.
            if (shownPickaxe != int.MinValue) Blank();
            return;
        }
        float time = TheAnvil.pickaxeTime[n], damage = TheAnvil.pickaxeDamage[n], chance = TheAnvil.pickaxeCritChance[n];
        float crit = TheAnvil.pickaxeCritDamage[n], circle = TheAnvil.pickaxeCircleSize[n];
        // The increases are compared along with the stats because both appear in the text.
        if (n == shownPickaxe && time == shownTime && damage == shownDamage && chance == shownChance && crit == shownCritDamage && circle == shownCircle
            && shownTimeDec == TheAnvil.pickaxeTimeDecrease && shownDamageInc == TheAnvil.pickaxeDamageIncreaxe && shownChanceInc == TheAnvil.pickaxeCritChanceIncrease
            && shownCritInc == TheAnvil.pickaxeCritDamageIncrease && shownCircleInc == TheAnvil.pickaxeCircleSizeIncrease) return;
        shownPickaxe = n; shownTime = time; shownDamage = damage; shownChance = chance; shownCritDamage = crit; shownCircle = circle;
        shownTimeDec = TheAnvil.pickaxeTimeDecrease; shownDamageInc = TheAnvil.pickaxeDamageIncreaxe; shownChanceInc = TheAnvil.pickaxeCritChanceIncrease;
        shownCritInc = TheAnvil.pickaxeCritDamageIncrease; shownCircleInc = TheAnvil.pickaxeCircleSizeIncrease;
        Set(mineTimeIncreaseText, time.ToString("F2", C) + "s <color=green>(-" + shownTimeDec.ToString("F3", C) + ")");
        Set(damageIncreaseText, damage.ToString("F2", C) + " <color=green>(+" + shownDamageInc.ToString("F3", C) + ")");
        Set(critChanceIncreaseText, chance.ToString("F2", C) + "% <color=green>(+" + shownChanceInc.ToString("F3", C) + "%)");
        // Crit damage is held as a fraction, so 1.5 reads 150%; crit chance above is already a
        // percentage and is printed as it stands.
        Set(critDamageIncreaseText, (crit * 100f).ToString("F0", C) + "% <color=green>(+" + (shownCritInc * 100f).ToString("F0", C) + "%)");
        Set(circleSizeIncreaseText, circle.ToString("F2", C) + " <color=green>(+" + shownCircleInc.ToString("F3", C) + ")");
    }

    void WritePlain()
    {
        // Forgets the preview: without this, hovering again over the same unchanged pickaxe would
        // match the remembered values and leave the plain text standing.
        shownPickaxe = -1;
        int n = TheAnvil.pickaxeNumberEquipped;
        if (n < 0 || n > 21)
        {
            Blank();
            return;
        }
        Set(mineTimeIncreaseText, TheAnvil.pickaxeTime[n].ToString("F2", C) + "s");
        Set(damageIncreaseText, TheAnvil.pickaxeDamage[n].ToString("F2", C));
        Set(critChanceIncreaseText, TheAnvil.pickaxeCritChance[n].ToString("F2", C) + "%");
        Set(critDamageIncreaseText, (TheAnvil.pickaxeCritDamage[n] * 100f).ToString("F0", C) + "%");
        Set(circleSizeIncreaseText, TheAnvil.pickaxeCircleSize[n].ToString("F2", C));
    }

    // A pickaxe number outside the catalogue has no stats: the labels show nothing rather than another pickaxe's.
    void Blank()
    {
        shownPickaxe = int.MinValue;
        Set(mineTimeIncreaseText, ""); Set(damageIncreaseText, ""); Set(critChanceIncreaseText, ""); Set(critDamageIncreaseText, ""); Set(circleSizeIncreaseText, "");
    }

    /// <summary>
    /// A missing label is logged and skipped, so the remaining labels are still written.
    /// </summary>
    void Set(Label l, string text)
    {
        if (l == null)
        {
            Log.Error($"{Name}: HoverUpgradePickaxeBTN has a stat label missing");
            return;
        }
        l.Text = text;
    }
}
