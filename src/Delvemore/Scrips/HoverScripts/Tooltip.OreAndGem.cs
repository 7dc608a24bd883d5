/*
 * Fills one panel shared by ore and gem icons, with two chance lines for ore and a single one for
 * a gem. The chances come from FieldKinds and the name from TextTables, both looked up by the same
 * kind number.
 */
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The ore and gem icons' hover panel: the kind's spawn chances as the skill tree holds them.</summary>
public partial class Tooltip
{
    /// <summary>An ore icon (otherwise a gem icon), and which kind: 0 to 15.</summary>
    public bool isOreHover;
    public int oreGemHover;
    public GameObject tooltip_oreAndGem;
    public Label chunkRockSpawnChanceText, fullMareiralRockSpawnChanceText, gemSpawnChanceText, oreOrGemNameText;

    partial void EnterOreAndGem(float x)
    {
        HoverSound();
        // The icon number starts at 0 and the kind at 1, so icon 4 looks up kind 5 and the name
        // key "worlds.kind.ore.5". A number outside 0 to 15 skips the lookups, giving 0.00% and no
        // name.
        bool valid = oreGemHover is >= 0 and <= 15;
        int kind = oreGemHover + 1;
        var c = Device.Culture;
        float offset;
        if (isOreHover)
        {
            float chunk = valid ? FieldKinds.ChunkChance(kind) : 0f, full = valid ? FieldKinds.FullChance(kind) : 0f;
            // Or falls back to the text table when the shared string is null or empty.
            chunkRockSpawnChanceText.Text = Or(LocalizationScript.chunkRock, "worlds.chances.chunkRock") + " " + chunk.ToString("F2", c) + "%";
            fullMareiralRockSpawnChanceText.Text = Or(LocalizationScript.fullRock, "worlds.chances.fullRock") + " " + full.ToString("F2", c) + "%";
            // Both branches switch all three labels, since the previous icon may have been of the
            // other sort.
            chunkRockSpawnChanceText.GameObject.SetActive(true);
            fullMareiralRockSpawnChanceText.GameObject.SetActive(true);
            gemSpawnChanceText.GameObject.SetActive(false);
            offset = 2.62f;
        }
        else
        {
            float g = valid ? FieldKinds.GemChance(kind) : 0f;
            gemSpawnChanceText.Text = g.ToString("F2", c) + "%";
            gemSpawnChanceText.GameObject.SetActive(true);
            chunkRockSpawnChanceText.GameObject.SetActive(false);
            fullMareiralRockSpawnChanceText.GameObject.SetActive(false);
            offset = 2.2f;
        }
        // The panel goes to the right of x, 2.62 world units for ore and 2.2 for a gem, level with
        // the icon.
        if (!MobileScript.isMobile)
            tooltip_oreAndGem.Transform.Position = new Vector3(x + offset * CanvasUnitsPerWorldUnit, Transform.Position.Y, 0);
        string name = valid ? TextTables.Get((isOreHover ? "worlds.kind.ore." : "worlds.kind.gem.") + kind) : "";
        oreOrGemNameText.Text = Or(LocalizationScript.spawnChance, "worlds.chances.spawnChance") + " " + name;
        if (!MobileScript.isMobile) tooltip_oreAndGem.SetActive(true);
    }

    partial void HideOreAndGem() => tooltip_oreAndGem.SetActive(false);
}
