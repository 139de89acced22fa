using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

/// <summary>
/// One volume row of the settings: a slider to drag (or move with left and right when it has the
/// focus), a step down and a step up, and the value in percent. Every change is kept and heard at once.
/// </summary>
public sealed class VolumeControl : Component
{
    public const int step = 10;

    public PlayerSettings.Volume volume;
    public UiSlider? slider;
    public UiText? valueText;

    /// <summary>The level the mixer plays this volume at now, from 0 to 1.</summary>
    public float mixerLevel => volume switch
    {
        PlayerSettings.Volume.Master => Runtime.Audio.MasterLevel,
        PlayerSettings.Volume.Music => Runtime.Audio.MusicLevel,
        _ => Runtime.Audio.EffectsLevel,
    };

    protected override void OnEnabled() => Show(PlayerSettings.GetVolume(Runtime, volume));

    /// <summary>Bound to the slider: its value from 0 to 1.</summary>
    public void setVolume(float value) => Change((int)MathF.Round(value * 100));

    public void stepDown() => Step(-step);

    public void stepUp() => Step(step);

    private void Step(int by)
    {
        // From 35 a step up lands on 40, not 45: the steps keep to the marks.
        int now = PlayerSettings.GetVolume(Runtime, volume);
        int next = by > 0 ? (now / step + 1) * step : ((now + step - 1) / step - 1) * step;
        Change(next);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }

    private void Change(int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        if (percent != PlayerSettings.GetVolume(Runtime, volume)) PlayerSettings.SetVolume(Runtime, volume, percent);
        Show(percent);
    }

    private void Show(int percent)
    {
        // Setting the slider calls back here with the same value, which changes nothing.
        if (slider != null) slider.Value = percent / 100f;
        if (valueText != null) valueText.Text = percent + " %";
    }
}
