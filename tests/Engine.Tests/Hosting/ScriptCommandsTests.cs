using System.Text.RegularExpressions;
using Sleighbound.Engine.Hosting;

namespace Sleighbound.Engine.Tests.Hosting;

/// <summary>The driver's table of commands against the command table of docs/SCRIPTS.md, both ways.</summary>
public partial class ScriptCommandsTests
{
    [Fact]
    public void TheScriptPageListsEveryCommandOfTheTableAndNoOther()
    {
        var documented = DocumentedUsages(File.ReadAllLines(RepoFile("docs/SCRIPTS.md"))).ToList();
        var table = ScriptDriver.Commands.Select(c => c.Usage).ToList();

        Assert.True(documented.Count > 0, "docs/SCRIPTS.md shows no command table");
        Assert.Empty(table.Except(documented).Select(u => $"the driver runs \"{u}\", which docs/SCRIPTS.md does not show"));
        Assert.Empty(documented.Except(table).Select(u => $"docs/SCRIPTS.md shows \"{u}\", which the driver does not run"));
        Assert.Equal(table.Count, table.Distinct().Count());
    }

    /// <summary>A line written as a command's usage shows is that command: its words lead the usage and find it.</summary>
    [Fact]
    public void EveryUsageNamesItsOwnCommand()
    {
        foreach (var command in ScriptDriver.Commands)
        {
            var line = Assert.Single(ScriptLine.ParseAll([command.Usage]));
            Assert.Same(command, ScriptDriver.Find(line));
            Assert.StartsWith(command.Words, command.Usage, StringComparison.Ordinal);
        }
    }

    // The first column of the fenced table: "wait S", "down NAME / up NAME", "list buttons | list objects".
    private static IEnumerable<string> DocumentedUsages(string[] page)
    {
        int open = Array.FindIndex(page, l => l.StartsWith("```", StringComparison.Ordinal));
        if (open < 0) yield break;
        for (int i = open + 1; i < page.Length && !page[i].StartsWith("```", StringComparison.Ordinal); i++)
        {
            if (page[i].Length == 0 || char.IsWhiteSpace(page[i][0])) continue;
            var usage = ColumnGap().Split(page[i].TrimEnd(), 2)[0];
            foreach (var one in usage.Split([" / ", " | "], StringSplitOptions.TrimEntries)) yield return one;
        }
    }

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex ColumnGap();

    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sleighbound.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }
}
