using System.Text.Json;
using System.Text.Json.Serialization;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Settings;

/// <summary>
/// Settings assets: JSON files loaded by name from the resources folder. A missing file answers null;
/// a malformed one answers null and logs an error line naming the file.
/// </summary>
public sealed class SettingsAssets
{
    private readonly LogStream log;
    private readonly AudioClips clips;

    public SettingsAssets(LogStream log, AudioClips clips, string? folder = null)
    {
        this.log = log;
        this.clips = clips;
        Folder = folder ?? Path.Combine(AppContext.BaseDirectory, "Resources");
    }

    public string Folder { get; set; }

    public string PathOf(string name) => Path.Combine(Folder, name + ".json");

    public T? Load<T>(string name) where T : class
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options());
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            log.Error($"Settings asset '{name}' at {path} is malformed ({e.Message}); using the defaults.");
            return null;
        }
    }

    private JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new ClipConverter(clips) },
    };

    /// <summary>A clip is written in settings files by its name.</summary>
    private sealed class ClipConverter(AudioClips clips) : JsonConverter<AudioClip?>
    {
        public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            var name = reader.GetString();
            if (string.IsNullOrEmpty(name)) return null;
            return clips.Find(name) ?? throw new JsonException($"no sound named '{name}'");
        }

        public override void Write(Utf8JsonWriter writer, AudioClip? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value?.Name);
    }
}
