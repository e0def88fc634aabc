namespace Tessu.Progression;

/// <summary>The text ids of the event pass.</summary>
public static class PassEventTexts
{
    public const int Receive = 8008;
    public const int Title = 8090;
}
