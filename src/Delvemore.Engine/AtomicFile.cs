using System.Text;

namespace Delvemore.Platform;

/// <summary>
/// Writes that never leave a half-written file: the bytes go to a new temporary file in the same
/// folder, are flushed to the disk, and replace the target in one rename. The temporary file is made
/// with create-new, and a rename replaces a symbolic link itself, so no write ever goes through a link
/// that someone put in the data folder.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// A disk that refuses an operation ("read", "write" or "move") on a path, for tests: they run as
    /// root, which ignores permissions, so unreadable files and read-only or full folders are played
    /// here. Null (always, in the game) lets every operation through.
    /// </summary>
    internal static Func<string, string, Exception> Fault;

    static void Check(string operation, string path)
    {
        if (Fault?.Invoke(operation, Path.GetFullPath(path)) is Exception e) throw e;
    }

    public static byte[] ReadAllBytes(string path)
    {
        Check("read", path);
        return File.ReadAllBytes(path);
    }

    /// <summary>The file to read a block at a time (files too large to read whole).</summary>
    public static FileStream OpenRead(string path)
    {
        Check("read", path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 64 * 1024);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        Check("write", path);
        string tmp = TemporaryName(path);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            throw;
        }
    }

    /// <summary>A fresh name beside <paramref name="path"/> that the leftover clean-up of <see cref="RemoveLeftovers"/> finds.</summary>
    public static string TemporaryName(string path, string extension = ".tmp")
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + "." + Guid.NewGuid().ToString("N")[..8] + extension);
    }

    /// <summary>Renames a file (never a copy through a link); fails when the target exists.</summary>
    public static void Move(string source, string target)
    {
        Check("move", source);
        File.Move(source, target, overwrite: false);
    }

    /// <summary>Copies a file onto a target the same way (the target is whole before or after, never between).</summary>
    public static void Copy(string source, string target) => WriteAllBytes(target, ReadAllBytes(source));

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="fileName"/> cut off by a crash left in
    /// <paramref name="folder"/>; says what could not be removed. Only a game that holds the folder's
    /// lock (<see cref="DataFolder.Lock"/>) cleans up: another one's temporary file may be a write under way.
    /// </summary>
    public static void RemoveLeftovers(string folder, string fileName)
    {
        try
        {
            string dir = Path.GetFullPath(folder);
            if (!Directory.Exists(dir) || !DataFolder.HoldsLock(dir)) return;
            foreach (string tmp in Directory.EnumerateFiles(dir, "." + fileName + ".*.tmp*"))
            {
                try { File.Delete(tmp); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("Leftover temporary file " + tmp + " could not be removed: " + e.Message); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Leftover temporary files of " + fileName + " could not be removed: " + e.Message);
        }
    }
}
