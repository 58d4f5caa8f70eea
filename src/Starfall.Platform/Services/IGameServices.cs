/*
 * Reached through GameContext.GameServices, which starts as OfflineGameServices; sign-in and
 * reports hand their outcome to a callback instead of returning it.
 */
namespace Starfall.Platform.Services;

/// <summary>Sign-in, achievements and a leaderboard.</summary>
public interface IGameServices
{
    bool SignedIn { get; }
    void SignIn(Action<bool> done);
    void ReportAchievement(string id, Action<bool> confirmed);
    void ReportScore(string leaderboard, long score, Action<bool> confirmed);
    void ShowAchievements();
    void ShowLeaderboard();
}
