using Sleighbound.Engine.Core;

/// <summary>Dresses a scene's sleighs in what the player wears from the workshop, once, when the scene starts.</summary>
public sealed class WornLooks : Component
{
    public List<SleighLooks> sleighs = new();
    public List<WorkshopItem> items = new();

    protected override void OnSceneStart()
    {
        var ledger = new WorkshopLedger(Prefs, items, Log.Error);
        foreach (var s in sleighs) s.wearAll(ledger);
    }
}
