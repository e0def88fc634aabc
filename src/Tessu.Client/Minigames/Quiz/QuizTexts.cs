/*
 * Numbers that select the quiz's texts; QuizScoreCounter hands some of them to Language.Format
 * with the values to fill in, so argument order must suit the text.
 */
namespace Tessu.Minigames;

public static class QuizTexts
{
    public const int Picker = 17100;
    public const int CorrectNumbered = 17101;
    public const int CorrectUnnumbered = 17102;
    public const int QuestionNumbered = 17103;
    public const int QuestionUnnumbered = 17104;
    public const int NoQuestion = 17105;
    public const int NoAnswer = 17106;
    public const int Send = 17107;
    public const int Answer = 17108;
    public const int QuestionPlaceholder = 17109;
    public const int AnswerPlaceholder = 17110;
    public const int Exit = 17111;
    public const int FifteenSeconds = 17113;
    public const int EnglishPlaceholder = 17118;
    public const int SendToChosen = 17119;
    /// <summary>
    /// Filled with the answer just received, then how many have given it so far.
    /// </summary>
    public const int RunningCount = 17120;
    public const int TallyQuestion = 17121;
    /// <summary>
    /// Filled with an answer and its count, which is 0 for a valid answer that nobody gave.
    /// </summary>
    public const int TallyLine = 17122;
    public const int TooMany = 17123;
    public const int PickerDescription = 17124;

    /// <summary>Also the text of the emptied recipient list.</summary>
    public const int NobodyNear = RandomTexts.NobodyNear;
}
