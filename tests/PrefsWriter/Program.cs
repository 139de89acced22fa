// Child process for the crash tests: writes preferences forever and acknowledges each write
// on stdout only after it returned, so the parent knows what must survive a SIGKILL.
using Sleighbound.Engine.Prefs;

if (args.Length != 2 || !int.TryParse(args[1], out var first))
{
    Console.Error.WriteLine("usage: PrefsWriter <prefs file> <first index>");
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
