using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// A price icon shown dark until its material is unlocked: a gem once its spawn node is bought, an
/// ore once its rocks spawn. The scene names the material with one of the flags below.
/// </summary>
public class SetDarkPrice : Component
{
    public bool isGold, isSilver, isCopper, isSulfur, isObsidian, isTitanium, isRealgar, isRhodonite,
        isMeteorite, isAmberite, isViridium, isMythril, isDigitite, isMagisite, isEdenite, isPrismite;
    public bool isRuby, isQuartz, isAmethyst, isPeridot, isSphene, isEmerald, isFireOpal, isDiamond,
        isSpinel, isSlimestone, isTanzanite, isAmmolite, isRedOpal, isAlexandrite, isMoonstone, isSolarite;
    /// <summary>Only the gem flags count; otherwise only the ore flags.</summary>
    public bool isGem;
    /// <summary>Set in the scene on ore icons; nothing reads it.</summary>
    public bool isOre;

    public GameObject normalIcon, darkIcon;

    protected override void Awake()
    {
        // The look-up itself may miss (a template without its children); the error below names it.
        normalIcon = Transform.Find("Image")?.gameObject;
        darkIcon = Transform.Find("darkIcon")?.gameObject;
        if (normalIcon == null || darkIcon == null) Log.Error($"Price icon {GameObject.Name} lacks its \"Image\" or \"darkIcon\" child");
    }

    protected override void OnEnable()
    {
        normalIcon.SetActive(false);
        darkIcon.SetActive(false);
        (Unlocked() ? normalIcon : darkIcon).SetActive(true);
    }

    bool Unlocked()
    {
        for (int k = 1; k <= 16; k++)
        {
            if (isGem) { if (GemFlag(k) && FieldKinds.GemSpawns(k)) return true; }
            else if (OreFlag(k) && FieldKinds.OreSpawns(k)) return true;
        }
        return false;
    }

    bool OreFlag(int k) => k switch
    {
        1 => isGold, 2 => isSilver, 3 => isCopper, 4 => isSulfur, 5 => isObsidian, 6 => isTitanium, 7 => isRealgar, 8 => isRhodonite,
        9 => isMeteorite, 10 => isAmberite, 11 => isViridium, 12 => isMythril, 13 => isDigitite, 14 => isMagisite, 15 => isEdenite, _ => isPrismite,
    };

    bool GemFlag(int k) => k switch
    {
        1 => isRuby, 2 => isQuartz, 3 => isAmethyst, 4 => isPeridot, 5 => isSphene, 6 => isEmerald, 7 => isFireOpal, 8 => isDiamond,
        9 => isSpinel, 10 => isSlimestone, 11 => isTanzanite, 12 => isAmmolite, 13 => isRedOpal, 14 => isAlexandrite, 15 => isMoonstone, _ => isSolarite,
    };
}
