using Delvemore.Platform;

namespace Delvemore;

/// <summary>The mine-upgrade panel: what an upgrade button's upgrade does now and after one more.</summary>
public partial class LocalizationScript
{
    public Label minesText_name, minesText_current, minesText_upgraded;

    /// <summary>
    /// Fills the mine-upgrade panel for one of the eight upgrade buttons (by its object name, matched
    /// exactly); any other name changes nothing. The bar, gem and XP upgrades also highlight what they cost;
    /// the coin mine's texts exist in English only.
    /// </summary>
    public void SetTheMinesTooltipText(string mineTooltip)
    {
        int m = Array.IndexOf(TheMines.SpeedTooltipKeys, mineTooltip);
        bool speed = m >= 0;
        if (!speed) m = Array.IndexOf(TheMines.CountTooltipKeys, mineTooltip);
        if (m < 0) return;
        // Bars of gold, rubies, and for the XP mine silver (speed) or copper (count) bars; coins highlight nothing.
        int frame = m switch { TheMines.Bar => 0, TheMines.Gem => 32, TheMines.Xp => speed ? 1 : 2, _ => -1 };
        if (frame >= 0) highlightScript.PlayHoverCoroutine(frame);
        int lang = m == TheMines.Coin ? 0 : CurrentLanguageIndex();
        if (lang < 0) return;
        string stem = "mines." + (m switch { TheMines.Bar => "bar", TheMines.Gem => "gem", TheMines.Coin => "coin", _ => "xp" });
        string name, current, upgraded;
        if (speed)
        {
            float t = m switch { TheMines.Bar => TheMines.barMineTime, TheMines.Gem => TheMines.gemMineTime, TheMines.Coin => TheMines.coinMineTime, _ => TheMines.xpMineTime };
            float d = m switch { TheMines.Bar => TheMines.barMineTimeDecrease, TheMines.Gem => TheMines.gemMineTimeDecrease, TheMines.Coin => TheMines.coinMineTimeDecrease, _ => TheMines.xpMineTimeDecrease };
            float next = t - t / d;
            name = TextTables.Get(lang, stem + ".speed.name");
            current = TextTables.Get(lang, "mines.currentSpeed") + t.ToString("F2", Device.Culture) + "s";
            upgraded = TextTables.Get(lang, "mines.upgraded") + next.ToString("F2", Device.Culture) + "s";
        }
        else
        {
            int count = m switch { TheMines.Bar => TheMines.barsMinedCount, TheMines.Gem => TheMines.gemsMinedCount, TheMines.Coin => TheMines.coinsMinedCount, _ => TheMines.xpMinedCount };
            int step = m switch { TheMines.Bar => TheMines.barsMinedCountIncrease, TheMines.Gem => TheMines.gemsMinedCountIncrease, TheMines.Coin => TheMines.coinsMinedCountIncrease, _ => TheMines.xpMinedCountIncrease };
            string next = FormatNumbers.General(count + step);
            name = TextTables.Get(lang, stem + ".count.name");
            if (m == TheMines.Xp)
            {
                string xp = (SkillTree.xpFromRock * 100f).ToString("F0", Device.Culture);
                current = string.Format(Device.Culture, TextTables.Get(lang, "mines.xpCount"), xp, count.ToString(Device.Culture));
                upgraded = string.Format(Device.Culture, TextTables.Get(lang, "mines.xpUpgraded"), xp, next);
            }
            else
            {
                current = string.Format(Device.Culture, TextTables.Get(lang, "mines.count"), count.ToString(Device.Culture));
                upgraded = string.Format(Device.Culture, TextTables.Get(lang, "mines.countUpgraded"), next);
            }
        }
        if (minesText_name != null) minesText_name.Text = name;
        if (minesText_current != null) minesText_current.Text = current;
        if (minesText_upgraded != null) minesText_upgraded.Text = upgraded;
    }
}
