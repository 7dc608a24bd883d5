using System.Collections;
using System.Numerics;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The ending and the World Core: whether the ending was played, the core's level, prices and
/// purchase counts and the bonuses its upgrades give.
/// </summary>
public class TheEnding : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static TheEnding() => SaveFieldCopier.Load(typeof(TheEnding), new GameData());

    // Saved: this component's part of the save record.
    // Ending and World Core (arrays indexed by core upgrade).
    public static int theCoreLevel;
    public static float core_OreMultiplier;
    public static float core_xpMultiplier;
    public static float core_GemValueMultiplier;
    public static double[] corePrices;
    public static int[] coreUpgradePurchased;
    public static bool isEndingCompleted;
    public static bool isInTheCoreScreen;

    /// <summary>The to-the-core button's intent flag; the end of every wipe clears it.</summary>
    public static bool pressedToTheWorldCore;
    /// <summary>One-shot: the final chest broke; the next frame starts the ending.</summary>
    public static bool playEnding;
    /// <summary>The ending's World Core floats from the sequence on.</summary>
    public static bool floatCore;
    /// <summary>The final chest's starting hit points.</summary>
    public static float finalChestHP;

    // The six steps every World Core purchase takes, whatever the node.
    public static float core_OreValueIncrease, core_OreMultiplierIncrease, core_xpIncrease, core_xpMultiplierIncrease,
        core_GemValueIncrease, core_GemValueMultiplierIncrease;

    /// <summary>The node names of the World Core upgrades: the ores for 0 to 15, the gems for 16 to 31.</summary>
    public static readonly string[] CoreNames =
    {
        "Gold", "Silver", "Copper", "Sulfur", "Obsidian", "Titanium", "Realgar", "Rhodonite", "Meteorite", "Amberite", "Viridium", "Mythril", "Digitite", "Magisite", "Edenite", "Prismite",
        "Ruby", "Quartz", "Amethyst", "Peridot", "Sphene", "Emerald", "FireOpal", "Diamond", "Spinel", "Slimestone", "Tanzanite", "Ammolite", "RedOpal", "Alexandrite", "Moonstone", "Solarite",
    };

    // The World Core screen, set when the scene is built.
    public GameObject[] coreUpgrades = new GameObject[32];
    public GameObject[] coreUpgrades_greenFrame = new GameObject[32];
    public GameObject[] coreLines = new GameObject[32];
    public GameObject[] corePlussIcon = new GameObject[32];
    public Label[] coreUpgradePrice_text = new Label[32];
    public Label oreValueText, oreValueMultiplierText, xpFromRocksText, xpMultiplierText, gemValueText, gemValueMultiplierText, theCoreLevelText;
    public ParticleEmitter coreParticle, coreLevelParticle;
    public ClipPlayer coreLevelAnimText;
    public GameObject coreIcon, greenBuyAllFrame;
    public GameObject skillTree, coreTree, skillTreeToggle, skillTreeSlider, coreSlider, skillTreeCircle, coreCircle, allGems;
    public Label skillTreeTabText;
    public GameObject skillTreeScrollView, skillTreeContent;
    public OreGemsAndCoins oreGemScript;
    public LocalizationScript locScript;
    public Achievements achScript;
    public AudioManager audioManager;
    public OverlappingSounds overlappingScript;
    public Transitions transitionScript;
    public SetMiningSceen setMiningSessionScript;
    /// <summary>True only while a buy-all press runs: the single purchases stay silent.</summary>
    public bool isBuyingAll;
    public bool canAffordUpgrades;
    Routine coreAnim;

    // The ending, set when the scene is built.
    public Label gameBeatenText, youUnlockedText, gameCompletionTimeText, timeSpentText, totalMiningSessionsText, totalRocksMinedText,
        totalBarsCrafted, totalGemsGatheredText;
    public GameObject toTheWorldCoreButton, circle, coreEndingFrame, endingCoreObject, endingPopUp, coreTreeAnim, endingAnim;
    public ClipPlayer endingDark;
    public ParticleEmitter coreEndingPArticle;

    protected override void Awake()
    {
        WriteCoreSteps();
        finalChestHP = 52000f;
        StartCoroutine(Wait());
    }

    /// <summary>The six steps of a World Core purchase (the save's ranges read them too).</summary>
    internal static void WriteCoreSteps()
    {
        core_OreValueIncrease = 2.2f;
        core_OreMultiplierIncrease = 0.2f;
        core_xpIncrease = 0.1f;
        core_xpMultiplierIncrease = 0.03f;
        core_GemValueIncrease = 0.02f;
        core_GemValueMultiplierIncrease = 0.006f;
    }

    public IEnumerator Wait()
    {
        yield return Platform.Wait.Seconds(0.07f);
        CheckCoreUpgrades();
        SetCoreTexts();
        SetOn(skillTreeToggle, isEndingCompleted);
        SetAllCoreTexts();
        yield return Platform.Wait.Seconds(0.7f);
        SetOn(skillTreeSlider, false);
        SetOn(coreSlider, false);
        if (isInTheCoreScreen)
        {
            if (MobileScript.isMobile) { SetOn(coreSlider, true); PlaceSliders(); }
            SetOn(skillTreeCircle, false); SetOn(coreCircle, true);
            if (TabScenes.isInSkillTree) { SetOn(skillTree, false); SetOn(coreTree, true); }
            SetTabText(true);
            SetOn(allGems, true);
        }
        else
        {
            if (MobileScript.isMobile) { SetOn(skillTreeSlider, true); PlaceSliders(); }
            SetOn(skillTreeCircle, true); SetOn(coreCircle, false);
            SetTabText(false);
        }
    }

    void PlaceSliders()
    {
        foreach (GameObject slider in new[] { skillTreeSlider, coreSlider })
        {
            if (slider == null) continue;
            float s = !isEndingCompleted ? 2.13f : isInTheCoreScreen ? 2f : 1.95f;
            slider.Transform.LocalScale = new Vector3(s, s, 1f);
            slider.Transform.LocalPosition = new Vector3(886f, isEndingCompleted ? -63f : -9f, 0f);
        }
    }

    void SetTabText(bool core)
    {
        // The shared tab names (written by the launch's text pass), with the size tag a language gives its tab captions.
        skillTreeTabText.Text = core ? LocalizationScript.worldCore : LocalizationScript.skillTree;
    }

    /// <summary>Upgrade <paramref name="i"/>'s wallet total: bars of its ore, or gems of its gem.</summary>
    public static ref double Wallet(int i) => ref i <= 15 ? ref OreGemsAndCoins.BarTotal(i + 1) : ref OreGemsAndCoins.GemTotal(i - 15);

    /// <summary>Whether upgrade <paramref name="i"/>'s resource can appear in the field (gold's node always shows).</summary>
    public static bool NodeUnlocked(int i) => i == 0 || (i <= 15 ? i > 0 && FieldKinds.OreSpawns(i + 1) : i <= 31 && FieldKinds.GemSpawns(i - 15));

    /// <summary>Shows the nodes whose resource is unlocked, with their lines (gold's line once gold rocks spawn).</summary>
    public void CheckCoreUpgrades()
    {
        for (int i = 0; i < 32; i++) { SetOn(coreUpgrades[i], false); SetOn(coreUpgrades_greenFrame[i], false); SetOn(coreLines[i], false); }
        SetOn(coreUpgrades[0], true);
        for (int i = 0; i < 32; i++)
        {
            bool unlocked = i == 0 ? SkillTree.isGoldRocksSpawning : NodeUnlocked(i);
            if (!unlocked) continue;
            SetOn(coreUpgrades[i], true);
            SetOn(coreLines[i], true);
        }
    }

    /// <summary>Buys one level of World Core upgrade <paramref name="upgradeToPurchase"/>.</summary>
    public void UpgradeTheCore(int upgradeToPurchase)
    {
        if (!Buy(upgradeToPurchase)) return;
        RefreshAfterPurchase(upgradeToPurchase);
    }

    /// <summary>The purchase itself: paid, counted and its six steps taken; false (with "Error" unless buying all) when it cannot be paid.</summary>
    bool Buy(int i)
    {
        if (i < 0 || i > 31 || Wallet(i) < corePrices[i])
        {
            if (!isBuyingAll) audioManager.Play("Error");
            return false;
        }
        Wallet(i) -= corePrices[i];
        coreUpgradePurchased[i] += 1;
        theCoreLevel += 1;
        core_OreMultiplier += core_OreMultiplierIncrease;
        core_xpMultiplier += core_xpMultiplierIncrease;
        core_GemValueMultiplier += core_GemValueMultiplierIncrease;
        SkillTree.xpFromRock += core_xpIncrease;
        SkillTree.materialsTotalWorth += core_OreValueIncrease;
        SkillTree.gemsTotalWorth += core_GemValueIncrease;
        corePrices[i] *= (double)1.17f;
        if (coreUpgradePrice_text[i] != null) coreUpgradePrice_text[i].Text = FormatNumbers.FormatPoints(corePrices[i]);
        return true;
    }

    void RefreshAfterPurchase(int i)
    {
        SetCoreTexts();
        for (int k = 0; k <= 16; k++) { oreGemScript.SetTotalBarsText(k); oreGemScript.SetTotalGemsText(k); }
        if (i >= 0 && i <= 31 && Tooltip.upgradeName == "CoreUpgrade_" + CoreNames[i])
            locScript.SetSkillTreeTexts(Tooltip.upgradeName, Tooltip.upgradeType, LocalizationScript.currentHoverPrice, coreUpgradePurchased[i], LocalizationScript.currentTotalPurchaseCount);
        SetAllCoreTexts();
        achScript.CheckAch();
        if (coreLevelParticle != null) { SetOn(coreLevelParticle.GameObject, true); coreLevelParticle.Burst(20); }
        coreLevelAnimText.Play("CoreLevelPop");
        if (!isBuyingAll) overlappingScript.PlayLevelUpSund();
        if (coreAnim != null) StopCoroutine(coreAnim);
        coreAnim = StartCoroutine(CoreAnim());
    }

    /// <summary>
    /// Buys every affordable level, up to 200 passes over the 32 nodes in order. The purchases are the
    /// single purchases' own; the labels, panel and achievement check are rewritten once at the end.
    /// </summary>
    public void ButAllButton()
    {
        isBuyingAll = true;
        bool any = false;
        for (int i = 0; i < 32; i++) if (Wallet(i) >= corePrices[i]) { any = true; break; }
        if (any) overlappingScript.PlayLevelUpSund();
        else audioManager.Play("Error");
        int last = -1;
        for (int pass = 0; pass < 200; pass++)
        {
            bool bought = false;
            for (int i = 0; i < 32; i++)
                if (Buy(i)) { bought = true; last = i; }
            if (!bought) break; // nothing changes between passes once a whole pass buys nothing
        }
        if (last >= 0)
        {
            for (int i = 0; i < 32; i++)
                if (Tooltip.upgradeName == "CoreUpgrade_" + CoreNames[i]) last = i;
            RefreshAfterPurchase(last);
        }
        isBuyingAll = false;
    }

    /// <summary>Every frame: the World Core's price colours, then the ending's hand-over.</summary>
    protected override void Update()
    {
        if (isInTheCoreScreen)
        {
            bool any = false;
            for (int i = 0; i < 32; i++)
            {
                bool ok = Wallet(i) >= corePrices[i];
                any |= ok;
                if (coreUpgradePrice_text[i] != null) coreUpgradePrice_text[i].Color = ok ? Color.Green : Color.Red;
                SetOn(coreUpgrades_greenFrame[i], ok);
                SetOn(corePlussIcon[i], ok && SettingsOptions.displaySkillTreeIcons);
            }
            canAffordUpgrades = any;
            SetOn(greenBuyAllFrame, any);
        }
        if (playEnding)
        {
            playEnding = false;
            StartCoroutine(EndingPopUps());
        }
    }

    /// <summary>The seven stat labels: each value now and after one more purchase.</summary>
    public void SetCoreTexts()
    {
        if (!LocalizationScript.dontPlaySound && coreParticle != null) { SetOn(coreParticle.GameObject, true); coreParticle.Burst(16); }
        var c = Device.Culture;
        string Pts(float v) => FormatNumbers.FormatPoints(v);
        Set(oreValueText, TextTables.Get("core.oreValue") + Pts(SkillTree.materialsTotalWorth * 100f) + "% -> " + Pts((SkillTree.materialsTotalWorth + core_OreValueIncrease) * 100f) + "%");
        Set(oreValueMultiplierText, TextTables.Get("core.oreValueMultiplier") + core_OreMultiplier.ToString("F2", c) + "X -> " + (core_OreMultiplier + core_OreMultiplierIncrease).ToString("F2", c) + "X");
        Set(xpFromRocksText, TextTables.Get("core.xpFromRocks") + Pts(SkillTree.xpFromRock * 100f) + " -> " + Pts((SkillTree.xpFromRock + core_xpIncrease) * 100f));
        Set(xpMultiplierText, TextTables.Get("core.xpMultiplier") + core_xpMultiplier.ToString("F2", c) + " -> " + (core_xpMultiplier + core_xpMultiplierIncrease).ToString("F2", c));
        Set(gemValueText, TextTables.Get("core.gemValue") + Pts(SkillTree.gemsTotalWorth * 100f) + "% -> " + Pts((SkillTree.gemsTotalWorth + core_GemValueIncrease) * 100f) + "%");
        Set(gemValueMultiplierText, TextTables.Get("core.gemMultiplier") + core_GemValueMultiplier.ToString("F3", c) + "X -> " + (core_GemValueMultiplier + core_GemValueMultiplierIncrease).ToString("F3", c) + "X");
        Set(theCoreLevelText, TextTables.Get("core.level") + theCoreLevel.ToString(c));
    }

    /// <summary>The 32 price labels.</summary>
    public void SetAllCoreTexts()
    {
        for (int i = 0; i < 32; i++) if (coreUpgradePrice_text[i] != null) coreUpgradePrice_text[i].Text = FormatNumbers.FormatPoints(corePrices[i]);
    }

    static void Set(Label l, string text)
    {
        if (l != null) l.Text = text;
    }

    /// <summary>Switches the skill-tree tab between the tree and the World Core.</summary>
    public void SkillTreeToggle()
    {
        CheckCoreUpgrades();
        audioManager.Play("Toggle");
        SetOn(skillTreeSlider, false);
        SetOn(coreSlider, false);
        if (skillTree != null && skillTree.ActiveInHierarchy)
        {
            SetOn(skillTreeCircle, false); SetOn(coreCircle, true);
            SetOn(skillTree, false); SetOn(coreTree, true);
            isInTheCoreScreen = true;
            if (MobileScript.isMobile) SetOn(coreSlider, true);
            SetTabText(true);
            SetOn(allGems, true);
        }
        else
        {
            if (MobileScript.isMobile) SetOn(skillTreeSlider, true);
            SetOn(skillTreeCircle, true); SetOn(coreCircle, false);
            SetOn(skillTree, true); SetOn(coreTree, false);
            isInTheCoreScreen = false;
            SetTabText(false);
        }
        SetAllCoreTexts();
    }

    /// <summary>The World Core's pop on a purchase: a little larger and tilted, and back.</summary>
    public IEnumerator CoreAnim()
    {
        if (coreIcon == null) { coreAnim = null; yield break; }
        Transform t = coreIcon.Transform;
        Vector3 start = Vector3.One;
        t.LocalScale = start;
        t.LocalRotation = 0f;
        float s = Random2.Range(1.09f, 1.13f);
        float angle = Random2.value < 0.5f ? Random2.Range(-9f, -3f) : Random2.Range(3f, 9f);
        foreach (bool up in new[] { true, false })
        {
            float clock = 0f;
            while (clock < 0.12f)
            {
                clock += GameTime.deltaTime;
                float u = Math.Clamp(clock / 0.12f, 0f, 1f);
                if (!up) u = 1f - u;
                t.LocalScale = start * (1f + (s - 1f) * u);
                t.LocalRotation = angle * u;
                yield return null;
            }
        }
        t.LocalScale = start;
        t.LocalRotation = 0f;
        coreAnim = null;
    }

    // ---- The ending ---------------------------------------------------------------------------

    /// <summary>The ending: the World Core rises over a dark frame, then the playthrough's figures one by one.</summary>
    public IEnumerator EndingPopUps()
    {
        CheckCoreUpgrades();
        setMiningSessionScript.EndSession();
        foreach (Label l in EndingTexts()) SetOn(l.GameObject, false);
        SetOn(toTheWorldCoreButton, false);
        WriteEndingTexts();
        SetOn(circle, false);
        SetOn(coreEndingFrame, true);
        endingDark.Play("EndingDark");
        SetOn(endingCoreObject, true);
        endingCoreObject.GetComponent<ClipPlayer>().Play("CoreRise");
        audioManager.Play("Floating");
        yield return Platform.Wait.Seconds(2f);
        floatCore = true;
        if (coreEndingPArticle != null) { SetOn(coreEndingPArticle.GameObject, true); coreEndingPArticle.Burst(40); }
        if (endingCoreObject != null) StartCoroutine(Float(endingCoreObject));
        yield return Platform.Wait.Seconds(0.75f);
        SetOn(gameBeatenText.GameObject, true); audioManager.Play("EndingPop");
        yield return Platform.Wait.Seconds(1f);
        SetOn(youUnlockedText.GameObject, true); audioManager.Play("EndingPop");
        yield return Platform.Wait.Seconds(1.6f);
        SetOn(gameCompletionTimeText.GameObject, true); SetOn(totalRocksMinedText.GameObject, true); audioManager.Play("EndingPop");
        yield return Platform.Wait.Seconds(0.3f);
        SetOn(timeSpentText.GameObject, true); SetOn(totalBarsCrafted.GameObject, true); audioManager.Play("EndingPop");
        yield return Platform.Wait.Seconds(0.3f);
        SetOn(totalGemsGatheredText.GameObject, true); SetOn(totalMiningSessionsText.GameObject, true); audioManager.Play("EndingPop");
        yield return Platform.Wait.Seconds(1.6f);
        SetOn(toTheWorldCoreButton, true);
        audioManager.Play("EndingPop");
        isEndingCompleted = true;
        achScript.CheckAch();
        // The ending is the playthrough's last milestone: on disk at once, not at the next autosave,
        // or a crash in between would mean playing the final session again.
        DataPersistenceManager.instance.SaveTheGameData();
    }

    Label[] EndingTexts() => new[] { gameBeatenText, youUnlockedText, gameCompletionTimeText, timeSpentText, totalMiningSessionsText, totalRocksMinedText, totalBarsCrafted, totalGemsGatheredText };

    /// <summary>Whole seconds as hours (not wrapped at a day), minutes and seconds.</summary>
    public static string Clock(float seconds)
    {
        long s = (long)Math.Floor(Math.Max(0f, seconds));
        return string.Format("{0:00}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);
    }

    void WriteEndingTexts()
    {
        Set(gameBeatenText, TextTables.Get("core.gameBeaten"));
        Set(youUnlockedText, TextTables.Get("core.youUnlocked"));
        Set(gameCompletionTimeText, TextTables.Get("core.completionTime") + "\n" + Clock(Stats.totalTimePlayed));
        Set(timeSpentText, TextTables.Get("core.timeInSessions") + "\n" + Clock(Stats.timeSpentInMiningSession));
        Set(totalMiningSessionsText, string.Format(TextTables.Get("core.sessions"), Stats.miningSessions));
        Set(totalRocksMinedText, TextTables.Get("core.rocks") + FormatNumbers.FormatPoints(Stats.totalRocksMined));
        Set(totalBarsCrafted, TextTables.Get("core.bars") + FormatNumbers.FormatPoints(Stats.totalBarsCrafted));
        Set(totalGemsGatheredText, TextTables.Get("core.gems") + FormatNumbers.FormatPoints(Stats.totalGemsReceived));
    }

    /// <summary>Floats the object: breathing, circling and rocking gently, for as long as the ending shows.</summary>
    public IEnumerator Float(GameObject target)
    {
        Transform t = target.Transform;
        Vector3 p0 = t.LocalPosition;
        float r0 = t.LocalRotation;
        float ps = Random2.Range(0f, MathF.PI * 2f), pp = Random2.Range(0f, MathF.PI * 2f), pr = Random2.Range(0f, MathF.PI * 2f);
        while (floatCore)
        {
            float time = GameTime.time;
            float k = Math.Clamp((MathF.Sin(time + ps) + 1f) * 0.5f, 0f, 1f);
            float s = 3.95f + 0.1f * k;
            t.LocalScale = new Vector3(s, s, 1f);
            t.LocalPosition = new Vector3(p0.X + 13f * MathF.Sin(time + pp), p0.Y + 13f * MathF.Cos(time + pp), p0.Z);
            t.LocalRotation = r0 + 5f * MathF.Sin(time + pr);
            yield return null;
        }
    }

    /// <summary>The ending's last button: music back, the World Core view set, and the wipe to it.</summary>
    public void ToTheWorldCoreBTN()
    {
        if (Transitions.isInTransition) return;
        foreach (GameObject slider in new[] { skillTreeSlider, coreSlider })
        {
            if (slider == null) continue;
            slider.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            slider.Transform.LocalPosition = new Vector3(886f, -63f, 0f);
        }
        audioManager.Stop("Floating");
        if (SettingsOptions.isLofiOn) setMiningSessionScript.SoundVolumeSet("MusicLofi", false, 1f, 0f, 1.5f, false);
        else setMiningSessionScript.SoundVolumeSet("Music", false, 0.6f, 0f, 1.1f, false);
        SetOn(skillTreeCircle, false); SetOn(coreCircle, true);
        SetTabText(true);
        SetOn(allGems, true);
        pressedToTheWorldCore = true;
        transitionScript.StartTransition(true);
    }

    /// <summary>The World Core pop-up's OK button: the core screen takes input again.</summary>
    public void OkCorePopUp()
    {
        Display.SetCursor(null);
        HoverIncreaseSize.isHoveringBtn = false;
        Transitions.isInCorePopUp = false;
        audioManager.Play("UIClick1");
        SetOn(endingPopUp, false);
        SetOn(coreTreeAnim, false);
        SetOn(endingAnim, false);
    }

    public void ErrorSound() { }

    static void SetOn(GameObject go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }

    public void LoadData(GameData data)
    {
        SaveFieldCopier.Load(typeof(TheEnding), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheEnding), data);

    /// <summary>The World Core's and the ending's own part of the full reset: back to the skill tree, nothing bought.</summary>
    public void ResetEnding()
    {
        if (skillTreeScrollView != null) skillTreeScrollView.Transform.LocalScale = new Vector3(1.65f, 1.65f, 1f);
        if (skillTreeContent != null) skillTreeContent.Transform.LocalPosition = new Vector3(0f, -46f, 0f);
        SetOn(skillTreeCircle, true); SetOn(coreCircle, false);
        SetOn(skillTree, true);
        SetTabText(false);
        SetOn(coreTree, false);
        isInTheCoreScreen = false;
        isEndingCompleted = false;
        theCoreLevel = 1;
        core_OreMultiplier = 0f;
        core_xpMultiplier = 0f;
        core_GemValueMultiplier = 0f;
        Array.Clear(coreUpgradePurchased);
    }
}
