/*
 * Builds the tabbed settings dialog in two forms, one for the main menu and one for the pause
 * screen. Both start with Card, which makes the frame, the tabs and one empty group for each page;
 * the page methods then fill those groups, and the answer button is added before the dialog is
 * hidden. The pages hold no settings themselves: each binds its buttons and texts to a component
 * such as VolumeControl, DisplayControls or KeyRebinding, which does the work when pressed.
 * Controls therefore have to be created before the buttons that call them.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// The main menu's settings dialog, authored off: four pages behind tabs. The first holds the four
/// languages with a highlight on the current one, music, privacy and more games; then the three
/// volumes, the window (full screen, vertical sync, size, effects, 3D resolution) and a key for every action of play, with the
/// prompt that asks for a new one. OK, the one answer, closes it.
/// </summary>
public static class MainMenuSettings
{
    public const float Height = 980;
    /// <summary>
    /// Positions are measured from the panel's centre, so the upper edge is at 490 and the tabs, at
    /// Top - 245, are centred on 245.
    /// </summary>
    private const float Top = Height / 2;
    private static readonly Color TabColor = Palette.Navy;
    private static readonly Color CurrentTabColor = Palette.Red;
    private static readonly Color Track = Color.FromBytes(0xDD, 0xE4, 0xEE);

    /// <summary>
    /// Order matters: Build fills the pages by index, and BuildForPause drops the first entry to
    /// leave out the languages. Name goes into object names (SettingsTabSound, SettingsSoundPage),
    /// Term labels the tab, and Line is the text shown above the page.
    /// </summary>
    private static readonly (string Name, string Term, string Line)[] Pages =
    [
        ("General", "Settings/General", "Menu/Language"),
        ("Sound", "Settings/Sound", "Settings/SoundLine"),
        ("Display", "Settings/Display", "Settings/DisplayLine"),
        ("Keys", "Settings/Keys", "Settings/KeysLine"),
    ];

    public static void Build(Runtime rt, SceneObject canvas, MainMenuDialogHandler dialogs, MainMenuButtonHandler buttons)
    {
        var (card, pages) = Card(rt, "SettingsDialog", canvas, Pages);
        GeneralPage(rt, pages[0], dialogs, buttons);
        SoundPage(pages[1]);
        DisplayPage(pages[2]);
        // The root is passed along because the key prompt has to cover the tabs and the OK button
        // as well as this page.
        KeysPage(pages[3], card.Root);

        // Back closes the settings as OK does, before the menu's exit question can open over them.
        card.Answers(new("SettingsOkButton", "Common/OK", dialogs.selectLanguageOkBtnClicked)).BackButton = true;
        dialogs.settingsDialog = card.Root;
        card.Root.SetActive(false);
        // The notice is a dialog of its own on the canvas, built after the settings because its
        // button is pressed while they are open. The button handler keeps the reference to it.
        buttons.privacyNotice = MainMenuScene.PrivacyNotice(rt, canvas, buttons);
    }

    /// <summary>
    /// The same settings over the pause screen, but for the language (which only the menu's page holds): the
    /// volumes, the window and the keys. OK, or back, closes them onto the pause screen.
    /// </summary>
    public static SceneObject BuildForPause(Runtime rt, SceneObject canvas, Action close)
    {
        // Without the first entry each index is one lower than in Build: sound is 0 here, not 1.
        // The dialog is returned hidden, and the caller has to show it.
        var (card, pages) = Card(rt, "PauseSettingsDialog", canvas, Pages[1..]);
        SoundPage(pages[0]);
        DisplayPage(pages[1]);
        KeysPage(pages[2], card.Root);
        card.Answers(new("PauseSettingsOkButton", "Common/OK", close)).BackButton = true;
        card.Root.SetActive(false);
        return card.Root;
    }

    /// <summary>
    /// Makes the frame for the given pages and returns their empty groups in the same order. At
    /// least one page is required, since the first one's line is the card's opening text.
    /// </summary>
    private static (DialogCard Card, List<SceneObject> Pages) Card(Runtime rt, string name, SceneObject canvas, (string Name, string Term, string Line)[] shown)
    {
        var card = DialogCard.Build(rt, name, "Menu/Settings", shown[0].Line, Palette.Navy, "settings", height: Height, parent: canvas, wide: true);
        var panel = card.Panel;
        // The line names the page, between the tabs and the page's own pieces.
        var line = panel.FindChild(name + "Line")!;
        // The card created this text under its own name plus "Line". Centred on 160 and 70 high,
        // it spans 125 to 195, under the tabs, which end at 206, and over the language rings,
        // which begin at 112.
        line.GetComponent<UiRect>()!.Place(UiFactory.Center, new Vector2(0, Top - 330), new Vector2(900, 70));
        line.GetComponent<UiText>()!.FontSize = 42;

        var pages = card.Root.AddComponent<SettingsPages>(p =>
        {
            p.line = line.GetComponent<LocalizedText>();
            p.tabColor = TabColor;
            p.currentTabColor = CurrentTabColor;
        });
        // Each pass adds one entry to tabs, lines and pages, so one index picks the matching
        // three. Skipping an entry in one list would pair tabs with the wrong page.
        for (int i = 0; i < shown.Length; i++)
        {
            var (page, term, lineTerm) = shown[i];
            // The handler needs its own copy: a for loop has a single i, and by the time a tab is
            // pressed it would equal shown.Length for all of them.
            int index = i;
            // The row is centred whatever the number of tabs: four stand at -402, -134, 134 and
            // 402, three at -268, 0 and 268. A step of 268 leaves 16 between tabs 252 wide.
            var tab = UiFactory.Button("SettingsTab" + page, panel, new Term(term), UiFactory.Center,
                new Vector2((i - (shown.Length - 1) / 2f) * 268, Top - 245), new Vector2(252, 78), TabColor, null, 34);
            tab.OnClick.Add($"SettingsPages.showPage({index})", () => pages.showPage(index));
            pages.tabs.Add(tab.Owner.GetComponent<UiImage>()!);
            pages.lines.Add(lineTerm);
            pages.pages.Add(UiFactory.Group("Settings" + page + "Page", panel, UiFactory.Center, Vector2.Zero, new Vector2(DialogCard.WideWidth, Height)));
        }
        return (card, pages.pages);
    }

    private static void GeneralPage(Runtime rt, SceneObject page, MainMenuDialogHandler dialogs, MainMenuButtonHandler buttons)
    {
        var localization = Localization.Of(rt);
        // The names below run parallel to LanguageCodes. A new language needs a name at the same
        // index, or the loop runs past the end of the array.
        var hovers = new SceneObject[MainMenuScene.LanguageCodes.Length];
        string[] names = ["EnglishButton", "ChineseButton", "SpanishButton", "PortugueseButton"];
        for (int i = 0; i < MainMenuScene.LanguageCodes.Length; i++)
        {
            // Two columns, with i / 2 as whole-number division: i = 3 gives x = 0.5 * 470 = 235
            // and y = 50 - 1 * 140 = -90.
            var at = new Vector2((i % 2 - 0.5f) * 470, 50 - i / 2 * 140);
            // Behind the button, a gold ring round the language in use.
            hovers[i] = UiFactory.Panel(names[i] + "Hover", page, UiFactory.Center, at, new Vector2(444, 124), Palette.Gold, radius: 44, shadow: false);
            // Created after the ring and 24 smaller each way, so 12 of gold shows on every side.
            var b = UiFactory.Button(names[i], page, localization.NameOf(MainMenuScene.LanguageCodes[i]), UiFactory.Center, at, new Vector2(420, 100),
                Palette.Red, null, 46);
            var control = b.Owner.AddComponent<MenuLanguageButton>(c => c.Language = MainMenuScene.LanguageCodes[i]);
            b.OnClick.Add(control.languageButtonClicked);
        }
        // These indexes rely on the order of LanguageCodes: English, Chinese, Spanish, Portuguese.
        // Reordering the codes would light the ring of another language.
        dialogs.englishHover = hovers[0];
        dialogs.chineseHover = hovers[1];
        dialogs.spanishHover = hovers[2];
        dialogs.portagueseHover = hovers[3];

        // A SoundHandler, active or not, has to exist in the runtime before this page is built,
        // because the music button binds to it.
        var music = rt.FindComponent<SoundHandler>(includeInactive: true)!;
        // More games only where the settings name a real page; the row closes up without it.
        bool moreGames = MenuLinks.hasMoreAppsAddress(rt);
        float gap = moreGames ? 330 : 350;
        // With four buttons the row stands at -495, -165, 165 and 495; with three, at -350, 0 and
        // 350. Either way it is centred on the page.
        float x0 = moreGames ? -1.5f * gap : -gap;
        SmallButton(page, "MusicButton", "Menu/Music", "music", x0).OnClick.Add(music.changeMusic);
        SmallButton(page, "PrivacyButton", "Menu/Privacy", "info", x0 + gap).OnClick.Add(buttons.privacyPolicyButtonPressed);
        GamePlayPause.GhostButton(page, "GhostsButton", new Vector2(x0 + 2 * gap, -215), new Vector2(moreGames ? 300 : 320, 96));
        SmallButton(page, "MoreGamesButton", "Menu/MoreGames", "star", x0 + 3 * gap).OnClick.Add(buttons.moreAppsButtonPressed);
        // The button is created in both cases and only hidden here, so it can be found by name
        // even when there is no page to open.
        page.FindChild("MoreGamesButton")!.SetActive(moreGames);
    }

    private static UiButton SmallButton(SceneObject page, string name, string term, string icon, float x) =>
        UiFactory.Button(name, page, new Term(term), UiFactory.Center, new Vector2(x, -215), new Vector2(320, 96), Palette.Navy, icon, 38);

    /// <summary>
    /// Rows 0, 1 and 2 lie at 50, -75 and -200.
    /// </summary>
    private static float RowY(int row) => 50 - row * 125;

    private static void RowLabel(SceneObject page, string name, string term, int row) => RowLabel(page, name, term, RowY(row));

    private static void RowLabel(SceneObject page, string name, string term, float y) =>
        UiFactory.Text(name, page, new Term(term), UiFactory.Center, new Vector2(-350, y), new Vector2(300, 90), 42, Palette.Ink, bold: true, align: TextAlign.Left);

    private static void SoundPage(SceneObject page)
    {
        var volumes = new[] { (PlayerSettings.Volume.Master, "Settings/Master"), (PlayerSettings.Volume.Music, "Settings/MusicVolume"), (PlayerSettings.Volume.Effects, "Settings/Effects") };
        for (int row = 0; row < volumes.Length; row++)
        {
            var (volume, term) = volumes[row];
            // The enum member's name becomes the prefix of the object names, as in
            // MasterVolumeSlider, so renaming a member renames its objects.
            string name = volume + "Volume";
            float y = RowY(row);
            RowLabel(page, name + "Label", term, row);
            // This group only carries the VolumeControl. The row's buttons, slider and texts are
            // children of the page, so hiding the group would not hide them.
            var rowObject = UiFactory.Group(name + "Row", page, UiFactory.Center, Vector2.Zero, new Vector2(DialogCard.WideWidth, Height));
            var control = rowObject.AddComponent<VolumeControl>(c => c.volume = volume);
            var down = UiFactory.Button(name + "DownButton", page, "–", UiFactory.Center, new Vector2(-135, y), new Vector2(86, 86), Palette.Navy, null, 54);
            down.OnClick.Add(control.stepDown);
            var slider = UiFactory.Slider(name + "Slider", page, UiFactory.Center, new Vector2(90, y), new Vector2(300, 34), Palette.Red);
            slider.Interactable = true;
            slider.BackColor = Track;
            var up = UiFactory.Button(name + "UpButton", page, "+", UiFactory.Center, new Vector2(315, y), new Vector2(86, 86), Palette.Navy, null, 54);
            up.OnClick.Add(control.stepUp);
            var value = UiFactory.Text(name + "Value", page, "100 %", UiFactory.Center, new Vector2(450, y), new Vector2(150, 80), 40, Palette.Ink, bold: true);
            // The control was made first so that the buttons could bind to it. It gets its slider
            // and text here, before the slider's change event is connected.
            control.slider = slider;
            control.valueText = value;
            slider.OnValueChanged.Add("VolumeControl.setVolume(value)", control.setVolume);
        }
    }

    private static void DisplayPage(SceneObject page)
    {
        var controls = page.AddComponent<DisplayControls>();
        // Five rows where the other pages have three: closer together.
        static float Y(int row) => 95 - row * 88;
        // Makes one row, a label on the left and a button on the right that runs press. The
        // button's own caption stays empty, as Value adds the text that DisplayControls writes to.
        // Rows 0 to 4 lie at 95, 7, -81, -169 and -257.
        UiButton Choice(string name, string term, int row, Action press)
        {
            RowLabel(page, name + "Label", term, Y(row));
            var b = UiFactory.Button(name + "Button", page, "", UiFactory.Center, new Vector2(190, Y(row)), new Vector2(420, 78), Palette.Navy, null, 40);
            b.OnClick.Add(press);
            return b;
        }
        controls.fullscreenText = Value(Choice("Fullscreen", "Settings/Fullscreen", 0, controls.toggleFullscreen));
        controls.vsyncText = Value(Choice("VSync", "Settings/VSync", 1, controls.toggleVSync));
        // Kept in a variable because DisplayControls needs the button itself here, not just its
        // text.
        var size = Choice("WindowSize", "Settings/WindowSize", 2, controls.nextWindowSize);
        controls.sizeText = Value(size);
        controls.sizeButton = size;
        controls.effectsText = Value(Choice("Effects", "Settings/VisualEffects", 3, controls.toggleEffects));
        controls.renderScaleText = Value(Choice("RenderScale", "Settings/RenderScale", 4, controls.nextRenderScale));
    }

    /// <summary>
    /// The name is built on the button's, giving FullscreenButtonLabel, which stays distinct from
    /// the row's own FullscreenLabel.
    /// </summary>
    private static UiText Value(UiButton b) =>
        UiFactory.Text(b.Owner.Name + "Label", b.Owner, "", UiFactory.Center, Vector2.Zero, new Vector2(400, 96), 42, Color.White, bold: true);

    private static void KeysPage(SceneObject page, SceneObject dialog)
    {
        var keys = page.AddComponent<KeyRebinding>();
        var actions = KeyBindings.Actions;
        // Half the actions plus the reset button, rounded up. Twelve actions give 7 a column:
        // seven on the left, five on the right, and the last place on the right free for reset.
        // Thirteen also give 7, with six on the right. With no actions it is still 1, so the
        // division below holds.
        int perColumn = (actions.Count + 2) / 2;
        // the rows share the room seven rows of 62 take, however many actions there are
        float step = 62f * 7 / perColumn, height = step - 8;
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            // The left column fills first, downwards from 85. With 7 a column, i = 6 ends the left
            // one at 85 - 6 * 62 = -287, and i = 7 starts the right one at 85.
            var at = new Vector2(i < perColumn ? -272 : 272, Top - 405 - (i % perColumn) * step);
            var row = UiFactory.Button("Key" + action + "Button", page, "", UiFactory.Center, at, new Vector2(520, height), Palette.Navy, null, 30);
            // The action is declared inside the loop body, so each handler keeps its own.
            row.OnClick.Add($"KeyRebinding.beginRebind({action})", () => keys.beginRebind(action));
            UiFactory.Text("Key" + action + "Name", row.Owner, new Term("Action/" + action), new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(260, height), 28, Color.White, bold: true, align: TextAlign.Left);
            // Texts are added in the order of KeyBindings.Actions, so keyTexts[i] shows the keys
            // of action i.
            keys.keyTexts.Add(UiFactory.Text("Key" + action + "Keys", row.Owner, "", new Vector2(1, 0.5f), new Vector2(-125, 0), new Vector2(230, height), 28, Palette.Gold, bold: true, align: TextAlign.Right));
        }
        // Takes the last place of the right column, which the rounding of perColumn leaves free
        // for odd and even counts alike.
        var reset = UiFactory.Button("ResetKeysButton", page, new Term("Settings/ResetKeys"), UiFactory.Center,
            new Vector2(272, Top - 405 - (perColumn - 1) * step), new Vector2(520, height), Palette.Red, "retry", 28);
        reset.OnClick.Add(keys.resetKeys);

        // Over the whole dialog: while it waits, nothing under it takes a press or the focus.
        var prompt = new SceneObject("KeyPrompt", dialog);
        prompt.AddComponent<UiRect>(r => r.Stretch());
        UiFactory.FullScreen("KeyPromptShade", prompt, new Color(0.04f, 0.07f, 0.16f, 0.55f));
        var box = UiFactory.Panel("KeyPromptPanel", prompt, UiFactory.Center, new Vector2(0, -30), new Vector2(820, 420), Color.White);
        var band = UiFactory.Panel("KeyPromptBand", box, UiFactory.Top, new Vector2(0, -40), new Vector2(820, 80), Palette.Gold, radius: 36, shadow: false);
        UiFactory.Text("KeyPromptTitle", band, new Term("Settings/Keys"), UiFactory.Center, Vector2.Zero, new Vector2(700, 80), 40, Palette.Navy, bold: true);
        keys.promptText = UiFactory.Text("KeyPromptText", box, "", UiFactory.Center, new Vector2(0, 80), new Vector2(760, 90), 46, Palette.Ink, bold: true);
        UiFactory.Text("KeyPromptHint", box, new Term("Settings/EscapeCancels"), UiFactory.Center, new Vector2(0, 10), new Vector2(760, 60), 32, Palette.Ink)
            .Owner.AddComponent<PromptText>();
        keys.refusalText = UiFactory.Text("KeyPromptRefusal", box, "", UiFactory.Center, new Vector2(0, -55), new Vector2(760, 60), 34, Palette.DarkRed, bold: true);
        var cancel = UiFactory.Button("KeyPromptCancelButton", box, new Term("Settings/Cancel"), UiFactory.Bottom, new Vector2(0, 75), new Vector2(340, 100), Palette.Navy, "close", 40);
        // Escape presses it; the focus stays off it, so Enter and Space can be taken as keys.
        cancel.BackButton = true;
        cancel.OnClick.Add(keys.cancelRebind);
        // KeyRebinding holds the prompt and its two texts, so it can work with them while the
        // prompt is hidden, as it is from the start.
        keys.prompt = prompt;
        prompt.SetActive(false);
    }
}
