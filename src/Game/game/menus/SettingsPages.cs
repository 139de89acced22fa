using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The pages of the settings dialog behind their tabs: one page shows at a time, its tab lit, and the
/// dialog's line names it. The dialog opens on the first page.
/// </summary>
public sealed class SettingsPages : Component
{
    public List<SceneObject> pages = new();
    public List<UiImage> tabs = new();
    public List<string> lines = new();
    public LocalizedText? line;
    public Color tabColor;
    public Color currentTabColor;

    public int currentPage { get; private set; }

    protected override void OnEnabled() => Show(0);

    /// <summary>Bound to the tabs.</summary>
    public void showPage(int index)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        Show(index);
    }

    private void Show(int index)
    {
        if (index < 0 || index >= pages.Count) return;
        currentPage = index;
        for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == index);
        for (int i = 0; i < tabs.Count; i++) tabs[i].Color = i == index ? currentTabColor : tabColor;
        if (index < lines.Count) if (line != null) line.Term = lines[index];
    }
}
