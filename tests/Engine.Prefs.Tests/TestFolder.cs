using System.Runtime.CompilerServices;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>A fresh temporary folder named after the test, removed again on dispose.</summary>
internal sealed class TestFolder : IDisposable
{
    public TestFolder(string suffix = "", [CallerMemberName] string test = "")
    {
        var name = suffix.Length == 0 ? test : $"{test}-{Sanitize(suffix)}";
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sleighbound-prefs-tests", name);
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() =>
        Directory.GetFileSystemEntries(Path).Select(p => System.IO.Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }

    private static string Sanitize(string s) =>
        new(s.Select(c => char.IsLetterOrDigit(c) ? c : '_').ToArray());
}
