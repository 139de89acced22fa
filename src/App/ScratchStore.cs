namespace Sleighbound.App;

/// <summary>A fresh preference file in a folder of its own under the temporary folder, removed when the run ends.</summary>
public sealed class ScratchStore : IDisposable
{
    private readonly string folder;

    private ScratchStore(string folder) => this.folder = folder;

    public string PrefsPath => Path.Combine(folder, "prefs.db");

    public static ScratchStore Make()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sleighbound-script-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return new ScratchStore(folder);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
