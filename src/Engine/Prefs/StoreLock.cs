namespace Sleighbound.Engine.Prefs;

/// <summary>
/// One copy of the game per preference file: an exclusive lock on "PATH.lock" beside it, held for the life
/// of the process. The system drops the lock when the process ends, however it ends, so a killed game never
/// leaves a lock behind; the lock file itself may stay and means nothing while no one holds it.
/// </summary>
public sealed class StoreLock : IDisposable
{
    private FileStream? file;
    private FileIdentity? held;

    private StoreLock(string path, FileStream file)
    {
        LockPath = path;
        this.file = file;
        held = FileIdentity.Of(path);
    }

    public string LockPath { get; }

    /// <summary>The lock file of a preference file.</summary>
    public static string PathFor(string prefsPath) => System.IO.Path.GetFullPath(prefsPath) + ".lock";

    /// <summary>
    /// Takes the lock of a preference file at once, creating its folder as needed. Throws
    /// <see cref="StoreInUseException"/> when another process holds it, and <see cref="IOException"/> when
    /// the lock file cannot be made.
    /// </summary>
    public static StoreLock Take(string prefsPath)
    {
        var path = PathFor(prefsPath);
        var folder = System.IO.Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot create the folder for preference file {System.IO.Path.GetFullPath(prefsPath)}: {e.Message}", e);
        }
        try
        {
            return new StoreLock(path, Open(path));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"Cannot make the lock file {path} beside the preference file: {e.Message}", e);
        }
    }

    /// <summary>
    /// Takes the lock again on a lock file made anew, after the folder or the file went away while the game
    /// ran; answers whether it holds one now.
    /// </summary>
    public bool Renew()
    {
        if (file != null && FileIdentity.Of(LockPath) == held) return true;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(LockPath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var fresh = Open(LockPath);
            file?.Dispose();
            file = fresh;
            held = FileIdentity.Of(LockPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // FileShare.None is an exclusive, non-blocking lock on every system .NET runs on (flock on Unix).
    private static FileStream Open(string path)
    {
        try
        {
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            // A lock file left by another user (the game once run as root) locks as well read-only.
            catch (UnauthorizedAccessException) when (File.Exists(path))
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException and not PathTooLongException && Exists(path))
        {
            throw new StoreInUseException(path, e);
        }
    }

    private static bool Exists(string path) => FileIdentity.Of(path) is { Kind: FileKind.Regular };

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}

/// <summary>Another process holds the preference file's lock: another copy of the game plays on this save.</summary>
public sealed class StoreInUseException(string lockPath, Exception inner)
    : IOException($"Sleighbound is already running on this save (the lock {lockPath} is held by another copy). " +
                  "Close the other copy first, or give another file with --prefs.", inner)
{
    public string LockPath { get; } = lockPath;
}
