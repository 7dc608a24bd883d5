using Delvemore.Platform;

namespace Delvemore.Scene;

/// <summary>The game's one palette: every screen takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Rgb(22, 20, 38);
    public static readonly Color Dusk = Color.Rgb(46, 36, 72);
    public static readonly Color Panel = Color.Rgb(40, 34, 60, 235);
    public static readonly Color PanelLight = Color.Rgb(66, 56, 94);
    /// <summary>Hover and tap panels are opaque: nodes, rings and counts under them would show through their text.</summary>
    public static readonly Color Tooltip = Color.Rgb(40, 34, 60);
    public static readonly Color PanelEdge = Color.Rgb(118, 98, 160);
    public static readonly Color Button = Color.Rgb(236, 170, 58);
    public static readonly Color ButtonDark = Color.Rgb(168, 104, 30);
    public static readonly Color ButtonBlue = Color.Rgb(70, 140, 220);
    public static readonly Color ButtonGreen = Color.Rgb(84, 178, 92);
    public static readonly Color ButtonRed = Color.Rgb(206, 72, 72);
    public static readonly Color Text = Color.Rgb(250, 244, 230);
    public static readonly Color TextDim = Color.Rgb(190, 180, 200);
    public static readonly Color TextDark = Color.Rgb(40, 28, 16);
    public static readonly Color Gold = Color.Rgb(255, 206, 64);
    public static readonly Color Xp = Color.Rgb(96, 210, 255);
    public static readonly Color Rock = Color.Rgb(128, 118, 112);
    public static readonly Color RockDark = Color.Rgb(86, 78, 74);
    public static readonly Color RockLight = Color.Rgb(168, 158, 150);
    public static readonly Color Shadow = Color.Rgb(0, 0, 0, 90);

    /// <summary>Ore colours in ore order 1..16 (index 0 unused).</summary>
    public static readonly Color[] Ores =
    {
        Color.White,
        Color.Rgb(255, 200, 40),  // Gold
        Color.Rgb(206, 214, 224), // Silver
        Color.Rgb(212, 120, 60),  // Copper
        Color.Rgb(236, 226, 70),  // Sulfur
        Color.Rgb(72, 52, 110),   // Obsidian
        Color.Rgb(150, 170, 190), // Titanium
        Color.Rgb(230, 80, 50),   // Realgar
        Color.Rgb(232, 110, 150), // Rhodonite
        Color.Rgb(120, 90, 80),   // Meteorite
        Color.Rgb(250, 160, 40),  // Amberite
        Color.Rgb(60, 210, 120),  // Viridium
        Color.Rgb(120, 200, 255), // Mythril
        Color.Rgb(40, 240, 200),  // Digitite
        Color.Rgb(190, 90, 240),  // Magisite
        Color.Rgb(150, 240, 90),  // Edenite
        Color.Rgb(255, 255, 255), // Prismite
    };

    /// <summary>Gem colours in gem order 1..16 (index 0 unused).</summary>
    public static readonly Color[] Gems =
    {
        Color.White,
        Color.Rgb(230, 30, 70),   // Ruby
        Color.Rgb(240, 236, 250), // Quartz
        Color.Rgb(160, 80, 220),  // Amethyst
        Color.Rgb(160, 220, 60),  // Peridot
        Color.Rgb(200, 230, 90),  // Sphene
        Color.Rgb(30, 200, 110),  // Emerald
        Color.Rgb(255, 110, 40),  // FireOpal
        Color.Rgb(190, 240, 255), // Diamond
        Color.Rgb(250, 80, 160),  // Spinel
        Color.Rgb(120, 230, 80),  // Slimestone
        Color.Rgb(70, 90, 230),   // Tanzanite
        Color.Rgb(240, 170, 60),  // Ammolite
        Color.Rgb(210, 40, 40),   // RedOpal
        Color.Rgb(60, 170, 150),  // Alexandrite
        Color.Rgb(210, 220, 250), // Moonstone
        Color.Rgb(255, 230, 90),  // Solarite
    };

    /// <summary>Tile colours of each world 1..13: top, side.</summary>
    public static readonly (Color top, Color side)[] Worlds =
    {
        (Color.White, Color.White),
        (Color.Rgb(104, 180, 72), Color.Rgb(110, 78, 50)),   // grass
        (Color.Rgb(232, 206, 140), Color.Rgb(196, 150, 90)), // sand
        (Color.Rgb(236, 244, 252), Color.Rgb(150, 180, 210)),// snow
        (Color.Rgb(60, 40, 90), Color.Rgb(30, 20, 50)),      // void
        (Color.Rgb(60, 150, 170), Color.Rgb(30, 80, 120)),   // underwater
        (Color.Rgb(244, 248, 255), Color.Rgb(180, 200, 230)),// sky
        (Color.Rgb(80, 110, 60), Color.Rgb(50, 70, 40)),     // swamp
        (Color.Rgb(90, 40, 30), Color.Rgb(230, 90, 30)),     // volcano
        (Color.Rgb(150, 220, 60), Color.Rgb(80, 120, 40)),   // toxic
        (Color.Rgb(20, 40, 20), Color.Rgb(40, 200, 80)),     // matrix
        (Color.Rgb(40, 40, 70), Color.Rgb(20, 20, 40)),      // space
        (Color.Rgb(250, 210, 80), Color.Rgb(200, 140, 40)),  // gold
        (Color.Rgb(230, 230, 230), Color.Rgb(40, 40, 40)),   // chess
    };
}
