/*
 * Turns grants of experience into levels, points and the pop-up that announces them. GiveXP is the
 * way in: it multiplies the summed ore value by CountFactor, fills the slider and, once the need
 * is reached, calls LevelUp, which empties the bar, pays the points and raises the need. Progress
 * sits in static fields that SaveFieldCopier loads and saves. Wait puts them on screen shortly
 * after creation, and Update follows the two point totals. The slider's maximum has to stay equal
 * to xpNeedForNextLvl, because GiveXP caps the bar at the one and tests it against the other.
 */
using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The player's level and experience, and the talent and mastery points levels pay out.
/// Experience is kept in hundredths of what the texts show.
/// </summary>
public class LevelMechanics : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static LevelMechanics() => SaveFieldCopier.Load(typeof(LevelMechanics), new GameData());

    // Saved: this component's part of the save record.
    public static int level;
    public static int totalTalentPoints;
    public static int totalMasteryPoints;
    public static float xpNeedForNextLvl;
    public static float currentXP;
    public static bool didUnlockMasteryPoints;

    // Since the last screen swap.
    public static bool didLevelUp;
    public static bool didLevelUpMasery;
    public static int didLevelUpTotalTalentPoints;
    public static float xpThisRound;

    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    public TabScenes tabsScript;
    public Achievements achScript;
    public Slider xpSlider;
    public Label levelText, needToReachText, worldsScreen_talentPoints, worldsScreen_masteryPoints;
    public GameObject levelUpAnim, levelupAnim_talentBook, levelUpAnim_masteryBook;
    public GameObject exclamationMark_worlsUnlocked, exclamationMark_mastery1, exclamationMark_mastery2, exclMarkConvert;

    Label levelUpAnimText;
    ClipPlayer levelUpClip;
    /// <summary>
    /// The pending hide of the pop-up, or null when none is due.
    /// </summary>
    Routine levelAnimOff;
    /// <summary>
    /// The totals last written to the labels; int.MinValue differs from any real total, so the
    /// first Update writes both.
    /// </summary>
    int shownTalentPoints = int.MinValue, shownMasteryPoints = int.MinValue;

    protected override void Awake()
    {
        levelUpAnimText = levelUpAnim.GetComponentInChildren<Label>(true);
        levelUpClip = levelUpAnim.GetComponent<ClipPlayer>();
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Inside this class the bare name Wait means this method, so the platform's waits have to be
    /// written Platform.Wait.
    /// </summary>
    IEnumerator Wait()
    {
        // By now the save has been handed out.
        yield return Platform.Wait.Seconds(0.1f);
        if (xpSlider != null)
        {
            xpSlider.MaxValue = xpNeedForNextLvl;
            xpSlider.Value = currentXP;
        }
        SetXpText(currentXP, xpNeedForNextLvl);
        if (levelText != null) FormatNumbers.ShowWhole(levelText, level);
        yield return Platform.Wait.Seconds(0.2f);
        ShowConvertMarkIfDue();
    }

    protected override void Update()
    {
        // Whole numbers only change on a level-up or a purchase: rewrite them only then.
        if (worldsScreen_talentPoints != null && shownTalentPoints != totalTalentPoints)
        {
            shownTalentPoints = totalTalentPoints;
            FormatNumbers.ShowWhole(worldsScreen_talentPoints, totalTalentPoints);
        }
        if (worldsScreen_masteryPoints != null && shownMasteryPoints != totalMasteryPoints)
        {
            shownMasteryPoints = totalMasteryPoints;
            FormatNumbers.ShowWhole(worldsScreen_masteryPoints, totalMasteryPoints);
        }
    }

    public void LoadData(GameData data) => SaveFieldCopier.Load(typeof(LevelMechanics), data);

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(LevelMechanics), data);

    /// <summary>The count factor of one grant: golden hour, the last seconds, doubles and pickaxe 20 add up.</summary>
    static int CountFactor()
    {
        bool lastSeconds = SetMiningSceen.isLessThan3 && SkillTree.STU_LessThan3Sec_IsPurchased;
        int f;
        // The two timed bonuses add up: 5 for golden hour, 3 for the last seconds, 8 for both.
        if (SetMiningSceen.isGoldenHourActive) f = lastSeconds ? 8 : 5;
        else f = lastSeconds ? 3 : 0;

        float chance = SkillTree.doubleOreGemXpChance;
        int[] uses = TheMarket.itemUsedTimes;
        // A missing or short array counts as no muffins used.
        int muffins = uses != null && uses.Length > 7 ? uses[7] : 0;
        if (muffins >= 1) chance += TheMarket.muffinDoubleDropChanceBonus * muffins;
        if (TheAnvil.PickaxeBuffActive(2)) chance += TheAnvil.pickaxe2DoubleChance;
        // The chance is in percent. The counter goes in by reference, so the call itself can raise
        // it.
        if (Random2.Range(0f, 100f) < chance) f += OreGemsAndCoins.CloverOrDouble(ref Stats.timedReceivedDoubleXP);
        if (TheAnvil.pickaxe20ThresholdReached) { f += 2; Stats.timedReceivedDoubleXP++; }
        // Any bonus replaces the plain factor of 1 instead of adding to it: golden hour alone
        // gives 5, and with pickaxe 20 it gives 7.
        return f != 0 ? f : 1;
    }

    /// <summary>
    /// Keeps overflow out of the saved numbers: infinity and NaN both become float.MaxValue.
    /// </summary>
    static float Finite(float v) => float.IsInfinity(v) || float.IsNaN(v) ? float.MaxValue : v;

    /// <summary>The need for the level after <paramref name="newLevel"/>, from the need that reached it.</summary>
    public static float NeedAfter(float need, int newLevel) => Finite(NeedGrowth(newLevel) * need);

    /// <summary>
    /// Grants the experience of one batch of ore. The flag picks both the value sum that is used
    /// and the lifetime statistic that is credited.
    /// </summary>
    public void GiveXP(bool isTheMineXP)
    {
        int f = CountFactor();
        float m = OreGemsAndCoins.XpValueSum(isTheMineXP);
        float xp = Finite(f * (SkillTree.xpFromRock * m));

        float bar = xpSlider != null ? xpSlider.Value : currentXP;
        float max = xpSlider != null ? xpSlider.MaxValue : xpNeedForNextLvl;
        // The bar stops at its maximum, so one grant brings at most one level. With the bar at 9
        // of 10, a grant of 5 fills it to 10 and LevelUp then empties it; the extra 4 count in the
        // statistics but not towards the next level.
        bar = Math.Min(Finite(bar + xp), max);
        if (xpSlider != null) xpSlider.Value = bar;

        if (isTheMineXP) Stats.totalXPFromXPMine += xp;
        else Stats.totalXPReceived += xp;
        xpThisRound = Finite(xpThisRound + xp);
        currentXP = Finite(currentXP + xp);

        // This runs before the text is refreshed, so a text written below already shows the
        // emptied bar and the new need.
        if (bar >= xpNeedForNextLvl) LevelUp();

        // The more ores on screen, the less often the text is rewritten: every grant up to 50, a
        // share of them up to 349, none above.
        int n = SetMiningSceen.totalOresOnScreen;
        bool refresh;
        if (n <= 50) refresh = true;
        else if (n <= 149) refresh = Random2.Range(0, 100) < 45;
        else if (n <= 349) refresh = Random2.Range(0, 100) < 12;
        else refresh = false;
        if (refresh)
        {
            if (xpSlider != null) SetXpText(xpSlider.Value, xpSlider.MaxValue);
            else SetXpText(currentXP, xpNeedForNextLvl);
        }
    }

    void SetXpText(float value, float need)
    {
        if (needToReachText == null) return;
        // Rewritten as experience comes in: built in place, not as strings.
        Span<char> text = stackalloc char[2 * FormatNumbers.PointsMaxLength + 3];
        // Multiplying by 100d works in double, so even a need of float.MaxValue does not overflow
        // here. The 3 spare characters in the buffer are for the slash, the X and the P.
        int n = FormatNumbers.FormatPoints(value * 100d, text);
        text[n++] = '/';
        n += FormatNumbers.FormatPoints(need * 100d, text[n..]);
        text[n++] = 'X';
        text[n++] = 'P';
        needToReachText.SetText(text[..n]);
    }

    /// <summary>The factor the need grows by on reaching a level.</summary>
    public static float NeedGrowth(int newLevel)
    {
        // Levels 2 and 3 multiply the need by 2.2 and level 4 by 1.73. From level 5 on, 0.015
        // comes off for each level below the new one: level 5 gives 1.73 - 4 * 0.015 = 1.67, level
        // 10 gives 1.595, and from level 42 the floor of 1.12 holds.
        float f = newLevel <= 3 ? 2.2f : 1.73f;
        if (newLevel >= 5)
        {
            for (int i = 0; i < newLevel - 1; i++)
            {
                f -= 0.015f;
                if (f < 1.12f) f = 1.12f;
            }
        }
        return f;
    }

    /// <summary>
    /// Raises the level by exactly one. The level goes up first, since the unlocks, the mastery
    /// test and the new need are all worked out from the level just reached.
    /// </summary>
    void LevelUp()
    {
        if (SetMiningSceen.isInMiningSession || TabScenes.isInMines) audioManager.Play("LevelUp");
        currentXP = 0;
        if (xpSlider != null) xpSlider.Value = 0;

        level++;
        Stats.totalTalentPointsReceived++;
        if (levelText != null) FormatNumbers.ShowWhole(levelText, level);
        if (level == 2) exclamationMark_worlsUnlocked.SetActive(true);
        if (level == 5) didUnlockMasteryPoints = true;
        // Called after the level and the mastery unlock are set, so that the check sees the new
        // state.
        tabsScript.CheckTabsUnlocked();

        // Every fifth level pays a mastery point on top of the talent point each level pays.
        bool mastery = level % 5 == 0;
        if (mastery)
        {
            didLevelUpMasery = true;
            totalMasteryPoints++;
            Stats.totalMasteryPointsReceived++;
            if (!TabScenes.isInWorlds) exclamationMark_mastery1.SetActive(true);
            exclamationMark_mastery2.SetActive(true);
        }

        // The new need grows from the old one: reaching level 2 with a need of 10 makes it 22.
        xpNeedForNextLvl = NeedAfter(xpNeedForNextLvl, level);
        if (xpSlider != null)
        {
            xpSlider.MinValue = 0;
            xpSlider.MaxValue = xpNeedForNextLvl;
        }

        didLevelUp = true;
        totalTalentPoints++;
        didLevelUpTotalTalentPoints++;

        // The written +1 matches the single point added above; change both together.
        string popUp = "      " + LocalizationScript.levelUp + "\n<color=purple>+" + "1";
        if (!mastery)
        {
            if (levelUpAnim != null) levelUpAnim.Transform.LocalPosition = new Vector3(-15f, 65f, 0f);
            levelUpAnim_masteryBook.SetActive(false);
            if (levelupAnim_talentBook != null) levelupAnim_talentBook.Transform.LocalPosition = new Vector3(41f, -20f, 0f);
        }
        else
        {
            popUp += "     <color=red>      +" + "1";
            levelUpAnim_masteryBook.SetActive(true);
            if (levelupAnim_talentBook != null) levelupAnim_talentBook.Transform.LocalPosition = new Vector3(-16.9f, -17f, 0f);
            if (levelUpAnim_masteryBook != null) levelUpAnim_masteryBook.Transform.LocalPosition = new Vector3(89.4f, -17f, 0f);
        }
        levelUpAnimText.Text = popUp;
        levelUpAnim.SetActive(true);
        levelUpClip.Play("levelUp");
        // A second level-up while the pop-up shows cancels the earlier hide, which would otherwise
        // cut the new pop-up short.
        if (levelAnimOff != null) StopCoroutine(levelAnimOff);
        levelAnimOff = StartCoroutine(SetLevelAnimOff());
        achScript.CheckAch();
        ShowConvertMarkIfDue();
    }

    IEnumerator SetLevelAnimOff()
    {
        yield return Platform.Wait.Seconds(2.08f);
        levelUpAnim.SetActive(false);
        levelAnimOff = null;
    }

    void ShowConvertMarkIfDue()
    {
        if (TheEnding.isEndingCompleted && totalTalentPoints >= 10) exclMarkConvert.SetActive(true);
    }

    /// <summary>
    /// Clears only the tallies of the round; level, points and current experience stay.
    /// </summary>
    public void ResetBetweenTransitions()
    {
        didLevelUp = false;
        didLevelUpMasery = false;
        didLevelUpTotalTalentPoints = 0;
        xpThisRound = 0;
    }

    /// <summary>
    /// Redraws the level and the bar without changing progress, so the static fields must hold
    /// their new values first. The bar is set to 0 while the text shows currentXP, so the two agree
    /// when that is 0.
    /// </summary>
    public void ResetLevel()
    {
        if (levelText != null) FormatNumbers.ShowWhole(levelText, level);
        if (xpSlider != null)
        {
            xpSlider.Value = 0;
            xpSlider.MaxValue = xpNeedForNextLvl;
        }
        SetXpText(currentXP, xpNeedForNextLvl);
    }

    public void PlayBoof() => overlappingScript.PlaySmokeSound();
}
