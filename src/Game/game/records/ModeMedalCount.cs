using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>A mode card's count of the medals won in its mode, out of three a level: "7 / 30".</summary>
public sealed class ModeMedalCount : Component
{
    public int mode;
    public List<LevelEntry> levels = new();
    public UiText? countText;

    public int won { get; private set; }

    protected override void OnEnabled()
    {
        won = LevelRecords.medalsWon(Prefs, Log, levels.Select(l => (l.name, l.targets)).ToList(), mode);
        if (countText != null) countText.Text = $"{won} / {levels.Count * (int)LevelMedal.Gold}";
    }
}
