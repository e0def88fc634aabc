namespace Tessu.Avatars;

/// <summary>The text ids of character creation.</summary>
public static class CreationTexts
{
    public const int NameRule = 109;
    public const int Create = 1002;
    public const int Reset = 1009;
    public const int ConfirmHeader = 1010;

    /// <summary>The names of the eleven parts follow this one.</summary>
    public const int FirstPart = 1900;

    /// <summary>The names of the colour groups follow this one, in the order of <see cref="AppearanceColorType"/>.</summary>
    public const int FirstColor = 1930;
    public const int Title = 909500;
    public const int Name = 909501;
    public const int Male = 909502;
    public const int Female = 909503;
    public const int Lgbt = 909504;
}
