using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>The mines' ore and gem icons: how often that kind spawns.</summary>
public partial class Tooltip
{
    /// <summary>An ore icon (else a gem icon), and its kind less one (0..15).</summary>
    public bool isOreHover;
    public int oreGemHover;
    public GameObject tooltip_oreAndGem;
    public Label chunkRockSpawnChanceText, fullMareiralRockSpawnChanceText, gemSpawnChanceText, oreOrGemNameText;

    partial void EnterOreAndGem(float x)
    {
        if (!MobileScript.isMobile) audioManager?.Play("HoverUI");
        int k = oreGemHover + 1;
        bool known = k >= 1 && k <= 16;
        int lang = LocalizationScript.CurrentLanguageIndex();
        string name = known && lang >= 0 ? TextTables.Get(lang, (isOreHover ? "mines.kind.ore" : "mines.kind.gem") + k) : "";
        float offset;
        if (isOreHover)
        {
            float c = known ? FieldKinds.ChunkChance(k) : 0f, f = known ? FieldKinds.FullChance(k) : 0f;
            SetText(chunkRockSpawnChanceText, LocalizationScript.chunkRock + " " + c.ToString("F2", Device.Culture) + "%", true);
            SetText(fullMareiralRockSpawnChanceText, LocalizationScript.fullRock + " " + f.ToString("F2", Device.Culture) + "%", true);
            SetText(gemSpawnChanceText, null, false);
            offset = 2.62f;
        }
        else
        {
            float g = known ? FieldKinds.GemChance(k) : 0f;
            SetText(gemSpawnChanceText, g.ToString("F2", Device.Culture) + "%", true);
            SetText(chunkRockSpawnChanceText, null, false);
            SetText(fullMareiralRockSpawnChanceText, null, false);
            offset = 2.2f;
        }
        if (!MobileScript.isMobile && tooltip_oreAndGem != null)
            tooltip_oreAndGem.Transform.Position = new Vector3(x + offset * CanvasUnitsPerWorldUnit, Transform.Position.Y, 0);
        if (oreOrGemNameText != null) oreOrGemNameText.Text = LocalizationScript.spawnChance + " " + name;
        if (!MobileScript.isMobile) tooltip_oreAndGem?.SetActive(true);
    }

    static void SetText(Label label, string text, bool shown)
    {
        if (label == null) return;
        if (text != null) label.Text = text;
        label.GameObject.SetActive(shown);
    }

    partial void HideOreAndGem() => tooltip_oreAndGem?.SetActive(false);
}
