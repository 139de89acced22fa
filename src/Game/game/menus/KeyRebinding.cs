using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The keys page of the settings: a row for every action of play with its keys. Pressing a row asks for
/// a key over everything else; the next key pressed becomes the action's key, kept in the store and
/// used in play from then on. A tool key (<see cref="KeyRules.Reserved"/>) or a key another action already
/// has is refused with a line saying why, and the prompt waits for another; Escape (or the prompt's cancel)
/// leaves the keys as they were. The store's bindings are read back by the same rule.
/// </summary>
public sealed class KeyRebinding : Component
{
    public List<UiText> keyTexts = new();
    public SceneObject? prompt;
    public UiText? promptText;
    public UiText? refusalText;

    private InputAction? waitingFor;

    public InputAction? WaitingFor => waitingFor;

    private KeyBindings Bindings => KeyBindings.Of(Runtime);

    protected override void OnEnabled() => Refresh();

    protected override void OnDisabled() => Close();

    protected override void OnFrameTick()
    {
        Refresh();
        if (waitingFor is not { } action) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            Input.ConsumeKeyDown(Key.Escape);
            cancelRebind();
            return;
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None || !Input.GetKeyDown(key)) continue;
            Input.ConsumeKeyDown(key);
            Take(action, key);
            return;
        }
    }

    /// <summary>Bound to an action's row: asks for its new key.</summary>
    public void beginRebind(InputAction action)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        waitingFor = action;
        if (promptText != null) promptText.Text = string.Format(Term("Settings/PressKey"), NameOf(action));
        if (refusalText != null) refusalText.Text = "";
        prompt?.SetActive(true);
    }

    /// <summary>Bound to the prompt's cancel, and pressed by Escape: the keys stay as they were.</summary>
    public void cancelRebind()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Close();
    }

    public void resetKeys()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        KeyBindingStore.ResetAll(Bindings, Runtime.Prefs);
        Log.Message("Keys: every action is back on its default keys");
        Refresh();
    }

    private void Take(InputAction action, Key key)
    {
        if (KeyRules.Check(Bindings, action, key) is { } refused)
        {
            string refusal = refused.Holder is { } other
                ? string.Format(Term("Settings/KeyTaken"), NameOf(key), NameOf(other))
                : string.Format(Term("Settings/KeyReserved"), NameOf(key));
            Log.Message($"Keys: {key} refused for {action}: {refusal}");
            if (refusalText != null) refusalText.Text = refusal;
            return;
        }
        Bindings.SetKeys(action, key);
        KeyBindingStore.Save(Bindings, action, Runtime.Prefs);
        Log.Message($"Keys: {action} is now on {key}");
        Close();
        Refresh();
    }

    private void Close()
    {
        waitingFor = null;
        prompt?.SetActive(false);
    }

    private void Refresh()
    {
        var actions = KeyBindings.Actions;
        for (int i = 0; i < keyTexts.Count && i < actions.Count; i++)
            keyTexts[i].Text = string.Join(", ", Bindings.KeysOf(actions[i]).Select(NameOf));
    }

    private string Term(string key) => Localization.Of(Runtime).TranslateOrFallback(key);

    private string NameOf(InputAction action) => Term("Action/" + action);

    /// <summary>A key as its cap reads, short enough for three in a row: "L Shift", "0", "Space".</summary>
    public static string NameOf(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift or Key.LeftControl or Key.LeftAlt => "L " + Short(key.ToString()[4..]),
        Key.RightShift or Key.RightControl or Key.RightAlt => "R " + Short(key.ToString()[5..]),
        _ => key.ToString(),
    };

    private static string Short(string modifier) => modifier == "Control" ? "Ctrl" : modifier;
}
