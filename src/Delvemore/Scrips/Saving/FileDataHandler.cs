using System.Globalization;
using Delvemore.Platform;

namespace Delvemore;

/// <summary>
/// The save file and its backup in the data folder. Every write (the save, the backup, a roll-back
/// copy) replaces its target in one rename of a flushed temporary file, so a crash or a power cut
/// leaves either the old or the new file, never a missing or half-written one. A file that can't be
/// read is copied aside under "&lt;file&gt;.corrupt-&lt;stamp&gt;" before anything replaces it, so the game
/// itself never destroys progress that someone might still recover.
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

    public FileDataHandler(string dataDirPath, string dataFileName)
    {
        this.dataDirPath = dataDirPath;
        this.dataFileName = dataFileName;
        RemoveLeftoverTemporaryFiles();
    }

    public string SavePath(string profileId) => Path.Combine(dataDirPath, profileId ?? "", dataFileName);

    public string BackupPath(string fullPath) => fullPath + backUpExtension;

    /// <summary>
    /// The record in the save file, rolled back to the backup when the save can't be read; null for none.
    /// With <paramref name="restoreMissingFromBackup"/> (the launch) a missing save with a backup beside it
    /// is rolled back too: a new game there would reach the backup with the next verify step.
    /// </summary>
    public GameData Load(string profileId, bool allowRestoreFromBackup, bool restoreMissingFromBackup = false)
    {
        string fullPath = SavePath(profileId);
        if (!File.Exists(fullPath))
        {
            if (allowRestoreFromBackup && restoreMissingFromBackup && File.Exists(BackupPath(fullPath)))
            {
                Log.Warning("No save file at " + fullPath + ". Attempting to roll back.");
                if (AttemptRollback(fullPath)) return Load(profileId, false);
            }
            return null;
        }

        try
        {
            byte[] bytes = File.ReadAllBytes(fullPath);
            GameData data = Parse(bytes, fullPath);
            Remember(fullPath);
            return data;
        }
        catch (Exception e) when (e is SaveFileUnreadableException or IOException or UnauthorizedAccessException)
        {
            if (allowRestoreFromBackup) Log.Warning("Failed to load data file. Attempting to roll back.\n" + e);
            else Log.Info("Error occured when trying to load file at path: " + fullPath + " and backup did not work.\n" + e);
            // Before a roll-back or a new game can replace it.
            if (e is SaveFileUnreadableException) KeepAside(fullPath);
            if (allowRestoreFromBackup && AttemptRollback(fullPath)) return Load(profileId, false);
            return null;
        }
    }

    /// <summary>Writes the record or verifies the file into the backup, by <see cref="DataPersistenceManager.saveIncrement"/>.</summary>
    public void Save(GameData data, string profileId)
    {
        string fullPath = SavePath(profileId);
        string backupPath = BackupPath(fullPath);
        try
        {
            if (DataPersistenceManager.saveIncrement == 1)
            {
                var clamped = new List<string>();
                byte[] bytes = SaveJson.Write(data, clamped);
                if (clamped.Count > 0)
                    Log.Warning("Save fields without a finite value were written as the nearest finite one: " + string.Join(", ", clamped));
                KeepAsideIfUnreadable(fullPath);
                AtomicFile.WriteAllBytes(fullPath, bytes);
                Remember(fullPath);
            }
            if (DataPersistenceManager.saveIncrement == 2)
            {
                DataPersistenceManager.saveIncrement = 0;
                if (Load(profileId, true) == null)
                    throw new IOException("Save file could not be verified and backup could not be created.");
                KeepAsideIfUnreadable(backupPath);
                AtomicFile.Copy(fullPath, backupPath);
                Remember(backupPath);
            }
        }
        catch (Exception e)
        {
            if (DataPersistenceManager.saveIncrement == 2) DataPersistenceManager.saveIncrement = 0;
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
        var damaged = new List<string>();
        GameData data = SaveJson.Read(bytes, damaged);
        if (damaged.Count > 0)
        {
            const int shown = 24;
            string names = damaged.Count <= shown ? string.Join(", ", damaged) : string.Join(", ", damaged.GetRange(0, shown)) + $" and {damaged.Count - shown} more";
            Log.Warning($"Save file {path}: {damaged.Count} damaged field(s) were repaired (out-of-range values clamped, unreadable ones kept at their new-game values): {names}");
        }
        return data;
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

    /// <summary>Before a file is replaced: if it is there and can't be read as a save, copy it aside first.</summary>
    void KeepAsideIfUnreadable(string path)
    {
        if (!File.Exists(path)) return;
        var info = new FileInfo(path);
        if (knownGood.TryGetValue(path, out var known) && known.length == info.Length && known.written == info.LastWriteTimeUtc) return;
        try
        {
            SaveJson.Read(File.ReadAllBytes(path));
            Remember(path);
        }
        catch (SaveFileUnreadableException)
        {
            KeepAside(path);
        }
    }

    /// <summary>Copies an unreadable file to a new name beside it (once per content) and says where.</summary>
    public string KeepAside(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            string dir = Path.GetDirectoryName(Path.GetFullPath(path));
            string prefix = Path.GetFileName(path) + ".corrupt-";
            // The same bytes may sit in the save and in the backup (a roll-back copies them): keep them once.
            foreach (string existing in Directory.EnumerateFiles(dir, dataFileName + "*.corrupt-*"))
            {
                if (new FileInfo(existing).Length == bytes.Length && File.ReadAllBytes(existing).AsSpan().SequenceEqual(bytes))
                {
                    Log.Warning("Unreadable save file " + path + " is already kept at: " + existing);
                    return existing;
                }
            }
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string kept = Path.Combine(dir, prefix + stamp);
            for (int n = 2; File.Exists(kept); n++) kept = Path.Combine(dir, prefix + stamp + "-" + n);
            AtomicFile.WriteAllBytes(kept, bytes);
            Log.Warning("Unreadable save file " + path + " kept at: " + kept);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Unreadable save file " + path + " could not be kept aside", e);
            return null;
        }
    }

    /// <summary>A write cut off by a crash leaves its temporary file behind; the next start removes it.</summary>
    void RemoveLeftoverTemporaryFiles()
    {
        try
        {
            string dir = Path.GetFullPath(dataDirPath);
            if (!Directory.Exists(dir)) return;
            foreach (string tmp in Directory.EnumerateFiles(dir, "." + dataFileName + "*.tmp"))
            {
                try { File.Delete(tmp); } catch (IOException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Leftover temporary save files could not be removed: " + e.Message);
        }
    }
}
