namespace Tessu.Minigames;

/// <summary>
/// The window of a seasonal gathering event: every player hands in one quest item, the server adds it up against a target, and
/// once the target is reached each player who took part may claim a reward. A leaderboard lists the contributors.
/// </summary>
public abstract partial class GatheringEvent : Panel
{
    public const string OwnLineColor = "C5FF8DFF";
    public const string OtherLineColor = "FFFFFFFF";

    private bool firstShown;
    private bool isFinished;
    private int questItemId;
    private Routine? scoreBoardHiding;

    protected abstract int HeaderText { get; }

    protected abstract int ContributedText { get; }

    protected abstract int FinishedText { get; }

    protected abstract string InputLockKey { get; }

    public bool rewardTaken { get; private set; }

    public long TargetScore { get; private set; }

    public virtual bool IsFinished
    {
        get => isFinished;
        set
        {
            isFinished = value;
            openInventory.Interactable = !value;
            receiveReward.Rect.SetActive(value);
            loadIcon.Rect.SetActive(!value);
            myItemCount.Rect.SetActive(!value);
            helpText.Rect.SetActive(!value);
            serverCountText.Aligned(value ? TextAlign.Center : TextAlign.Left);
            if (value)
            {
                serverCountText.Text = Language.Format(FinishedText, TargetScore);
            }
        }
    }

    public List<PlayerScore> Shown { get; } = [];

    public bool CanConfirm => confirm.Interactable;

    public string ServerCount => serverCountText.Text;

    public bool IsScoreBoardShown => scoreBoard.Rect.IsActiveSelf;

    /// <summary>The leaderboard's rows as they read.</summary>
    public IEnumerable<(string Name, string Amount)> Rows => container.Rect.Children.Where(row => row.IsActiveSelf)
        .Select(row => row.GetComponent<ScoreRow>()!).Select(row => (row.NameText, row.AmountText));

    public virtual void Destroy()
    {
        Extension.UnlockInput(InputLockKey);
        Dismiss(1);
    }

    public virtual void Init(int yourScore, long targetScore, long totalScore, int questItemID, bool isFinished, bool rewardTaken)
    {
        serverCountText.Text = Language.Format(GatheringTexts.ServerCount, totalScore, targetScore);
        this.rewardTaken = rewardTaken;
        TargetScore = targetScore;
        questItemId = questItemID;
        loadIcon.Init(InventoryMapperSlot.CreateDummyInventory(null));
        loadIcon.SetSprite(UIResource.instance.gatheringEmptySlot);
        confirm.Interactable = false;
        confirm.Clicked.Clear();
        openInventory.Clicked.Clear();
        openInventory.Clicked.Add(OpenInventory);
        IsFinished = isFinished;

        string link = Extension.InsertLink(questItemID, WorldMaps.WikiPanel.Type.ITEM, Extension.GetItemName(ItemData.Get(questItemID)), color: true);
        scoreBoardText.Text = Language.Format(GatheringTexts.ScoreBoardOf, link);
        myItemCount.Text = Language.Format(GatheringTexts.YouHave, link, Inventory.GetAmountOfItem(questItemID));
        myContributeResult.Text = Language.Format(GatheringTexts.YouGave, yourScore);
        confirm.Label.Says(isFinished ? GatheringTexts.Claim : UITexts.Confirm);
    }

    public abstract void SendContribute(InventoryMapperSlot slot, int amount);

    public abstract void SendTakeReward(bool rewardTaken);

    public abstract void SendShowLeaderBoard();

    /// <summary>Shows the leaderboard, popping it in afresh, with a row for each contributor in the order given.</summary>
    public void ShowLeaderBoard(List<PlayerScore> scores)
    {
        scoreBoardHiding?.Stop();
        scoreBoardHiding = null;
        var fade = scoreBoard.Rect.GetComponent<Appearance>();
        if (scoreBoard.Rect.IsActiveSelf)
        {
            fade?.Appear();
        }

        scoreBoard.Rect.SetActive(true);
        container.Rect.DestroyChildren();
        Shown.Clear();
        string self = Player.SelfPlayer is { } player ? Extension.GetUnitName(player) : "";
        for (int rank = 1; rank <= scores.Count; rank++)
        {
            var score = scores[rank - 1];
            string colour = score.playerName == self ? OwnLineColor : OtherLineColor;
            Template.Create<ScoreRow>(container).Init($"{rank}. {score.playerName}".InlineTextColor(colour), $"{score.amount}".InlineTextColor(colour));
            Shown.Add(score);
        }
    }

    /// <summary>Tells the player that the reward was claimed already, or asks the server for it.</summary>
    protected void AlreadyClaimed() =>
        UIMainManager.Instance.PopupActionsPanelCreate(GatheringTexts.NoticeHeader, GatheringTexts.AlreadyClaimed);

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        showScoreBoard.Clicked.Add(SendShowLeaderBoard);
        closeButton.Clicked.Add(Destroy);
        scoreBoardCloseButton.Clicked.Add(HideLeaderBoard);
        receiveReward.Clicked.Add(() => SendTakeReward(rewardTaken));
        receiveReward.Label.Says(GatheringTexts.Claim);
        Extension.UnlockInput(InputLockKey);
        header.Says(HeaderText);
        contributedText.Says(ContributedText);
        helpText.Says(GatheringTexts.Help);
        showScoreBoard.Label.Says(GatheringTexts.LeaderBoard);
    }

    /// <summary>Fades the leaderboard out, its buttons no longer answering, and then folds it away.</summary>
    private void HideLeaderBoard()
    {
        if (scoreBoard.Rect.GetComponent<Appearance>() is not { } fade || !scoreBoard.Rect.IsActive)
        {
            scoreBoard.Rect.SetActive(false);
            return;
        }

        fade.LockControls();
        fade.Vanish();
        scoreBoardHiding ??= fade.CallAfter(Appearance.Seconds, () =>
        {
            scoreBoardHiding = null;
            scoreBoard.Rect.SetActive(false);
        });
    }

    private void OpenInventory()
    {
        var picker = UIMainManager.Instance.ItemSelectorCreate();
        picker.PullInventoryFromPlayer([questItemId]);
        picker.Init(TakeChoice, UITexts.Confirm, default);
    }

    /// <summary>Shows what the player chose to hand in, and lets her hand it in when it is some of the quest item.</summary>
    internal void TakeChoice(Item? item, int amount, InventoryMapperSlot? slot)
    {
        loadIcon.Init(InventoryMapperSlot.CreateDummyInventory(item is null ? null : Item.CreateItem(item.itemId, amount)));
        confirm.Clicked.Clear();
        confirm.Interactable = amount >= 1 && item?.itemId == questItemId && slot is not null;
        if (confirm.Interactable)
        {
            // One hand-in per choice: a second press before the server's answer would give the same amount again.
            confirm.Clicked.Add(() =>
            {
                confirm.Interactable = false;
                SendContribute(slot!, amount);
            });
        }
    }

    /// <summary>One contributor of the leaderboard.</summary>
    public sealed record PlayerScore(string playerName, int amount, int playerUid);

    /// <summary>A line of the leaderboard.</summary>
    public sealed class ScoreRow : Template
    {
        private Label nameText = null!;
        private Label amountText = null!;

        public string NameText => nameText.Text;

        public string AmountText => amountText.Text;

        public void Init(string name, string amount) => (nameText.Text, amountText.Text) = (name, amount);

        protected override Widget Layout() =>
            Row(nameText = OneLine().Named("Name").Grow().With(label => label.RichText = true),
                    amountText = Heading().Named("Amount").With(label => label.RichText = true))
                .Pad(Gap.Large, Gap.Medium).Background(Theme.Well, Theme.WellRadius);
    }
}
