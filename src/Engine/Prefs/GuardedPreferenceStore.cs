using System.Diagnostics;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Prefs;

/// <summary>
/// Keeps the game going when its file stops taking writes (the disk full, the file made read-only, held
/// by another program). A write the file refuses is kept in memory for the session and reads see it; the
/// first refusal of a spell is one error line and one <see cref="WriteFailed"/> event (the game shows it
/// on screen), never an exception; and what was kept is written to the file as soon as it takes writes
/// again, at the latest when the store is disposed.
/// </summary>
public sealed class GuardedPreferenceStore : IPreferenceStore, IDisposable
{
    private readonly IPreferenceStore inner;
    private readonly LogStream log;
    private readonly TimeSpan retryAfter;
    // Writes the file has not taken yet, by key; null is a deletion.
    private readonly Dictionary<string, object?> unsaved = new(StringComparer.Ordinal);
    private bool unsavedDeleteAll;
    private readonly Stopwatch sinceFailure = new();

    /// <param name="inner">The durable store; its writes throw <see cref="PreferenceWriteException"/> when refused.</param>
    /// <param name="log">Where the one error line of a spell of refusals goes.</param>
    /// <param name="retryAfter">How long after a refusal the file is left alone: a file held by another program
    /// makes each try wait, and the game must not stall on every write.</param>
    public GuardedPreferenceStore(IPreferenceStore inner, LogStream log, TimeSpan? retryAfter = null)
    {
        this.inner = inner;
        this.log = log;
        this.retryAfter = retryAfter ?? TimeSpan.FromSeconds(5);
    }

    /// <summary>Raised with the error line when the file first refuses a write after taking them.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>Whether the file is refusing writes: the last try failed and something waits to be saved.</summary>
    public bool Failing { get; private set; }

    /// <summary>Changes that live only in memory so far.</summary>
    public int UnsavedCount => unsaved.Count + (unsavedDeleteAll ? 1 : 0);

    public int GetInt(string key, int defaultValue = 0) =>
        unsaved.TryGetValue(key, out var v) ? v is int i ? i : defaultValue
        : unsavedDeleteAll ? defaultValue : inner.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        unsaved.TryGetValue(key, out var v) ? v as string ?? defaultValue
        : unsavedDeleteAll ? defaultValue : inner.GetString(key, defaultValue);

    public bool HasKey(string key) =>
        unsaved.TryGetValue(key, out var v) ? v != null : !unsavedDeleteAll && inner.HasKey(key);

    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        var all = unsavedDeleteAll ? new Dictionary<string, object>(StringComparer.Ordinal) : inner.Entries().ToDictionary(StringComparer.Ordinal);
        foreach (var (k, v) in unsaved)
            if (v == null) all.Remove(k); else all[k] = v;
        return all.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
    }

    public void SetInt(string key, int value) => Write(key, value);

    public int UpdateInt(string key, Func<int, int> change, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Straight to the file only when nothing waits: a value waiting here is newer than the file's.
        for (int tries = 0; UnsavedCount == 0 && !Failing && tries < 2; tries++)
        {
            try { return inner.UpdateInt(key, change, defaultValue); }
            catch (PreferenceWriteException e)
            {
                Refused(e);
                if (!Recreate(e)) break;
            }
        }
        int next = change(GetInt(key, defaultValue));
        Write(key, next);
        return next;
    }

    /// <summary>
    /// Writes made together go to the file at once or not at all: with changes waiting in memory, or the file
    /// refusing, nothing changes and this throws, since half of them kept in memory could be saved alone.
    /// </summary>
    public bool WriteTogether(Func<IPreferenceReader, IReadOnlyList<PreferenceWrite>?> decide)
    {
        ArgumentNullException.ThrowIfNull(decide);
        if (UnsavedCount > 0 && !TryFlush(force: true))
            throw new PreferenceWriteException("The preference file is not taking writes now; nothing was changed");
        for (int tries = 0; ; tries++)
        {
            try
            {
                bool made = inner.WriteTogether(decide);
                if (Failing && UnsavedCount == 0)
                {
                    Failing = false;
                    log.Message("The preference file takes writes again; every change of this session is saved.");
                }
                return made;
            }
            catch (PreferenceWriteException e)
            {
                Refused(e);
                if (tries > 0 || !Recreate(e)) throw;
            }
        }
    }

    public void SetString(string key, string value) => Write(key, value ?? "");
    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        unsaved.Clear();
        unsavedDeleteAll = true;
        TryFlush();
    }

    /// <summary>Tries to write what waits to be saved (soon after a refusal only when forced); answers whether nothing waits any more.</summary>
    public bool TryFlush(bool force = false)
    {
        if (UnsavedCount == 0) return true;
        if (Failing && !force && sinceFailure.Elapsed < retryAfter) return false;
        try
        {
            if (unsavedDeleteAll)
            {
                inner.DeleteAll();
                unsavedDeleteAll = false;
            }
            foreach (var (key, value) in unsaved.ToList())
            {
                WriteThrough(key, value);
                unsaved.Remove(key);
            }
        }
        catch (PreferenceWriteException e)
        {
            Refused(e);
            if (Recreate(e)) return TryFlush(force: true);
            return false;
        }
        if (Failing)
        {
            Failing = false;
            log.Message("The preference file takes writes again; every change of this session is saved.");
        }
        return true;
    }

    // Every write goes through the waiting ones, so the file takes them in order and never keeps an older
    // value over a newer one.
    private void Write(string key, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        unsaved[key] = value;
        TryFlush();
    }

    private void WriteThrough(string key, object? value)
    {
        switch (value)
        {
            case null: inner.DeleteKey(key); break;
            case int i: inner.SetInt(key, i); break;
            default: inner.SetString(key, (string)value); break;
        }
    }

    private void Refused(PreferenceWriteException e)
    {
        sinceFailure.Restart();
        if (Failing) return;
        Failing = true;
        var line = e.FileVanished
            ? $"{e.Message}; it is being made again from this session's values."
            : $"{e.Message}. The game goes on with this session's changes in memory and saves them once the file takes writes again.";
        log.Error(line);
        WriteFailed?.Invoke(line);
    }

    /// <summary>
    /// When the file went away under the store: makes it again from every value held, once per vanishing,
    /// and says so. Answers whether the file is back.
    /// </summary>
    private bool Recreate(PreferenceWriteException e)
    {
        if (!e.FileVanished || inner is not SqlitePreferenceStore file) return false;
        // A copy started meanwhile may have made the path its own: its file is not this session's to replace.
        if (MayRecreate != null && !MayRecreate())
        {
            if (!recreateRefusedTold)
                log.Error($"Another copy of the game now plays on {file.Path}; this session's values stay in memory and are not written there.");
            recreateRefusedTold = true;
            return false;
        }
        try
        {
            int count = file.RecreateFile();
            log.Message($"Preference file {file.Path} made again from the {count} value(s) this session holds.");
            Failing = false;
            recreateRefusedTold = false;
            return true;
        }
        catch (PreferenceWriteException again)
        {
            // Tried again at each write and each second: said once until it works.
            if (!recreateRefusedTold) log.Error($"{again.Message}. The game goes on with this session's values in memory and tries again.");
            recreateRefusedTold = true;
            return false;
        }
    }

    private bool recreateRefusedTold;

    /// <summary>Asked before the file is made again: whether this session may (it holds the lock beside the path again).</summary>
    public Func<bool>? MayRecreate { get; set; }

    private readonly Stopwatch sinceFileCheck = Stopwatch.StartNew();

    /// <summary>Called every frame: checks the file at most once a second, so a deleted save is noticed between writes too.</summary>
    public void Poll()
    {
        if (sinceFileCheck.Elapsed < TimeSpan.FromSeconds(1)) return;
        sinceFileCheck.Restart();
        CheckFile();
    }

    /// <summary>Checks that the file is still where it was and makes it again when not; also done before every write.</summary>
    public void CheckFile()
    {
        if (inner is not SqlitePreferenceStore { FileVanished: true } file) return;
        var vanished = new PreferenceWriteException($"Preference file {file.Path} was deleted or replaced while the game ran", fileVanished: true);
        Refused(vanished);
        if (Recreate(vanished)) TryFlush(force: true);
    }

    /// <summary>A last try to save what waits; what still cannot be saved is named in one error line.</summary>
    public void Dispose()
    {
        CheckFile();
        if (TryFlush(force: true)) return;
        log.Error($"{UnsavedCount} change(s) of this session could not be saved to the preference file.");
    }
}
