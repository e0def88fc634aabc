namespace Tessu.Sandbox.Horror;

/// <summary>The texts that the sandbox's school sends by id.</summary>
public static class HorrorSandboxTexts
{
    public const int ReadTheNote = 111201;
    public const int RefuelTheLamp = 111202;
    public const int OpenTheSafe = 111203;
    public const int MixTheHomework = 111204;
    public const int SlideTheBoard = 111205;
}
