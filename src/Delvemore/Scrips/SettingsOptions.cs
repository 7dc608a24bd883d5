using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The settings that travel with the save (display toggles, music style, joystick, on-screen caps)
/// and the shared flags of the settings and main-menu frames.
/// </summary>
public class SettingsOptions : Component, IDataPersistence
{
    // Saved: this component's part of the save record, at a new game's values.
    // Settings that travel with the save.
    public static bool viewGemsInSkillTree = false;
    public static bool playTooltipAnim = true;
    public static bool displayOres = false;
    public static bool displayGemS = false;
    public static bool displayXP = false;
    public static bool isLofiOn = false;
    public static bool highlightCurrenct = true;
    public static bool displaySkillTreeIcons = false;
    public static bool showJoystick = true;
    public static int maxOreSpawn = 250;
    public static int maxGemSpawn = 75;

    // Not saved: which frame is open, and the intent flags a screen change reads in the middle of its wipe.
    public static bool isInSettings;
    /// <summary>The game opens on the main menu.</summary>
    public static bool isInMainMenu = true;
    public static bool isInResetFrame;
    public static bool pressPlayMainMenu;
    public static bool pressBackToMainMenu;
    public static bool pressedResetBTN;

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(SettingsOptions), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(SettingsOptions), data);

    /// <summary>Shows the loaded toggles on the settings screen (the screen itself comes with the settings).</summary>
    public void CheckToggles()
    {
    }
}
