/*
 * Sign-in and reports change the object's own fields first and then run the caller's callback
 * before returning, so a callback already sees the new state.
 */
namespace Starfall.Platform.Services;

/// <summary>Local achievements and scores: every report is kept in memory and confirmed at once.</summary>
public sealed class OfflineGameServices : IGameServices
{
    private readonly HashSet<string> achievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> best = new(StringComparer.Ordinal);

    public bool SignedIn { get; private set; }
    public IReadOnlyCollection<string> Achievements => achievements;
    public long BestScore(string leaderboard) => best.GetValueOrDefault(leaderboard);

    public void SignIn(Action<bool> done)
    {
        SignedIn = true;
        done(true);
    }

    public void ReportAchievement(string id, Action<bool> confirmed)
    {
        achievements.Add(id);
        confirmed(true);
    }

    public void ReportScore(string leaderboard, long score, Action<bool> confirmed)
    {
        // An unknown leaderboard counts as 0, so a first score of 0 or less is not stored; after
        // 500, a report of 300 leaves 500.
        if (score > best.GetValueOrDefault(leaderboard)) best[leaderboard] = score;
        confirmed(true);
    }

    public void ShowAchievements() { }
    public void ShowLeaderboard() { }
}
