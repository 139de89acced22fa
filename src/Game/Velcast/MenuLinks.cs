using System.Text.Json.Serialization;
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The settings asset "Menu Links": addresses of the developer's page and of the privacy policy.
/// Loaded once per run on first use; when missing, both are empty. Without a real privacy address the menu shows
/// its own privacy note; without a real developer page the more-games button is not shown.
/// </summary>
public sealed class MenuLinks
{
    private const string menuLinksAssetName = "Menu Links";

    [JsonInclude] private string moreAppsAddress = "";
    [JsonInclude] private string privacyPolicyAddress = "";

    /// <summary>The run's asset: loaded by name the first time this runtime asks.</summary>
    public static MenuLinks Of(Runtime runtime) => runtime.Service(static r => r.Settings.Load<MenuLinks>(menuLinksAssetName) ?? new MenuLinks());

    internal static void ForgetLoadedAsset(Runtime runtime) => runtime.Services.Remove(typeof(MenuLinks));

    // Names kept for documents and tests: an address on them can never be reached.
    private static readonly string[] reservedHosts = ["example", "example.com", "example.net", "example.org", "invalid", "test", "localhost"];

    public static string getMoreAppsAddress(Runtime runtime) => Of(runtime).moreAppsAddress;
    public static string getPrivacyPolicyAddress(Runtime runtime) => Of(runtime).privacyPolicyAddress;
    public static bool hasMoreAppsAddress(Runtime runtime) => isRealAddress(Of(runtime).moreAppsAddress);
    public static bool hasPrivacyPolicyAddress(Runtime runtime) => isRealAddress(Of(runtime).privacyPolicyAddress);

    /// <summary>A web or store address that could be opened: not empty, and not on a name kept for examples.</summary>
    public static bool isRealAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme is not ("http" or "https" or "market")) return false;
        var host = uri.Host.TrimEnd('.').ToLowerInvariant();
        if (host.Length == 0) return false;
        return !reservedHosts.Any(r => host == r || host.EndsWith("." + r, StringComparison.Ordinal));
    }
}
