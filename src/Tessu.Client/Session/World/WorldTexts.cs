namespace Tessu.Session;

public static class WorldTexts
{
    public const int FestivalHeader = 204002;
    public const int FestivalInvitation = 204003;
    public const int FestivalJoin = 204004;
    public const int FestivalDecline = 204005;
    public const int Loading = 910500;
    public const int Level = 910501;
}
