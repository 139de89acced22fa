// Child process for the crash tests: writes preferences forever and acknowledges each write
// on stdout only after it returned, so the parent knows what must survive a SIGKILL.
// "together" buys forever instead: each round takes 7 coins and keeps one more item in one write.
using Sleighbound.Engine.Prefs;

if (args is [var file, "together"])
{
    using var shop = SqlitePreferenceStore.Open(file, line => Console.Error.WriteLine(line));
    for (var i = 0; ; i++)
    {
        shop.WriteTogether(stored =>
        [
            PreferenceWrite.Int("Coins", stored.GetInt("Coins", 1_000_000) - 7),
            PreferenceWrite.Text("Owned", (int.Parse(stored.GetString("Owned", "0")) + 1).ToString()),
        ]);
        Console.Out.WriteLine("ok " + i);
        Console.Out.Flush();
    }
}

if (args.Length != 2 || !int.TryParse(args[1], out var first))
{
    Console.Error.WriteLine("usage: PrefsWriter <prefs file> <first index> | PrefsWriter <prefs file> together");
    return 2;
}

using var store = SqlitePreferenceStore.Open(args[0], line => Console.Error.WriteLine(line));
var stdout = Console.Out;
for (var i = first; ; i++)
{
    store.SetInt("k" + i % 50, i);
    stdout.WriteLine("ok " + i);
    stdout.Flush();
}
