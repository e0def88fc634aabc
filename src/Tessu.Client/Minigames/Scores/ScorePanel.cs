namespace Tessu.Minigames;

/// <summary>A minigame's score list: a header, and a line per player with the rank, the name and the score, highest first.</summary>
public sealed class ScorePanel : Panel
{
    private Label header = null!;
    private ScrollView playerScore = null!;
    private ColumnLayout playerScoreContainer = null!;

    /// <summary>The lines by player name.</summary>
    public Dictionary<string, PlayerScoreObject> playerScoreObjects { get; } = [];

    public string Header => header.Text;

    /// <summary>Opens the panel with its header and fills it.</summary>
    public static ScorePanel Init(string header, List<ScorePacket> scores)
    {
        var panel = UIMainManager.Instance.ScorePanelCreate();
        panel.header.Text = header;
        panel.CalculateScore(scores);
        return panel;
    }

    /// <summary>
    /// Ranks the scores and writes them into the lines. A name keeps its line: a second list rewrites the texts but neither
    /// reorders nor removes lines.
    /// </summary>
    public void CalculateScore(List<ScorePacket> scores)
    {
        playerScore.Rect.SetActive(true);
        var ranked = scores.OrderByDescending(score => score.currentScore).ToList();
        for (int rank = 0; rank < ranked.Count; rank++)
        {
            var score = ranked[rank];
            if (!playerScoreObjects.TryGetValue(score.playerName, out var line))
            {
                line = playerScoreObjects[score.playerName] = Template.Create<PlayerScoreObject>(playerScoreContainer);
            }

            line.Rect.SetActive(true);
            line.UpdatePacket(score, rank);
        }
    }

    public void OnClose() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnClose),
            Window(TitleIcon(Glyphs.Trophy), header = Title().Named("Header"), CloseButton(OnClose),
                    playerScore = ScrollList(playerScoreContainer = Column(Gap.Small).Named("PlayerScoreContainer")).Named("PlayerScore").Grow().Hidden())
                .Size(760, 720));

    protected override void OnDestroyed() => playerScoreObjects.Clear();

    /// <summary>A player's score now and before.</summary>
    public readonly record struct ScorePacket(string playerName, int currentScore, int previousScore);

    /// <summary>One line of the list.</summary>
    public sealed class PlayerScoreObject : Template
    {
        private Image background = null!;

        public Label playerNameText { get; private set; } = null!;

        public Label playerScoreText { get; private set; } = null!;

        public ScorePacket scorePacket { get; private set; }

        public Color Background => background.Color;

        public void UpdatePacket(ScorePacket score, int rank)
        {
            scorePacket = score;
            playerNameText.Text = $"{rank + 1}. \t {score.playerName}";
            playerScoreText.Text = $"{score.currentScore}";
            background.Color = Color.White;
        }

        protected override Widget Layout() =>
            Row(playerNameText = OneLine().Named("PlayerName").Colored(Theme.Ink).Grow(), playerScoreText = Heading().Named("Score").Colored(Theme.Ink))
                .Pad(Gap.Large, Gap.Medium).Background(Color.White, Theme.WellRadius).With(row => background = row.GetComponent<Image>()!);
    }
}
