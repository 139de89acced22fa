using System.Diagnostics;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// The font files the UI draws with: the system's, found through fontconfig or at Debian's place for
/// DejaVu, and otherwise the ones packed in the fonts folder beside the program (the builds to install
/// carry DejaVu Sans and a Chinese font there), so a machine with none of them still draws every text.
/// </summary>
internal sealed record FontFiles(string? Regular, string? Bold, string? Cjk)
{
    public const string PackedFolderName = "fonts";
    public const string PackedRegular = "DejaVuSans.ttf", PackedBold = "DejaVuSans-Bold.ttf", PackedCjk = "NotoSansCJKsc-Regular.otf";

    /// <summary>Answers a command's standard output, or null when it cannot be run or fails.</summary>
    public delegate string? Command(string exe, params string[] args);

    // Windows has neither fontconfig nor Debian's folder (under wine both would answer for the Linux machine).
    public static FontFiles Find() => OperatingSystem.IsWindows()
        ? Find((_, _) => null, "", Path.Combine(AppContext.BaseDirectory, PackedFolderName))
        : Find(Run, "/usr/share/fonts/truetype/dejavu", Path.Combine(AppContext.BaseDirectory, PackedFolderName));

    /// <summary>The fonts as fontconfig (through <paramref name="run"/>), DejaVu's own folder and the packed folder offer them, in that order.</summary>
    public static FontFiles Find(Command run, string dejaVuFolder, string packedFolder)
    {
        string? Packed(string name) => Loadable(Path.Combine(packedFolder, name));
        string? System(string name) => dejaVuFolder.Length > 0 ? Loadable(Path.Combine(dejaVuFolder, name)) : null;
        var regular = Matched(run, "DejaVu Sans") ?? System("DejaVuSans.ttf") ?? Packed(PackedRegular);
        var bold = Matched(run, "DejaVu Sans:bold") ?? System("DejaVuSans-Bold.ttf") ?? Packed(PackedBold);
        return new FontFiles(regular, bold ?? regular, SystemCjk(run) ?? Packed(PackedCjk));
    }

    private static string? Matched(Command run, string pattern)
    {
        var found = run("fc-match", "-f", "%{file}", pattern);
        // fc-match answers its nearest font for any pattern; only DejaVu itself is taken.
        return found != null && Path.GetFileName(found).StartsWith("DejaVuSans", StringComparison.OrdinalIgnoreCase) ? Loadable(found) : null;
    }

    private static string? SystemCjk(Command run) =>
        run("fc-list", ":lang=zh", "file")?.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => Loadable(l.Trim().TrimEnd(':').Trim()))
            .OfType<string>()
            .OrderBy(p => p.Contains("Droid", StringComparison.OrdinalIgnoreCase) ? 0 : 1)
            .FirstOrDefault();

    // raylib reads only .ttf/.otf and silently falls back to its own font otherwise.
    private static string? Loadable(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path) ? path : null;

    private static string? Run(string exe, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(3000);
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
