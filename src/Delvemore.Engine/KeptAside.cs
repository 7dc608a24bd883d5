using System.Globalization;

namespace Delvemore.Platform;

/// <summary>
/// Copies of files the game could not use as they were (a damaged save, preferences it could not
/// read), kept beside them as "&lt;file&gt;&lt;kind&gt;&lt;time&gt;" so that nothing a player might still recover
/// is destroyed. A folder must not fill up with them either, one per damaged launch: bytes already
/// kept under a kind are never kept twice, and only the <see cref="Newest"/> newest copies of each
/// kind stay (the one just made always among them, whatever the clock says).
/// </summary>
public static class KeptAside
{
    /// <summary>How many copies of one kind stay in the folder.</summary>
    public const int Newest = 10;

    /// <summary>
    /// Keeps <paramref name="bytes"/> as a copy of <paramref name="path"/> of the given kind (".corrupt-"):
    /// the copy's path, the one already holding these bytes (<paramref name="already"/>) or null
    /// with <paramref name="failure"/> when no copy could be made. Copies of every file whose name
    /// starts with <paramref name="family"/> (the file's own name when null) count as one kind.
    /// </summary>
    public static string Write(string path, string kind, byte[] bytes, out bool already, out Exception failure, string family = null) =>
        Keep(path, kind, family, existing => SameBytes(existing, bytes), kept => AtomicFile.WriteAllBytes(kept, bytes), null, out already, out failure);

    /// <summary>
    /// The same for a file kept by renaming it, which keeps its bytes without reading them into
    /// memory (one that can't be read, or is too large to): when a copy of the kind already holds
    /// the same bytes, the file is removed instead and that copy's path given.
    /// </summary>
    public static string Move(string path, string kind, out bool already, out Exception failure, string family = null) =>
        Keep(path, kind, family, existing => SameFiles(existing, path), kept => AtomicFile.Move(path, kept), () => File.Delete(path), out already, out failure);

    static string Keep(string path, string kind, string family, Func<string, bool> holdsTheSame, Action<string> keep, Action alreadyKept, out bool already, out Exception failure)
    {
        already = false;
        failure = null;
        try
        {
            string[] copies = Copies(path, kind, family);
            foreach (string existing in copies)
            {
                if (holdsTheSame(existing))
                {
                    // Only a copy by renaming has a file of its own left to remove; one written from bytes has none.
                    alreadyKept?.Invoke();
                    already = true;
                    return existing;
                }
            }
            string kept = NewName(path, kind);
            keep(kept);
            Prune(copies);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e;
            return null;
        }
    }

    /// <summary>The copies of a kind in the file's folder, oldest first (by the time in their names).</summary>
    static string[] Copies(string path, string kind, string family)
    {
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full);
        string[] copies = Directory.GetFiles(dir, (family ?? Path.GetFileName(full)) + "*" + kind + "*");
        Array.Sort(copies, (a, b) => string.CompareOrdinal(Stamp(a, kind), Stamp(b, kind)));
        return copies;
    }

    static string Stamp(string copy, string kind)
    {
        string name = Path.GetFileName(copy);
        return name[(name.LastIndexOf(kind, StringComparison.Ordinal) + kind.Length)..];
    }

    static string NewName(string path, string kind)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string name = path + kind + stamp;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = path + kind + stamp + "-" + n;
        return name;
    }

    /// <summary>Removes the oldest of the copies there were before one more was made, down to <see cref="Newest"/> with it.</summary>
    static void Prune(string[] before)
    {
        int extra = before.Length + 1 - Newest;
        for (int i = 0; i < before.Length && extra > 0; i++, extra--)
        {
            try { File.Delete(before[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("An old kept copy " + before[i] + " could not be removed: " + e.Message); }
        }
    }

    /// <summary>Whether a file holds exactly these bytes; a kept file that can't be read (one kept because it couldn't) holds none.</summary>
    static bool SameBytes(string file, byte[] bytes)
    {
        try { return new FileInfo(file).Length == bytes.Length && AtomicFile.ReadAllBytes(file).AsSpan().SequenceEqual(bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Whether two files hold the same bytes, compared a block at a time; false when either can't be read.</summary>
    static bool SameFiles(string a, string b)
    {
        try
        {
            if (new FileInfo(a).Length != new FileInfo(b).Length) return false;
            using FileStream fa = AtomicFile.OpenRead(a), fb = AtomicFile.OpenRead(b);
            var ba = new byte[64 * 1024];
            var bb = new byte[ba.Length];
            while (true)
            {
                int na = fa.ReadAtLeast(ba, ba.Length, throwOnEndOfStream: false);
                int nb = fb.ReadAtLeast(bb, bb.Length, throwOnEndOfStream: false);
                if (na != nb || !ba.AsSpan(0, na).SequenceEqual(bb.AsSpan(0, nb))) return false;
                if (na < ba.Length) return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
