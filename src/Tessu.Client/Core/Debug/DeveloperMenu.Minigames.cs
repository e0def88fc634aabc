namespace Tessu.Core;

public static partial class DeveloperMenu
{
    /// <summary>The score list, filled with the players on the map and their levels.</summary>
    [DeveloperEntry(DeveloperTexts.ScorePanel)]
    private static void OpenScorePanel() =>
        ScorePanel.Init(Language.GetText(DeveloperTexts.ScorePanelHeader),
            [.. Player.GetAllPlayersList().Select(player => new ScorePanel.ScorePacket(player.Status.Name, player.Status.Level, 0))]);

    /// <summary>The shedding card game, dealt on this client alone.</summary>
    [DeveloperEntry(DeveloperTexts.CardGame)]
    private static void OpenCardGame() => UIMainManager.Instance.SheddingManagerCreate();
}
