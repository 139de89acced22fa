namespace Sleighbound.Packages.Ads;

/// <summary>How a video of the video network ended.</summary>
public enum ShowResult { Failed, Skipped, Finished }

/// <summary>Options of one show of the video network: the callback that hears the result.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; set; }
}
