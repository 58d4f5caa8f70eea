namespace Starfall.FrontEnd;

/// <summary>What a scene that takes advert rewards offers the advertising component (the planet scene).</summary>
public interface IRewardTarget
{
    /// <summary>The run has ended (the astronaut died): a reward then pays nothing.</summary>
    bool IsOver { get; }

    /// <summary>Shows the award button (a rewarded video is ready).</summary>
    void ShowAwardButton();

    /// <summary>
    /// Adds the amounts to the running stores, rewrites the five store read-outs, copies the stores into the
    /// planet record and saves it at once, then shows the award panel with <paramref name="awardText"/>.
    /// </summary>
    void TakeReward(AdReward reward, string awardText);
}
