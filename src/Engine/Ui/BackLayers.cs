using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>Something the player opened over the game that the back key closes before anything else.</summary>
public interface IBackLayer
{
    /// <summary>Closes the layer; the back key that asked is already taken.</summary>
    void CloseOnBack();
}

/// <summary>
/// The game's own layers that are open (photo mode, the console), latest on top. The back key closes the
/// top one and goes no further; only with none open does it reach a screen's back button or the exit
/// dialog. A layer says when it opens and when it closes, however it was closed.
/// </summary>
public sealed class BackLayers
{
    private readonly List<IBackLayer> open = new();

    public static BackLayers Of(Runtime runtime) => runtime.Service(_ => new BackLayers());

    public bool AnyOpen => open.Count > 0;

    public void Opened(IBackLayer layer)
    {
        open.Remove(layer);
        open.Add(layer);
    }

    public void Closed(IBackLayer layer) => open.Remove(layer);

    /// <summary>Closes the latest layer opened; false when none is open.</summary>
    internal bool CloseTop()
    {
        if (open.Count == 0) return false;
        var top = open[^1];
        open.RemoveAt(open.Count - 1);
        top.CloseOnBack();
        return true;
    }
}
