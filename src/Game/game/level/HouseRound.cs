using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

/// <summary>
/// A round of houses delivered in any order: it counts the houses reached and the deliveries finished, shows
/// "delivered / houses" on the counter, and fires once when the last house is reached and once when its
/// delivery is over. A house counts once, however often its events fire.
/// </summary>
public sealed class HouseRound : Component
{
    public int houses;
    [TagSelector] public string countTextTag = "";
    public SceneEvent allReachedEvent = new();
    public SceneEvent allDeliveredEvent = new();

    private readonly HashSet<int> reached = new();
    private readonly HashSet<int> delivered = new();
    private UiText? countText;

    /// <summary>Bound after the counter is switched on: a switched-off counter is not found by its tag.</summary>
    public void showCount()
    {
        countText ??= Runtime.FindWithTag(countTextTag)?.GetComponent<UiText>();
        WriteCount();
    }

    public void houseReached(int index)
    {
        if (!reached.Add(index) || reached.Count != houses) return;
        allReachedEvent.Invoke(Log);
    }

    public void houseDelivered(int index)
    {
        if (!delivered.Add(index)) return;
        WriteCount();
        if (delivered.Count == houses) allDeliveredEvent.Invoke(Log);
    }

    private void WriteCount()
    {
        if (countText != null) countText.Text = $"{delivered.Count} / {houses}";
    }
}
