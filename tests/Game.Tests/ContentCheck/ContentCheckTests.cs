/*
 * Runs the content checks over the game's scenes, level plans and workshop table as they are
 * really built, and then proves that the checks notice faults. Tests over real content open a
 * GameWorld, collect the problems a check returns as text and pass when there are none. Tests of
 * the checks themselves plant a fault in a scene, plan or table and look for the message that
 * names it. The choice of level goes through the saved preferences, which have to be set before
 * GamePlay is opened. One last kind of test clicks through the level selection to see that each
 * button leads to its level.
 */
using Sleighbound.Content.Shop;
using Sleighbound.Content.Sounds;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ContentCheck;

/// <summary>Every registered scene and every level plan, checked as built: bindings, terms, names, named objects, level buttons.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// A world is made just to read the names registered in it, so a newly registered scene becomes
    /// a case of the scene theories without a change here. Ordinal sorting keeps the order of cases
    /// the same under any culture.
    /// </summary>
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in new GameWorld().Runtime.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    /// <summary>
    /// Reads the sequence once into a list and puts the whole of it in the failure message, one
    /// problem to a line, so a single run shows everything that is wrong.
    /// </summary>
    private static void NoProblems(IEnumerable<string> problems)
    {
        var list = problems.ToList();
        Assert.True(list.Count == 0, string.Join("\n", list));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryBindingOfTheSceneNamesAPublicOperation(string scene)
    {
        var world = new GameWorld().Open(scene);
        NoProblems(ContentChecks.Bindings(world.Runtime, scene));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTermTheSceneShowsExistsInAllFourLanguages(string scene)
    {
        var world = new GameWorld().Open(scene);
        NoProblems(ContentChecks.Terms(world.Runtime, scene));
    }

    /// <summary>
    /// A need is another component that has to be on the same object, as AnimalInput needs
    /// AnimalController in the test further down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryComponentOfTheSceneHasWhatItDeclaresItNeeds(string scene)
    {
        var world = new GameWorld().Open(scene);
        NoProblems(ContentChecks.Needs(world.Runtime, scene));
    }

    /// <summary>
    /// The planted-name test below relies on this one: it expects exactly one problem, so the
    /// scenes it uses must have none of their own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryPictureTagAndAnimatorParameterOfTheSceneIsOneTheGameKnows(string scene)
    {
        var world = new GameWorld().Open(scene);
        NoProblems(ContentChecks.Names(world.Runtime, scene));
    }

    /// <summary>One typo planted in a built scene, in each place a name can stand, and what the check must say.</summary>
    public static TheoryData<string, string, string> PlantedNames() => new()
    {
        { "GameComplete", "picture", "GameComplete: SuccessRetryButton: UiButton.Icon names \"retyr\", which is not one of the pictures the game draws" },
        { "MainMenu", "image", "MainMenu: Planted: UiImage.Picture names \"retyr\", which is not one of the pictures the game draws" },
        { "Garage", "tag", "Garage: Planted is tagged \"Playr\", which is not one of the game's tags" },
        { "GamePlay", "tag field", "GamePlay: GameHandler: GameHandler.destinationPointTag names \"Playr\", which is not one of the game's tags" },
        { "LevelSelection", "parameter", "LevelSelection: Planted: its animator is given \"Sitt\", which is not one of the animator parameters" },
        { "GamePlay", "parameter field", "GamePlay: AboardCounter: AboardCounter.rideBool names \"Sitt\", which is not one of the animator parameters" },
        { "Showcase", "parameter in a list", "Showcase: Planted: MyAnimatorController.parametersList[1].nameOfParameter names \"Sitt\", which is not one of the animator parameters" },
    };

    /// <summary>
    /// Each case spoils one name and compares the full message, so scene, object, field and wrong
    /// name must all be right. A case whose place is missing from the switch would plant nothing
    /// and fail for want of a problem.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlantedNames))]
    public void AnUnknownPictureTagOrAnimatorParameterIsCaughtBySceneAndObject(string scene, string where, string problem)
    {
        var world = new GameWorld().Open(scene);
        var rt = world.Runtime;
        // Makes a new object on each call, so a case that needs two components on one object has
        // to keep the result.
        SceneObject Planted() => new("Planted", rt);
        switch (where)
        {
            case "picture": rt.FindAny("SuccessRetryButton")!.GetComponent<UiButton>()!.Icon = "retyr"; break;
            case "image": Planted().AddComponent<UiImage>(i => i.Picture = "retyr"); break;
            case "tag": Planted().Tag = "Playr"; break;
            case "tag field": rt.FindAny("GameHandler")!.GetComponent<GameHandler>()!.destinationPointTag = "Playr"; break;
            case "parameter": Planted().AddComponent<AnimatorController>().SetBool("Sitt", true); break;
            // Inactive objects are searched too, and Single throws unless the scene has exactly
            // one such counter.
            case "parameter field": rt.FindComponents<AboardCounter>(includeInactive: true).Single().rideBool = "Sitt"; break;
            case "parameter in a list":
                // The first parameter is a known one and the second is the typo, so the message
                // must point to index 1 and say nothing of index 0.
                var flips = Planted();
                flips.AddComponent<AnimatorController>();
                flips.AddComponent<MyAnimatorController>(m => m.parametersList = [new("Sit"), new("Sitt")]);
                break;
        }

        Assert.Equal(problem, Assert.Single(ContentChecks.Names(rt, scene)));
    }

    /// <summary>
    /// The stray object gets the component without its partner. Assert.Single also requires the
    /// rest of the scene to have its needs met, so the one problem can only be the planted one.
    /// </summary>
    [Fact]
    public void ADeclaredNeedThatIsMissingIsCaughtBySceneAndObject()
    {
        var world = new GameWorld().Open("GamePlay");
        var stray = new SceneObject("StrayReins", world.Runtime);
        stray.AddComponent<Packages.Locomotion.AnimalInput>();

        var problem = Assert.Single(ContentChecks.Needs(world.Runtime, "GamePlay"));
        Assert.Equal("GamePlay: StrayReins: AnimalInput needs AnimalController on the same object", problem);
    }

    [Fact]
    public void EveryLevelHasItsObjectiveAndCompletionLineInAllFourLanguagesAndNamesOnlyObjectsThatExist()
    {
        var world = new GameWorld().Open("GamePlay");
        // One opened GamePlay serves for all the plans, so the objects a plan names must be in
        // that scene whichever level it was opened with.
        NoProblems(ContentChecks.Plans().SelectMany(p => ContentChecks.Terms(world.Runtime, p).Concat(ContentChecks.NamedObjects(world.Runtime, p))));
        // No two levels say the same thing when they are done.
        var lines = ContentChecks.Plans().Where(p => p.CompletionTerm.Length > 0).Select(p => p.CompletionTerm).ToList();
        // Distinct drops repeats, so the counts differ as soon as two plans share a term. Plans
        // without a completion term were left out above, or several empty ones would count as
        // repeats.
        Assert.Equal(lines.Count, lines.Distinct().Count());
    }

    [Fact]
    public void TheWalkFindsTheBindingsHeldInLevelRecordsAndStepChains()
    {
        // Picks the first delivery level that has a DeliverAt step, so the test does not hang on a
        // fixed level number. The index goes into the preferences before the scene opens, because
        // the level is chosen as the scene is built.
        int chimneys = Array.FindIndex(DeliveryLevels.All, p => p.Steps.Any(s => s is DeliverAt));
        var world = new GameWorld(p => p.SetInt("SelectedLevel", chimneys)).Open("GamePlay");
        var found = SceneBindings.All(world.Runtime).Select(b => b.Description).ToList();
        Assert.Contains("LevelSteps.beginSteps", found);
        Assert.Contains("GameController.LevelCompleted", found);
        Assert.Contains("ChimneyAnimHandler.giftsToDisable", found);
        Assert.Contains("Rider.Mount", found);
    }

    /// <summary>
    /// Starts from a real plan and replaces the parts to be faulted, so the rest stays valid. Steps
    /// are counted from 0 in the messages.
    /// </summary>
    [Fact]
    public void APlanThatNamesAMissingObjectIsCaughtByName()
    {
        var world = new GameWorld().Open("GamePlay");
        var broken = DeliveryLevels.All[0] with
        {
            Name = "BrokenLevel",
            Steps = [new DeliverAt("House_Nowhere"), new ThrowAt("Sky_OverPlaza"), new Park("Place_MillYard")],
            Obstacles = [new GateCloses("Gate_Nowhere", 5)],
            CompletionTerm = "Complete/Nowhere",
        };
        var problems = ContentChecks.NamedObjects(world.Runtime, broken).Concat(ContentChecks.Terms(world.Runtime, broken)).ToList();
        Assert.Contains(problems, p => p.Contains("BrokenLevel") && p.Contains("'House_Nowhere'") && p.Contains("step 0"));
        // A delivery also needs a kerb named after its house, so one missing house is reported
        // under two names.
        Assert.Contains(problems, p => p.Contains("'House_NowhereKerb'"));
        Assert.Contains(problems, p => p.Contains("'Gate_Nowhere'") && p.Contains("obstacle"));
        Assert.Contains(problems, p => p.Contains("step 1 throws"));
        Assert.Contains(problems, p => p.Contains("Complete/Nowhere") && p.Contains("zh-CN"));
        // The last step names a place that exists and must not be reported along with its faulty
        // neighbours.
        Assert.DoesNotContain(problems, p => p.Contains("Place_MillYard"));
    }

    /// <summary>
    /// Compares the colours and streets in the objective texts with the houses in the built scene,
    /// for each plan.
    /// </summary>
    [Fact]
    public void EveryColourAndStreetAnObjectiveNamesIsWhatThePlayerSeesThere()
    {
        var world = new GameWorld().Open("GamePlay");
        NoProblems(ContentChecks.Plans().SelectMany(p => ContentChecks.Paints(world.Runtime, p)));
    }

    [Theory]
    // The teal house on Main Street called green; two houses swapped against their colours; one colour too many.
    [InlineData("Deliver to the green house on Main Street.", new[] { "House_MainStreetTeal" }, "they are painted teal")]
    [InlineData("The plum house, then the green one.", new[] { "House_BakerStreetGreen", "House_BakerStreetPlum" }, "they are painted green, plum")]
    [InlineData("Red, then teal.", new[] { "House_MarketRed" }, "names the houses red, teal")]
    public void AnObjectiveWhoseColourDoesNotMatchTheHousesPaintIsCaught(string objective, string[] houses, string said)
    {
        var world = new GameWorld().Open("GamePlay");
        // The sentence is given as plain text with the term emptied, and the expected messages
        // quote the colours of that sentence. The houses become delivery steps in the order
        // listed, and that order counts: plum then green is wrong for a green house followed by a
        // plum one.
        var broken = DeliveryLevels.All[0] with
        {
            Name = "MispaintedLevel",
            ObjectiveTerm = "",
            ObjectiveText = objective,
            Steps = houses.Select(h => (LevelStep)new DeliverAt(h)).ToArray(),
        };
        var problems = ContentChecks.Paints(world.Runtime, broken).ToList();
        Assert.Contains(problems, p => p.Contains("MispaintedLevel") && p.Contains(said));
    }

    /// <summary>
    /// A description resolves when both the operation and its arguments fit. LevelComplete is no
    /// operation though LevelCompleted is, stepDone needs its number, and a text without an
    /// operation, such as a sky's name, does not resolve.
    /// </summary>
    [Theory]
    [InlineData("GameController.LevelCompleted", true)]
    [InlineData("LevelSteps.stepDone(2)", true)]
    [InlineData("RewardedVideoHandler.AddCoinsOnVideoReward 500", true)]
    [InlineData("FlightControls.SetActive(true)", true)]
    [InlineData("GameController.LevelComplete", false)]
    [InlineData("LevelSteps.stepDone", false)]
    [InlineData("FlightControls.Destroy", false)]
    [InlineData("NoSuchThing.SetActive(true)", false)]
    [InlineData("Evening sky", false)]
    public void ABindingResolvesOnlyToAPublicOperationWithItsArguments(string description, bool resolves)
    {
        // The one scene object known here. SetActive resolves on it but not on NoSuchThing, while
        // names such as GameController resolve without being in the set.
        var names = new HashSet<string> { "FlightControls" };
        // Unresolved returns null when the description resolves, and something else when it does
        // not.
        Assert.Equal(resolves, ContentChecks.Unresolved(description, names) == null);
    }

    /// <summary>
    /// Modes 0 to 2, with levels counted from 0 up to each mode's own count, so added levels become
    /// cases by themselves.
    /// </summary>
    public static TheoryData<int, int> EveryLevel()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 0; mode < 3; mode++)
            for (int level = 0; level < GamePlayScene.LevelCount(mode); level++) data.Add(mode, level);
        return data;
    }

    /// <summary>Every plan the game-play scene can build: each timed level, and the free ride.</summary>
    public static TheoryData<int, int, bool> EveryPlan()
    {
        var data = new TheoryData<int, int, bool>();
        for (int mode = 0; mode < 3; mode++)
            for (int level = 0; level < GamePlayScene.LevelCount(mode); level++) data.Add(mode, level, false);
        // One case is enough for the free ride, since the test below takes the free plan whatever
        // the mode and level.
        data.Add(0, 0, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryPlan))]
    public void EveryPlanBuiltAloneHasItsBindingsNeedsTermsAndNamesWhole(int mode, int level, bool free)
    {
        // The preferences are filled in before the scene opens, so GamePlay builds exactly the
        // plan asked for.
        var world = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            p.SetInt("FreeMode", free ? 1 : 0);
        }).Open("GamePlay");
        var plan = free ? FreeRoam.Plan : mode switch { 0 => DeliveryLevels.All[level], 1 => RidingLevels.All[level], _ => FlyingLevels.All[level] };
        // The plan's name goes into the label, so a failure tells which plan it came from and not
        // just that it was GamePlay.
        string scene = $"GamePlay ({plan.Name})";
        // Makes sure the plan asked for was really built; otherwise the checks could pass on some
        // other level.
        Assert.NotNull(world.Runtime.FindAny(plan.Name));
        // Errors and exceptions logged so far are joined to the problems, so a plan that logs one
        // while being built fails even if the checks find nothing.
        NoProblems(ContentChecks.Bindings(world.Runtime, scene)
            .Concat(ContentChecks.Needs(world.Runtime, scene))
            .Concat(ContentChecks.Terms(world.Runtime, scene))
            .Concat(ContentChecks.Names(world.Runtime, scene))
            .Concat(world.Lines.Where(l => l.Kind is Engine.Logging.LogKind.Error or Engine.Logging.LogKind.Exception).Select(l => $"{scene}: {l.Message}")));
    }

    /// <summary>
    /// Indexed by mode number, and used as the start of object names such as DeliveryLevelButton0.
    /// The order has to match the mode numbers used in the plan lookups.
    /// </summary>
    private static readonly string[] ModeNames = ["Delivery", "Riding", "Flying"];

    /// <summary>
    /// Goes the way a player does, from the mode button to the level button and through the scene
    /// change, and checks the stored choice on the way.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EveryLevelIsReachedFromItsLevelButton(int mode, int level)
    {
        var world = new GameWorld().Open("LevelSelection");
        string m = ModeNames[mode];
        Assert.True(world.Runtime.FindAny(m + "ModeButton")!.GetComponent<UiButton>()!.Click(), $"LevelSelection: {m}ModeButton");
        // Gives the screen half a second of game running before its level buttons are looked for.
        world.Run(0.5f);
        var button = world.Runtime.FindAny($"{m}LevelButton{level}");
        // The pattern fails for a missing button as well as for one that is switched off.
        Assert.True(button is { ActiveInHierarchy: true }, $"LevelSelection: no {m}LevelButton{level} for {m} level {level}");
        // Buttons are numbered from 0, so the one numbered with the level count would be one too
        // many: with five levels, 0 to 4 exist and 5 must not.
        Assert.Null(world.Runtime.FindAny($"{m}LevelButton{GamePlayScene.LevelCount(mode)}"));
        Assert.True(button!.GetComponent<UiButton>()!.Click());
        // The default of -1 is no valid mode or level, so a choice that was never stored fails
        // here even when 0 is expected.
        Assert.Equal(mode, world.Prefs.GetInt("SelectedMode", -1));
        Assert.Equal(level, world.Prefs.GetInt("SelectedLevel", -1));
        Assert.Equal("GamePlay", world.Prefs.GetString("SceneToLoad"));

        // Runs on for the change of scene, then checks that the level now active is the one the
        // button stands for.
        world.Run(2.5f);
        Assert.Equal("GamePlay", world.Scene);
        var plan = mode switch { 0 => DeliveryLevels.All[level], 1 => RidingLevels.All[level], _ => FlyingLevels.All[level] };
        Assert.True(world.Runtime.FindAny(plan.Name)!.ActiveInHierarchy, $"GamePlay: {plan.Name} is not the level that {m}LevelButton{level} opens");
    }

    /// <summary>
    /// The catalogue as sold must give no problem; the next test shows what the check would report.
    /// </summary>
    [Fact]
    public void TheWorkshopTableHasItsIdsPricesNamesAndPaintsWhole() =>
        NoProblems(ContentChecks.Workshop(new GameWorld().Runtime, Sleighbound.Content.Shop.WorkshopCatalog.Items));

    [Fact]
    public void AWorkshopTableWithAFaultIsCaughtByItem()
    {
        var white = new Sleighbound.Engine.Core.Color(1, 1, 1);
        // Most rows break one rule under an id that hints at it, and the rest of the row is kept
        // valid so the messages can be told apart. Some faults need two rows: the repeated
        // paint.gold, and bells.one and bells.two with the same sound.
        var table = new List<WorkshopItem>
        {
            new("paint.gold", WorkshopSlot.Paint, "Workshop/PaintGold", 100, white),
            new("paint.gold", WorkshopSlot.Paint, "Workshop/PaintGold", 100, white),
            new("paint,odd", WorkshopSlot.Paint, "Workshop/PaintPine", 100, white),
            new("paint.cheap", WorkshopSlot.Paint, "Workshop/PaintPlum", -5, white),
            new("lights.nameless", WorkshopSlot.Lights, "Workshop/NoSuchTerm", 100, white with { A = 0.5f }),
            new("bells.mute", WorkshopSlot.Bells, "Workshop/BellsSilver", 100, white) { sound = "no-such-clip" },
            new("bells.own", WorkshopSlot.Bells, "Workshop/BellsBrass", 100, white) { sound = SoundLibrary.SleighBells },
            new("bells.one", WorkshopSlot.Bells, "Workshop/BellsChimes", 100, white) { sound = SoundLibrary.BellsChimes },
            new("bells.two", WorkshopSlot.Bells, "Workshop/BellsChimes", 100, white) { sound = SoundLibrary.BellsChimes },
            new("hat.ringing", WorkshopSlot.Hat, "Workshop/HatGold", 100, white) { sound = SoundLibrary.BellsBrass },
            new("trail.none", WorkshopSlot.Trail, "Workshop/TrailSnow", 100, white),
            new("trail.empty", WorkshopSlot.Trail, "Workshop/TrailSnow", 100, white) { trail = WorkshopCatalog.SnowTrail with { rate = 0 } },
            new("trail.dropped", WorkshopSlot.Trail, "Workshop/TrailSnow", 100, white) { trail = WorkshopCatalog.SnowTrail with { lowShare = 0 } },
            new("paint.streaming", WorkshopSlot.Paint, "Workshop/PaintPine", 100, white) { trail = WorkshopCatalog.RibbonTrail },
        };
        // The table is checked in one go and the messages are looked for one by one, so their
        // order does not matter.
        var problems = ContentChecks.Workshop(new GameWorld().Runtime, table).ToList();
        Assert.Contains("Workshop: paint.gold is listed 2 times", problems);
        Assert.Contains("Workshop: the id \"paint,odd\" cannot be stored", problems);
        Assert.Contains("Workshop: paint.cheap is priced -5; everything sold costs coins", problems);
        Assert.Contains("Workshop: lights.nameless has a see-through colour", problems);
        Assert.Contains("Workshop: lights.nameless's name \"Workshop/NoSuchTerm\" is missing in en-US", problems);
        Assert.Contains("Workshop: bells.mute rings \"no-such-clip\", which is no sound of the game", problems);
        Assert.Contains("Workshop: bells.own rings the team's own bells", problems);
        Assert.Contains("Workshop: bells.one and bells.two ring the same " + SoundLibrary.BellsChimes, problems);
        Assert.Contains("Workshop: hat.ringing has a sound but is no set of bells", problems);
        Assert.Contains("Workshop: trail.none is a trail with no look", problems);
        // The two trail faults are separate: a rate of 0 means nothing is ever shown, while a low
        // share of 0 means the trail disappears at low effects.
        Assert.Contains("Workshop: trail.empty is a trail that never shows", problems);
        Assert.Contains("Workshop: trail.dropped keeps 0 of its sparks at low effects", problems);
        Assert.Contains("Workshop: paint.streaming has a trail look but is no trail", problems);
        // No row is for the Scarf slot, so the slot itself is reported and not an item.
        Assert.Contains("Workshop: nothing is sold for the Scarf slot", problems);
        // These must not be reported: the Hat and Trail slots have rows, even if faulty ones,
        // bells.one has a real sound of its own kind, and trail.empty keeps its low share.
        Assert.DoesNotContain(problems, p => p.Contains("Hat slot") || p.Contains("Trail slot") || p.Contains("bells.one rings") || p.Contains("trail.empty keeps"));
        Assert.DoesNotContain(problems, p => p.Contains("paints;"));
        // With both paint.gold rows taken out, the check must say once that the item is missing,
        // so the table cannot do without it.
        Assert.Single(ContentChecks.Workshop(new GameWorld().Runtime, table.Where(i => i.id != "paint.gold").ToList()), p => p == "Workshop: no paint.gold");
    }
}

