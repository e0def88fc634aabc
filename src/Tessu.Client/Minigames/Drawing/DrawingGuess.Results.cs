/*
 * Shows how a round and the whole game ended. RoundResult rebuilds a row for each answer and a bar
 * for each player; the answers show first, and ViewRoundScore and CloseRoundScore swap the two
 * lists, which share one scroll view. Opening the bars starts a routine that grows them from the
 * previous score to the current one. EndResult fills the final ranking with one line per player.
 * Rows, bars and lines are templates that are created first, then given their data and drawn by an
 * update call. WireResults needs the widgets from Layout.
 */
namespace Tessu.Minigames;

// The round's result, with the answers and who picked them, the score bars that grow from the old scores to the new, and the final
// ranking with the own line marked.
public sealed partial class DrawingGuess
{
    /// <summary>
    /// Places 0 to 3 of an answer's players get a face; from place 4 on they are only counted and
    /// named in the extra list.
    /// </summary>
    public const int maxDisplayPlayer = 4;
    public const float ScoreGrowSeconds = 0.5f;
    private const float RoundWidth = 1300;
    private const float RoundHeight = 580;
    private const float RoundRaise = 40;

    public static readonly Color RightAnswer = new(0, 1, 0, 1);
    /// <summary>
    /// Also the colour that an answer row is built with, so a row looks wrong until RoundResult has
    /// compared its id with the right answer.
    /// </summary>
    public static readonly Color WrongAnswer = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color OwnLine = new(1, 0.92156863f, 0.015686275f, 1);

    /// <summary>
    /// The growth routine that was started last. It stays here after it has finished, which is why
    /// IsAnimatingScores asks for IsRunning and not just for null.
    /// </summary>
    private Routine? roundScoreAnimation;
    private ColumnLayout playerRoundScoreChoiceContainers = null!;
    private ColumnLayout roundScoreContainer = null!;
    /// <summary>
    /// Holds both the answers and the score bars. RoundResult and ViewRoundScore set its position
    /// back to 1, because otherwise a list would open where the other one had been scrolled to.
    /// </summary>
    private ScrollView scrollRect = null!;
    private Button viewRoundScoreButton = null!;
    private Button closeRoundScoreButton = null!;
    private Button showPlayerFaceButton = null!;
    private Label showPlayerFaceDisplayText = null!;
    private Toggle showlayerNameOnlyToggle = null!;
    private ColumnLayout playerScoreContainer = null!;

    /// <summary>
    /// The bars in ranked order. The animation walks this list, so it has to match the bars that
    /// stand in roundScoreContainer.
    /// </summary>
    public List<RoundScoreData> roundScoreDatas { get; } = [];

    public List<RoundChoiceData> roundChoiceDatas { get; } = [];

    /// <summary>
    /// The ranking lines by player UID, so that EndResult finds the line a player already has
    /// instead of adding a second one.
    /// </summary>
    public Dictionary<int, PlayerScoreObject> playerScoreObjects { get; } = [];

    public bool IsAnimatingScores => roundScoreAnimation?.IsRunning == true;

    public bool AreScoreBarsShown => roundScoreContainer.Rect.IsActiveSelf;

    public bool ShowsNamesOnly => showlayerNameOnlyToggle.IsOn;

    /// <summary>Sorts by current score, highest first; equal scores keep their order.</summary>
    public static List<ScorePacket> Ranked(IEnumerable<ScorePacket> scores) => [.. scores.OrderByDescending(score => score.currentScore)];

    /// <summary>
    /// Starts from the answers view whatever was open before, then replaces the bars and rows of
    /// the previous round. The bars are made now although they are hidden, so ViewRoundScore only
    /// has to show and animate them.
    /// </summary>
    public void RoundResult(List<ScorePacket> scores, List<ChoiceScorePacket> choices, int rightAnswer)
    {
        playerRoundScoreChoiceContainers.Rect.SetActive(true);
        roundScoreContainer.Rect.SetActive(false);
        scrollRect.VerticalPosition = 1;
        viewRoundScoreButton.Rect.SetActive(true);
        closeRoundScoreButton.Rect.SetActive(false);

        ClearRoundScoreContainer();
        var ranked = Ranked(scores);
        // The best score becomes the full length of every bar, which works because the list is
        // sorted highest first. With scores 300, 150 and 0 the bars end full, half full and empty.
        // An empty list has no first entry, hence the zero.
        int maximum = ranked.Count > 0 ? ranked[0].currentScore : 0;
        for (int i = 0; i < ranked.Count; i++)
        {
            var bar = Template.Create<RoundScoreData>(roundScoreContainer);
            // The packet has to be set before UpdateData, which reads the player and the score
            // from it.
            bar.scoreData = ranked[i];
            bar.UpdateData(i, maximum);
            roundScoreDatas.Add(bar);
        }

        ClearRoundChoiceContainer();
        // Answers picked by the fewest players come first, and those with equal counts keep the
        // order they arrived in.
        foreach (var choice in choices.OrderBy(choice => choice.players.Count))
        {
            var row = Template.Create<RoundChoiceData>(playerRoundScoreChoiceContainers);
            row.scorePacket = choice;
            row.UpdateData(isShowPlayerFace);
            row.ChoiceBg.Color = choice.choiceId == rightAnswer ? RightAnswer : WrongAnswer;
            roundChoiceDatas.Add(row);
        }
    }

    /// <summary>
    /// Can be called again with newer scores: a known player's line is updated in place, and a line
    /// is created only for a UID not seen before. Equal scores still get consecutive ranks, because
    /// the rank is just the place in the sorted list.
    /// </summary>
    public void EndResult(List<ScorePacket> scores)
    {
        var ranked = Ranked(scores);
        for (int rank = 0; rank < ranked.Count; rank++)
        {
            var score = ranked[rank];
            if (!playerScoreObjects.TryGetValue(score.playerUID, out var line))
            {
                line = playerScoreObjects[score.playerUID] = Template.Create<PlayerScoreObject>(playerScoreContainer);
            }

            line.UpdatePacket(score, rank);
        }
    }

    public void ViewRoundScore()
    {
        playerRoundScoreChoiceContainers.Rect.SetActive(false);
        roundScoreContainer.Rect.SetActive(true);
        scrollRect.VerticalPosition = 1;
        closeRoundScoreButton.Rect.SetActive(true);
        viewRoundScoreButton.Rect.SetActive(false);
        // A routine still running from an earlier view is stopped first, since two of them would
        // write different values to the same bars in one frame.
        roundScoreAnimation?.Stop();
        roundScoreAnimation = StartRoutine(RoundScoreAnimate());
    }

    /// <summary>
    /// Stopping the routine may leave the bars partly grown. That does not last, because the next
    /// ViewRoundScore starts the growth again from the old scores.
    /// </summary>
    public void CloseRoundScore()
    {
        roundScoreAnimation?.Stop();
        roundScoreContainer.Rect.SetActive(false);
        playerRoundScoreChoiceContainers.Rect.SetActive(true);
        closeRoundScoreButton.Rect.SetActive(false);
        viewRoundScoreButton.Rect.SetActive(true);
    }

    public IEnumerator<Wait> RoundScoreAnimate()
    {
        float start = Clock.Time, end = start + ScoreGrowSeconds;
        // The time is tested before the wait, so the last pass can run after the end; the clamp
        // then holds the share at 1. With half a second to grow, a frame 0.3 seconds in gives a
        // share of 0.6.
        while (Clock.Time < end)
        {
            yield return Wait.EndOfFrame;
            float t = Math.Clamp((Clock.Time - start) / (end - start), 0, 1);
            roundScoreDatas.ForEach(bar => bar.Grow(t));
        }

        // Writes the exact whole score at the end, so the final text does not depend on when the
        // last frame fell or on float arithmetic.
        roundScoreDatas.ForEach(bar => bar.SetScore());
    }

    /// <summary>
    /// The scene objects are destroyed before the list is emptied, as the list is what leads to
    /// them.
    /// </summary>
    public void ClearRoundScoreContainer()
    {
        roundScoreDatas.ForEach(bar => bar.SceneObject.Destroy());
        roundScoreDatas.Clear();
    }

    public void ClearRoundChoiceContainer()
    {
        roundChoiceDatas.ForEach(row =>
        {
            // The row lets go of its face frames first and is then destroyed itself, while its
            // widgets can still be reached.
            row.Destroy();
            row.SceneObject.Destroy();
        });
        roundChoiceDatas.Clear();
    }

    /// <summary>
    /// Run this once, after Layout: the fields are null before it, and a second run would add the
    /// click handlers again.
    /// </summary>
    private void WireResults()
    {
        viewRoundScoreButton.Label.Says(DrawingTexts.ViewRoundScore);
        closeRoundScoreButton.Label.Says(DrawingTexts.CloseRoundScore);
        showPlayerFaceDisplayText.Says(DrawingTexts.FaceQuestion);
        showlayerNameOnlyToggle.SetIsOnSilently(!isShowPlayerFace);
        // The checkbox only mirrors the setting. Players change it through the pop-up of the face
        // button, whose two actions set isShowPlayerFace and the checkbox to opposite values
        // together.
        showlayerNameOnlyToggle.Interactable = false;
        viewRoundScoreButton.Clicked.Add(ViewRoundScore);
        closeRoundScoreButton.Clicked.Add(CloseRoundScore);
        showPlayerFaceButton.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelCreate(
            DrawingTexts.FaceQuestion, DrawingTexts.FaceQuestionBody,
            DrawingTexts.ShowFaces, () => (isShowPlayerFace, showlayerNameOnlyToggle.IsOn) = (true, false),
            DrawingTexts.ShowNames, () => (isShowPlayerFace, showlayerNameOnlyToggle.IsOn) = (false, true)));
    }

    /// <summary>
    /// Both lists go into the one scroll view, with the bars hidden to match the state that
    /// RoundResult sets up. The assignment to scrollRect is in parentheses so that the field gets
    /// the scroll view itself before Holding adds the lists. The face button has no separate text
    /// widget, so showPlayerFaceDisplayText is picked from its own label.
    /// </summary>
    private ColumnLayout RoundLayout() =>
        Window(TitleIcon(Glyphs.ListChecks), Title(DrawingTexts.RoundResultTitle), roundHide = Fold("FoldRound"),
                Row(Gap.Large,
                    roundResultPaper = Picture("RoundPicture"),
                    Column(
                            (scrollRect = ScrollList()).Holding(
                                playerRoundScoreChoiceContainers = Column(Gap.Small).Named("Answers"),
                                roundScoreContainer = Column(Gap.Small).Named("ScoreBars").Hidden()).Grow(),
                            Row(
                                showPlayerFaceButton = Button(default, null, Glyphs.Smiley).Named("FaceButton")
                                    .With(button => showPlayerFaceDisplayText = button.Label),
                                showlayerNameOnlyToggle = Checkbox().Named("NamesOnly"),
                                Spacer(),
                                viewRoundScoreButton = PrimaryButton(default, null, Glyphs.ChartBar).Named("ViewScores"),
                                closeRoundScoreButton = Button(default, null, Glyphs.ListChecks).Named("CloseScores").Hidden()))
                        .Grow()).Grow())
            // It stands in the room left of the ready list, so that both read while the answers are up.
            .Size(RoundWidth, RoundHeight).Anchor(Anchor.MiddleCenter, -(ReadyListWidth + Theme.ScreenMargin) / 2, RoundRaise);

    /// <summary>
    /// The height is capped rather than fixed, so a short ranking gives a small window and a long
    /// one scrolls inside it.
    /// </summary>
    private ColumnLayout EndLayout() =>
        Window(TitleIcon(Glyphs.Trophy), Title(DrawingTexts.FinalRankingTitle),
                ScrollList(playerScoreContainer = Column(Gap.Small).Named("Ranking")),
                Footer(instanceLeaveButtonScorePanel = DangerButton(default, null, Glyphs.SignOut).Named("LeaveRanking")))
            .Width(760).MaxHeight(720).Anchor(Anchor.MiddleCenter);

    /// <summary>A player's score before and after the round.</summary>
    public readonly record struct ScorePacket(int playerUID, int currentScore, int previousScore);

    /// <summary>One answer of the round, and the players who picked it.</summary>
    public readonly record struct ChoiceScorePacket(int choiceId, string displayName, List<int> players);
}

/// <summary>A player's score bar in the round's result.</summary>
public sealed class RoundScoreData : Template
{
    public Label playerName { get; private set; } = null!;

    public Slider slider { get; private set; } = null!;

    public Label scoreText { get; private set; } = null!;

    public DrawingGuess.ScorePacket scoreData { get; set; }

    public string? name { get; private set; }

    public int index { get; private set; }

    /// <summary>
    /// Needs scoreData beforehand. The index counts from zero and is shown from one. The name is
    /// looked up on the first call only, so a bar must not be handed to another player later, or it
    /// would keep the first name.
    /// </summary>
    public void UpdateData(int index, int maximum)
    {
        this.index = index;
        name ??= DrawingGuess.DisplayName(scoreData.playerUID);
        playerName.Text = $"{index + 1}. {name}";
        slider.MinValue = 0;
        slider.MaxValue = maximum;
        SetScore();
    }

    public void SetScore()
    {
        scoreText.Text = $"{scoreData.currentScore}";
        slider.SetValueSilently(scoreData.currentScore);
    }

    /// <summary>The bar a share of the way from the old score to the new.</summary>
    public void Grow(float t)
    {
        // A straight line between the two scores: from 100 to 300, a share of 0.25 gives 150. The
        // same formula shrinks the bar when the score has dropped.
        float value = scoreData.previousScore + ((scoreData.currentScore - scoreData.previousScore) * t);
        slider.SetValueSilently(value);
        // The text is read back from the slider, so the number agrees with the value the bar
        // holds, and the invariant culture keeps its format the same on every system.
        scoreText.Text = slider.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Destroy()
    {
        // The bar holds nothing of its own.
    }

    protected override Widget Layout() =>
        Row(
                Stack(playerName = OneLine().Named("PlayerNameText")).Named("PlayerNameBG").Width(300),
                slider = Bar(Theme.Accent).Named("Slider").Grow(),
                scoreText = Heading().Named("ScoreText").Width(90).RightAligned())
            .Pad(Gap.Medium, Gap.Small).Background(Theme.Well, Theme.WellRadius);
}

/// <summary>An answer of the round's result with the players who picked it, as faces or as names.</summary>
public sealed class RoundChoiceData : Template
{
    /// <summary>
    /// The frame is clipped with a radius of half its side (48), which makes it a circle. The
    /// holder inside is 420 wide, so only the middle part of the face area shows through.
    /// </summary>
    private const float FaceFrame = 96;
    private const float FaceSide = 420;

    private Label choiceName = null!;
    private RowLayout playerContainer = null!;
    private Label playerNames = null!;
    /// <summary>
    /// This toggle and the three widgets after it are created together on the first update that
    /// shows faces. A row that has only shown names leaves them null, which the properties below
    /// allow for.
    /// </summary>
    private Toggle? extraPlayerToggle;
    private Label? extraPlayerNumberText;
    private Label? extraPlayerText;
    private Widget? extraPlayerPanel;

    public DrawingGuess.ChoiceScorePacket scorePacket { get; set; }

    public Image ChoiceBg { get; private set; } = null!;

    public List<PlayerFace> playerFaces { get; } = [];

    public string ChoiceText => choiceName.Text;

    public string PlayerNamesText => playerNames.Text;

    public bool IsExtraShown => extraPlayerToggle?.Rect.IsActiveSelf == true;

    public string ExtraNumber => extraPlayerNumberText?.Text ?? "";

    public string ExtraNames => extraPlayerText?.Text ?? "";

    /// <summary>
    /// Needs scorePacket first, because a default packet has a null player list. Names mode writes
    /// all players into one line and returns early. Faces mode splits them at maxDisplayPlayer:
    /// with six players there are four faces, a toggle reading +2 and two names in its panel.
    /// </summary>
    public void UpdateData(bool showFaces)
    {
        Destroy();
        choiceName.Text = scorePacket.displayName;
        var players = scorePacket.players;
        if (!showFaces)
        {
            playerNames.Rect.SetActive(true);
            playerNames.Text = string.Join(",", players.Select(DrawingGuess.DisplayName));
            return;
        }

        List<string> extra = [];
        for (int place = 0; place < players.Count; place++)
        {
            if (place < DrawingGuess.maxDisplayPlayer)
            {
                var frame = Area().Size(FaceFrame).Clipped(FaceFrame / 2).Background(Theme.Raised, Theme.Round);
                var holder = Area().Size(FaceSide).Anchor(Anchor.MiddleCenter, 0, -8);
                playerContainer.Holding(frame.Holding(holder));
                var face = Template.Create<PlayerFace>(holder);
                face.Init(players[place], "", 45, 0, 85, 340, 1);
                playerFaces.Add(face);
            }
            else
            {
                extra.Add(DrawingGuess.DisplayName(players[place]));
            }
        }

        if (extraPlayerToggle is null)
        {
            playerContainer.Holding(extraPlayerToggle = Toggle<Toggle>().Named("ExtraPlayers"));
            extraPlayerToggle.Holding(
                Stack(extraPlayerNumberText = Heading().Named("Text")).Named("BG"),
                extraPlayerPanel = TooltipFrame(extraPlayerText = Text().Named("Text").With(label => label.RichText = true))
                    .Named("NamePanel").Anchor(Anchor.LowerCenter, 0, -Gap.Medium).Pivot(0.5f, 1).Hidden());
            // Added inside the null check so that the handler is attached once, however often the
            // row is updated.
            extraPlayerToggle.Changed.Add(on => extraPlayerPanel.Rect.SetActive(on));
        }

        extraPlayerNumberText!.Text = $"+{players.Count - DrawingGuess.maxDisplayPlayer}";
        extraPlayerText!.Text = string.Join("<br>", extra);
        // With four players or fewer the toggle is inactive, so the number written above, which
        // would be zero or negative, is not seen.
        extraPlayerToggle.Rect.SetActive(players.Count > DrawingGuess.maxDisplayPlayer);
        // The silent call does not run the Changed handler, so the panel has to be closed
        // separately on the next line.
        extraPlayerToggle.SetIsOnSilently(false);
        extraPlayerPanel!.Rect.SetActive(false);
        playerNames.Rect.SetActive(false);
    }

    /// <summary>Lets the faces go.</summary>
    public void Destroy()
    {
        // A face sits in a holder and the holder in a round frame, so the grandparent is the
        // frame; destroying only the face would leave an empty circle in the row.
        playerFaces.ForEach(face => face.Rect.Parent?.Parent?.Destroy());
        playerFaces.Clear();
    }

    protected override Widget Layout() =>
        Row(Gap.Medium,
                ChoiceBg = Box(DrawingGuess.WrongAnswer, Theme.WellRadius).Named("ChoiceBg").Width(360)
                    .Holding(choiceName = Text().Named("ChoiceName").Colored(Theme.Ink).Bold()
                        .With(label => (label.AutoSize, label.MinFontSize) = (true, Theme.TinySize)).Fill(new Edges(Gap.Large, Gap.Small))),
                Stack(
                        playerContainer = Row(Gap.Small).Named("PlayerContainer"),
                        playerNames = OneLine().Named("PlayerNames"))
                    .Grow())
            .MinHeight(104).Pad(Gap.Small);
}

/// <summary>A line of the final ranking.</summary>
public sealed class PlayerScoreObject : Template
{
    private Image background = null!;

    public Label playerNameText { get; private set; } = null!;

    public Label playerScoreText { get; private set; } = null!;

    public DrawingGuess.ScorePacket scorePacket { get; private set; }

    public Color Background => background.Color;

    /// <summary>
    /// The rank counts from zero and is shown from one. The colour is set in both cases, so the
    /// result does not depend on what the line showed before.
    /// </summary>
    public void UpdatePacket(DrawingGuess.ScorePacket score, int rank)
    {
        scorePacket = score;
        playerNameText.Text = $"{rank + 1}. \t {DrawingGuess.DisplayName(score.playerUID)}";
        playerScoreText.Text = $"{score.currentScore}";
        background.Color = score.playerUID == Player.SelfPlayerUid ? DrawingGuess.OwnLine : Color.White;
    }

    /// <summary>
    /// The image is fetched after Background has given the row its fill, because it is that image
    /// which UpdatePacket recolours.
    /// </summary>
    protected override Widget Layout() =>
        Row(playerNameText = OneLine().Named("PlayerName").Colored(Theme.Ink).Grow(), playerScoreText = Heading().Named("Score").Colored(Theme.Ink))
            .Pad(Gap.Large, Gap.Medium).Background(Color.White, Theme.WellRadius).With(row => background = row.GetComponent<Image>()!);
}
