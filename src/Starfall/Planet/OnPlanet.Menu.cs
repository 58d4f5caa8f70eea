namespace Starfall.Planet;

public sealed partial class OnPlanet
{
    private ActionsMenu? menu;
    private bool away;

    public ActionsMenu Menu => menu ??= new ActionsMenu(this);

    public void OpenActions() => Menu.Open();

    public void CloseActions() => Menu.Close();

    /// <summary>The side menu slides in or out.</summary>
    public void MenuSlide()
    {
        click.Play();
        slidepanel.SetActive(!slidepanel.ActiveSelf);
    }

    /// <summary>The ship designer.</summary>
    public void OpenShip()
    {
        click.Play();
        shipPanel.SetActive(true);
        shipproject?.CheckBlock();
    }

    public void CloseShip()
    {
        click.Play();
        shipPanel.SetActive(false);
    }

    /// <summary>The manual dispatch panel: the astronaut stops what he does while the player sends robots out; opening it strikes the first hour.</summary>
    public void OpenLoot()
    {
        click.Play();
        player.Cancel();
        lootPanel.SetActive(true);
        manualloot?.Next();
    }

    public void CloseLoot()
    {
        click.Play();
        lootPanel.SetActive(false);
    }

    /// <summary>
    /// The back key closes the topmost open panel, in the order they lie over each other, pauses from the main
    /// screen, and on the pause panel plays on, as a desktop player expects of Escape.
    /// </summary>
    private void Back()
    {
        if (Rewards.Back()) return;
        if (learnPanel.ActiveSelf) CloseLearn();
        else if (lootPanel.ActiveSelf) CloseLoot();
        else if (shipPanel.ActiveSelf) CloseShip();
        else if (actionsPanel.ActiveSelf) CloseActions();
        else if (pausePanel.ActiveSelf) Resumed();
        else Paused();
    }

    /// <summary>
    /// The window went out of sight (another window took the keyboard, or it was minimised): the main screen
    /// pauses as the back key would, so the colony's hours do not run on unseen. An open panel is left as it
    /// is; the pause is the player's to end.
    /// </summary>
    private void LookedAway()
    {
        bool wasAway = away;
        away = !Context.Input.HasFocus;
        if (!away || wasAway || IsOver || !OnMainScreen) return;
        Paused();
    }

    /// <summary>
    /// The colony may run faster than it is drawn: started, not over, not paused, no tutorial, and nothing over the
    /// main screen, so every panel, prompt and the game over are read and answered at ×1.
    /// </summary>
    internal bool RunsFast => Ready && !IsOver && Context.Clock.TimeScale > 0f && tutorial is not { Enabled: true } && OnMainScreen;

    /// <summary>Nothing lies over the main screen: no panel, no advert prompt, no pause.</summary>
    internal bool OnMainScreen =>
        mainPanel.ActiveSelf && !pausePanel.ActiveSelf && !learnPanel.ActiveSelf && !lootPanel.ActiveSelf
        && !shipPanel.ActiveSelf && !actionsPanel.ActiveSelf
        && !awardPanel.ActiveSelf && !noadsPanel.ActiveSelf && !adsPanel.ActiveSelf;
}
