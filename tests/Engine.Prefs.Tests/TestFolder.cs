using System.Runtime.CompilerServices;

namespace Sleighbound.Engine.Prefs.Tests;

/// <summary>
/// A fresh temporary folder named after the test and made unique, removed again on dispose. The unique
/// part matters: two runs of the suite on one machine (a developer's and CI's) must never share a folder,
/// or one run deletes the other's files mid-test.
/// </summary>
internal sealed class TestFolder : IDisposable
{
    public TestFolder(string suffix = "", [CallerMemberName] string test = "")
    {
        var name = suffix.Length == 0 ? test : $"{test}-{Sanitize(suffix)}";
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sleighbound-prefs-tests", $"{name}-{Guid.NewGuid():N}");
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
