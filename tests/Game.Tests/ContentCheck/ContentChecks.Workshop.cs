using Sleighbound.Engine.Core;
using Sleighbound.Content.Shop;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.ContentCheck;

public static partial class ContentChecks
{
    /// <summary>What is wrong with a workshop table: ids, prices, names in every language, and the paints it must offer.</summary>
    public static IEnumerable<string> Workshop(Runtime runtime, IReadOnlyList<WorkshopItem> items)
    {
        var localization = Localization.Of(runtime);
        foreach (var group in items.GroupBy(i => i.id).Where(g => g.Count() > 1))
            yield return $"Workshop: {group.Key} is listed {group.Count()} times";
        foreach (var item in items)
        {
            // The owned list is stored as ids joined by commas.
            if (item.id.Length == 0 || item.id.Any(c => c == ',' || char.IsWhiteSpace(c))) yield return $"Workshop: the id \"{item.id}\" cannot be stored";
            if (item.price <= 0) yield return $"Workshop: {item.id} is priced {item.price}; everything sold costs coins";
            if (item.color.A < 1) yield return $"Workshop: {item.id} has a see-through colour";
            foreach (var language in Missing(localization, item.nameTerm)) yield return $"Workshop: {item.id}'s name \"{item.nameTerm}\" is missing in {language}";
        }
        int paints = items.Count(i => i.slot == WorkshopSlot.Paint);
        if (paints < 4) yield return $"Workshop: {paints} paints; every sleigh needs at least four";
        if (!items.Any(i => i.id == WorkshopCatalog.GoldPaint && i.slot == WorkshopSlot.Paint)) yield return $"Workshop: no {WorkshopCatalog.GoldPaint}";
    }
}
