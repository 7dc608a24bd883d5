using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The currency highlight's hover flags, one per bar, coin and gem (16 each, in ore and gem
/// order). The highlight itself comes with the interface helpers; the tabs and the progress reset
/// clear these flags already.
/// </summary>
public sealed class HighlightCurrency : Component
{
    public static bool hovering_goldBar, hovering_silverBar, hovering_copperBar, hovering_sulfurBar, hovering_obsidianBar, hovering_titaniumBar,
        hovering_realgarBar, hovering_rhodoniteBar, hovering_meteoriteBar, hovering_amberiteBar, hovering_viridiumBar, hovering_mythrilBar,
        hovering_digititeBar, hovering_magisiteBar, hovering_edeniteBar, hovering_prismiteBar;

    public static bool hovering_goldCoin, hovering_silverCoin, hovering_copperCoin, hovering_sulfurCoin, hovering_obsidianCoin, hovering_titaniumCoin,
        hovering_realgarCoin, hovering_rhodoniteCoin, hovering_meteoriteCoin, hovering_amberiteCoin, hovering_viridiumCoin, hovering_mythrilCoin,
        hovering_digititeCoin, hovering_magisiteCoin, hovering_edeniteCoin, hovering_prismiteCoin;

    public static bool hovering_ruby, hovering_quartz, hovering_amethyst, hovering_peridot, hovering_sphene, hovering_emerald, hovering_fireOpal,
        hovering_diamond, hovering_spinel, hovering_slimestone, hovering_tanzanite, hovering_ammolite, hovering_redOpal, hovering_alexandrite,
        hovering_moonstone, hovering_solarite;

    /// <summary>Clears all 48 flags (opening a tab does this).</summary>
    public static void ClearAll()
    {
        hovering_goldBar = hovering_silverBar = hovering_copperBar = hovering_sulfurBar = hovering_obsidianBar = hovering_titaniumBar = false;
        hovering_realgarBar = hovering_rhodoniteBar = hovering_meteoriteBar = hovering_amberiteBar = hovering_viridiumBar = hovering_mythrilBar = false;
        hovering_digititeBar = hovering_magisiteBar = hovering_edeniteBar = hovering_prismiteBar = false;
        hovering_goldCoin = hovering_silverCoin = hovering_copperCoin = hovering_sulfurCoin = hovering_obsidianCoin = hovering_titaniumCoin = false;
        hovering_realgarCoin = hovering_rhodoniteCoin = hovering_meteoriteCoin = hovering_amberiteCoin = hovering_viridiumCoin = hovering_mythrilCoin = false;
        hovering_digititeCoin = hovering_magisiteCoin = hovering_edeniteCoin = hovering_prismiteCoin = false;
        hovering_ruby = hovering_quartz = hovering_amethyst = hovering_peridot = hovering_sphene = hovering_emerald = hovering_fireOpal = false;
        hovering_diamond = hovering_spinel = hovering_slimestone = hovering_tanzanite = hovering_ammolite = hovering_redOpal = hovering_alexandrite = false;
        hovering_moonstone = hovering_solarite = false;
    }
}
