using System.Collections;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// Owns the run's one save record: loads it (or a new game) at start and hands it to every
/// participant, then has them copy into it and saves every 20 s of game time, at quit and on the
/// save button. Autosaves alternate between writing the file and verifying it into the backup.
/// Nothing is saved while talent cards are being chosen, so a half-made choice never reaches the disk;
/// a quit in the middle of a choice still saves, with the choice made whole or the world purchase
/// taken back (<see cref="OnApplicationQuit"/>).
/// </summary>
public class DataPersistenceManager : Component
{
    public string fileName = "Delvemore.save";
    public GameData gameDataJSON;
    public List<IDataPersistence> dataPersistenceObjects = new();
    public FileDataHandler dataHandler;
    public bool clickSave;
    public bool saveForMobile;

    public static DataPersistenceManager instance;
    /// <summary>The write/verify counter: 1 writes the file, 2 verifies it into the backup.</summary>
    public static int saveIncrement;

    public const float AutoSaveSeconds = 20f;

    // The record just before and just after the last world purchase, so a quit before its talent
    // cards are chosen can take the purchase back (null until a world is bought).
    GameData beforeWorldPurchase, afterWorldPurchase;

    // Participants load and save in this order whatever order the scene lists them in.
    static readonly string[] participantOrder =
    {
        "Artifacts", "SkillTree", "Worlds", "SetMiningSceen", "LevelMechanics", "TabScenes", "TheAnvil",
        "OreGemsAndCoins", "TheMarket", "TheMines", "Stats", "Tutorials", "TheEnding", "SettingsOptions",
    };

    protected override void Awake()
    {
        if (instance != null) Log.Error("Found more than one Data Persistance Manager in the scene");
        instance = this;
        StartCoroutine(WaitForSaveStuff());
        StartCoroutine(AutoSave());
    }

    protected override void Start()
    {
        dataHandler = new FileDataHandler(DataFolder.Path, fileName);
        dataPersistenceObjects = FindAllDataPersistenceObjects();
        LoadGame();
    }

    protected override void Update()
    {
        if (FileDataHandler.hadToBackup) FileDataHandler.hadToBackup = false;
    }

    /// <summary>
    /// A quit always writes, also in the middle of a talent card choice: otherwise everything since the
    /// last autosave (a whole session's haul) would be lost with it. The save can hold no dealt hand, so
    /// a choice already confirmed is finished (the world stays bought with its two cards), and a choice
    /// still open takes the world purchase back: the player gets the world's talent points back and
    /// buys it again, with a new hand to choose from, rather than find two cards picked for them.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        clickSave = true;
        bool takeBack = Worlds.isInChooseCards && dataPersistenceObjects.OfType<Worlds>().First().EndCardChoiceForQuit()
            && beforeWorldPurchase != null && afterWorldPurchase != null;
        Save(takeBack);
        // The game ends only once the last save is on disk.
        SaveDiskQueue.WaitForAll();
    }

    /// <summary>Before a world purchase changes anything: the record as the game stands.</summary>
    public void BeforeWorldPurchase() => beforeWorldPurchase = CollectCopy();

    /// <summary>Right after a world purchase: the record with the purchase in it.</summary>
    public void AfterWorldPurchase() => afterWorldPurchase = CollectCopy();

    GameData CollectCopy()
    {
        if (gameDataJSON == null) return null; // nothing loaded yet
        GameData copy = SaveRecordUndo.Copy(gameDataJSON);
        Collect(ref copy);
        return copy;
    }

    void Collect(ref GameData data)
    {
        foreach (IDataPersistence p in dataPersistenceObjects)
        {
            try { p.SaveData(ref data); }
            catch (Exception e) { Log.Error(p.GetType().Name + " could not save its state; the record keeps its last values", e); }
        }
    }

    /// <summary>
    /// Every participant in the scene, switched on or not: a component whose screen happens to be
    /// hidden at start must still get its saved state, or its next save would write new-game values
    /// over the player's progress.
    /// </summary>
    public List<IDataPersistence> FindAllDataPersistenceObjects()
    {
        var found = new List<IDataPersistence>();
        Engine.Current.Scene.FindComponents(found, includeInactive: true);
        var ordered = new List<IDataPersistence>(found.Count);
        foreach (string owner in participantOrder)
        {
            bool any = false;
            for (int i = 0; i < found.Count; i++)
            {
                if (found[i] != null && found[i].GetType().Name == owner)
                {
                    ordered.Add(found[i]);
                    found[i] = null;
                    any = true;
                }
            }
            if (!any) Log.Info("No save participant " + owner + " in the scene; its part of the record is kept as loaded");
        }
        foreach (IDataPersistence rest in found)
            if (rest != null) ordered.Add(rest);
        return ordered;
    }

    public void LoadGame()
    {
        SaveDiskQueue.WaitForAll();
        gameDataJSON = dataHandler.Load("", true, restoreMissingFromBackup: true);
        if (gameDataJSON == null)
        {
            Log.Info("No data was found. Initialzing data to defaults");
            NewGame();
        }
        foreach (IDataPersistence p in dataPersistenceObjects)
        {
            try { p.LoadData(gameDataJSON); }
            catch (Exception e) { Log.Error(p.GetType().Name + " could not load its saved state", e); }
        }
        // Some participants refresh screens from flags that later participants own; now every flag holds.
        foreach (IDataPersistence p in dataPersistenceObjects)
        {
            if (p is SkillTree tree)
            {
                try { tree.RefreshAfterEveryLoad(); }
                catch (Exception e) { Log.Error("SkillTree could not refresh after loading", e); }
            }
        }
    }

    public void NewGame() => gameDataJSON = new GameData();

    public void SaveGame() => Save(false);

    void Save(bool takeBackWorldPurchase)
    {
        if (Worlds.isInChooseCards) return;
        if (dataHandler == null || gameDataJSON == null) return; // quit before the first frame: nothing was loaded, nothing to write
        saveIncrement++;
        if (clickSave)
        {
            clickSave = false;
            saveIncrement = 1;
        }
        Collect(ref gameDataJSON);
        if (takeBackWorldPurchase)
        {
            List<string> taken = SaveRecordUndo.TakeBack(gameDataJSON, beforeWorldPurchase, afterWorldPurchase);
            Log.Info("Saved without the world purchase whose talent cards were not chosen yet: " + string.Join(", ", taken) + " as before it");
        }
        dataHandler.Save(gameDataJSON, "");
    }

    /// <summary>The save button.</summary>
    public void SaveTheGameData()
    {
        clickSave = true;
        SaveGame();
    }

    IEnumerator AutoSave()
    {
        while (true)
        {
            yield return Wait.Seconds(AutoSaveSeconds);
            SaveGame();
        }
    }

    IEnumerator WaitForSaveStuff()
    {
        saveForMobile = false;
        yield return Wait.Seconds(4f);
        saveForMobile = true;
    }
}
