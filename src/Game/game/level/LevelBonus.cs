using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The bonus gifts of a level: each one picked up takes <see cref="secondsEach"/> off the time the level counts
/// for medals, shown on the HUD while the level runs. A gift counts once, however often it is reached.
/// </summary>
public sealed class LevelBonus : Component
{
    public float secondsEach = 3f;
    public UiText? bonusText;
    public float secondsOff;

    private readonly HashSet<int> collected = new();

    protected override void OnEnabled()
    {
        bonusText?.Owner.Parent?.SetActive(true);
        Write();
    }

    protected override void OnDisabled() => bonusText?.Owner.Parent?.SetActive(false);

    public void collect(int index)
    {
        if (!collected.Add(index)) return;
        secondsOff += secondsEach;
        Write();
    }

    /// <summary>The time a level counts for its medals: the time it took, less the bonus, never below zero.</summary>
    public float countedTime(float taken) => MathF.Max(0, taken - secondsOff);

    private void Write()
    {
        if (bonusText != null) bonusText.Text = "-" + secondsOff.ToString("0", CultureInfo.InvariantCulture) + " s";
    }
}
