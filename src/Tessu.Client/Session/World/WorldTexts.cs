namespace Tessu.Session;

public static class WorldTexts
{
    public const int Loading = 910500;
    public const int Level = 910501;
}
