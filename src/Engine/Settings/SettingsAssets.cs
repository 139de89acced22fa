using System.Text.Json;
using System.Text.Json.Serialization;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Engine.Settings;

/// <summary>
/// Settings assets: JSON files loaded by name from the resources folder. A missing file answers null;
/// a malformed one (bad JSON, a null where a value belongs, a value its <see cref="ICheckedSettings"/>
/// refuses, a file that cannot be read) answers null and logs one error line naming the file.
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
        // Only what is not there at all is quiet: a folder in the file's place is as unreadable as a locked file.
        if (!File.Exists(path) && !Directory.Exists(path)) return null;
        try
        {
            // Reading a pipe would wait for a writer for ever, and a device has no end: checked before opening.
            if (Prefs.FileIdentity.Of(path) is { Kind: Prefs.FileKind.Other })
                throw new IOException("it is not a regular file (a pipe or a device); put a settings file there, or remove it for the defaults");
            var value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options())
                        ?? throw new JsonException("the file holds null");
            if (value is ICheckedSettings checkedValue && checkedValue.Problem() is { } problem) throw new JsonException(problem);
            return value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidOperationException)
        {
            log.Error($"Settings asset '{name}' at {path} is malformed ({e.Message.ReplaceLineEndings(" ")}); using the defaults.");
            return null;
        }
    }

    private JsonSerializerOptions Options() => new()
    {
        IncludeFields = true,
        // A null for a field that may not hold one is a malformed file, not a crash later.
        RespectNullableAnnotations = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new ClipConverter(clips) },
    };

    /// <summary>A clip is written in settings files by its name.</summary>
    private sealed class ClipConverter(AudioClips clips) : JsonConverter<AudioClip?>
    {
        // Seen for a null too: a sound key given as null or "" is a slip that would silence it unseen.
        public override bool HandleNull => true;

        public override AudioClip? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var name = reader.TokenType == JsonTokenType.Null ? null : reader.GetString();
            if (string.IsNullOrWhiteSpace(name)) throw new JsonException("a sound key names no sound (give a sound's name, or leave the key out for none)");
            return clips.Find(name) ?? throw new JsonException($"no sound named '{name}'");
        }

        public override void Write(Utf8JsonWriter writer, AudioClip? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value?.Name);
    }
}
