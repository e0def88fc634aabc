namespace Tessu.Social;

/// <summary>
/// The proposer's side of a proposal: the prompt for the words, the walk to the partner, and the scene in which the proposer
/// kneels, says them and waits for the answer. There is one at a time.
/// </summary>
public sealed partial class MarriageProposal : Panel
{
    public const string LockKey = "marriageProposal";
    public const string FieldLockKey = "inputFieldLock";

    /// <summary>How near the partner the walk ends and the scene begins, in map units.</summary>
    public const float SceneDistance = 2.0f;

    public const float AnswerSeconds = 30;
    public const float KneelDelay = 1;
    public const float CloseSeconds = 0.3f;
    public const float StopSeconds = 1;
    public const int KneelAction = 235;
    public const int JoyEmote = 95009;
    public const int SorrowEmote = 95006;

    /// <summary>What the proposer says after a yes; one of them, and the eleventh names the couple.</summary>
    public static readonly string[] SuccessLines =
    [
        "( 〃 ω〃)", "（ﾉ｡≧◇≦）ﾉ", "ヽ(=^･ω･^=)丿", "ヾ(｡･ω･)ｼ", "ヽ(〃･ω･)ﾉ", "(/ ‘з’)/", "♡(´･ε･｀)", "(ゝз♡)", "(´∀｀)♡", "（♥￫ｏ￩♥）",
        CoupleLine, "♡＾▽＾♡",
    ];

    /// <summary>What the proposer says after a no.</summary>
    public static readonly string[] RefusalLines = ["( 〃ﾟдﾟ〃)", "(ￗ﹏ￗ )", "｡･ﾟﾟ･(>д<)･ﾟﾟ･｡", "(个_个)", "（ｉДｉ）", "(´•ω•`)"];

    private const string CoupleLine = "{self}♡{partner}";

    private Routine? proposalRoutine;
    private bool isClosing;
    private bool inputLocked;

    public static MarriageProposal? instance { get => field.OrNull(); private set; }

    public Player? targetPlayer { get => field.OrNull(); private set; }

    public int targetPlayer_uid { get; private set; }

    public Player? selfPlayer { get; private set; }

    public bool comit_proposal { get; private set; }

    public bool started_proposal { get; private set; }

    public bool responseReceive { get; private set; }

    public bool isSuccess { get; private set; }

    public int partnerUID { get; private set; }

    public string partnerName { get; private set; } = "";

    /// <summary>The line said after an answer, chosen from the twelve or the six.</summary>
    public static string AnswerLine(bool success, int pick, string selfName, string partnerName)
    {
        var lines = success ? SuccessLines : RefusalLines;
        string line = lines[Math.Clamp(pick, 0, lines.Length - 1)];
        return line == CoupleLine ? $"{selfName}♡{partnerName}" : line;
    }

    /// <summary>Whether the walk has brought the proposer near enough: the straight distance over all three axes.</summary>
    public static bool IsNear(Vector3 self, Vector3 target) => Vector3.Distance(self, target) <= SceneDistance;

    public void Init(int uid, string name)
    {
        if (Player.GetPlayer(uid) is not { } target)
        {
            ChatManager.AddToastText(Language.GetText(MarriageTexts.NotOnMap));
            Close();
            return;
        }

        (targetPlayer, targetPlayer_uid, selfPlayer) = (target, uid, Player.SelfPlayer);
        proposalPrompt.Text = Language.Format(MarriageTexts.ProposalPrompt, name);
    }

    public void ReceiveMarriageProposalComplete(bool isSuccess, int partnerUID, string partnerName)
    {
        (this.isSuccess, this.partnerUID, this.partnerName, responseReceive) = (isSuccess, partnerUID, partnerName, true);
        if (isSuccess)
        {
            Express(JoyEmote);
            Say(AnswerLine(true, Rng.Range(0, SuccessLines.Length), Extension.GetUnitName(Player.SelfPlayer), partnerName), ChatType.MARRIAGE_PROPOSAL);
        }
        else
        {
            StopProposal();
            Express(SorrowEmote);
            Say(AnswerLine(false, Rng.Range(0, RefusalLines.Length), "", partnerName), ChatType.SAY);
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        inputField.AddLockInputListener(FieldLockKey);
        cancelProposal.Rect.SetActive(false);
        Listen(() => GameScene.Events.onDespawn.Add(OnDespawn), () => GameScene.Events.onDespawn.Remove(OnDespawn));
    }

    protected override void OnUpdate()
    {
        if (comit_proposal && !started_proposal && targetPlayer is { } target && selfPlayer is { } self
            && IsNear(target.IsometricPosition, self.IsometricPosition))
        {
            started_proposal = true;
            proposalRoutine = StartRoutine(ProposalScene());
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        proposalRoutine?.Stop();
        UnlockScene();
        inputField.RemoveLockInputListener(FieldLockKey);
        Extension.UnlockInput(FieldLockKey);
    }

    private static void Express(int emote)
    {
        TCPSend.SendForceUseEmote(emote);
        GameScene.PlayAnimation(emote, Player.SelfPlayer);
    }

    /// <summary>
    /// The proposal as the others read it in their chat and over the proposer: censored and, unless an administrator wrote it,
    /// without tags. It is said whole, however long: a proposal is not held to a chat line's length.
    /// </summary>
    public static string ProposalLine(string typed, bool isAdmin)
    {
        string censored = ChatManager.ApplyCensorship(typed);
        return isAdmin ? censored : ChatManager.RemoveTag(censored);
    }

    private static void Say(string line, ChatType type) => ChatManager.Instance?.SendChatMessage(line, type, true);

    private void Confirm()
    {
        if (string.IsNullOrEmpty(inputField.Text))
        {
            UIMainManager.Instance.PopupActionsPanelCreate("", MarriageTexts.ProposalEmpty);
            return;
        }

        string underway = Language.GetText(MarriageTexts.ProposalUnderway);
        ChatManager.AddToastText(underway);
        ChatManager.Instance?.SendMessageToPlayer(underway);
        if (targetPlayer is { } walkTo)
        {
            PathAssist.PathToPlayerInMap(walkTo);
        }

        comit_proposal = true;
        cancelProposal.Rect.SetActive(true);
        (prompt.Alpha, prompt.Interactable, prompt.BlocksInput) = (0, false, false);
    }

    private IEnumerator<Wait> ProposalScene()
    {
        if (PathAssist.IsPathing)
        {
            PathAssist.Destroy();
        }

        cancelButton.Rect.SetActive(false);
        LockScene();
        yield return Wait.Seconds(KneelDelay);

        // Playing it in sync is what tells the others: the action goes out once.
        if (targetPlayer is { } target && Player.SelfPlayer?.PlayerAvatar is { } avatar)
        {
            avatar.LookAt(target, true);
            avatar.SyncPlayAnimationAction(KneelAction, -1, 0, true, 1, 1);
        }

        string proposal = ProposalLine(inputField.Text, Player.SelfPlayer?.Status.IsAdmin == true);
        TCPSend.MarriageProposal(targetPlayer_uid, proposal);
        Say(proposal, ChatType.MARRIAGE_PROPOSAL);

        float deadline = Clock.Time + AnswerSeconds;
        yield return Wait.Until(() => Clock.Time >= deadline || responseReceive);
        UnlockScene();
        StopProposal();
    }

    private void LockScene()
    {
        inputLocked = true;
        Extension.LockGameInput(LockKey);
        Targetting.TargetUnit = null;
        PlayerCardPanelR.Destroy();
        Zoom.zoomable = true;
        UIMainManager.Instance.HideAllUI(true, "");
    }

    private void UnlockScene()
    {
        if (inputLocked)
        {
            inputLocked = false;
            Extension.UnlockInput(LockKey);
            UIMainManager.Instance?.ShowAllUI(true, "");
        }
    }

    /// <summary>Ends the scene: the kneeling stops and the panel goes a second later.</summary>
    private void StopProposal()
    {
        proposalRoutine?.Stop();
        proposalRoutine = null;
        UnlockScene();
        Player.SelfPlayer?.PlayerAvatar.SyncClearAnimationAction();
        if (!isClosing)
        {
            isClosing = true;
            Rect.Destroy(StopSeconds);
        }
    }

    private void Withdraw() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
        "", MarriageTexts.WithdrawQuestion, UITexts.Cancel, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (started_proposal)
            {
                TCPSend.MarriageProposalCancel(targetPlayer_uid);
                StopProposal();
            }

            PathAssist.Destroy();
            Rect.DestroyNow();
        },
        MarriageTexts.Keep);

    private void OnDespawn(UnitType type, int uid)
    {
        if (type == UnitType.PLAYER && uid == targetPlayer_uid)
        {
            // The scene stops, then the panel closes as a plain close does: it plays its closing and goes in 0.3 s, not 1 s.
            StopProposal();
            ChatManager.AddToastText(Language.GetText(MarriageTexts.PartnerLeft));
            Dismiss(CloseSeconds);
        }
    }

    private void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            Dismiss(CloseSeconds);
        }
    }
}
