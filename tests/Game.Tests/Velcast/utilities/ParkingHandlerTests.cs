/*
 * Checks a parking place that fills an image while a tagged body stands in it and completes when
 * the image is full. Fixture builds a running timer, a hidden image, the place with its handler,
 * and two bodies of which one has the wanted tag. Enter, Stay and Leave send the trigger messages
 * directly, so the number of ticks is exact; the last test uses real physics instead. Completion
 * fires the event, hides the image and, unless switched off, pauses the timer.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

public class ParkingHandlerTests
{
    /// <summary>
    /// Tolerance for a fill that is the sum of many small float steps.
    /// </summary>
    private const float Eps = 1e-4f;

    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public ParkingHandler Parking = null!;
        public UiImage Image = null!;
        public Timer Timer = null!;
        public SceneObject Sleigh = null!, Other = null!;
        public int Completed;

        public Fixture(Action<ParkingHandler>? configure = null, string? picture = "gift", bool image = true)
        {
            Scene = new UtilityScene(u =>
            {
                Timer = new SceneObject("Timer", u.Runtime).AddComponent<Timer>();
                Image = new SceneObject("ParkingFill", u.Runtime).AddComponent<UiImage>(i => i.Picture = picture);
                Image.Owner.SetActive(false);
                var place = new SceneObject("ParkingPlace", u.Runtime);
                Parking = place.AddComponent<ParkingHandler>(p =>
                {
                    p.comparingTag = "RidingParent";
                    // Without an image only the handler's field is null; the Image object still
                    // exists, so the tests can go on reading it.
                    p.parkingImage = image ? Image : null;
                    p.ParkingCompleteEvent.Add("count completion", () => Completed++);
                    // Runs last, so a test can overrule the settings above.
                    configure?.Invoke(p);
                });
                Sleigh = new SceneObject("Sleigh", u.Runtime) { Tag = "RidingParent" };
                Other = new SceneObject("Car", u.Runtime) { Tag = "Untagged" };
            });
            // Started so that a pause can be seen as a running timer that stops.
            Timer.StartTimer(60);
        }

        private Runtime R => Scene.Runtime;
        public void Enter(SceneObject who) => R.SendTriggerEntered(Parking.Owner, who);
        public void Leave(SceneObject who) => R.SendTriggerLeft(Parking.Owner, who);

        /// <summary>
        /// Sends one message per tick. By default each adds 0.004 to the fill, so 100 ticks give
        /// 0.4 and 250 fill the image.
        /// </summary>
        public void Stay(SceneObject who, int ticks)
        {
            for (int i = 0; i < ticks; i++) R.SendTriggerStaying(Parking.Owner, who);
        }

        /// <summary>
        /// Reads a private field by its name. If isRunning is renamed in Timer, GetField returns
        /// null and the tests that use this throw.
        /// </summary>
        public bool TimerRunning => (bool)typeof(Timer).GetField("isRunning", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(Timer)!;
    }

    [Fact]
    public void SetUpEmptiesTheImageAndEnteringShowsIt()
    {
        var f = new Fixture();
        Assert.Equal(0f, f.Image.FillAmount);
        f.Enter(f.Sleigh);
        Assert.True(f.Image.Owner.ActiveSelf);
        Assert.True(f.Parking.isTrigger);
    }

    /// <summary>
    /// Leaving hides the image in both rows. The fill of 0.4 is still there on re-entry by default,
    /// and is back at 0 when imageBackToStartWhenExit is set.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 0f)]
    public void LeavingKeepsTheFillUnlessItGoesBackToStart(bool backToStart, float afterReentry)
    {
        var f = new Fixture(p => p.imageBackToStartWhenExit = backToStart);
        f.Enter(f.Sleigh);
        f.Stay(f.Sleigh, 100);
        Assert.Equal(0.4f, f.Image.FillAmount, Eps);
        f.Leave(f.Sleigh);
        Assert.False(f.Image.Owner.ActiveSelf);
        f.Enter(f.Sleigh);
        Assert.Equal(afterReentry, f.Image.FillAmount, Eps);
        Assert.True(f.Image.Owner.ActiveSelf);
    }

    [Fact]
    public void TheDefaultFillCompletesAfter250TicksOncePausingTheCountdown()
    {
        var f = new Fixture();
        f.Enter(f.Sleigh);
        // One tick short of full: 249 * 0.004 = 0.996, so nothing has fired and the timer still
        // runs.
        f.Stay(f.Sleigh, 249);
        Assert.Equal(0, f.Completed);
        Assert.True(f.TimerRunning);
        f.Stay(f.Sleigh, 1);
        Assert.Equal(1, f.Completed);
        Assert.True(f.Parking.isFillingComplete);
        Assert.False(f.Image.Owner.ActiveSelf);
        Assert.False(f.TimerRunning);

        // Once complete, the place ignores further staying, leaving and entering: the event does
        // not fire again, the image stays hidden and the fill stays at 1.
        f.Stay(f.Sleigh, 50);
        f.Leave(f.Sleigh);
        f.Enter(f.Sleigh);
        f.Stay(f.Sleigh, 10);
        Assert.Equal(1, f.Completed);
        Assert.False(f.Image.Owner.ActiveSelf);
        Assert.Equal(1f, f.Image.FillAmount);
    }

    [Fact]
    public void WithoutPauseOnReachedTheCountdownRunsOn()
    {
        // Completion still fires after 250 ticks; only the pause of the timer is left out.
        var f = new Fixture(p => p.pauseTimeOnReached = false);
        f.Enter(f.Sleigh);
        f.Stay(f.Sleigh, 250);
        Assert.Equal(1, f.Completed);
        Assert.True(f.TimerRunning);
    }

    [Fact]
    public void BodiesWithoutTheTagNeitherShowNorFill()
    {
        var f = new Fixture();
        f.Enter(f.Other);
        // More than the 250 ticks a tagged body needs, so an ignored tag would show up as a
        // completion.
        f.Stay(f.Other, 300);
        Assert.False(f.Image.Owner.ActiveSelf);
        Assert.Equal(0f, f.Image.FillAmount);
        Assert.Equal(0, f.Completed);
    }

    /// <summary>
    /// A missing image and a missing picture have separate messages, and a null picture counts the
    /// same as an empty one.
    /// </summary>
    [Theory]
    [InlineData(false, "gift", "No Image passed in parking handler")]
    [InlineData(true, null, "Image Missing in parking image")]
    [InlineData(true, "", "Image Missing in parking image")]
    public void AMissingImageOrPictureIsReportedAndTheTriggerThenDoesNothing(bool image, string? picture, string line)
    {
        var f = new Fixture(picture: picture, image: image);
        Assert.Contains((line, LogKind.Error), f.Scene.Lines);
        // A full visit long enough to complete must now pass without a completion and without an
        // exception in the log.
        f.Enter(f.Sleigh);
        f.Stay(f.Sleigh, 300);
        f.Leave(f.Sleigh);
        Assert.Equal(0, f.Completed);
        Assert.DoesNotContain(f.Scene.Lines, l => l.Kind == LogKind.Exception);
    }

    [Fact]
    public void InRealPhysicsTheSleighStandingInThePlaceFillsItOnePartPerTick()
    {
        var f = new Fixture();
        // The place gets a collider only here, since the other tests send their messages by hand.
        f.Parking.Owner.AddComponent<Sleighbound.Engine.Physics.BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6); });
        var ball = f.Scene.Ball("ParkedSleigh", "RidingParent", Vector3.Zero);
        // The first tick reports the entry and shows the image without filling it. The next 50 add
        // 0.004 each, which gives the 0.2 below.
        f.Scene.Ticks(1);
        Assert.True(f.Image.Owner.ActiveSelf);
        f.Scene.Ticks(50);
        Assert.Equal(0.2f, f.Image.FillAmount, Eps);
        Assert.NotNull(ball);
    }
}
