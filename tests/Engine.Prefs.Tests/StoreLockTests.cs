/*
 * Checks that StoreLock gives a preference path to one holder at a time, by taking, disposing and
 * renewing locks inside a temporary folder.
 */
namespace Sleighbound.Engine.Prefs.Tests;

public class StoreLockTests
{
    [Fact]
    public void The_lock_is_held_once_and_free_again_when_let_go()
    {
        using var folder = new TestFolder();
        var prefs = Path.Combine(folder.Path, "new", "prefs.db");

        var first = StoreLock.Take(prefs);
        var refused = Assert.Throws<StoreInUseException>(() => StoreLock.Take(prefs));
        Assert.Contains("already running", refused.Message);
        Assert.Equal(prefs + ".lock", refused.LockPath);

        first.Dispose();
        using var again = StoreLock.Take(prefs);
        Assert.True(again.Renew());
    }

    [Fact]
    public void A_lock_file_gone_with_its_folder_is_taken_again_unless_another_holds_the_new_one()
    {
        using var folder = new TestFolder();
        var prefs = Path.Combine(folder.Path, "save", "prefs.db");
        using var held = StoreLock.Take(prefs);

        Directory.Delete(Path.GetDirectoryName(prefs)!, recursive: true);
        // The lock file went with its folder, so Renew has to put both back; the refused Take
        // below shows the renewed lock keeps others out again.
        Assert.True(held.Renew());
        Assert.True(File.Exists(prefs + ".lock"));
        Assert.Throws<StoreInUseException>(() => StoreLock.Take(prefs));

        Directory.Delete(Path.GetDirectoryName(prefs)!, recursive: true);
        // This time the other lock is taken before Renew runs, so the new file is not held's to
        // reclaim.
        using var other = StoreLock.Take(prefs);
        Assert.False(held.Renew());
    }
}
