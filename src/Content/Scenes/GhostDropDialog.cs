/*
 * Builds the card for a dropped ghost file, hidden at first, and returns the GhostDrop component
 * that holds the card, its text and its race button.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Scenes;

/// <summary>The card a dropped ghost file opens, in the scenes a player waits in: the menus and the result screen.</summary>
public static class GhostDropDialog
{
    public static GhostDrop Build(Runtime rt, SceneObject canvas)
    {
        var card = DialogCard.Build(rt, "GhostDropDialog", "Ghost/Race", "Ghost/Race", Palette.Navy, "medal", 560, canvas);
        // The card's own line is hidden because GhostDropInfo, empty until it is given a text,
        // takes its place.
        card.Panel.FindChild("GhostDropDialogLine")?.SetActive(false);
        var info = UiFactory.Text("GhostDropInfo", card.Panel, "", UiFactory.Center, new Vector2(0, 20), new Vector2(800, 160), 44, Palette.Ink, bold: true);
        var drop = new SceneObject("GhostDrop", rt).AddComponent<GhostDrop>(d =>
        {
            d.modes = MedalTimes.Modes();
            d.sleighCount = GamePlayScene.SleighCount;
            d.dialog = card.Root;
            d.infoText = info;
        });
        // The buttons need the component's methods, so it must exist first; its raceButton can
        // therefore be set only afterwards.
        var race = card.Answers(new("RaceGhostButton", "Ghost/Race", drop.raceGhost, "play"), new("GhostDropCloseButton", "Common/Back", drop.closeGhostDrop));
        drop.raceButton = race.Owner;
        card.Root.SetActive(false);
        return drop;
    }
}
