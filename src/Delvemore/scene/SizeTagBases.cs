using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>
/// The size each group of tagged labels had, untagged, in the layout its translators sized their
/// &lt;size=N&gt; tags against. Our labels have sizes of their own, so each group tells its labels
/// this base and a tag keeps its meaning: German's 28 on a tab is 28/30 of the tab's size here too.
/// Where English itself carries the group's tag, English's tag is the base (our size is English's).
/// Where the tags shrink long texts to fit, the base sits just above the largest of them.
/// </summary>
public static class SizeTagBases
{
    /// <summary>The upgrade screen's tab names (tags 17 to 29).</summary>
    public const float TabName = 30f;
    /// <summary>A statistics row's label (tags 15.6 to 31; English's longest rows carry 25 and 26).</summary>
    public const float StatisticsRow = 32f;
    /// <summary>The level-up line of the results frame (tags 48 to 56).</summary>
    public const float LevelUpLine = 60f;
    /// <summary>The session's three multiplier lines: every language carries a tag, English 26.5.</summary>
    public const float MultiplierLine = 26.5f;
    /// <summary>A talent card's name, on its faces and as its tooltip's title (tags 11 to 19).</summary>
    public const float CardName = 20f;
    /// <summary>
    /// A skill's description in its panel (tags 11 to 14: a whole text shrunk to fit, or the small
    /// note under a molotov's chance): the note then reads at three quarters of the description.
    /// </summary>
    public const float SkillDescription = 15f;
    /// <summary>The info panels' and tutorials' paragraphs (tags 16 to 18).</summary>
    public const float InfoText = 20f;
    /// <summary>The artifact screen's view switch (one tag, Portuguese 37).</summary>
    public const float ViewSwitch = 38f;
    /// <summary>Buttons and option labels of the menu and settings, the phone's buttons, the anvil's stat captions (tags up to 34, 37 and 47).</summary>
    public const float MenuAndOptions = 36f;

    /// <summary>Widgets of the fixed-text pass whose texts carry tags, each with its group's base.</summary>
    static readonly Dictionary<string, float> Widgets = new(StringComparer.Ordinal)
    {
        ["menu_settings"] = MenuAndOptions,
        ["menu_exitGame"] = MenuAndOptions,
        ["fullscreen"] = MenuAndOptions,
        ["warningText"] = MenuAndOptions,
        ["showJoystick"] = MenuAndOptions,
        ["mobileLevelUp"] = MenuAndOptions,
        ["lofiText"] = MenuAndOptions,
        ["gemsSettings"] = MenuAndOptions,
        ["mineTime2"] = MenuAndOptions,
        ["mineDamage2"] = MenuAndOptions,
        ["critChance2"] = MenuAndOptions,
        ["critDamage2"] = MenuAndOptions,
        ["circleSize2"] = MenuAndOptions,
        ["thereAreThreeTypes"] = InfoText,
        ["viewEquals"] = ViewSwitch,
    };

    /// <summary>Gives a fixed-text widget its group's base, when its texts carry tags.</summary>
    public static void ForWidget(string name, Label label)
    {
        if (label != null && Widgets.TryGetValue(name, out float size)) label.TagBaseSize = size;
    }
}
