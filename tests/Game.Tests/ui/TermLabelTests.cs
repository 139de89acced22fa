/*
 * Covers labels that UiFactory makes from a Term instead of from finished text. The factory writes
 * the English text as it builds, so a label reads properly before its localization has run; once
 * the dialog is on, the current language takes over. Dialog builds the shared example, and the
 * last test covers a key that the tables do not have.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.ui;

/// <summary>Labels the UI factory makes from a term key: English from the tables at once, then the current language.</summary>
public class TermLabelTests
{
    private static (GameWorld World, SceneObject Dialog) Dialog()
    {
        var world = new GameWorld();
        var canvas = UiFactory.Canvas(world.Runtime, "Canvas");
        // Authored off, as dialogs are: the label is read before its localization ever ran.
        var dialog = UiFactory.Group("Dialog", canvas, UiFactory.Center, Vector2.Zero, new Vector2(800, 600));
        UiFactory.Text("Question", dialog, new Term("Exit/Question"), UiFactory.Center, Vector2.Zero, new Vector2(700, 100));
        UiFactory.Button("YesButton", dialog, new Term("Common/Yes"), UiFactory.Bottom, Vector2.Zero, new Vector2(300, 120), icon: "check");
        // Switched off before the first frame runs, so the English text seen later can only have
        // come from the factory.
        dialog.SetActive(false);
        world.Runtime.Step(GameWorld.Frame);
        return (world, dialog);
    }

    private static string TextOf(GameWorld w, string name) => w.Runtime.FindAny(name)!.GetComponent<UiText>()!.Text;

    [Theory]
    [InlineData("en-US", "Do you really want to leave?", "Yes")]
    [InlineData("es-ES", "¿De verdad quieres salir?", "Sí")]
    [InlineData("pt-BR", "Você quer mesmo sair?", "Sim")]
    public void ALabelShowsEnglishWhileOffAndTheCurrentLanguageOnceOn(string language, string question, string yes)
    {
        var (world, dialog) = Dialog();
        Assert.Equal("Do you really want to leave?", TextOf(world, "Question"));
        // The text of a button sits on a child object named after the button with Label added.
        Assert.Equal("Yes", TextOf(world, "YesButtonLabel"));

        // The language changes while the dialog is off, so the label has to look up the current
        // one when it comes on.
        Localization.Of(world.Runtime).SetLanguage(language);
        dialog.SetActive(true);
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal(question, TextOf(world, "Question"));
        Assert.Equal(yes, TextOf(world, "YesButtonLabel"));
    }

    [Fact]
    public void AKeyMissingFromTheTablesFailsTheBuildNamingTheKey()
    {
        var world = new GameWorld();
        var canvas = UiFactory.Canvas(world.Runtime, "Canvas");
        // The failure comes while building, not later as an empty label on screen.
        var e = Assert.Throws<ArgumentException>(() =>
            UiFactory.Button("OkButton", canvas, new Term("Common/Okay"), UiFactory.Center, Vector2.Zero, new Vector2(300, 120)));
        Assert.Contains("Common/Okay", e.Message);
        // The key is checked before anything is attached, so no half-made button stays on the
        // canvas.
        Assert.Null(canvas.FindChild("OkButton"));
    }
}
