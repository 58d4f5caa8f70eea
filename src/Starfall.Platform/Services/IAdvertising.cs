namespace Starfall.Platform.Services;

/// <summary>Rewarded videos and skippable adverts, as an advertising network offers them.</summary>
public interface IAdvertising
{
    bool IsInitialized { get; }
    /// <summary>Starts the network for rewarded videos and skippable adverts; <see cref="InitializationFinished"/> follows when it is up.</summary>
    void Initialize();
    bool HaveReward();
    void ShowReward();
    /// <summary>Shows a skippable advert only when one is ready.</summary>
    void ShowSkippable();
    event Action? InitializationFinished;
    /// <summary>Raised when a rewarded video was watched to its end.</summary>
    event Action? RewardedVideoFinished;
}
