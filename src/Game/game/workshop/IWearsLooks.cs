/// <summary>Something that shows workshop items: a sleigh, Santa, the harness bells. It shows the slots it knows and ignores the rest.</summary>
public interface IWearsLooks
{
    /// <summary>Shows <paramref name="item"/> in <paramref name="slot"/>, or the own look there when it is none.</summary>
    void wear(WorkshopSlot slot, WorkshopItem? item);

    /// <summary>Shows what the ledger says is worn, in every slot.</summary>
    void wearAll(WorkshopLedger ledger)
    {
        foreach (var slot in Enum.GetValues<WorkshopSlot>()) wear(slot, ledger.Worn(slot));
    }
}
