namespace Starfall.Platform.Services;

/// <summary>No advertising network on this machine: nothing is ever ready, nothing is shown.</summary>
public sealed class OfflineAdvertising : IAdvertising
{
    public bool IsInitialized => true;
    public bool HaveReward() => false;
    public void ShowReward() { }
    public void ShowSkippable() { }
    public event Action? InitializationFinished { add { } remove { } }
    public event Action? RewardedVideoFinished { add { } remove { } }
}
