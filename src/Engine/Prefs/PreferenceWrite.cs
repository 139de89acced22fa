namespace Sleighbound.Engine.Prefs;

/// <summary>One value of a write made together with others: an int or a string under a key.</summary>
public readonly record struct PreferenceWrite(string Key, object Value)
{
    public static PreferenceWrite Int(string key, int value) => new(key, value);
    public static PreferenceWrite Text(string key, string value) => new(key, value ?? "");
}

/// <summary>What a change made together reads: the values as the file holds them inside its transaction.</summary>
public interface IPreferenceReader
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
}
