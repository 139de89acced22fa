/*
 * Checks the typing effect by stepping game time in frames of 0.01 seconds and reading the text
 * after each stretch. Typed puts the text and the typer on one object, and the first step after it
 * lets the typing begin. The number of running routines is compared with its starting value to see
 * when typing has ended.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Typer = global::Velcast.Typer;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>Typed text: one character at once, then one per gap of game time.</summary>
public class TyperTests
{
    private const float Step = 0.01f;
    private readonly GameWorld world = new();

    private (Typer Typer, UiText Text) Typed(string content)
    {
        var o = new SceneObject("Objective", world.Runtime);
        var text = o.AddComponent<UiText>(t => t.Text = content);
        return (o.AddComponent<Typer>(), text);
    }

    private void Run(float seconds)
    {
        // Rounds because a float quotient such as 0.03 / 0.01 may land just below 3, and
        // truncating it would lose a frame.
        for (int i = 0; i < (int)Math.Round(seconds / Step); i++) world.Runtime.Step(Step);
    }

    [Fact]
    public void ATwoCharacterTextShowsOneAtOnceBothAfterTheGapAndEndsOneGapLater()
    {
        int before = world.Runtime.Routines.Count;
        var (_, text) = Typed("Go");
        world.Runtime.Step(Step);
        Assert.Equal("G", text.Text);
        Run(0.03f);
        Assert.Equal("G", text.Text);
        Run(0.01f);
        Assert.Equal("Go", text.Text);
        // The routine outlives the last character by one gap, so it is still counted here and gone
        // 0.04 seconds later.
        Assert.Equal(before + 1, world.Runtime.Routines.Count);
        Run(0.04f);
        Assert.Equal(before, world.Runtime.Routines.Count);
    }

    [Theory]
    [InlineData("Deliver 3 gifts", 1f, 0.04f)]
    [InlineData("Hi!", 1f, 0.1f)]
    [InlineData("Slow", 0.5f, 0.04f)]
    public void ShowObjectiveCompletesAfterOneGapPerCharacterButTheFirst(string words, float timeScale, float gap)
    {
        // Starting from an empty text leaves no typing of its own under way to mix with
        // showObjective.
        var (typer, text) = Typed("");
        world.Runtime.Step(Step);
        typer.characterTimeGap = gap;
        world.Runtime.Time.TimeScale = timeScale;
        typer.showObjective(words);
        Assert.Equal(words[..1], text.Text);
        // each wait ends on a frame, so a gap may stretch by up to one frame
        float complete = (words.Length - 1) * gap / timeScale;
        // Stops one frame short of the earliest finish, then adds one frame per wait and one more.
        // For "Hi!" the finish is 2 * 0.1 = 0.2 seconds, so the checks fall at 0.19 and 0.22.
        Run(complete - Step);
        Assert.Equal(words[..^1], text.Text);
        Run((words.Length - 1) * Step + Step);
        Assert.Equal(words, text.Text);
    }

    [Fact]
    public void AnEmptyTextShowsNothing()
    {
        int before = world.Runtime.Routines.Count;
        var (typer, text) = Typed("");
        world.Runtime.Step(Step);
        Assert.Equal("", text.Text);
        typer.showObjective("");
        Assert.Equal("", text.Text);
        // Neither route leaves a routine behind for an empty text, so nothing waits for a
        // character that never comes.
        Assert.Equal(before, world.Runtime.Routines.Count);
    }
}
