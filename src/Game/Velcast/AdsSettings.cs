using System.Text.Json.Serialization;
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>
/// The ad layer's settings asset "Ads Settings": the shell's version text and the publisher's
/// identifiers at both networks. Loaded once per run on first use; missing or unreadable, the placeholders apply.
/// </summary>
public sealed class AdsSettings
{
    private const string adsSettingsAssetName = "Ads Settings";
    private const string adsSettingsPath = "Velcast/Resources";
    private const string adsSettingsAssetExtension = ".asset";

    private const string defaultVersionName = "Version 1.09 beta 1";
    private const string placeholderVideoAppId = "VIDEO_APP_ID";
    private const string placeholderRewardedAdUnitId = "REWARDED_AD_UNIT_ID";

    [JsonInclude] private string velcastVersionName = defaultVersionName;
    [JsonInclude] private string videoAppId = placeholderVideoAppId;
    // A publisher's identifier belongs with the other settings, not in the component's code.
    [JsonInclude] private string rewardedAdUnitId = placeholderRewardedAdUnitId;

    /// <summary>The run's asset: loaded by name the first time this runtime asks.</summary>
    public static AdsSettings Of(Runtime runtime) => runtime.Service(static r => r.Settings.Load<AdsSettings>(adsSettingsAssetName) ?? new AdsSettings());

    internal static void ForgetLoadedAsset(Runtime runtime) => runtime.Services.Remove(typeof(AdsSettings));

    public static string getVideoAppId(Runtime runtime) => Of(runtime).videoAppId;
    public static string getRewardedAdUnitId(Runtime runtime) => Of(runtime).rewardedAdUnitId;
    public string getVelcastVersion() => velcastVersionName;

    public void SetVideoAppId(string id)
    {
        if (videoAppId != id) videoAppId = id;
    }

    /// <summary>Where the asset file lives in the authoring project.</summary>
    public static string AuthoringPath => $"{adsSettingsPath}/{adsSettingsAssetName}{adsSettingsAssetExtension}";
}
