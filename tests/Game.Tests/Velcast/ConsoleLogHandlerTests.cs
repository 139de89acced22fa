/*
 * Tests the on-screen log, which copies the runtime's log lines into a text box. The `Console`
 * helper builds a runtime with its own log and attaches the handler; tests write to that log and
 * read the box straight away, without stepping a frame.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;
using ConsoleLogHandler = global::Velcast.ConsoleLogHandler;

namespace Sleighbound.Game.Tests.Velcast;

public class ConsoleLogHandlerTests
{
    /// <summary>
    /// Box and trace option are set in the configuring callback, so the handler has them before the
    /// first line is logged.
    /// </summary>
    private static (Runtime rt, ConsoleLogHandler console, UiText box) Console(bool stackTraces = false)
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        var box = new SceneObject("Box", rt).AddComponent<UiText>();
        var console = new SceneObject("Console", rt).AddComponent<ConsoleLogHandler>(c => { c.textBox = box; c.printStackTrace = stackTraces; });
        return (rt, console, box);
    }

    /// <summary>
    /// Warnings add nothing, even with traces on. Exceptions and assertions add only their trace,
    /// so without traces they leave no mark. Errors are wrapped in red, and each part added ends
    /// with a line break.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Warning, false, "")]
    [InlineData(LogKind.Warning, true, "")]
    [InlineData(LogKind.Error, false, "<color=red>boom</color>\n")]
    [InlineData(LogKind.Message, false, "boom\n")]
    [InlineData(LogKind.Exception, false, "")]
    [InlineData(LogKind.Assertion, false, "")]
    [InlineData(LogKind.Exception, true, "at Somewhere()\n")]
    [InlineData(LogKind.Assertion, true, "at Somewhere()\n")]
    [InlineData(LogKind.Error, true, "<color=red>boom</color>\nat Somewhere()\n")]
    public void EachKindAddsWhatItShould(LogKind kind, bool stackTraces, string expected)
    {
        var (rt, _, box) = Console(stackTraces);
        rt.Log.Write("boom", kind, "at Somewhere()");
        Assert.Equal(expected, box.Text);
    }

    [Fact]
    public void SwitchedOffItAddsNothingNotEvenStackTracesUntilSwitchedOnAgain()
    {
        var (rt, console, box) = Console(stackTraces: true);
        console.toggleLogStatus(false);
        rt.Log.Error("one");
        Assert.Equal("", box.Text);
        console.toggleLogStatus(true);
        console.toggleStackTrace(false);
        rt.Log.Message("two");
        // The error logged while switched off is dropped for good, not held back and added later.
        Assert.Equal("two\n", box.Text);
    }

    [Fact]
    public void ALongTextKeepsOnlyItsLastEightThousandCharacters()
    {
        var (rt, _, box) = Console();
        // 9990 characters plus 19 and a line break make 10010. Cutting to the last 8000 keeps the
        // 20 new ones and 7980 of the old.
        box.Text = new string('x', 9990);
        rt.Log.Message(new string('y', 19));
        Assert.Equal(8000, box.Text.Length);
        Assert.EndsWith(new string('y', 19) + "\n", box.Text);
        Assert.StartsWith(new string('x', 7980), box.Text);
    }

    [Fact]
    public void ItListensOnlyWhileEnabledAndClearEmptiesIt()
    {
        var (rt, console, box) = Console();
        // Disabling must detach the handler from the log; a line written meanwhile does not appear
        // after it is enabled again.
        console.Enabled = false;
        rt.Log.Message("unseen");
        console.Enabled = true;
        rt.Log.Message("seen");
        Assert.Equal("seen\n", box.Text);
        console.clearTextArea();
        Assert.Equal("", box.Text);
    }
}
