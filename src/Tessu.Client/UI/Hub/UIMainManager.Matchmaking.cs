namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>Made once; while it lives, a later call only shows it again with the new instances.</summary>
    public Matchmaking MatchmakingCreate(List<int> instanceIds, Matchmaking.MatchMakingType type) =>
        Matchmaking.Open(OnHud<Matchmaking>).With(window => window.Init(instanceIds, type));
}
