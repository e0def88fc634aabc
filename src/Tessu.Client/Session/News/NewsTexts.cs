namespace Tessu.Session;

public static class NewsTexts
{
    public const int Header = 154500;
    public const int DoNotShow = 154501;
    public const int FollowUs = 154502;
    public const int NoNews = 154503;
    public const int NewBadge = 908910;
}
