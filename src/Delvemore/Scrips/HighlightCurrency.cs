/*
 * Keeps one static flag for each of 48 counters and animates a counter's frame and glow for as
 * long as its flag is true. PlayHoverCoroutine checks that a highlight may start, then runs
 * HoverRoutine, which sets the flag, grows the frame and polls the flag every frame. Clearing the
 * flag, through SetLit, Clear or a direct write, is what ends a highlight: the routine sees it and
 * hands over to ScaleDown. Setting a flag alone animates nothing, because only PlayHoverCoroutine
 * starts the routine. The flags are shared by the whole program, while the frames, glows and
 * routines belong to the component, and one counter number indexes them all.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The currency highlight: while the game explains something that costs a currency, that
/// currency's counter frame grows a little and glows, until its flag is cleared. One flag per
/// counter (16 bars, 16 coins, 16 gems, numbered 0 to 47 in that order), each reachable by its name
/// and by its number. Display only: prices and purchases never read it.
/// </summary>
public sealed class HighlightCurrency : Component
{
    /// <summary>
    /// Numbers 0 to 15, in declaration order. The order here has no effect by itself: IsLit and
    /// SetLit map each number to its field by hand, so a new or moved counter must be changed in
    /// both switches and in both name arrays, or one counter would light another's frame.
    /// </summary>
    public static bool hovering_goldBar, hovering_silverBar, hovering_copperBar, hovering_sulfurBar, hovering_obsidianBar, hovering_titaniumBar,
        hovering_realgarBar, hovering_rhodoniteBar, hovering_meteoriteBar, hovering_amberiteBar, hovering_viridiumBar, hovering_mythrilBar,
        hovering_digititeBar, hovering_magisiteBar, hovering_edeniteBar, hovering_prismiteBar;

    /// <summary>
    /// Numbers 16 to 31, with the metals in the same order as the bars, so a metal's coin number is
    /// its bar number plus 16: goldBar is 0 and goldCoin is 16.
    /// </summary>
    public static bool hovering_goldCoin, hovering_silverCoin, hovering_copperCoin, hovering_sulfurCoin, hovering_obsidianCoin, hovering_titaniumCoin,
        hovering_realgarCoin, hovering_rhodoniteCoin, hovering_meteoriteCoin, hovering_amberiteCoin, hovering_viridiumCoin, hovering_mythrilCoin,
        hovering_digititeCoin, hovering_magisiteCoin, hovering_edeniteCoin, hovering_prismiteCoin;

    /// <summary>
    /// Numbers 32 to 47. Gems have their own order, unrelated to the metals'.
    /// </summary>
    public static bool hovering_ruby, hovering_quartz, hovering_amethyst, hovering_peridot, hovering_sphene, hovering_emerald, hovering_fireOpal,
        hovering_diamond, hovering_spinel, hovering_slimestone, hovering_tanzanite, hovering_ammolite, hovering_redOpal, hovering_alexandrite,
        hovering_moonstone, hovering_solarite;

    /// <summary>
    /// Sizes the four per-counter arrays and bounds Clear and PlayHoverCoroutine. The name arrays
    /// and the two switches are written out by hand, so they must be extended together with it.
    /// </summary>
    public const int Count = 48;

    /// <summary>The counters' frame and glow objects, by number (the scene's names).</summary>
    public static readonly string[] FrameNames =
    {
        "goldBarFrame", "silverBarFrame", "copperBarFrame", "sulfurBarFrame", "obsidianBarFrame", "titaniumBarFrame", "realgarBarFrame", "rhodoniteBarFrame",
        "meteoriteBarFrame", "amberiteBarFrame", "viridiumBarFrame", "mythrilBarFrame", "digititeBarFrame", "magisiteBarFrame", "edeniteBarFrame", "prismiteBarFrame",
        "goldCoinFrame", "silverCoinFrame", "copperCoinFrame", "sulfurCoinFrame", "obsidianCoinFrame", "titaniumCoinFrame", "realgarCoinFrame", "rhodoniteCoinFrame",
        "meteoriteCoinFrame", "amberiteCoinFrame", "viridiumCoinFrame", "mythrilCoinFrame", "digititeCoinFrame", "magisiteCoinFrame", "edeniteCoinFrame", "prismiteCoinFrame",
        "rubyFrame", "quartzFrame", "amethystFrame", "peridotFrame", "spheneFrame", "emeraldFrame", "fireOpalFrame", "diamondFrame",
        "spinelFrame", "slimestoneFrame", "tanzaniteFrame", "ammoliteFrame", "redOpalFrame", "alexandriteFrame", "moonstoneFrame", "solariteFrame",
    };

    /// <summary>
    /// Must stay in step with FrameNames: the same index has to name the same counter, since
    /// HoverRoutine takes frame and glow by one number.
    /// </summary>
    public static readonly string[] GlowNames =
    {
        "goldBarGlow", "silverBarGlow", "copperBarGlow", "sulfurBarGlow", "obsidianBarGlow", "titaniumBarGlow", "realgarBarGlow", "rhodoniteBarGlow",
        "meteoriteBarGlow", "amberiteBarGlow", "viridiumBarGlow", "mythrilBarGlow", "digititeBarGlow", "magisiteBarGlow", "edeniteBarGlow", "prismiteBarGlow",
        "goldCoinGlow", "silverCoinGlow", "copperCoinGlow", "sulfurCoinGlow", "obsidianCoinGlow", "titaniumCoinGlow", "realgarCoinGlow", "rhodoniteCoinGlow",
        "meteoriteCoinGlow", "amberiteCoinGlow", "viridiumCoinGlow", "mythrilCoinGlow", "digititeCoinGlow", "magisiteCoinGlow", "edeniteCoinGlow", "prismiteCoinGlow",
        "rubyGlow", "quartzGlow", "amethystGlow", "peridotGlow", "spheneGlow", "emeraldGlow", "fireOpalGlow", "diamondGlow",
        "spinelGlow", "slimestoneGlow", "tanzaniteGlow", "ammoliteGlow", "redOpalGlow", "alexandriteGlow", "moonstoneGlow", "solariteGlow",
    };

    /// <summary>The frames and glows, by number; set when the scene is built.</summary>
    public readonly GameObject[] frames = new GameObject[Count], glows = new GameObject[Count];

    // The one highlight routine of each counter, and its shrinking routine once the flag is cleared.
    readonly Routine[] holding = new Routine[Count], shrinking = new Routine[Count];

    /// <summary>
    /// HoverRoutine calls this every frame to learn whether to go on. A number outside 0 to 47
    /// reads as unlit, so it never throws.
    /// </summary>
    public static bool IsLit(int frameNumber) => frameNumber switch
    {
        0 => hovering_goldBar,
        1 => hovering_silverBar,
        2 => hovering_copperBar,
        3 => hovering_sulfurBar,
        4 => hovering_obsidianBar,
        5 => hovering_titaniumBar,
        6 => hovering_realgarBar,
        7 => hovering_rhodoniteBar,
        8 => hovering_meteoriteBar,
        9 => hovering_amberiteBar,
        10 => hovering_viridiumBar,
        11 => hovering_mythrilBar,
        12 => hovering_digititeBar,
        13 => hovering_magisiteBar,
        14 => hovering_edeniteBar,
        15 => hovering_prismiteBar,
        16 => hovering_goldCoin,
        17 => hovering_silverCoin,
        18 => hovering_copperCoin,
        19 => hovering_sulfurCoin,
        20 => hovering_obsidianCoin,
        21 => hovering_titaniumCoin,
        22 => hovering_realgarCoin,
        23 => hovering_rhodoniteCoin,
        24 => hovering_meteoriteCoin,
        25 => hovering_amberiteCoin,
        26 => hovering_viridiumCoin,
        27 => hovering_mythrilCoin,
        28 => hovering_digititeCoin,
        29 => hovering_magisiteCoin,
        30 => hovering_edeniteCoin,
        31 => hovering_prismiteCoin,
        32 => hovering_ruby,
        33 => hovering_quartz,
        34 => hovering_amethyst,
        35 => hovering_peridot,
        36 => hovering_sphene,
        37 => hovering_emerald,
        38 => hovering_fireOpal,
        39 => hovering_diamond,
        40 => hovering_spinel,
        41 => hovering_slimestone,
        42 => hovering_tanzanite,
        43 => hovering_ammolite,
        44 => hovering_redOpal,
        45 => hovering_alexandrite,
        46 => hovering_moonstone,
        47 => hovering_solarite,
        _ => false,
    };

    /// <summary>
    /// The writing twin of IsLit: each number must reach the same field in both, or a highlight
    /// would never see its own flag cleared. A number outside 0 to 47 is ignored.
    /// </summary>
    public static void SetLit(int frameNumber, bool value)
    {
        switch (frameNumber)
        {
            case 0: hovering_goldBar = value; break;
            case 1: hovering_silverBar = value; break;
            case 2: hovering_copperBar = value; break;
            case 3: hovering_sulfurBar = value; break;
            case 4: hovering_obsidianBar = value; break;
            case 5: hovering_titaniumBar = value; break;
            case 6: hovering_realgarBar = value; break;
            case 7: hovering_rhodoniteBar = value; break;
            case 8: hovering_meteoriteBar = value; break;
            case 9: hovering_amberiteBar = value; break;
            case 10: hovering_viridiumBar = value; break;
            case 11: hovering_mythrilBar = value; break;
            case 12: hovering_digititeBar = value; break;
            case 13: hovering_magisiteBar = value; break;
            case 14: hovering_edeniteBar = value; break;
            case 15: hovering_prismiteBar = value; break;
            case 16: hovering_goldCoin = value; break;
            case 17: hovering_silverCoin = value; break;
            case 18: hovering_copperCoin = value; break;
            case 19: hovering_sulfurCoin = value; break;
            case 20: hovering_obsidianCoin = value; break;
            case 21: hovering_titaniumCoin = value; break;
            case 22: hovering_realgarCoin = value; break;
            case 23: hovering_rhodoniteCoin = value; break;
            case 24: hovering_meteoriteCoin = value; break;
            case 25: hovering_amberiteCoin = value; break;
            case 26: hovering_viridiumCoin = value; break;
            case 27: hovering_mythrilCoin = value; break;
            case 28: hovering_digititeCoin = value; break;
            case 29: hovering_magisiteCoin = value; break;
            case 30: hovering_edeniteCoin = value; break;
            case 31: hovering_prismiteCoin = value; break;
            case 32: hovering_ruby = value; break;
            case 33: hovering_quartz = value; break;
            case 34: hovering_amethyst = value; break;
            case 35: hovering_peridot = value; break;
            case 36: hovering_sphene = value; break;
            case 37: hovering_emerald = value; break;
            case 38: hovering_fireOpal = value; break;
            case 39: hovering_diamond = value; break;
            case 40: hovering_spinel = value; break;
            case 41: hovering_slimestone = value; break;
            case 42: hovering_tanzanite = value; break;
            case 43: hovering_ammolite = value; break;
            case 44: hovering_redOpal = value; break;
            case 45: hovering_alexandrite = value; break;
            case 46: hovering_moonstone = value; break;
            case 47: hovering_solarite = value; break;
        }
    }

    /// <summary>Clears the flags from <paramref name="first"/> to <paramref name="last"/> (numbers, both included).</summary>
    public static void Clear(int first, int last)
    {
        // The range is cut to valid numbers, so Clear(40, 100) clears 40 to 47, and a first above
        // last clears nothing. Only flags change here; each running routine notices at its next
        // check and shrinks its own frame.
        for (int i = Math.Max(0, first); i <= Math.Min(Count - 1, last); i++) SetLit(i, false);
    }

    /// <summary>Clears all 48 flags (opening a tab does this).</summary>
    public static void ClearAll() => Clear(0, Count - 1);

    /// <summary>The resting and the highlighted scale of a number's range.</summary>
    public static (float Resting, float Lit) Scales(int frameNumber) =>
        frameNumber < 16 ? (0.53f, 0.55f) : frameNumber < 32 ? (0.55f, 0.57f) : (0.40f, 0.43f);

    /// <summary>
    /// Starts the highlight of one counter, unless the market's upgrade-all runs, a phone shows the
    /// World Core or the option is off. A counter already lit keeps its one routine.
    /// </summary>
    public void PlayHoverCoroutine(int frameNumber)
    {
        // These checks come before any flag is touched, so a refused call leaves the counter
        // exactly as it was, and a highlight already running goes on.
        if (TheMarket.isUpgradeAll) return;
        if (TheEnding.isInTheCoreScreen && MobileScript.isMobile) return;
        if (!SettingsOptions.highlightCurrenct) return;
        // Here a counter without a frame, or a number out of range, is passed over before the
        // arrays are indexed.
        if (frameNumber < 0 || frameNumber >= Count || frames[frameNumber] == null) return;
        Routine r = holding[frameNumber];
        // A second routine for the same counter would write the same scale each frame, so the
        // running one is kept. Setting the flag again matters when it was cleared since the
        // routine's last check: the loop then never sees false, and the frame stays grown without
        // a flicker.
        if (r != null && !r.IsDone)
        {
            SetLit(frameNumber, true);
            return;
        }
        holding[frameNumber] = StartCoroutine(HoverRoutine(frameNumber));
    }

    /// <summary>
    /// Grows the frame, then holds it until the flag is cleared. It ends once the shrink is
    /// started, so a later call finds it done and may start a new one.
    /// </summary>
    IEnumerator HoverRoutine(int frameNumber)
    {
        GameObject frame = frames[frameNumber], glow = glows[frameNumber];
        if (frame == null) yield break;
        // A shrink still under way would fight the growth over the frame's scale and finish by
        // putting it back at rest, so it is stopped first.
        if (shrinking[frameNumber] != null) { StopCoroutine(shrinking[frameNumber]); shrinking[frameNumber] = null; }
        SetLit(frameNumber, true);
        glow.SetActive(true);
        (float s0, float s1) = Scales(frameNumber);
        // Growth runs from the resting scale, even when a shrink was interrupted halfway. At 11
        // per second it takes about 0.09 s: a bar after a 0.02 s frame has t = 0.22 and a scale of
        // 0.53 + 0.02 × 0.22 = 0.5344.
        float t = 0f;
        // The loop goes on after full size is reached: t keeps rising, but the clamp holds the
        // scale at s1.
        while (IsLit(frameNumber))
        {
            t += GameTime.deltaTime * 11f;
            float s = s0 + (s1 - s0) * Math.Clamp(t, 0f, 1f);
            frame.Transform.LocalScale = new Vector3(s, s, s);
            yield return null;
        }
        // Kept by number so that a new highlight of this counter can stop it.
        shrinking[frameNumber] = StartCoroutine(ScaleDown(frame, glow, new Vector3(s0, s0, s0)));
    }

    /// <summary>
    /// Returns the frame to startScale, which is the resting scale it ends at, not the one it
    /// begins from.
    /// </summary>
    IEnumerator ScaleDown(GameObject frame, GameObject glow, Vector3 startScale)
    {
        // Begins from the scale the frame has now, so a flag cleared in mid-growth shrinks without
        // a jump. The glow goes out at once rather than fading with it.
        Vector3 c = frame.Transform.LocalScale;
        float t = 0f;
        glow.SetActive(false);
        while (t < 1f)
        {
            t += GameTime.deltaTime * 11f;
            frame.Transform.LocalScale = c + (startScale - c) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }
        // Sets the exact resting scale, free of any rounding left by the blend.
        frame.Transform.LocalScale = startScale;
    }
}
