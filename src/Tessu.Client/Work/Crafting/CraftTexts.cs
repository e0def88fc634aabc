namespace Tessu.Work;

/// <summary>The text ids of crafting.</summary>
public static class CraftTexts
{
    public const int Back = 305;
    public const int ResultHeader = 2714;

    // Worded to read as well after a craft as over a farm plot that somebody else planted.
    public const int Made = 2715;
    public const int QuitHeader = 2716;
    public const int QuitQuestion = 2717;
    public const int KeepCrafting = 2718;
    public const int Quit = 2719;
    public const int Step = 2720;
    public const int Progress = 4010;
    public const int Quality = 4011;
    public const int Durability = 4012;
    public const int Cp = 4013;
    public const int MaxDurability = 4020;
    public const int MaxProgress = 4021;
    public const int MaxQuality = 4022;
    public const int QualityThreshold = 4023;
    public const int Condition = 4030;
    public const int Poor = 4031;
    public const int Bad = 4032;
    public const int Normal = 4033;
    public const int Good = 4034;
    public const int Great = 4035;
}
