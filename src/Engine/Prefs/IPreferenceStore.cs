namespace Sleighbound.Engine.Prefs;

/// <summary>
/// The persistent key-value store: integer and string values under string keys.
/// Reads name the default returned for an absent key (or a key holding the other type).
/// Every write is visible to later reads at once and, for a durable store, survives a crash
/// from the moment the call returns.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Every stored pair, sorted by key; values are int or string.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();
}
