/*
 * Numbers that select the texts RandomValue puts on labels, in popups and in chat.
 */
namespace Tessu.Minigames;

public static class RandomTexts
{
    public const int PlayerResult = 17001;
    /// <summary>
    /// Filled with low, high and value, in that order.
    /// </summary>
    public const int NumberResult = 17003;
    public const int Minimum = 17004;
    public const int Maximum = 17005;
    public const int Roll = 17006;
    public const int PlayerHeader = 17007;
    public const int Between = 17008;
    public const int NumberHeader = 17009;
    /// <summary>
    /// QuizTexts.NobodyNear is defined from this, so changing it changes both.
    /// </summary>
    public const int NobodyNear = 17010;
    public const int NotANumber = 17011;
    public const int Reversed = 17012;
    public const int Near = 17013;
    public const int Far = 17014;
}
