using System.Text.RegularExpressions;
using Sleighbound.Engine.Core;

namespace Velcast;

/// <summary>Opens the game's page in the store app, or a page whose address is a setting.</summary>
public static partial class StorePage
{
    public const string StoreAddressPrefix = "market://details?id=";

    /// <summary>The store address of this game, or null when the identifier could change the address's meaning.</summary>
    public static string? Address(Runtime runtime)
    {
        var id = runtime.App.PackageIdentifier;
        return PackageIdentifierPattern().IsMatch(id) ? StoreAddressPrefix + id : null;
    }

    public static void OpenGamePage(Runtime runtime)
    {
        var address = Address(runtime);
        if (address == null)
        {
            runtime.Log.Error($"Package identifier '{runtime.App.PackageIdentifier}' is not a plain identifier; the store page stays closed.");
            return;
        }
        Open(runtime, address);
    }

    /// <summary>Hands an address to the platform; the platform opens only web and store addresses.</summary>
    public static void Open(Runtime runtime, string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            runtime.Log.Error("No address is set for this page.");
            return;
        }
        if (runtime.App.OpenAddress(address, runtime.Log.Error)) runtime.Log.Message("Opening " + address);
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageIdentifierPattern();
}
