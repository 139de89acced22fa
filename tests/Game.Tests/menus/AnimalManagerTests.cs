/*
 * Drives the garage screen through GarageFixture and checks what it shows, where the camera stands
 * and what it stores. The screen opens on the animal phase; NextScreen leads to the sleigh phase
 * and then on to level selection, while Back goes the other way and finally to the main menu. Next
 * and Previous browse whichever phase is open. Viewpoints are addressed by a set and an index: set
 * 0 frames teams, set 1 sleighs, and sets 2 and up belong to sleighs with their own cameras.
 * Within a set, 0, 1 and 2 stand for teams of two, four and six.
 */
using System.Numerics;
using Sleighbound.Engine.Logging;

namespace Sleighbound.Game.Tests.Menus;

/// <summary>The garage's two phases: browsing that wraps, the camera per team size, and what is stored when.</summary>
public class AnimalManagerTests
{
    /// <summary>
    /// The order matters to the tests: indices 0 to 2 are horses and 3 to 5 deer, so the index
    /// modulo 3 gives the size and its viewpoint. Index 4, for example, is the deer four with
    /// viewpoint 1.
    /// </summary>
    private static readonly (AnimalType, Count_Of_Animal)[] SixTeams =
    [
        (AnimalType.Horse, Count_Of_Animal.Two), (AnimalType.Horse, Count_Of_Animal.Four), (AnimalType.Horse, Count_Of_Animal.Six),
        (AnimalType.Deer, Count_Of_Animal.Two), (AnimalType.Deer, Count_Of_Animal.Four), (AnimalType.Deer, Count_Of_Animal.Six),
    ];

    /// <summary>
    /// Sizes repeat as two, four, six, so five teams have 2, 4, 6, 2 and 4 animals.
    /// </summary>
    private static (AnimalType, Count_Of_Animal)[] Horses(int n) =>
        Enumerable.Range(0, n).Select(i => (AnimalType.Horse, (Count_Of_Animal)(2 + 2 * (i % 3)))).ToArray();

    /// <summary>
    /// Compares by distance because camera positions may carry small float errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");

    // ---- Browsing --------------------------------------------------------------------------------

    [Theory]
    [InlineData(5, 0, false, 4)]
    [InlineData(5, 4, true, 0)]
    [InlineData(5, 2, true, 3)]
    [InlineData(5, 2, false, 1)]
    [InlineData(1, 0, true, 0)]
    [InlineData(1, 0, false, 0)]
    public void TeamsWrapAtBothEnds(int teams, int from, bool next, int expected)
    {
        var g = new GarageFixture(Horses(teams));
        for (int i = 0; i < from; i++) g.Next();
        Assert.Equal(from, g.TeamShown);

        if (next) g.Next(); else g.Previous();

        Assert.Equal(expected, g.TeamShown);
    }

    [Theory]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 2, true, 0)]
    [InlineData(1, 0, true, 0)]
    public void SleighsWrapAtBothEnds(int sleighs, int from, bool next, int expected)
    {
        var g = new GarageFixture(SixTeams, sleighs);
        // Enters the sleigh phase, which opens on sleigh 0; from here Next and Previous move the
        // sleigh and leave the team alone.
        g.NextScreen();
        for (int i = 0; i < from; i++) g.Next();
        Assert.Equal(from, g.SleighShown);

        if (next) g.Next(); else g.Previous();

        Assert.Equal(expected, g.SleighShown);
        // Browsing alone stores the sleigh, without confirmation. The fallback of -1 tells a
        // missing key from a stored 0.
        Assert.Equal(expected, g.Prefs.GetInt("SelectedSleigh", -1));
        Assert.Equal(0, g.TeamShown);
    }

    [Fact]
    public void OneTeamKeepsShowingAndTheCameraStill()
    {
        var g = new GarageFixture([(AnimalType.Deer, Count_Of_Animal.Four)]);
        var at = g.CameraAt;
        Near(GarageFixture.ViewpointAt(0, 1), at);

        g.Next();
        g.Previous();

        Assert.Equal(0, g.TeamShown);
        Near(at, g.CameraAt);
    }

    // ---- Camera ----------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void TheCameraFramesEachTeamBySize(int team, int viewpoint)
    {
        var g = new GarageFixture(SixTeams);
        for (int i = 0; i < team; i++) g.Next();

        Near(GarageFixture.ViewpointAt(0, viewpoint), g.CameraAt);
        var expected = g.Manager.animalSelectionCamera[viewpoint].animalSelectionCam!.Rotation;
        // For unit quaternions a dot product this close to 1 means the two rotations differ by
        // less than about 1.6 degrees.
        Assert.True(Quaternion.Dot(expected, g.Camera.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void ASizeWithoutAViewpointLeavesTheCameraWherePreviousShowPutIt()
    {
        // The viewpoint for four is removed, so moving from team 0 to team 1 changes the team but
        // finds nowhere to move the camera.
        var g = new GarageFixture(SixTeams, configure: m => m.animalSelectionCamera.RemoveAll(c => c.count_Of_Animal == Count_Of_Animal.Four));
        Near(GarageFixture.ViewpointAt(0, 0), g.CameraAt);

        g.Next();

        Assert.Equal(1, g.TeamShown);
        Near(GarageFixture.ViewpointAt(0, 0), g.CameraAt);
    }

    [Fact]
    public void NoViewpointAtAllLeavesTheCameraAtItsStart()
    {
        var g = new GarageFixture(SixTeams, configure: m => m.animalSelectionCamera.Clear());
        Near(GarageFixture.CameraStart, g.CameraAt);
    }

    [Fact]
    public void TheLaterOfTwoViewpointsForOneSizeWins()
    {
        // The list now holds two entries for four, at viewpoints 1 and 7. The search must
        // therefore not stop at the first match.
        var g = new GarageFixture(SixTeams, configure: m => m.animalSelectionCamera.Add(
            new AnimalSelectionCamera { count_Of_Animal = Count_Of_Animal.Four, animalSelectionCam = GarageFixture.Viewpoint(m.Runtime, 0, 7) }));

        g.Next();

        Near(GarageFixture.ViewpointAt(0, 7), g.CameraAt);
    }

    [Theory]
    [InlineData(0, 0)] // the horse pair: the sleigh viewpoint for two
    [InlineData(4, 1)] // the deer four: the sleigh viewpoint for four
    [InlineData(2, 2)]
    public void TheSleighIsFramedForTheTeamChosenBefore(int team, int viewpoint)
    {
        var g = new GarageFixture(SixTeams);
        for (int i = 0; i < team; i++) g.Next();

        g.NextScreen();

        // The sleigh phase takes the size from the team left selected: team 4 is a deer four, so
        // sleigh viewpoint 1 is used.
        Near(GarageFixture.ViewpointAt(1, viewpoint), g.CameraAt);
    }

    [Fact]
    public void ASleighWithItsOwnSetIsFramedFromThatSet()
    {
        var g = new GarageFixture(SixTeams, configure: m =>
        {
            // Only sleigh 1 is redirected, to the second of the two extra sets. Sleigh 0 keeps the
            // shared sleigh viewpoints, so both paths are seen in one run.
            m.sleighWithProperties[1].isDifferentCamTransform = true;
            m.sleighWithProperties[1].indexOfOtherTransform = 1;
            // The query is lazy and creates viewpoint objects as it runs, so it should be
            // enumerated only once, as AddRange does below.
            var sets = Enumerable.Range(0, 2).Select(set => new OtherSleighCamera
            {
                otherSleighSelectionCamera =
                [
                    new SleighSelectionCamera { count_Of_Animal = Count_Of_Animal.Two, sleighSelectionCam = GarageFixture.Viewpoint(m.Runtime, 2 + set, 0) },
                    new SleighSelectionCamera { count_Of_Animal = Count_Of_Animal.Four, sleighSelectionCam = GarageFixture.Viewpoint(m.Runtime, 2 + set, 1) },
                ],
            });
            m.otherSleighCamera.AddRange(sets);
        });
        g.Next(); // horses, four
        g.NextScreen();
        Near(GarageFixture.ViewpointAt(1, 1), g.CameraAt);

        g.Next();

        Assert.Equal(1, g.SleighShown);
        // Extra set 1 was built with viewpoint set 2 + 1 = 3, and the team of four picks index 1
        // in it.
        Near(GarageFixture.ViewpointAt(3, 1), g.CameraAt);
    }

    // ---- Phases and stored keys --------------------------------------------------------------------

    [Fact]
    public void ConfirmingStoresTheChoiceAndGoesToLevelSelection()
    {
        var g = new GarageFixture(SixTeams);
        for (int i = 0; i < 4; i++) g.Next(); // deer, four
        g.NextScreen();
        Assert.True(g.SleighStage.ActiveSelf);
        Assert.False(g.AnimalPhaseObject.ActiveSelf);
        Assert.True(g.SleighPhaseObject.ActiveSelf);
        Assert.Equal(4, g.TeamShown);
        // Entering the sleigh phase must not store the team yet; only the second NextScreen does.
        Assert.False(g.Prefs.HasKey("SelectedAnimalType"));
        g.Next();

        g.NextScreen();

        Assert.Equal(1, g.Prefs.GetInt("SelectedSleigh", -1));
        Assert.Equal(1, g.Prefs.GetInt("SelectedAnimalType", -1));
        // The count is stored as the number of animals, 4, and not as a position in the list of
        // sizes.
        Assert.Equal(4, g.Prefs.GetInt("SelectedAnimalCount", -1));
        Assert.False(g.Prefs.HasKey("SelectedVehicle"));
        Assert.Equal("LevelSelection", g.Prefs.GetString("SceneToLoad", ""));
        // Scene changes go through the loading scene, which is why the destination is read from
        // the SceneToLoad key.
        Assert.Equal("Loading", g.Scene);
    }

    [Fact]
    public void LeavingByBackBackKeepsOnlyTheBrowsedSleigh()
    {
        var g = new GarageFixture(SixTeams, prefs: p =>
        {
            p.SetInt("SelectedAnimalType", 0);
            p.SetInt("SelectedAnimalCount", 6);
        });
        // Browses to the deer pair, which differs from the stored horse six in both type and
        // count, so an unwanted write would show.
        for (int i = 0; i < 3; i++) g.Next();
        g.NextScreen();
        g.Next();
        g.Next();

        g.Back();
        // -1 means that no sleigh is shown once the animal phase is back.
        Assert.Equal(-1, g.SleighShown);
        Assert.Equal(3, g.TeamShown);
        Assert.False(g.SleighStage.ActiveSelf);
        Assert.True(g.AnimalPhaseObject.ActiveSelf);
        Assert.False(g.SleighPhaseObject.ActiveSelf);
        Near(GarageFixture.ViewpointAt(0, 0), g.CameraAt);
        g.Back();

        // The sleigh was stored while browsing and survives both steps back, whereas the team keys
        // still hold their old values because the team was never confirmed.
        Assert.Equal(2, g.Prefs.GetInt("SelectedSleigh", -1));
        Assert.Equal(0, g.Prefs.GetInt("SelectedAnimalType", -1));
        Assert.Equal(6, g.Prefs.GetInt("SelectedAnimalCount", -1));
        Assert.Equal("MainMenu", g.Prefs.GetString("SceneToLoad", ""));
        Assert.Equal("Loading", g.Scene);
    }

    [Fact]
    public void TheSleighPhaseOpensOnTheFirstSleighAgainAfterBack()
    {
        var g = new GarageFixture(SixTeams);
        g.NextScreen();
        g.Next();
        g.Back();

        g.NextScreen();

        Assert.Equal(0, g.SleighShown);
        // Browsing had stored 1, so opening the phase again must also write the 0 it shows;
        // otherwise the key and the screen would disagree.
        Assert.Equal(0, g.Prefs.GetInt("SelectedSleigh", -1));
    }

    [Fact]
    public void StraightToPlayStoresTheTeamIndexOnly()
    {
        var g = new GarageFixture(SixTeams);
        for (int i = 0; i < 5; i++) g.Next();

        // Starting play from the animal phase skips the sleigh phase, and the team is stored as
        // its list index under SelectedVehicle instead of by type and count.
        g.Press(m => m.startGamePlay());

        Assert.Equal(5, g.Prefs.GetInt("SelectedVehicle", -1));
        Assert.False(g.Prefs.HasKey("SelectedAnimalType"));
        Assert.Equal("GamePlay", g.Prefs.GetString("SceneToLoad", ""));
    }

    [Fact]
    public void StoredChoicesNeverPickWhereBrowsingStarts()
    {
        // Out-of-range leftovers from another version must not be read as indices here.
        var g = new GarageFixture(SixTeams, prefs: p =>
        {
            p.SetInt("SelectedSleigh", 9);
            p.SetInt("SelectedVehicle", 42);
            p.SetInt("SelectedAnimalType", 7);
            p.SetInt("SelectedAnimalCount", -3);
        });
        Assert.Equal(0, g.TeamShown);
        g.NextScreen();
        Assert.Equal(0, g.SleighShown);
        // Opening the sleigh phase has already replaced the stored 9.
        Assert.Equal(0, g.Prefs.GetInt("SelectedSleigh", -1));

        g.NextScreen();

        // Confirming writes the team on screen, the horse pair, over the stored 7 and -3.
        Assert.Equal(0, g.Prefs.GetInt("SelectedAnimalType", -1));
        Assert.Equal(2, g.Prefs.GetInt("SelectedAnimalCount", -1));
        Assert.DoesNotContain(g.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    [Theory]
    [InlineData(false, 0, "0")]
    [InlineData(true, 12345, "12345")]
    public void TheCoinBalanceShowsInPlainDecimal(bool stored, int coins, string expected)
    {
        // Seeded before the screen is built. With no stored value the text must be 0, and 12345
        // must come out without a thousands separator.
        var g = new GarageFixture(SixTeams, prefs: p => { if (stored) p.SetInt("TotalCoins", coins); });
        Assert.Equal(expected, g.CoinsText.Text);
    }
}
