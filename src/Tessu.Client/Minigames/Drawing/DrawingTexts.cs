/*
 * Gives names to the numeric text ids of the drawing game, as constants with no state or
 * behaviour.
 */
namespace Tessu.Minigames;

public static class DrawingTexts
{
    /// <summary>
    /// The ids from here to PaletteSwitch rise but skip numbers, 120102 and 120108 to 120111 among
    /// them, so take an id from its constant and not by counting on from a neighbour.
    /// </summary>
    public const int WritePromptHeader = 120100;
    public const int WriteChoiceHeader = 120101;
    public const int SendPrompt = 120103;
    public const int SendFakeAnswer = 120104;
    public const int SendPicture = 120105;
    public const int DrawingHint = 120106;
    public const int OnlyGuess = 120107;
    public const int CloseRoundScore = 120112;
    public const int FaceQuestion = 120114;
    public const int FaceQuestionBody = 120115;
    public const int ShowFaces = 120116;
    public const int ShowNames = 120117;
    public const int OwnPictureGuessed = 120118;
    public const int OwnPromptGuessed = 120119;
    public const int PromptSent = 120120;
    public const int PictureSent = 120121;
    public const int ViewRoundScore = 120122;
    public const int AnswerSent = 120123;
    public const int HideChoices = 120124;
    public const int Leave = 120126;
    public const int LeaveQuestion = 120127;
    public const int NotOnMap = 120128;
    public const int PictureBy = 120129;
    public const int PromptBy = 120130;
    public const int PaletteSwitch = 120131;
    /// <summary>
    /// Lies outside the 1201xx run, as do the two result titles below.
    /// </summary>
    public const int Stay = 6055;
    public const int RoundResultTitle = 912100;
    public const int FinalRankingTitle = 912101;
}
