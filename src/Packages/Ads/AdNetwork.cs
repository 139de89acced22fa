using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Ads;

/// <summary>The simulated ad network: initialised once, it serves rewarded ads (see <see cref="RewardedAd"/>).</summary>
public sealed class AdNetwork
{
    private readonly Runtime runtime;

    private AdNetwork(Runtime runtime) => this.runtime = runtime;

    public static AdNetwork Of(Runtime runtime) => runtime.Service(r => new AdNetwork(r));

    public bool isInitialized { get; private set; }
    /// <summary>Real seconds an ad takes to load.</summary>
    public float LoadTime { get; set; } = 0.5f;
    public float VideoLength { get; set; } = 6f;
    public float SkipAfter { get; set; } = 2f;
    /// <summary>Heard on every press of the ad's buttons.</summary>
    public Action? ButtonPressed { get; set; }

    internal Runtime Runtime => runtime;

    /// <summary>Initialises the network; the completion callback runs on the main thread in the next frame.</summary>
    public void Initialize(Action<InitializationStatus>? onComplete)
    {
        isInitialized = true;
        Later.Run(runtime, 0f, () => onComplete?.Invoke(new InitializationStatus()));
    }
}

/// <summary>What the network reports when initialised; the game reads nothing from it.</summary>
public sealed class InitializationStatus;

/// <summary>A request for an ad; it carries no options.</summary>
public sealed class AdRequest
{
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

/// <summary>The reward of a rewarded ad.</summary>
public sealed record Reward(string Type, double Amount);
