using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Velcast;

/// <summary>
/// The garage's third tab, beside team and sleigh: the player browses the workshop's items, each shown at
/// once on the garage's sleighs, and buys one through the dialog card or wears one already owned. Leaving
/// the tab puts back what is worn. Santa takes his seat while the tab is open, to try on hats and scarves,
/// and a set of bells rings once when it comes on show. Buying never touches progress: only "TotalCoins" and
/// what is owned.
/// </summary>
public sealed class Workshop : Component
{
    public List<WorkshopItem> items = new();
    public List<IWearsLooks> wearers = new();
    /// <summary>Santa in each sleigh's seat: shown while the tab is open.</summary>
    public List<SceneObject> seatedSantas = new();
    public Sleighbound.Engine.Audio.AudioSource? bellsPreview;
    /// <summary>The garage's camera, and where it looks from while the tab is open: close enough to see Santa's hat.</summary>
    public Transform? cam;
    public Transform? view;
    public AnimalManager? manager;
    public SceneObject? panel;
    /// <summary>The garage's own pieces that make way while the tab is open.</summary>
    public List<SceneObject> hiddenWhileOpen = new();
    public UiText? itemNameText;
    public UiText? itemPriceText;
    public UiText? actionLabel;
    public UiText? coinsText;
    /// <summary>One chip per slot that jumps to its first item; the chip of the slot on show is lit.</summary>
    public List<(WorkshopSlot Slot, UiImage Chip)> slotChips = new();
    public Color chipColor = Color.White;
    public Color shownChipColor = Color.White;
    public SceneObject? buyDialog;
    public UiText? buyLine;
    public SceneObject? refusalDialog;
    public UiText? refusalTitle;
    public UiText? refusalLine;

    private WorkshopLedger? ledger;
    private int shownIndex;
    private bool open;
    private (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation) browsingView;

    public WorkshopItem? shownItem => ledger == null ? null : items.ElementAtOrDefault(shownIndex);

    protected override void OnSceneStart()
    {
        ledger = new WorkshopLedger(Prefs, items, Log.Error);
        panel?.SetActive(false);
        buyDialog?.SetActive(false);
        refusalDialog?.SetActive(false);
        foreach (var santa in seatedSantas) santa.SetActive(false);
        wearWorn();
    }

    // ---- Button operations ---------------------------------------------------------------------

    public void openWorkshop()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (open || ledger == null) return;
        // The paints are shown on a sleigh: the team phase moves on to the sleigh first.
        if (manager is { isAnimalPhase: true }) manager.showNextButtonScene();
        open = true;
        foreach (var o in hiddenWhileOpen) o.SetActive(false);
        panel?.SetActive(true);
        foreach (var santa in seatedSantas) santa.SetActive(true);
        if (cam != null && view != null)
        {
            browsingView = (cam.Position, cam.Rotation);
            (cam.Position, cam.Rotation) = (view.Position, view.Rotation);
        }
        show();
        ring();
    }

    public void closeWorkshop()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (!open) return;
        open = false;
        panel?.SetActive(false);
        foreach (var santa in seatedSantas) santa.SetActive(false);
        foreach (var o in hiddenWhileOpen) o.SetActive(true);
        if (cam != null && view != null) (cam.Position, cam.Rotation) = browsingView;
        ring();
        wearWorn();
    }

    /// <summary>Bound to each slot's chip: the slot's first item comes on show.</summary>
    public void showSlot(WorkshopSlot slot)
    {
        int first = items.FindIndex(i => i.slot == slot);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (first < 0 || !open) return;
        shownIndex = first;
        show();
        ring();
    }

    public void nextItem() => browse(+1);
    public void previousItem() => browse(-1);

    /// <summary>Buy asks on the card; an owned item is worn, or taken off when it is worn already.</summary>
    public void itemAction()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (shownItem is not { } item || ledger == null) return;
        if (!ledger.Owns(item))
        {
            int coins = Prefs.GetInt(PrefsConstants.TOTAL_COINS);
            if (coins < item.price) refuse("Workshop/NotEnoughTitle", Capital(string.Format(CultureInfo.InvariantCulture, Term("Workshop/NotEnoughLine"), Term(item.nameTerm), item.price, coins)));
            else ask(item);
            return;
        }
        if (ledger.Worn(item.slot) == item)
        {
            Prefs.SetString(WorkshopLedger.WornKey(item.slot), "");
            Log.Message($"Workshop: {item.id} taken off");
        }
        else
        {
            ledger.Wear(item);
            Log.Message($"Workshop: {item.id} worn");
        }
        show();
    }

    /// <summary>The card's acting answer: the purchase, as one write; the item is worn at once.</summary>
    public void confirmPurchase()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        buyDialog?.SetActive(false);
        if (shownItem is not { } item || ledger == null) return;
        switch (ledger.Buy(item, out var why))
        {
            case WorkshopLedger.Purchase.Bought:
                Log.Message($"Workshop: bought {item.id} for {item.price} coins");
                ledger.Wear(item);
                break;
            case WorkshopLedger.Purchase.NotEnoughCoins:
                // The coins went elsewhere between the question and the answer (another copy, a tampered file).
                refuse("Workshop/NotEnoughTitle", Capital(string.Format(CultureInfo.InvariantCulture, Term("Workshop/NotEnoughLine"), Term(item.nameTerm), item.price, Prefs.GetInt(PrefsConstants.TOTAL_COINS))));
                break;
            case WorkshopLedger.Purchase.NotSaved:
                Log.Error($"Workshop: {item.id} not bought: {why}");
                refuse("Workshop/NotSavedTitle", Term("Workshop/NotSaved"));
                break;
        }
        show();
    }

    public void cancelPurchase()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        buyDialog?.SetActive(false);
    }

    public void closeRefusal()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        refusalDialog?.SetActive(false);
    }

    // ---- Showing --------------------------------------------------------------------------------

    private void browse(int step)
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        if (items.Count == 0) return;
        shownIndex = (shownIndex + step + items.Count) % items.Count;
        show();
        ring();
    }

    private void show()
    {
        if (ledger == null || shownItem is not { } item) return;
        wearWorn();
        // The preview: the item on show in its slot, over what is worn in the others.
        foreach (var w in wearers) w.wear(item.slot, item);
        if (itemNameText != null) itemNameText.Text = Capital(Term(item.nameTerm));
        bool owned = ledger.Owns(item), worn = ledger.Worn(item.slot) == item;
        if (itemPriceText != null)
            itemPriceText.Text = worn ? Term("Workshop/Worn") : owned ? Term("Workshop/Owned") : item.price.ToString(CultureInfo.InvariantCulture);
        if (actionLabel != null) actionLabel.Text = Term(worn ? "Workshop/TakeOff" : owned ? "Workshop/Wear" : "Workshop/Buy");
        if (coinsText != null) coinsText.Text = Prefs.GetInt(PrefsConstants.TOTAL_COINS).ToString(CultureInfo.InvariantCulture);
        foreach (var (slot, chip) in slotChips) chip.Color = slot == item.slot ? shownChipColor : chipColor;
    }

    private void wearWorn()
    {
        if (ledger == null) return;
        foreach (var w in wearers) w.wearAll(ledger);
    }

    // Bells are heard, not seen: a set on show rings through once, and stops when another item comes on show.
    private void ring()
    {
        if (bellsPreview == null) return;
        bellsPreview.Stop();
        if (!open || shownItem is not { slot: WorkshopSlot.Bells, sound.Length: > 0 } bells) return;
        bellsPreview.Clip = Runtime.Clips.Find(bells.sound);
        bellsPreview.Play();
    }

    private void ask(WorkshopItem item)
    {
        buyDialog?.SetActive(true);
        if (buyLine != null) buyLine.Text = string.Format(CultureInfo.InvariantCulture, Term("Workshop/BuyLine"), Term(item.nameTerm), item.price);
    }

    private void refuse(string titleTerm, string line)
    {
        refusalDialog?.SetActive(true);
        if (refusalTitle != null) refusalTitle.Text = Term(titleTerm);
        if (refusalLine != null) refusalLine.Text = line;
        Log.Message("Workshop: " + line);
    }

    private string Term(string key) => Localization.Of(Runtime).TranslateOrFallback(key);

    private static string Capital(string text) =>
        text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
