/*
 * Runs timed production for the bar, gem, coin and XP mines, plus their purchases, upgrades and
 * price labels. Awake starts a coroutine that gives the save time to load, sets the fixed prices
 * and steps, shows each mine as locked or owned, then starts a loop per owned mine. A loop waits
 * out CycleTime and delivers its units: drawn metals and gems become pop-ups or go straight to the
 * totals, and the XP mine gives experience. Purchases and upgrades change the same static fields
 * the loops read each cycle. The draws rely on the table UpdateChances fills.
 */
using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The four passive mines: bought once, each then produces in cycles on every screen until the full
/// reset; their speed and count upgrades, the chances the produced kinds are drawn by, and the prices.
/// </summary>
public class TheMines : Component, IDataPersistence
{
    /// <summary>The saved fields start at a new game's values, written once, by the save record's defaults.</summary>
    static TheMines() => SaveFieldCopier.Load(typeof(TheMines), new GameData());

    // Saved: this component's part of the save record.
    // Passive mines.
    public static bool isBarMinePurchased;
    public static bool isGemMinePurchased;
    public static bool isCoinMinePurchased;
    public static bool isXpMinePurchased;
    /// <summary>
    /// Base length of one cycle before bonuses, in the unit of GameTime.deltaTime. CycleTime
    /// divides it, and each speed upgrade cuts a fraction off it, so it must stay above zero.
    /// </summary>
    public static float barMineTime;
    public static float gemMineTime;
    public static float coinMineTime;
    public static float xpMineTime;
    /// <summary>
    /// Units handed out at the end of a cycle. Each unit is a separate delivery, and for bars, gems
    /// and coins a separate draw of the kind.
    /// </summary>
    public static int barsMinedCount;
    public static int gemsMinedCount;
    public static int coinsMinedCount;
    public static int xpMinedCount;
    /// <summary>
    /// Current price of the next upgrade, multiplied by the mine's factor after each purchase. The
    /// currency is chosen in UpgradeCurrency.
    /// </summary>
    public static double barMine_speedUpgradePrice;
    public static double barMine_barsMinedUpgradePrice;
    public static double gemMine_speedUpgradePrice;
    public static double gemMine_gemsMinedUpgradePrice;
    public static double coinMine_speedUpgradePrice;
    public static double coinMine_coinsMinedUpgradePrice;
    public static double xpMine_speedUpgradePrice;
    public static double xpMine_xpMinedUpgradePrice;

    // Not saved: written by the launch routine at every start.
    public static float barMineTimeDecrease, gemMineTimeDecrease, coinMineTimeDecrease, xpMineTimeDecrease;
    public static int barsMinedCountIncrease, gemsMinedCountIncrease, coinsMinedCountIncrease, xpMinedCountIncrease;
    /// <summary>
    /// One-time purchase prices, each in its own currency: kind 1 bars, kind 1 gems, kind 1 coins
    /// and talent points.
    /// </summary>
    public static int barMinePrice, gemMinePrice, coinMinePrice, xpMinePrice;

    /// <summary>The mines' order in every per-mine array here: bar, gem, coin, XP.</summary>
    public const int Bar = 0, Gem = 1, Coin = 2, Xp = 3;

    // The chance table the produced kinds are drawn from (kind 1..16; index 0 unused), and its percent texts.
    public readonly float[] barChance = new float[17], coinChance = new float[17], gemChance = new float[17];
    public readonly Label[] barChanceText = new Label[17], coinChanceText = new Label[17], gemChanceText = new Label[17];
    /// <summary>A phone upgrade is being confirmed.</summary>
    public bool isMobileUpgrade;

    // Scene references, per mine in the order bar, gem, coin, XP (the mines screen's builder sets them).
    public readonly GameObject[] mineLocked = new GameObject[4], mineUpgradesLocked = new GameObject[4], mineUpgrades = new GameObject[4];
    /// <summary>
    /// Shows progress through its fill amount. Its parent object is what gets switched on and off,
    /// so each bar needs a holder of its own and must be set before the launch routine runs.
    /// </summary>
    public readonly Image[] mineSlider = new Image[4];
    public readonly Label[] minePercentText = new Label[4], minePriceText = new Label[4], speedPriceText = new Label[4], countPriceText = new Label[4];
    public readonly ClipPlayer[] mineAnim = new ClipPlayer[4];
    public readonly ParticleEmitter[] mineParticle = new ParticleEmitter[4];
    public GameObject allBarsFrame, allCoinsFrame, allGemsFrame, levelUpSlider, levelSliderParent_theMines, levelSliderParent_miningSession;
    /// <summary>Where the experience bar sits in each of its two holders (the screens' layout).</summary>
    public System.Numerics.Vector3 levelSliderOnMines, levelSliderInSession;
    public float levelSliderScaleOnMines = 1f, levelSliderScaleInSession = 1f;
    public OreGemsAndCoins oreGemsAndCoinsScript;
    public LevelMechanics levelScript;
    public OverlappingSounds overlappingScript;
    public LocalizationScript locScript;
    public Achievements achScript;

    /// <summary>
    /// The running production of each mine, null when none was started. Keeping the handle lets
    /// StartLoop replace a loop instead of adding a second one.
    /// </summary>
    readonly Routine[] loops = new Routine[4];
    static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1);

    public void LoadData(GameData data)
    {
        // Only the static fields change here; screens and loops are not touched. The data
        // therefore has to arrive before the launch routine reads who owns what.
        SaveFieldCopier.Load(typeof(TheMines), data);
    }

    public void SaveData(ref GameData data) => SaveFieldCopier.Save(typeof(TheMines), data);

    static void SetOn(GameObject go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    /// <summary>
    /// An index outside the four mines counts as not owned, whereas the other per-mine lookups here
    /// treat it as the XP mine.
    /// </summary>
    public static bool Owned(int mine) => mine switch
    {
        Bar => isBarMinePurchased, Gem => isGemMinePurchased, Coin => isCoinMinePurchased, Xp => isXpMinePurchased, _ => false,
    };

    /// <summary>
    /// Returned by reference so that a speed upgrade can write the saved field through it.
    /// </summary>
    static ref float BaseTime(int mine)
    {
        switch (mine)
        {
            case Bar: return ref barMineTime;
            case Gem: return ref gemMineTime;
            case Coin: return ref coinMineTime;
            default: return ref xpMineTime;
        }
    }

    static int UnitCount(int mine) => mine switch { Bar => barsMinedCount, Gem => gemsMinedCount, Coin => coinsMinedCount, _ => xpMinedCount };

    protected override void Awake()
    {
        StartCoroutine(Wait());
    }

    /// <summary>
    /// Launch routine. Its order matters: ownership is read only after the save has had time to
    /// load, and the prices are set before UpdatePrices prints them.
    /// </summary>
    IEnumerator Wait()
    {
        // The save is loaded during this wait.
        yield return Platform.Wait.Seconds(0.1f);
        barMinePrice = 200; gemMinePrice = 10; coinMinePrice = 50; xpMinePrice = 1;
        barsMinedCountIncrease = gemsMinedCountIncrease = coinsMinedCountIncrease = xpMinedCountIncrease = 1;
        // These are divisors, not amounts: an upgrade takes away one part in 23 of the bar mine's
        // time, so a larger number means a weaker upgrade.
        barMineTimeDecrease = 23; gemMineTimeDecrease = 27; coinMineTimeDecrease = 24; xpMineTimeDecrease = 26;
        SetOn(levelUpSlider, true);
        // ShowMine switches a progress bar on but never off, so these are hidden before it runs.
        foreach (int m in new[] { Bar, Gem, Xp }) SetOn(mineSlider[m].Transform.Parent.gameObject, false);
        foreach (int m in new[] { Bar, Gem, Xp, Coin }) ShowMine(m, Owned(m));
        UpdatePrices();
        yield return Platform.Wait.Seconds(0.75f);
        // Production begins only after the second wait. A mine bought during that wait already has
        // a loop, which StartLoop stops and restarts, so it does not produce twice.
        foreach (int m in new[] { Bar, Gem, Xp, Coin })
            if (Owned(m)) StartLoop(m);
    }

    void ShowMine(int m, bool owned)
    {
        SetOn(mineLocked[m], !owned);
        SetOn(mineUpgradesLocked[m], !owned);
        SetOn(mineUpgrades[m], owned);
        if (owned) SetOn(mineSlider[m].Transform.Parent.gameObject, true);
    }

    /// <summary>
    /// Stops the mine's earlier loop first, which discards that cycle's progress. Two loops on one
    /// mine would double its output and fight over its progress bar.
    /// </summary>
    void StartLoop(int m)
    {
        if (loops[m] != null) StopCoroutine(loops[m]);
        loops[m] = StartCoroutine(Produce(m));
    }

    /// <summary>
    /// These hand out a bare enumerator that is not recorded in loops. StartLoop cannot stop a
    /// coroutine started from one, so it would run beside the mine's own loop.
    /// </summary>
    public IEnumerator MineBars() => Produce(Bar);
    public IEnumerator MineGems() => Produce(Gem);
    public IEnumerator MineCoins() => Produce(Coin);
    public IEnumerator MineXP() => Produce(Xp);

    /// <summary>The cycle time of a mine starting now: its base time over the speed bonuses.</summary>
    public static float CycleTime(int mine)
    {
        // The bonuses are added together before dividing, not applied one after another. With a
        // base time of 30 and two bonuses of 0.25 each, the cycle is 30 / 1.5 = 20.
        int oil = TheMarket.itemUsedTimes[17];
        // The oil bonus grows with the number used and counts only during a mining session. As a
        // cycle's length is fixed at its start, one begun in a session keeps the bonus after the
        // session ends.
        float bucket = oil > 0 && SetMiningSceen.isInMiningSession ? TheMarket.bucketOfOilMineSpeedMultiplier * oil : 0f;
        float pick = TheAnvil.PickaxeBuffActive(13) ? TheAnvil.pickaxe13MinesSpeed : 0f;
        return BaseTime(mine) / (1f + SkillTree.minesSpeed + bucket + pick);
    }

    /// <summary>
    /// One mine's endless production: a cycle's length is fixed when it starts, its progress shows on the
    /// mine's bar, and the frame that finds it over delivers the whole count, doubled by one roll.
    /// </summary>
    IEnumerator Produce(int m)
    {
        while (true)
        {
            float elapsed = 0f;
            // Read once per cycle, so an upgrade or a bonus gained midway leaves the running cycle
            // alone. Time beyond the cycle's end is dropped, because elapsed restarts at zero.
            float cycle = CycleTime(m);
            ShowProgress(m, 0f);
            while (elapsed < cycle)
            {
                elapsed += GameTime.deltaTime;
                ShowProgress(m, Math.Clamp(elapsed / cycle, 0f, 1f));
                yield return null;
            }
            ShowProgress(m, 1f);
            float r = Random2.Range(0f, 100f);
            // One roll covers the whole batch: with a count of 5, a success gives 10 units and a
            // miss gives 5. A chance of 0 never succeeds, since the comparison is strict.
            bool twice = r < SkillTree.mines2XChance;
            if (m == Bar) PlayEffects(m);
            int count = UnitCount(m);
            for (int u = 0; u < count; u++)
            {
                Deliver(m);
                if (twice) Deliver(m);
            }
            if (m != Bar) PlayEffects(m);
            if (m != Coin) PlaySmokeSound();
            // Gives up the frame before the next cycle. Without it, a cycle time of zero would
            // keep the loop spinning without ever returning control.
            yield return null;
        }
    }

    void ShowProgress(int m, float p)
    {
        if (mineSlider[m] != null) mineSlider[m].FillAmount = p;
        // Halves round to the even number, so 0.125 shows as 12%. The two ends have fixed texts.
        if (minePercentText[m] != null) minePercentText[m].Text = p >= 1f ? "100%" : p <= 0f ? "0%" : Math.Round(p * 100f, MidpointRounding.ToEven).ToString(Device.Culture) + "%";
    }

    void PlayEffects(int m)
    {
        mineAnim[m].Play("Mine");
        mineParticle[m].Burst(mineParticle[m].BurstCount);
    }

    /// <summary>
    /// Hands out a single unit. Produce calls it once per unit, or twice when the doubling roll
    /// succeeded.
    /// </summary>
    void Deliver(int m)
    {
        switch (m)
        {
            case Bar: SpawnBars(); break;
            case Gem: SpawnGems(); break;
            case Coin: SpawnCoins(); break;
            default: levelScript.GiveXP(true); break;
        }
    }

    /// <summary>The kind of one unit: from the rarest available kind down, each tries its share of what is left; kind 1 takes the rest.</summary>
    public static int DrawKind(float[] shares, Func<int, bool> available)
    {
        // Shares are percentages of the whole, and remaining shrinks to match, so each kind keeps
        // its own share. With kind 3 at 10 and kind 2 at 30, kind 3 wins 10 of 100; kind 2 then
        // wins 30 of the 90 left, which is 0.9 × 1/3 = 30% overall. Kind 1 gets the other 60%.
        float remaining = 100f;
        for (int k = 16; k >= 2; k--)
        {
            // An unavailable kind is skipped without reducing remaining. The filter must be the
            // one the table was built with, or the skipped share falls to the kinds below.
            if (!available(k)) continue;
            float x = Random2.Range(0f, remaining);
            if (x < shares[k]) return k;
            remaining -= shares[k];
        }
        return 1;
    }

    /// <summary>
    /// Decides between a pop-up and a direct credit. Coins need only the mines tab; bars and gems
    /// also need the main menu closed and no transition running.
    /// </summary>
    static bool PopUpsShown(bool coins) => TabScenes.isInMines && (coins || (!SettingsOptions.isInMainMenu && !Transitions.isInTransition));

    public void SpawnBars()
    {
        int kind = DrawKind(barChance, FieldKinds.OreSpawns);
        // On the pop-up path nothing is added to the totals here; only the direct path calls
        // GiveBars. Coins and gems follow the same split.
        if (PopUpsShown(false)) PlacePopUp(ObjectPool.instance.GetBarPopUpFromPool(), kind, -270, -210, -126, -55);
        else oreGemsAndCoinsScript.GiveBars(kind, 1);
    }

    public void SpawnCoins()
    {
        int kind = DrawKind(coinChance, FieldKinds.OreSpawns);
        if (PopUpsShown(true)) PlacePopUp(ObjectPool.instance.GetCoinPopUpFromPool(), kind, -270, -220, -25, 21);
        else oreGemsAndCoinsScript.GiveCoins(kind, 1);
    }

    public void SpawnGems()
    {
        int kind = DrawKind(gemChance, FieldKinds.GemSpawns);
        if (PopUpsShown(false)) PlacePopUp(ObjectPool.instance.GetGemMinePopUpFromPool(), kind, 227, 280, -124, -48);
        else oreGemsAndCoinsScript.GiveGems(kind, 1);
    }

    static void PlacePopUp(GameObject popUp, int kind, int x0, int x1, int y0, int y1)
    {
        if (popUp == null) return;
        popUp.Transform.LocalPosition = new System.Numerics.Vector3(Random2.Range(x0, x1), Random2.Range(y0, y1), 0f);
        // The kind leaves this method only as the pop-up's scale, so the scale carries information
        // and cannot be changed just for looks.
        float s = FieldKinds.KindScaleCode(kind);
        popUp.Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
    }

    /// <summary>The smoke puff of a delivery, heard only on the mines tab and off the main menu.</summary>
    public void PlaySmokeSound()
    {
        if (TabScenes.isInMines && !SettingsOptions.isInMainMenu) overlappingScript.PlaySmokeSound();
    }

    public void PurchaseSound() => AudioManager.Instance.Play("SkillTreePurchase");

    public void ErrorSound() => AudioManager.Instance.Play("Error");

    /// <summary>Recomputes the chance table: each spawning metal's share and gold the rest, and each bought gem's part of all gem chances.</summary>
    public void UpdateChances()
    {
        // The draws use the stored table, so this must run again whenever a kind starts spawning
        // or a chance changes. If kinds 2 and 3 have shares of 30 and 10, kind 1 is left with 60.
        float rest = 100f;
        for (int k = 2; k <= 16; k++)
        {
            // A kind that does not spawn keeps its old entry and text. The draw skips it by the
            // same test, so the old number is not used there.
            if (!FieldKinds.OreSpawns(k)) continue;
            float share = FieldKinds.ChunkChance(k) + FieldKinds.FullChance(k);
            barChance[k] = coinChance[k] = share;
            SetShare(barChanceText[k], share);
            SetShare(coinChanceText[k], share);
            rest -= share;
        }
        barChance[1] = coinChance[1] = rest;
        SetShare(barChanceText[1], rest);
        SetShare(coinChanceText[1], rest);

        float sum = 0f;
        var c = new float[17];
        for (int k = 1; k <= 16; k++)
        {
            // Gem chances are raw weights that need not add up to 100, so they are scaled: 6, 3
            // and 1 become 60, 30 and 10 percent. Kinds that do not spawn weigh nothing.
            c[k] = FieldKinds.GemSpawns(k) ? FieldKinds.GemChance(k) : 0f;
            sum += c[k];
        }
        // With no weight at all the division below would be by zero, so kind 1 takes the full 100
        // percent.
        if (sum <= 0f)
        {
            gemChance[1] = 100f;
            SetShare(gemChanceText[1], 100f);
        }
        else
        {
            for (int k = 1; k <= 16; k++)
            {
                gemChance[k] = c[k] / sum * 100f;
                if (FieldKinds.GemSpawns(k)) SetShare(gemChanceText[k], gemChance[k]);
            }
        }
        bool shown = TabScenes.isInMines;
        for (int k = 1; k <= 16; k++)
        {
            SetOn(barChanceText[k].GameObject, shown);
            SetOn(coinChanceText[k].GameObject, shown);
            SetOn(gemChanceText[k].GameObject, shown);
        }
    }

    static void SetShare(Label l, float share)
    {
        if (l != null) l.Text = share.ToString("F1", Device.Culture) + "%";
    }

    /// <summary>Buys a mine by name ("BarMine", "GemMine", "CoinMine", "XPMine"); an owned mine is refused.</summary>
    public void PurchaseMines(string mineName)
    {
        // An unknown name buys nothing and makes no sound, but the achievement check and the
        // refreshes at the end still run.
        int m = mineName switch { "BarMine" => Bar, "GemMine" => Gem, "CoinMine" => Coin, "XPMine" => Xp, _ => -1 };
        if (m >= 0)
        {
            if (Owned(m)) ErrorSound();
            else if (m == Xp)
            {
                // The XP mine is paid in talent points, which are not one of the bar, gem or coin
                // totals, hence its separate branch.
                if (LevelMechanics.totalTalentPoints >= xpMinePrice)
                {
                    SetOn(levelUpSlider, true);
                    LevelMechanics.totalTalentPoints -= xpMinePrice;
                    Bought(m);
                }
                else ErrorSound();
            }
            else
            {
                // A reference to the real total, so the subtraction below changes the player's
                // balance and not a local copy.
                ref double total = ref m == Bar ? ref OreGemsAndCoins.BarTotal(1) : ref m == Gem ? ref OreGemsAndCoins.GemTotal(1) : ref OreGemsAndCoins.CoinTotal(1);
                double price = m == Bar ? barMinePrice : m == Gem ? gemMinePrice : coinMinePrice;
                if (total >= price)
                {
                    total -= price;
                    Bought(m);
                }
                else ErrorSound();
            }
        }
        achScript.CheckAch();
        // Runs after the purchase because it reads isXpMinePurchased to decide where the
        // experience bar belongs.
        CheckMineUnlocked();
        RefreshTotals();
    }

    /// <summary>
    /// Expects the price to have been paid already. The first cycle starts at once, and production
    /// does not depend on the owned flag set afterwards.
    /// </summary>
    void Bought(int m)
    {
        ShowMine(m, true);
        StartLoop(m);
        switch (m)
        {
            case Bar: isBarMinePurchased = true; break;
            case Gem: isGemMinePurchased = true; break;
            case Coin: isCoinMinePurchased = true; break;
            default: isXpMinePurchased = true; break;
        }
        PurchaseSound();
        Display.SetCursor(null);
    }

    /// <summary>
    /// Covers the currencies mines and upgrades are paid in, apart from talent points; bar kinds 2
    /// and 3 are here for the XP mine's upgrades.
    /// </summary>
    void RefreshTotals()
    {
        oreGemsAndCoinsScript.SetTotalCointText(1);
        oreGemsAndCoinsScript.SetTotalBarsText(1);
        oreGemsAndCoinsScript.SetTotalBarsText(2);
        oreGemsAndCoinsScript.SetTotalBarsText(3);
        oreGemsAndCoinsScript.SetTotalGemsText(1);
    }

    /// <summary>The price factors of each mine's speed and count upgrade (single precision, widened).</summary>
    static readonly float[] SpeedFactor = { 1.5f, 1.89f, 1.45f, 1.55f };
    internal static readonly float[] CountFactor = { 1.7f, 2f, 1.6f, 1.72f };

    static ref double SpeedPrice(int m)
    {
        switch (m)
        {
            case Bar: return ref barMine_speedUpgradePrice;
            case Gem: return ref gemMine_speedUpgradePrice;
            case Coin: return ref coinMine_speedUpgradePrice;
            default: return ref xpMine_speedUpgradePrice;
        }
    }

    static ref double CountPrice(int m)
    {
        switch (m)
        {
            case Bar: return ref barMine_barsMinedUpgradePrice;
            case Gem: return ref gemMine_gemsMinedUpgradePrice;
            case Coin: return ref coinMine_coinsMinedUpgradePrice;
            default: return ref xpMine_xpMinedUpgradePrice;
        }
    }

    /// <summary>
    /// The first three mines pay for both upgrades in kind 1 of their own product. The XP mine pays
    /// in bars: kind 2 for speed, kind 3 for count.
    /// </summary>
    static ref double UpgradeCurrency(int m, bool speed)
    {
        switch (m)
        {
            case Bar: return ref OreGemsAndCoins.BarTotal(1);
            case Gem: return ref OreGemsAndCoins.GemTotal(1);
            case Coin: return ref OreGemsAndCoins.CoinTotal(1);
            default: return ref OreGemsAndCoins.BarTotal(speed ? 2 : 3);
        }
    }

    static float Divisor(int m) => m switch { Bar => barMineTimeDecrease, Gem => gemMineTimeDecrease, Coin => coinMineTimeDecrease, _ => xpMineTimeDecrease };

    /// <summary>
    /// A key's position is the mine's index, so these arrays must keep the order bar, gem, coin,
    /// XP.
    /// </summary>
    static readonly string[] SpeedKeys = { "BarMineSpeed", "GemMineSpeed", "CoinMineSpeed", "XpMineSpeed" };
    /// <summary>
    /// The coin mine's key reads "CountMineCount". PurchaseMobileMines uses the same spelling, and
    /// a change in only one place would stop the key from being found.
    /// </summary>
    static readonly string[] CountKeys = { "BarMineCount", "GemMineCount", "CountMineCount", "XpMineCount" };
    public static readonly string[] SpeedTooltipKeys = { "BarMine_SpeedBTN", "GemMine_speedBtn", "CoinMine_speedBtn", "XPMine_speedBTN" };
    public static readonly string[] CountTooltipKeys = { "BarMine_BarsMinedBTN", "GemMine_gemsMinedBTN", "CoinMine_coinsMinedBTN", "XPMine_xpMinedBTN" };

    /// <summary>Buys one speed or count upgrade by key; the new time applies from the mine's next cycle. An unowned mine is refused.</summary>
    public void UpgradeMines(string mineName)
    {
        // On a phone a direct call does nothing, not even a sound. Only PurchaseMobileMines sets
        // the flag that lets an upgrade through.
        if (MobileScript.isMobile && !isMobileUpgrade) return;
        int m = Array.IndexOf(SpeedKeys, mineName);
        bool speed = m >= 0;
        if (!speed) m = Array.IndexOf(CountKeys, mineName);
        bool done = false;
        if (m >= 0 && Owned(m))
        {
            ref double total = ref UpgradeCurrency(m, speed);
            // Both references point at the saved fields, so paying and raising the price take
            // effect directly. An exact balance is enough to buy.
            ref double price = ref speed ? ref SpeedPrice(m) : ref CountPrice(m);
            if (total >= price)
            {
                total -= price;
                if (speed)
                {
                    price *= SpeedFactor[m];
                    ref float t = ref BaseTime(m);
                    // Each upgrade removes a fraction of the present time, so the steps get
                    // smaller: with the bar mine's divisor of 23, a time of 46 becomes 44, then
                    // about 42.1.
                    t -= t / Divisor(m);
                    locScript.SetTheMinesTooltipText(SpeedTooltipKeys[m]);
                }
                else
                {
                    switch (m)
                    {
                        case Bar: barsMinedCount += barsMinedCountIncrease; break;
                        case Gem: gemsMinedCount += gemsMinedCountIncrease; break;
                        case Coin: coinsMinedCount += coinsMinedCountIncrease; break;
                        default: xpMinedCount += xpMinedCountIncrease; break;
                    }
                    price *= CountFactor[m];
                    locScript.SetTheMinesTooltipText(CountTooltipKeys[m]);
                }
                done = true;
            }
        }
        // Cleared whether or not the purchase went through, so one confirmation allows one
        // attempt.
        isMobileUpgrade = false;
        RefreshTotals();
        if (done) PurchaseSound();
        else ErrorSound();
        UpdatePrices();
    }

    /// <summary>The phone's confirm button: the upgrade number its pop-up was opened with names the upgrade.</summary>
    public void PurchaseMobileMines(int minesUpgradeNumber)
    {
        isMobileUpgrade = true;
        // The numbers do not follow the mines' array order: 3 and 4 are the XP mine, 5 and 6 the
        // gem mine. Number 5 gives "GemMineSpeed", which UpgradeMines finds at index 1, the gem
        // mine.
        string key = minesUpgradeNumber switch
        {
            1 => "BarMineSpeed", 2 => "BarMineCount", 3 => "XpMineSpeed", 4 => "XpMineCount", 5 => "GemMineSpeed", 6 => "GemMineCount",
            // The coin mine's two upgrades are confirmed the same way, after the other six.
            7 => "CoinMineSpeed", 8 => "CountMineCount", _ => "",
        };
        UpgradeMines(key);
    }

    /// <summary>Places the totals and the experience bar for the mines tab or for a session.</summary>
    public void CheckMineUnlocked()
    {
        SetOn(allGemsFrame, true);
        allBarsFrame.Transform.LocalPosition = new System.Numerics.Vector3(-940f, 342f, 0f);
        allGemsFrame.Transform.LocalPosition = new System.Numerics.Vector3(-728.5f, 355.8f, 0f);
        allBarsFrame.GetComponent<GridLayout>().CellSize = new System.Numerics.Vector2(352.9f, 75.2f);
        allGemsFrame.GetComponent<GridLayout>().CellSize = new System.Numerics.Vector2(294.8f, 102f);
        if (levelUpSlider != null)
        {
            // The experience bar moves to the mines tab only when that tab is open and the XP mine
            // is owned; otherwise it goes to the session's holder.
            bool here = isXpMinePurchased && TabScenes.isInMines;
            GameObject parent = here ? levelSliderParent_theMines : levelSliderParent_miningSession;
            if (parent != null)
            {
                // The parent is changed first because the position and scale set next are relative
                // to it.
                levelUpSlider.Transform.SetParent(parent.Transform, false);
                levelUpSlider.Transform.LocalPosition = here ? levelSliderOnMines : levelSliderInSession;
                float s = here ? levelSliderScaleOnMines : levelSliderScaleInSession;
                levelUpSlider.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
            }
        }
        // Has to stay last: the gem frame was switched on at the top of this method, and this
        // hides it again during the transition.
        if (Transitions.isMiningSessionTransition_upgrades)
        {
            SetOn(allGemsFrame, false);
            SetOn(allCoinsFrame, false);
        }
    }

    /// <summary>
    /// Recolours the price labels every frame, so they follow balances changed anywhere. The tests
    /// match those of the purchases, so an exact balance shows green.
    /// </summary>
    protected override void Update()
    {
        Color(minePriceText[Bar], OreGemsAndCoins.BarTotal(1) >= barMinePrice);
        Color(minePriceText[Gem], OreGemsAndCoins.GemTotal(1) >= gemMinePrice);
        Color(minePriceText[Coin], OreGemsAndCoins.CoinTotal(1) >= coinMinePrice);
        Color(minePriceText[Xp], LevelMechanics.totalTalentPoints >= xpMinePrice);
        for (int m = 0; m < 4; m++)
        {
            Color(speedPriceText[m], UpgradeCurrency(m, true) >= SpeedPrice(m));
            Color(countPriceText[m], UpgradeCurrency(m, false) >= CountPrice(m));
        }
    }

    static void Color(Label l, bool affordable)
    {
        if (l != null) l.Color = affordable ? Green : Red;
    }

    /// <summary>Writes the four purchase prices and the eight upgrade prices.</summary>
    public void UpdatePrices()
    {
        // Reads the prices as they stand at the call, so it must be called again after any of them
        // changes.
        int[] buy = { barMinePrice, gemMinePrice, coinMinePrice, xpMinePrice };
        for (int m = 0; m < 4; m++)
        {
            if (minePriceText[m] != null) minePriceText[m].Text = buy[m].ToString("F0", Device.Culture);
            if (speedPriceText[m] != null) speedPriceText[m].Text = FormatNumbers.FormatPoints(SpeedPrice(m));
            if (countPriceText[m] != null) countPriceText[m].Text = FormatNumbers.FormatPoints(CountPrice(m));
        }
    }

    /// <summary>The mines' own part of the full reset: every mine locked again and its production stopped.</summary>
    public void ResetTheMines()
    {
        // Resets only what is on screen; the owned flags, times, counts and prices are not changed
        // here. The price fields must already hold their reset values for UpdatePrices to show
        // them.
        foreach (int m in new[] { Bar, Gem, Xp, Coin })
        {
            SetOn(mineLocked[m], true);
            SetOn(mineUpgradesLocked[m], true);
            SetOn(mineSlider[m].Transform.Parent.gameObject, false);
            SetOn(mineUpgrades[m], false);
        }
        UpdatePrices();
        // Stops every coroutine of this component, including the launch routine if it is still
        // waiting.
        StopAllCoroutines();
        // Forgets the stopped loops, so a later purchase starts from an empty slot and does not
        // try to stop an old handle.
        Array.Clear(loops);
    }
}
