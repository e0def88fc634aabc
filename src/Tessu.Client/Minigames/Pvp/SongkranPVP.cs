/*
 * Runs the client's side of the water fight: it turns incoming messages into scores, a carrier, a
 * countdown and channelling bars, and reports the own player's finished or broken-off channelling.
 * Create replaces a panel that is still open and keeps part of the HUD; PvpSongkranInit sets the
 * goal. Fighters and the carrier are static, so PlayerScoreChange can record them with no panel
 * open, and a panel's destruction empties the fighters. Setting FlagedPlayer is what redraws the
 * carrier line and the path to them. The animator's parameters pick the stage, which the machine
 * from Stages then shows.
 */
namespace Tessu.Minigames;

/// <summary>
/// The Songkran water fight: both teams' totals against the goal, each fighter's score over their head in their team's colour,
/// the flag's countdown and carrier, the channelling bars of pouring and scooping, and the winner. The server decides them all.
/// </summary>
public sealed partial class SongkranPVP : Panel
{
    /// <summary>
    /// Read as red, green, blue and alpha, the two match the colours that SongkranPVPTeam.SetTeam
    /// gives the overhead scores, so change them together.
    /// </summary>
    public const string RedHex = "FF0000FF";
    public const string BlueHex = "00FFFFFF";
    public const string ScoreParameter = "Score";
    public const string SpawnFlagParameter = "SpawnFlag";
    public const string EndParameter = "End";

    /// <summary>
    /// Keyed by uid. A fighter who despawns stays in it, so their score is still known when they
    /// spawn again.
    /// </summary>
    public static readonly Dictionary<int, Fighter> fighterDic = [];

    private static readonly UIMainManager.UIType[] KeptHud =
    [
        UIMainManager.UIType.INTERACTION_BUTTON, UIMainManager.UIType.CHAT_PANEL, UIMainManager.UIType.PLAYER_STATUS,
        UIMainManager.UIType.SKILL_PANEL, UIMainManager.UIType.JOYSTICK,
    ];

    private MyPhysicsController? listenedPhysics;
    private bool isCountingDown;

    public static SongkranPVP? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Each assignment runs ShowCarrier, even with the same fighter, so a repeated flag message
    /// also asks for the path to them anew. With no panel open only the value is kept.
    /// </summary>
    public static Fighter? FlagedPlayer
    {
        get;
        set
        {
            field = value;
            instance?.ShowCarrier(value);
        }
    }

    public InstanceInventoryPanel? instanceInventoryPanel { get => field.OrNull(); private set; }

    public int sandId { get; private set; }

    public DateTime flagSpawnDate { get; private set; } = Clock.Now;

    public static void Create()
    {
        // The old panel's OnDestroyed shows the whole HUD again, so it has to go before HideAllUI
        // runs below.
        DestroyAll();
        instance = UIMainManager.Instance.SongkranPVPCreate();
        var hub = UIMainManager.Instance;
        hub.HideAllUI(true);
        foreach (var type in KeptHud)
        {
            hub.HideUI(type, show: true);
        }
    }

    public static void DestroyAll() => instance?.SceneObject.DestroyNow();

    public void PvpSongkranInit(int sandId, int flagId, int water, int sandGoal)
    {
        this.sandId = sandId;
        // Both bars share one goal, so equal totals fill equal lengths.
        teamA.slider.Init(0, 0, sandGoal);
        teamB.slider.Init(0, 0, sandGoal);
    }

    public void SpawnFlagCountDown(int seconds)
    {
        // An end time is kept and not a counter, so slow or skipped frames do not stretch the
        // countdown.
        flagSpawnDate = Clock.Now.AddSeconds(seconds);
        isCountingDown = true;
        animator.SetBool(ScoreParameter, false);
        animator.SetBool(SpawnFlagParameter, true);
    }

    /// <summary>
    /// When the flag goes from A to B, the two messages may come in either order. If B's comes
    /// first, A's later message finds B as the carrier and changes nothing; if A's comes first, the
    /// carrier is null until B's arrives.
    /// </summary>
    public static void PlayerScoreChange(int uid, int score, int team, bool hasFlag)
    {
        var fighter = AddPlayer(uid, team);
        fighter.Score = score;
        fighter.hasFlag = hasFlag;
        if (hasFlag)
        {
            FlagedPlayer = fighter;
        }
        else if (FlagedPlayer == fighter)
        {
            FlagedPlayer = null;
        }
    }

    /// <summary>The fighter of a uid, made when new; a known one takes the team it is given.</summary>
    public static Fighter AddPlayer(int uid, int team)
    {
        if (fighterDic.TryGetValue(uid, out var known))
        {
            if (known.team != team)
            {
                known.Team = team;
            }

            return known;
        }

        var fighter = fighterDic[uid] = new Fighter(uid);
        fighter.Team = team;
        fighter.Score = 0;
        // A unit that is still loading gets its overhead score later, from the spawn event.
        if (fighter.Unit is { isLoadCompleted: true })
        {
            fighter.CreatePlayerScoreOverhead();
        }

        return fighter;
    }

    public static void TeamScoreChange(int team, int total)
    {
        if (instance is not { } window)
        {
            GameManager.DebugLog("Songkran Instance Destroyed");
            return;
        }

        window.OnTeamScoreChange(team, total);
    }

    public void OnTeamScoreChange(int team, int total)
    {
        // GetTeamObject gives the red bar for every team but TEAM1, so totals of other teams must
        // be stopped here.
        if (team is (int)Team.TEAM0 or (int)Team.TEAM1)
        {
            GetTeamObject((Team)team).Score = total;
        }
    }

    public void StartContribute(int uid, float seconds) =>
        CreateChannellingAction(uid, seconds, TCPSend.InstancePVPSongkranContribute);

    public void StartSteal(int uid, float seconds) => CreateChannellingAction(uid, seconds, TCPSend.InstancePVPSongkranSteal);

    public static void CreateChannellingAction(int uid, float seconds, Action completed)
    {
        if (Player.GetPlayer(uid) is not { } player)
        {
            GameManager.DebugLog($"Player not exist {uid}");
            return;
        }

        // The bar runs for whichever player is channelling, but only that player's own client
        // reports the outcome; otherwise every onlooker would report it too.
        UnitTimedAction.Create(uid, player, seconds, isCompleted =>
        {
            if (uid != Player.SelfPlayerUid)
            {
                return;
            }

            if (isCompleted)
            {
                completed();
            }
            else
            {
                TCPSend.CancelSelfCast();
            }
        });
    }

    /// <summary>Stops a player's channelling bar, which tells its callback that it was not completed.</summary>
    public static void CancelCast(int uid) => UnitTimedAction.Stop(UnitType.PLAYER, uid, false, true);

    public void SongKranEnd(int winnerTeam)
    {
        animator.SetBool(EndParameter, true);
        winText.Text = Language.Format(PvpTexts.Winner, GetTeamNameDisplay(winnerTeam)).InlineTextColor(RedHex, BlueHex, winnerTeam == (int)Team.TEAM0);
    }

    public static string GetTeamNameDisplay(int team) => team switch
    {
        (int)Team.TEAM0 => Language.GetText(PvpTexts.RedTeam),
        (int)Team.TEAM1 => Language.GetText(PvpTexts.BlueTeam),
        (int)Team.SPECTATOR => Language.GetText(MatchmakingTexts.Spectator),
        (int)Team.NO_TEAM => Language.GetText(MatchmakingTexts.NoTeam),
        _ => "",
    };

    public static void SetChasingPlayer(Fighter? fighter)
    {
        if (fighter?.Unit is { } unit)
        {
            PathAssist.PathToPlayerInMap(unit);
        }
    }

    public TeamObject GetTeamObject(Team team) => team == Team.TEAM1 ? teamB : teamA;

    protected override void OnCreated()
    {
        Listen(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));
        Listen(() => GameScene.Events.onDespawn.Add(OnDespawn), () => GameScene.Events.onDespawn.Remove(OnDespawn));
        Listen(() => GameScene.Events.onLoadMapComplete.Add(OnMapLoaded), () => GameScene.Events.onLoadMapComplete.Remove(OnMapLoaded));
        animator.Machine = Stages();
        animator.SetBool(ScoreParameter, true);
        // The carrier is static and outlives a panel, so one left from an earlier fight is dropped
        // here.
        FlagedPlayer = null;
    }

    protected override void OnStart()
    {
        exitButton.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
            "", PvpTexts.LeaveQuestion, PvpTexts.LeaveConfirm, TCPSend.InstanceLeave, PvpTexts.Stay));
        instanceInventoryPanel ??= UIMainManager.Instance.InstanceInventoryCreate();
        instanceInventoryPanel.Rect.SetActive(true);
        instanceInventoryPanel.inventory.PullFromInstanceInventory();
        // The controller is kept so that OnDestroyed takes the listener off the same one, even if
        // the own player has another by then.
        listenedPhysics = Player.SelfPlayer?.PhysicsController;
        listenedPhysics?.AddPhysicsMovingForceEvent(OnSelfMoved, trigger: true);
    }

    protected override void OnUpdate()
    {
        if (!isCountingDown)
        {
            return;
        }

        var left = flagSpawnDate - Clock.Now;
        flagText.Text = Language.Format(PvpTexts.FlagIn, left.GetFormatedDisplay());
        // The comparison is strict: at exactly zero the board still shows, and the first frame
        // past it switches the parameter off, which leads the machine back to the score stage.
        // Clearing isCountingDown makes this happen once per countdown.
        if (left < TimeSpan.Zero)
        {
            isCountingDown = false;
            animator.SetBool(SpawnFlagParameter, false);
        }
    }

    protected override void OnDestroyed()
    {
        UIMainManager.Instance?.ShowAllUI(true);
        instanceInventoryPanel?.Destroy();
        listenedPhysics.OrNull()?.RemovePhysicsMovingForceEvent(OnSelfMoved);
        foreach (var fighter in fighterDic.Values)
        {
            fighter.Destroy();
            // The name colour is kept with the player and not with the fighter, so it is put back
            // separately.
            Player.GetPlayer(fighter.uid)?.playerNameData.CurrentColorType = PlayerNameText.PlayerNameData.ColorType.DEFAULT;
        }

        fighterDic.Clear();
        // A newer panel may already be registered, and its reference must not be lost.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Play enters the state by name, without waiting for a transition.
    /// </summary>
    private void OnMapLoaded(string mapName) => animator.Play(ScoreParameter);

    // Monsters and objects count their uids apart from the players: only the carrier himself leaving drops the flag.
    internal static void OnDespawn(UnitType type, int uid)
    {
        if (type == UnitType.PLAYER && FlagedPlayer?.uid == uid)
        {
            FlagedPlayer = null;
        }
    }

    private static void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id != GameSceneEvent.EVENT_PLAYER_SPAWN || args is not [int uid])
        {
            return;
        }

        if (fighterDic.TryGetValue(uid, out var fighter))
        {
            fighter.CreatePlayerScoreOverhead();
        }
        else
        {
            // Here the player spawned before AddPlayer knew them; AddPlayer makes the overhead
            // score itself if the unit has loaded by the time it is called.
            GameManager.DebugLogError(uid);
        }
    }

    /// <summary>Moving while pouring or scooping stops it.</summary>
    private static void OnSelfMoved(MyPhysicsController controller, float x, float y, bool isMoving) => CancelCast(Player.SelfPlayerUid);

    private void ShowCarrier(Fighter? carrier)
    {
        flagHolderText.Rect.SetActive(false);
        if (carrier is null)
        {
            flagHolderText.Text = "";
            PathAssist.Destroy();
            return;
        }

        flagHolderText.Rect.SetActive(true);
        string text;
        if (carrier.uid == Player.SelfPlayerUid)
        {
            // Nobody is chased while she carries it: an arrow after the one she took it from would lead her astray.
            PathAssist.Destroy();
            text = Language.GetText(PvpTexts.SelfCarrier);
        }
        else
        {
            SetChasingPlayer(carrier);
            text = Language.Format(PvpTexts.Carrier, Extension.GetUnitName(carrier.Unit));
        }

        flagHolderText.Text = text.InlineTextColor(RedHex, BlueHex, carrier.team == (int)Team.TEAM0);
    }
}
