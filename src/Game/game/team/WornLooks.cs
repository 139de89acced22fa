using Sleighbound.Engine.Core;

/// <summary>
/// Dresses a scene's sleighs, Santa and the team's bells in what the player wears from the workshop, once,
/// when the scene starts; <see cref="dress"/> does the same for what is made later (the ghost of the best run).
/// </summary>
public sealed class WornLooks : Component
{
    public static readonly Published<WornLooks> Instance = new();

    public List<IWearsLooks> wearers = new();
    public List<WorkshopItem> items = new();

    private WorkshopLedger? ledger;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        foreach (var w in wearers) w.wearAll(Ledger);
    }

    /// <summary>Dresses every sleigh and Santa under <paramref name="root"/> in what is worn now.</summary>
    public void dress(SceneObject root)
    {
        foreach (var w in root.GetComponentsInChildren<IWearsLooks>(includeInactive: true)) w.wearAll(Ledger);
    }

    // Read once: a tampered file's one error line is not written again for the ghost.
    private WorkshopLedger Ledger => ledger ??= new WorkshopLedger(Prefs, items, Log.Error);
}
