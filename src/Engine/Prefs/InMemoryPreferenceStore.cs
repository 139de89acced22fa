namespace Sleighbound.Engine.Prefs;

/// <summary>A store that lives only as long as the process; unit tests use it.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Number of writes that changed something; a durable store would have done I/O for each.</summary>
    public int ChangingWrites { get; private set; }

    /// <summary>While set, every changing write is refused as a full disk would refuse it, and nothing changes.</summary>
    public bool RefuseWrites { get; set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    private void Set(string key, object value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Refuse();
        values[key] = value;
        ChangingWrites++;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!values.ContainsKey(key)) return;
        Refuse();
        values.Remove(key);
        ChangingWrites++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        Refuse();
        values.Clear();
        ChangingWrites++;
    }

    public IReadOnlyList<KeyValuePair<string, object>> Entries() =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    private void Refuse()
    {
        if (RefuseWrites) throw new PreferenceWriteException("Cannot write to the preference store: database or disk is full (refused on purpose)");
    }
}
