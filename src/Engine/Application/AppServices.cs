using System.Net.NetworkInformation;

namespace Sleighbound.Engine.Application;

public enum InternetReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>What the game asks of the machine: open an address, quit, identity, network, screen size, the window.</summary>
public sealed class AppServices(Func<double> realTime)
{
    private static readonly string[] AllowedSchemes = ["http", "https", "market"];

    /// <summary>Real seconds one answer of the operating system about the network is kept.</summary>
    public const double ReachabilityKeptFor = 1.0;

    private double reachabilityReadAt = double.NegativeInfinity;
    private InternetReachability reachabilityRead;

    /// <summary>The application's package identifier, used in its store address.</summary>
    public string PackageIdentifier { get; set; } = "org.sleighbound.game";

    /// <summary>Hands an address to the desktop (one argument, never through a shell). Set by the window host.</summary>
    public Action<string>? Opener { get; set; }

    /// <summary>Every address asked for, opened or refused; scripts and tests read it.</summary>
    public List<string> OpenedAddresses { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Captures the screen to a PNG file at a size factor; set by the window host. Headless there is no
    /// screen: the request is logged and nothing is written.
    /// </summary>
    public Action<string, int>? ScreenCapture { get; set; }

    public void CaptureScreen(string path, int sizeFactor, Action<string>? log = null)
    {
        if (ScreenCapture == null) { log?.Invoke($"No screen to capture to {path} (headless)"); return; }
        ScreenCapture(path, sizeFactor);
    }

    /// <summary>Where the game's own pictures go (the screenshot tool, photo mode); empty is the current folder.</summary>
    public string PicturesFolder { get; set; } = "";

    private string? lastPhoto;

    /// <summary>
    /// A new photo's path in the pictures folder, named by the local date and time it was taken
    /// ("Sleighbound 2027-01-03 22-41-05.png"); a second photo in the same second gets a number after it.
    /// </summary>
    public string PhotoPath() => PhotoPath(DateTime.Now);

    public string PhotoPath(DateTime taken)
    {
        string stem = Path.Combine(PicturesFolder, "Sleighbound " + taken.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture));
        string path = stem + ".png";
        // The capture is written at the end of the frame: the last name given is taken although no file shows it yet.
        for (int n = 2; File.Exists(path) || path == lastPhoto; n++) path = $"{stem} ({n}).png";
        return lastPhoto = path;
    }

    /// <summary>Overrides what the operating system says about the network (scripts, tests).</summary>
    public InternetReachability? ReachabilityOverride { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Full screen, vertical sync and the window's size as the game wants them; the window host applies them.</summary>
    public WindowSettings Window { get; } = new();

    /// <summary>Asks the operating system about the network; replaceable so a test can count the questions.</summary>
    public Func<InternetReachability> ReachabilityReader { get; set; } = ReadReachability;

    /// <summary>
    /// The override when set; otherwise the operating system's answer, asked at most once a second of real
    /// time (every frame it read files for each network interface), so a change is seen within a second.
    /// </summary>
    public InternetReachability Reachability => ReachabilityOverride ?? KeptReachability();

    private InternetReachability KeptReachability()
    {
        double now = realTime();
        if (now - reachabilityReadAt >= ReachabilityKeptFor || now < reachabilityReadAt)
        {
            reachabilityRead = ReachabilityReader();
            reachabilityReadAt = now;
        }
        return reachabilityRead;
    }

    /// <summary>Opens an http, https or market address; anything else is refused and false returned.</summary>
    public bool OpenAddress(string address, Action<string>? logError = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            !AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase) ||
            Logging.LogText.HasControl(address))
        {
            logError?.Invoke($"Refused to open '{Logging.LogText.Printable(address)}': only http, https and market addresses are opened.");
            return false;
        }
        OpenedAddresses.Add(address);
        Opener?.Invoke(address);
        return true;
    }

    public void Quit() => QuitRequested = true;

    private static InternetReachability ReadReachability()
    {
        try
        {
            bool up = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            return up ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return InternetReachability.NotReachable;
        }
    }
}
