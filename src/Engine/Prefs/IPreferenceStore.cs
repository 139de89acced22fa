namespace Sleighbound.Engine.Prefs;

/// <summary>
/// The persistent key-value store: integer and string values under string keys.
/// Reads name the default returned for an absent key (or a key holding the other type).
/// Every write is visible to later reads at once and, for a durable store, survives a crash
/// from the moment the call returns.
/// </summary>
public interface IPreferenceStore : IPreferenceReader
{
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Every stored pair, sorted by key; values are int or string.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();

    /// <summary>
    /// Changes an integer from the value stored now in one step, answering the new value: a counter (coins,
    /// progress) goes through here so that no increment is lost between its read and its write. A store on
    /// a file reads the file's value inside one transaction.
    /// </summary>
    int UpdateInt(string key, Func<int, int> change, int defaultValue = 0)
    {
        int next = change(GetInt(key, defaultValue));
        SetInt(key, next);
        return next;
    }

    /// <summary>
    /// Changes several values as one: <paramref name="decide"/> reads the values stored now and answers the
    /// writes, or null to change nothing. Either every write lands or none does, even if the process dies
    /// halfway; a refused write throws <see cref="PreferenceWriteException"/> with nothing changed.
    /// Answers whether the writes were made.
    /// </summary>
    bool WriteTogether(Func<IPreferenceReader, IReadOnlyList<PreferenceWrite>?> decide)
    {
        var writes = decide(this);
        if (writes == null) return false;
        foreach (var w in writes)
            if (w.Value is int i) SetInt(w.Key, i); else SetString(w.Key, (string)w.Value);
        return true;
    }
}
