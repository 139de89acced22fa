/*
 * Checks how coins reach the wallet: a welcome bonus gated by a stored flag, and a video reward
 * that depends on how the video ended. Most bonus tests build a BonusScene, which seeds the flag,
 * adds the managers, the hidden dialog and the bonus component, then runs one frame. The restart
 * test instead loads the MainMenu scene twice over one preference file on disk. The video tests
 * use an AdScene: a request registers the reward, EndVideo supplies the result, and the stored
 * total is read afterwards.
 */
using Sleighbound.Content;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Ads;
using CoinManager = global::Velcast.CoinManager;
using SoundManager = global::Velcast.SoundManager;
using WelcomeBonus = global::Velcast.WelcomeBonus;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The welcome bonus, once per install, and rewarded-video coins that follow only a finished video.</summary>
public class RewardsTests
{
    private sealed class BonusScene
    {
        public readonly GameWorld World;
        public readonly SceneObject Dialog;
        public readonly WelcomeBonus Bonus;

        public BonusScene(int? claimed, bool offered = true)
        {
            // A null claimed writes no key, so a fresh install is a different case from a stored
            // 0.
            World = new GameWorld(p => { if (claimed is { } c) p.SetInt("WelcomeBonusClaimed", c); });
            new SceneObject("SoundManager", World.Runtime).AddComponent<SoundManager>();
            new SceneObject("CoinManager", World.Runtime).AddComponent<CoinManager>();
            Dialog = new SceneObject("WelcomeBonusDialog", World.Runtime);
            // Hidden from the start, so a dialog found active after the frame must have been
            // switched on by the bonus component.
            Dialog.SetActive(false);
            Bonus = new SceneObject("WelcomeBonus", World.Runtime).AddComponent<WelcomeBonus>(w =>
            {
                w.showWelcomeBonus = offered;
                w.welcomeBonusDialog = Dialog;
            });
            World.Runtime.Step(GameWorld.Frame);
        }
    }

    /// <summary>
    /// Only a stored 1 holds back an offered dialog: no key, 0 and 2 all show it. With the offer
    /// switched off it stays hidden even when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(1, true, false)]
    [InlineData(null, false, false)]
    public void TheDialogIsOfferedUntilTheFlagHoldsOne(int? claimed, bool offered, bool shown)
    {
        var s = new BonusScene(claimed, offered);
        Assert.Equal(shown, s.Dialog.ActiveSelf);
    }

    [Fact]
    public void ClaimingPaysThroughTheWalletClosesTheDialogAndStoresTheFlag()
    {
        var s = new BonusScene(null);
        // Empties the queue of whatever the set-up asked for, so the requests checked below come
        // from the claim alone.
        s.World.Runtime.Audio.Drain();
        s.Bonus.ClaimWelcomeBonus();
        Assert.Equal(1000, s.World.Prefs.GetInt("TotalCoins", 0));
        Assert.Equal(1, s.World.Prefs.GetInt("WelcomeBonusClaimed", 0));
        Assert.False(s.Dialog.ActiveSelf);
        Assert.Contains(s.World.Lines, l => l.Message == "couting speed 20");
        var requests = s.World.Runtime.Audio.Drain();
        // The order is part of the check: the one-shot of the success clip is queued ahead of the
        // Play request.
        Assert.Equal([AudioMixer.RequestKind.PlayOneShot, AudioMixer.RequestKind.Play], requests.Select(r => r.Kind));
        Assert.Equal("success", requests[0].Clip?.Name);
    }

    [Fact]
    public void TheBonusIsPaidOnceAcrossRestarts()
    {
        // The GUID gives each run a folder of its own, so coins or flags left by an earlier run
        // cannot change the result.
        string folder = Path.Combine(Path.GetTempPath(), nameof(TheBonusIsPaidOnceAcrossRestarts) + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, "prefs.db");
            // One session of the game, returning whether the dialog was showing. The store is
            // closed when the method returns, so the next call knows only what reached the file.
            bool Menu(bool claim)
            {
                using var store = SqlitePreferenceStore.Open(path, _ => { });
                var rt = new Runtime(store);
                rt.Log.EchoToStandardError = false;
                ContentCatalog.Register(rt);
                rt.Scenes.Load("MainMenu");
                rt.Step(GameWorld.Frame);
                rt.Step(GameWorld.Frame);
                // A null from Find is read as a dialog that is not showing, so the claim button is
                // looked up only when there is one to click.
                bool shown = rt.Find("WelcomeBonusDialog") != null;
                if (claim && shown) Assert.True(rt.Find("ClaimBonusButton")!.GetComponent<UiButton>()!.Click());
                rt.Step(GameWorld.Frame);
                return shown;
            }
            Assert.True(Menu(claim: true));
            // A claim is asked for again, but no dialog appears to click, so the total stays at
            // 1000 instead of reaching 2000.
            Assert.False(Menu(claim: true));
            // Declared inside the try block, so the store is disposed before the finally block
            // deletes the folder that holds its file.
            using var check = SqlitePreferenceStore.Open(path, _ => { });
            Assert.Equal(1000, check.GetInt("TotalCoins", 0));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData(ShowResult.Finished, 1200)]
    [InlineData(ShowResult.Skipped, 1000)]
    [InlineData(ShowResult.Failed, 1000)]
    public void AVideoButtonPaysThroughTheWalletOnlyAfterAFinishedVideo(ShowResult how, int total)
    {
        var s = new AdScene(coins: 1000);
        s.Videos.AddCoinsOnVideoReward(200);
        // The request alone pays nothing; the total may move only once EndVideo reports a result.
        Assert.Equal(1000, s.Stored);
        s.EndVideo(how);
        Assert.Equal(total, s.Stored);
        Assert.Equal(total.ToString(), s.WalletText.Text);
        // A finished video leaves one entry, 1000, which equals the total before the 200 coins
        // were added; the other results leave none.
        Assert.Equal(how == ShowResult.Finished ? [1000] : [], s.WalletRaised);
    }

    [Fact]
    public void TheLatestRequestDecidesWhatAFinishedVideoPays()
    {
        var s = new AdScene();
        // With no network the 50-coin request finds no video, yet its listener stays registered.
        // The 100-coin request then replaces it, so the finished video pays 100 and not 150.
        s.Rt.App.ReachabilityOverride = Engine.Application.InternetReachability.NotReachable;
        s.Videos.AddCoinsOnVideoReward(50);
        s.Rt.App.ReachabilityOverride = Engine.Application.InternetReachability.ReachableViaLocalAreaNetwork;
        s.Videos.AddCoinsOnVideoReward(100);
        s.EndVideo(ShowResult.Finished);
        Assert.Equal(100, s.Stored);
        // The event is looked up by runtime. One listener after two requests shows that the second
        // replaced the first instead of joining it.
        Assert.Equal(1, global::Velcast.AdsHandler.rewardedVideoCompletionEvent[s.Rt]!.Count);
    }

    [Fact]
    public void ARequestThatFindsNoVideoPaysNothingAndKeepsItsListener()
    {
        var s = new AdScene();
        s.Rt.App.ReachabilityOverride = Engine.Application.InternetReachability.NotReachable;
        s.Videos.AddCoinsOnVideoReward(50);
        // Gives a video a few frames in which it could still appear before the test concludes that
        // none is showing.
        s.Frames(3);
        Assert.False(s.Showing);
        Assert.Equal(0, s.Stored);
        Assert.Equal(1, global::Velcast.AdsHandler.rewardedVideoCompletionEvent[s.Rt]!.Count);
    }
}
