using System.Text.Json.Serialization;
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The settings asset "Menu Links": addresses of the developer's page and of the privacy policy.
/// Loaded once on first use; when missing, both are empty and their buttons open nothing.
/// </summary>
public sealed class MenuLinks
{
    private const string menuLinksAssetName = "Menu Links";

    private static MenuLinks? instance;

    [JsonInclude] private string moreAppsAddress = "";
    [JsonInclude] private string privacyPolicyAddress = "";

    public static MenuLinks Instance =>
        instance ??= Runtime.Current?.Settings.Load<MenuLinks>(menuLinksAssetName) ?? new MenuLinks();

    internal static void ForgetLoadedAsset() => instance = null;

    public static string getMoreAppsAddress() => Instance.moreAppsAddress;
    public static string getPrivacyPolicyAddress() => Instance.privacyPolicyAddress;
}
