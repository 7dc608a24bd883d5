using System.Reflection;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The save file and its backup in the data folder. Every write (the save, the backup, a roll-back
/// copy) replaces its target in one rename of a flushed temporary file, so a crash or a power cut
/// leaves either the old or the new file, never a missing or half-written one. A save that can't be
/// read, for whatever reason, is kept aside under "&lt;file&gt;.corrupt-&lt;stamp&gt;" before anything replaces
/// it; where even that is impossible it is left untouched and the game plays from the backup in memory.
/// So the game itself never destroys progress that someone might still recover.
/// </summary>
public class FileDataHandler
{
    public string dataDirPath = "";
    public string dataFileName = "";
    public readonly string backUpExtension = ".bak";

    /// <summary>Set when a roll-back copied the backup over the save file; the manager clears it every frame.</summary>
    public static bool hadToBackup;

    /// <summary>Files this handler wrote or found readable, by length and time written, so they need no second parse before being replaced.</summary>
    readonly Dictionary<string, (long length, DateTime written)> knownGood = new();

    /// <summary>True when the last <see cref="Load"/> gave the save file's own record (not the backup's, held in memory).</summary>
    bool loadedTheSaveItself;

    /// <summary>
    /// A save file left untouched while the backup is played from memory: whatever it reads as later,
    /// the first write that replaces it keeps it aside first.
    /// </summary>
    string keepBeforeReplacing;

    /// <summary>
    /// The save as read, while it holds values the next write replaces by repaired ones or keys this
    /// version drops, and the kind of copy it is kept as before that write.
    /// </summary>
    byte[] asReadSave;
    string asReadKind;
    bool asReadSeen;

    /// <summary>True when the last parse of the save file read every field of the record from it.</summary>
    bool lastReadWhole;

    const string Unreadable = ".corrupt-", UnknownKeys = ".unknown-keys-", Repaired = ".repaired-";

    public FileDataHandler(string dataDirPath, string dataFileName)
    {
        this.dataDirPath = dataDirPath;
        this.dataFileName = dataFileName;
        // A write cut off by a crash leaves its temporary file behind; the next start removes it.
        AtomicFile.RemoveLeftovers(dataDirPath, dataFileName);
    }

    public string SavePath(string profileId) => Path.Combine(dataDirPath, profileId ?? "", dataFileName);

    public string BackupPath(string fullPath) => fullPath + backUpExtension;

    /// <summary>
    /// The record in the save file, rolled back to the backup when the save can't be read; null for none.
    /// With <paramref name="restoreMissingFromBackup"/> (the launch) a missing save with a backup beside it
    /// is rolled back too: a new game there would reach the backup with the next verify step.
    /// When the roll-back can't be written (the save is a folder, the folder is read-only or full) the
    /// backup's record is still given, and every later save tries to write the file again.
    /// </summary>
    public GameData Load(string profileId, bool allowRestoreFromBackup, bool restoreMissingFromBackup = false)
    {
        string fullPath = SavePath(profileId);
        loadedTheSaveItself = false;
        bool isFolder = Directory.Exists(fullPath);
        if (!isFolder && !File.Exists(fullPath))
        {
            if (allowRestoreFromBackup && restoreMissingFromBackup && File.Exists(BackupPath(fullPath)))
            {
                Log.Warning("No save file at " + fullPath + ". Attempting to roll back.");
                if (AttemptRollback(fullPath)) return Load(profileId, false);
                return BackupInMemory(fullPath, "the roll-back could not be written");
            }
            return null;
        }

        byte[] bytes = null;
        try
        {
            if (isFolder) throw new IOException(fullPath + " is a folder, not a save file");
            bytes = AtomicFile.ReadAllBytes(fullPath);
            GameData data = Parse(bytes, fullPath);
            Remember(fullPath);
            loadedTheSaveItself = true;
            return data;
        }
        catch (Exception e)
        {
            // Every failure to read, whatever its kind (a damaged text, a byte that isn't UTF-8, no
            // permission, a failing disk), takes the same path.
            if (allowRestoreFromBackup) Log.Warning("Failed to load data file. Attempting to roll back.\n" + e);
            else Log.Info("Error occured when trying to load file at path: " + fullPath + " and backup did not work.\n" + e);
            // Before a roll-back or a new game can replace it.
            bool keptAside = !isFolder && (bytes != null ? KeepAside(fullPath, bytes) : MoveAside(fullPath)) != null;
            if (!allowRestoreFromBackup) return null;
            if (keptAside && AttemptRollback(fullPath)) return Load(profileId, false);
            return BackupInMemory(fullPath, isFolder ? "the save file is a folder"
                : keptAside ? "the roll-back could not be written"
                : "the unreadable save file could not be kept aside, so it is left untouched");
        }
    }

    /// <summary>The backup's record when it can't be copied over the save file; null when it can't be read either.</summary>
    GameData BackupInMemory(string fullPath, string why)
    {
        string backup = BackupPath(fullPath);
        if (!File.Exists(backup)) return null;
        try
        {
            GameData data = Parse(AtomicFile.ReadAllBytes(backup), backup);
            hadToBackup = true;
            if (File.Exists(fullPath)) keepBeforeReplacing = fullPath;
            Log.Warning("Loaded the backup " + backup + " without writing it back over " + fullPath + " (" + why + "); every save tries to write the save file again");
            return data;
        }
        catch (Exception e)
        {
            Log.Error("The backup file " + backup + " could not be read either", e);
            return null;
        }
    }

    /// <summary>Writes the record or verifies the file into the backup, by <see cref="DataPersistenceManager.saveIncrement"/>.</summary>
    /// The record becomes bytes here, on the caller's thread, at the moment of the save; the disk
    /// work may follow on the save writer's thread (<see cref="SaveDiskQueue"/>), in order.
    public void Save(GameData data, string profileId)
    {
        string fullPath = SavePath(profileId);
        string backupPath = BackupPath(fullPath);
        int increment = DataPersistenceManager.saveIncrement;
        byte[] bytes = null;
        if (increment == 1)
        {
            try
            {
                var clamped = new List<string>();
                bytes = SaveJson.Write(data, clamped);
                if (clamped.Count > 0)
                    Log.Warning("Save fields without a finite value were written as the nearest finite one: " + string.Join(", ", clamped));
            }
            catch (Exception e)
            {
                Log.Error("Error occured when trying to save data to file: " + fullPath, e);
                return;
            }
        }
        else if (increment == 2) DataPersistenceManager.saveIncrement = 0;
        else return;
        SaveDiskQueue.Run(() => WriteOrVerify(increment, bytes, profileId, fullPath, backupPath));
    }

    void WriteOrVerify(int increment, byte[] bytes, string profileId, string fullPath, string backupPath)
    {
        try
        {
            if (increment == 1)
            {
                KeepAsideIfUnreadable(fullPath);
                KeepAsReadAside(fullPath);
                AtomicFile.WriteAllBytes(fullPath, bytes);
                Remember(fullPath);
            }
            else
            {
                // Only the save file's own bytes, read and found good, ever become the backup; and
                // never a file with values it lacks or that could not be read, which the backup may hold.
                if (Load(profileId, true) == null || !loadedTheSaveItself)
                    throw new IOException("Save file could not be verified and backup could not be created.");
                if (!lastReadWhole)
                    throw new IOException("Save file lacks values or holds ones that could not be read, so it does not replace the backup until the next write.");
                KeepAsideIfUnreadable(backupPath);
                AtomicFile.Copy(fullPath, backupPath);
                Remember(backupPath);
            }
        }
        catch (Exception e)
        {
            Log.Error("Error occured when trying to save data to file: " + fullPath, e);
        }
    }

    /// <summary>Copies the backup over <paramref name="fullPath"/>; true when the copy was made.</summary>
    public bool AttemptRollback(string fullPath)
    {
        bool success = false;
        string backupFilePath = BackupPath(fullPath);
        try
        {
            if (!File.Exists(backupFilePath))
                throw new FileNotFoundException("Tried to roll back, but to backup file exists to roll back to", backupFilePath);
            hadToBackup = true;
            AtomicFile.Copy(backupFilePath, fullPath);
            success = true;
            Log.Warning("Had to roll back to backup file at: " + backupFilePath);
        }
        catch (Exception e)
        {
            Log.Error("Error occured when tryinh to roll back to backup file at: " + backupFilePath, e);
        }
        return success;
    }

    GameData Parse(byte[] bytes, string path)
    {
        var notes = new SaveJson.Notes();
        GameData data = SaveJson.Read(bytes, notes);
        bool isSave = path == SavePath("");
        // A value the save lacks or can't give is the backup's where the backup has it: a new game's
        // value there would reach the backup too with the next verify, and the player's would be gone.
        List<string> fromBackup = isSave && (notes.Missing.Count > 0 || notes.Unread.Count > 0) ? FillFromBackup(data, notes) : [];
        if (isSave) lastReadWhole = notes.Missing.Count == 0 && notes.Unread.Count == 0;
        SaveRanges.Repair(data, notes.Damaged);
        if (notes.Repeated.Count > 0)
            Log.Warning($"Save file {path}: {notes.Repeated.Count} key(s) appear more than once; the last value of each is kept: {Names(notes.Repeated)}");
        if (notes.Missing.Count > 0)
            Log.Warning($"Save file {path}: {notes.Missing.Count} key(s) are missing, so those fields keep the backup's values where it holds them, else their new-game values: {Names(notes.Missing)}");
        if (notes.Damaged.Count > 0)
            Log.Warning($"Save file {path}: {notes.Damaged.Count} damaged field(s) were repaired (out-of-range values clamped, unreadable ones given the backup's values where it holds them, else kept at their new-game values): {Names(notes.Damaged)}");
        if (fromBackup.Count > 0)
            Log.Warning($"Save file {path}: {fromBackup.Count} field(s) it lacks or could not give were taken from the backup {BackupPath(path)}: {Names(fromBackup)}");
        if (isSave && !asReadSeen && (notes.Damaged.Count > 0 || notes.Unknown.Count > 0))
        {
            // The next write drops the unknown keys and replaces the damaged values, so the file as
            // read goes aside once before that write.
            asReadSeen = true;
            asReadSave = bytes;
            asReadKind = notes.Damaged.Count > 0 ? Repaired : UnknownKeys;
            if (notes.Unknown.Count > 0)
                Log.Warning($"Save file {path} holds {notes.Unknown.Count} key(s) this version does not know, which the next save drops (the file as read is kept aside first): {Names(notes.Unknown)}");
        }
        return data;
    }

    /// <summary>
    /// Gives the record the backup's values of the fields (or array elements) the save lacks or could
    /// not give, where the backup read them itself; the names of the fields that got any.
    /// </summary>
    List<string> FillFromBackup(GameData data, SaveJson.Notes notes)
    {
        var taken = new List<string>();
        string backup = BackupPath(SavePath(""));
        if (!File.Exists(backup)) return taken;
        var backupNotes = new SaveJson.Notes();
        GameData from;
        try { from = SaveJson.Read(AtomicFile.ReadAllBytes(backup), backupNotes); }
        catch (Exception e) when (e is SaveFileUnreadableException or IOException or UnauthorizedAccessException) { return taken; }
        var notInBackup = new HashSet<(string, int)>(backupNotes.Unread);
        foreach (string m in backupNotes.Missing) notInBackup.Add((m, -1));
        var wanted = new List<(string Field, int Index)>(notes.Unread);
        foreach (string m in notes.Missing) wanted.Add((m, -1));
        foreach ((string field, int index) in wanted)
        {
            if (notInBackup.Contains((field, -1))) continue;
            FieldInfo f = typeof(GameData).GetField(field);
            object value = f.GetValue(from);
            bool any = false;
            if (value is Array source)
            {
                var target = (Array)f.GetValue(data);
                for (int i = index < 0 ? 0 : index; i < (index < 0 ? target.Length : index + 1); i++)
                {
                    if (notInBackup.Contains((field, i))) continue;
                    target.SetValue(source.GetValue(i), i);
                    any = true;
                }
            }
            else
            {
                f.SetValue(data, value);
                any = true;
            }
            if (any && (taken.Count == 0 || taken[^1] != field)) taken.Add(field);
        }
        return taken;
    }

    static string Names(List<string> names)
    {
        const int shown = 24;
        return names.Count <= shown ? string.Join(", ", names) : string.Join(", ", names.GetRange(0, shown)) + $" and {names.Count - shown} more";
    }

    void KeepAsReadAside(string fullPath)
    {
        if (asReadSave == null) return;
        string kept = KeptAside.Write(fullPath, asReadKind, asReadSave, out bool already, out Exception failure, dataFileName);
        if (kept == null) throw new IOException("The save file as read can't be kept aside, so it is not replaced", failure); // the write that would drop it is not made
        asReadSave = null;
        Log.Warning((asReadKind == Repaired ? "The save file as read, before its damaged fields were repaired, " : "The save file with keys this version does not know ")
            + (already ? "is already kept at: " : "was kept at: ") + kept);
    }

    void Remember(string path)
    {
        try
        {
            var info = new FileInfo(path);
            knownGood[path] = (info.Length, info.LastWriteTimeUtc);
        }
        catch (IOException) { knownGood.Remove(path); }
    }

    /// <summary>
    /// Before a file is replaced: if it is there and can't be read as a save, keep it aside first; when
    /// that fails, the replacing write is not made (it throws).
    /// </summary>
    void KeepAsideIfUnreadable(string path)
    {
        if (!File.Exists(path)) return;
        bool mustKeep = path == keepBeforeReplacing;
        var info = new FileInfo(path);
        if (!mustKeep && knownGood.TryGetValue(path, out var known) && known.length == info.Length && known.written == info.LastWriteTimeUtc) return;
        byte[] bytes;
        try { bytes = AtomicFile.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (MoveAside(path) == null) throw new IOException(path + " can't be read nor kept aside, so it is not replaced", e);
            keepBeforeReplacing = null;
            return;
        }
        if (mustKeep)
        {
            if (KeepAside(path, bytes) == null) throw new IOException(path + " was left untouched at the launch and can't be kept aside now, so it is not replaced");
            keepBeforeReplacing = null;
            return;
        }
        try
        {
            SaveJson.Read(bytes);
            Remember(path);
        }
        catch (SaveFileUnreadableException)
        {
            if (KeepAside(path, bytes) == null) throw new IOException(path + " can't be read as a save nor kept aside, so it is not replaced");
        }
    }

    /// <summary>Copies an unreadable file's bytes to a new name beside it (once per content) and says where; null when it couldn't.</summary>
    public string KeepAside(string path, byte[] bytes) =>
        Kept(path, KeptAside.Write(path, Unreadable, bytes, out bool already, out Exception failure, dataFileName), already, failure);

    /// <summary>A file that can't even be read is renamed aside, which keeps its bytes without reading them.</summary>
    string MoveAside(string path) =>
        Kept(path, KeptAside.Move(path, Unreadable, out bool already, out Exception failure, dataFileName), already, failure);

    static string Kept(string path, string kept, bool already, Exception failure)
    {
        if (kept == null) Log.Error("Unreadable save file " + path + " could not be kept aside", failure);
        else if (already) Log.Warning("Unreadable save file " + path + " is already kept at: " + kept);
        else Log.Warning("Unreadable save file " + path + " kept at: " + kept);
        return kept;
    }
}
