/*
 * Checks a table of workshop items and yields one sentence per problem, so an empty sequence means
 * the table passes. Workshop goes from repeated ids to each item alone, then to what the table as
 * a whole must offer, and takes slot-specific faults from Shows, putting the item's id in front.
 * Both are lazy iterators: nothing is checked until the caller enumerates the result.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Content.Shop;
using Sleighbound.Content.Sounds;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.ContentCheck;

public static partial class ContentChecks
{
    /// <summary>What is wrong with a workshop table: ids, prices, names in every language, and the paints it must offer.</summary>
    public static IEnumerable<string> Workshop(Runtime runtime, IReadOnlyList<WorkshopItem> items)
    {
        var localization = Localization.Of(runtime);
        // One message per repeated id, however often it recurs: an id on three rows gives a single
        // "listed 3 times".
        foreach (var group in items.GroupBy(i => i.id).Where(g => g.Count() > 1))
            yield return $"Workshop: {group.Key} is listed {group.Count()} times";
        foreach (var item in items)
        {
            // The owned list is stored as ids joined by commas.
            if (item.id.Length == 0 || item.id.Any(c => c == ',' || char.IsWhiteSpace(c))) yield return $"Workshop: the id \"{item.id}\" cannot be stored";
            if (item.price <= 0) yield return $"Workshop: {item.id} is priced {item.price}; everything sold costs coins";
            if (item.color.A < 1) yield return $"Workshop: {item.id} has a see-through colour";
            foreach (var language in Missing(localization, item.nameTerm)) yield return $"Workshop: {item.id}'s name \"{item.nameTerm}\" is missing in {language}";
            foreach (var fault in Shows(item)) yield return $"Workshop: {item.id} {fault}";
        }
        foreach (var group in items.Where(i => i.slot == WorkshopSlot.Bells && i.sound.Length > 0).GroupBy(i => i.sound).Where(g => g.Count() > 1))
            yield return $"Workshop: {string.Join(" and ", group.Select(i => i.id))} ring the same {group.Key}";
        // Slots come from the enum itself, so a newly added slot is reported until some item is
        // sold for it.
        foreach (var slot in Enum.GetValues<WorkshopSlot>().Where(s => !items.Any(i => i.slot == s)))
            yield return $"Workshop: nothing is sold for the {slot} slot";
        int paints = items.Count(i => i.slot == WorkshopSlot.Paint);
        if (paints < 4) yield return $"Workshop: {paints} paints; every sleigh needs at least four";
        // Id and slot must match on the same item; the gold id in another slot still counts as
        // missing.
        if (!items.Any(i => i.id == WorkshopCatalog.GoldPaint && i.slot == WorkshopSlot.Paint)) yield return $"Workshop: no {WorkshopCatalog.GoldPaint}";
        }

    /// <summary>What an item lacks to be shown in its slot: bells ring a clip of their own, a trail streams.</summary>
    private static IEnumerable<string> Shows(WorkshopItem item)
    {
        if (item.slot == WorkshopSlot.Bells)
        {
            if (!SoundLibrary.Names.Contains(item.sound)) yield return $"rings \"{item.sound}\", which is no sound of the game";
            else if (item.sound == SoundLibrary.SleighBells) yield return "rings the team's own bells";
        }
        else if (item.sound.Length > 0) yield return "has a sound but is no set of bells";
        // Tested apart from the sound rules above, so one item can yield both a sound fault and a
        // trail fault.
        if (item.slot == WorkshopSlot.Trail)
        {
            // The first failing test wins, so a trail yields one fault at most. A lowShare of 1
            // passes, while 0 or 1.2 is reported.
            if (item.trail is not { } t) yield return "is a trail with no look";
            else if (t.rate <= 0 || t.lifetime <= 0 || t.size <= 0) yield return "is a trail that never shows";
            else if (t.lowShare is <= 0 or > 1) yield return $"keeps {t.lowShare} of its sparks at low effects";
        }
        else if (item.trail != null) yield return "has a trail look but is no trail";
    }
}
