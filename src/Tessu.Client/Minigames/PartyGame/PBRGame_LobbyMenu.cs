/*
 * Shows the party game's state on the client and opens and closes the windows of its round games.
 * MiniGameStart moves from one phase to the next: it restarts the countdown, closes the window of
 * the phase before and opens the new one. Init fills in a round's name and rules, and GameEnd
 * takes down the round windows together with this one. The round games read their state back
 * through the static instance: the doll's check stops reporting moves once isLose is set, and the
 * tug window asks isWinPassTug as it starts.
 */
namespace Tessu.Minigames;

/// <summary>The kinds of phase of the party game.</summary>
public enum PBRGame_GameType
{
    /// <summary>
    /// Phases reach Init and MiniGameStart as plain numbers and are cast to this enum, so the
    /// values have to stay in step with the numbers passed in.
    /// </summary>
    LOBBY = 0,
    AEIOU = 1,
    TUG = 2,
    MARBLE = 3,
    MIRROR = 4,
}

/// <summary>
/// The party game's window: a series of short rounds that the server runs, each dropping players out, until one game is left.
/// It shows the next round's name and rules, how many are still in, the phase's countdown and, for a player who is out, the way
/// out. Three of the round games open a window of their own while they last.
/// </summary>
public sealed class PBRGame_LobbyMenu : Panel
{
    /// <summary>
    /// Keeps OnStart from adding the click handlers a second time.
    /// </summary>
    private bool firstShown;
    private int playerCount;
    private Routine? countdown;
    private Label gameName = null!;
    private Label gameRule = null!;
    private Label playerCountText = null!;
    private Label timer = null!;
    private Button hideButton = null!;
    private Button ruleButton = null!;
    private Button exitButton = null!;
    private Widget rulePanel = null!;

    public static PBRGame_LobbyMenu? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Goes from false to true in PlayerDead and is not set back by this class, so it lasts as long
    /// as the window does.
    /// </summary>
    public bool isLose { get; private set; }

    /// <summary>
    /// PBRGame_Tug reads this once, in its OnStart, so a value set after that no longer changes the
    /// tug window.
    /// </summary>
    public bool isWinPassTug { get; set; }

    public PBRGame_AEIOU? aeiouWindow { get => field.OrNull(); private set; }

    public PBRGame_Tug? tugWindow { get => field.OrNull(); private set; }

    public PBR_Marble? marbleWindow { get => field.OrNull(); private set; }

    /// <summary>
    /// Remembers the phase whose window the next MiniGameStart has to close. It begins at 0, LOBBY,
    /// for which ClearOldUI closes nothing.
    /// </summary>
    public int currentGameType { get; private set; }

    public string TimerText => timer.Text;

    public string GameName => gameName.Text;

    public string PlayerCountText => playerCountText.Text;

    public bool IsRuleShown => rulePanel.Rect.IsActiveSelf;

    public bool IsExitShown => exitButton.Rect.IsActiveSelf;

    /// <summary>
    /// The same sentence goes to the rule panel and to the button that reopens it, so the count can
    /// still be read after the player closes the panel.
    /// </summary>
    public int PlayerCount
    {
        get => playerCount;
        set
        {
            playerCount = value;
            playerCountText.Text = Language.Format(PartyGameTexts.PlayersLeft, value);
            ruleButton.Label.Text = playerCountText.Text;
        }
    }

    /// <summary>
    /// Only the doll, the tug and the marbles have texts of their own. Any other number gives null
    /// here, which leaves the former name and rules in place, yet the panel is shown all the same.
    /// </summary>
    public void Init(int gameType)
    {
        var texts = (PBRGame_GameType)gameType switch
        {
            PBRGame_GameType.AEIOU => (PartyGameTexts.DollName, PartyGameTexts.DollRule),
            PBRGame_GameType.TUG => (PartyGameTexts.TugName, PartyGameTexts.TugRule),
            PBRGame_GameType.MARBLE => (PartyGameTexts.MarbleName, PartyGameTexts.MarbleRule),
            _ => ((int, int)?)null,
        };
        if (texts is var (name, rule))
        {
            gameName.Says(name);
            gameRule.Says(rule);
        }

        rulePanel.Rect.SetActive(true);
    }

    public void MiniGameStart(int milliseconds, int gameType)
    {
        // The old routine has to end first, or two countdowns would write to the same label.
        StopTimer();
        countdown = StartRoutine(Timerdown(milliseconds));
        // currentGameType still holds the phase that is ending, which is why it is overwritten
        // only at the end of the method. Going from 1 to 2, this closes the doll's window, the
        // switch opens the tug's, and then 2 is stored.
        ClearOldUI(currentGameType);
        switch ((PBRGame_GameType)gameType)
        {
            case PBRGame_GameType.LOBBY:
                OnPlayGame(false);
                break;
            case PBRGame_GameType.AEIOU:
                OnPlayGame(true);
                aeiouWindow = UIMainManager.Instance.PBRGameAeiouCreate();
                break;
            case PBRGame_GameType.TUG:
                OnPlayGame(true);
                tugWindow = UIMainManager.Instance.PBRGameTugCreate();
                break;
            case PBRGame_GameType.MARBLE:
                OnPlayGame(true);
                marbleWindow = UIMainManager.Instance.PBRGameMarbleCreate();
                break;
            // The mirror game hides the rules like the other rounds but opens no window, so
            // ClearOldUI has no case for it either.
            case PBRGame_GameType.MIRROR:
                OnPlayGame(true);
                break;
        }

        currentGameType = gameType;
    }

    /// <summary>
    /// Works with no countdown running too: GameEnd calls it and then destroys the window, whose
    /// OnDestroyed calls it again.
    /// </summary>
    public void StopTimer()
    {
        countdown?.Stop();
        countdown = null;
    }

    /// <summary>
    /// Finds the window through its own static instance and does nothing if it is already gone.
    /// LOBBY, MIRROR and unknown numbers match no case.
    /// </summary>
    public void ClearOldUI(int gameType)
    {
        switch ((PBRGame_GameType)gameType)
        {
            case PBRGame_GameType.AEIOU:
                PBRGame_AEIOU.instance?.SceneObject.Destroy();
                break;
            case PBRGame_GameType.TUG:
                PBRGame_Tug.instance?.SceneObject.Destroy();
                break;
            case PBRGame_GameType.MARBLE:
                PBR_Marble.instance?.SceneObject.Destroy();
                break;
        }
    }

    /// <summary>The rules show between the round games, and give way to them while they are played.</summary>
    public void OnPlayGame(bool playing)
    {
        ruleButton.Rect.SetActive(!playing);
        rulePanel.Rect.SetActive(!playing);
    }

    public void PlayerDead(int uid)
    {
        // Only the own player's first death counts as the loss and brings up the exit button; the
        // corpse below is spawned for whichever uid is given.
        if (!isLose && uid == Player.SelfPlayerUid && Player.SelfPlayer is not null)
        {
            exitButton.Rect.SetActive(true);
            isLose = true;
        }

        Extension.SpawnCorpse(uid);
    }

    /// <summary>
    /// Closes all three round windows without asking currentGameType, so none outlives the game
    /// whatever phase it ends in.
    /// </summary>
    public void GameEnd()
    {
        PBRGame_AEIOU.instance?.SceneObject.Destroy();
        PBRGame_Tug.instance?.SceneObject.Destroy();
        PBR_Marble.instance?.SceneObject.Destroy();
        StopTimer();
        SceneObject.Destroy();
    }

    /// <summary>Counts down whole seconds, the milliseconds cut off, until none are left.</summary>
    public IEnumerator<Wait> Timerdown(int milliseconds)
    {
        // Whole-number division: 12900 gives 12, and 999 gives 0, which ends the routine after one
        // frame with the label untouched.
        float remaining = milliseconds / 1000;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (remaining <= 0)
            {
                yield break;
            }

            remaining -= Clock.Delta;
            // Rounding up shows 12 while 11.98 seconds remain, and 0 only once the time is used
            // up.
            timer.Text = $"{(int)MathF.Ceiling(remaining)}";
        }
    }

    protected override Widget Layout() =>
        Area(
                HudPanel(Row(Glyph(Glyphs.Timer, 40).Colored(Theme.Highlight), timer = Heading().Sized(Theme.TitleSize).Named("Timer")))
                    .Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin).MinWidth(160),
                ruleButton = Button(default, null, Glyphs.Users).Named("ShowRules").Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -250),
                exitButton = DangerButton(PvpTexts.Leave, TCPSend.InstanceLeave, Glyphs.SignOut).Named("Exit")
                    .Anchor(Anchor.UpperLeft, Theme.ScreenMargin, -330).Hidden(),
                rulePanel = Window(TitleIcon(Glyphs.Confetti), gameName = Title().Named("GameName"), hideButton = CloseButton().Named("HideRules"),
                        playerCountText = Heading().Colored(Theme.Highlight).Named("PlayersLeft"),
                        gameRule = Text().Named("GameRule"))
                    .Width(760).Anchor(Anchor.MiddleCenter, 0, 60).Hidden())
            .Fill();

    protected override void OnCreated()
    {
        instance = this;
        timer.Text = "";
    }

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        // This handler and the next mirror each other: closing the panel brings up the button, and
        // the button brings back the panel.
        hideButton.Clicked.Add(() =>
        {
            rulePanel.Rect.SetActive(false);
            ruleButton.Rect.SetActive(true);
        });
        ruleButton.Clicked.Add(() =>
        {
            rulePanel.Rect.SetActive(true);
            ruleButton.Rect.SetActive(false);
        });
        exitButton.Label.Says(PvpTexts.Leave);
    }

    protected override void OnDestroyed()
    {
        StopTimer();
        // A newer window may already have registered itself, and its entry must survive the end of
        // this one.
        if (instance == this)
        {
            instance = null;
        }
    }
}
