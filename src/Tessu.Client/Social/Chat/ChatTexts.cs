namespace Tessu.Social;

/// <summary>The text ids of chat.</summary>
public static class ChatTexts
{
    public const int Party = 402;
    public const int Placeholder = 403;
    public const int System = 408;
    public const int All = 422;
    public const int MegaphoneHeader = 3400;
    public const int MegaphoneLimit = 3401;
}
