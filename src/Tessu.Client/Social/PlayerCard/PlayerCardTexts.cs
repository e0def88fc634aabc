/*
 * Gives names to the text ids that the player card passes to labels, popups and Language.GetText,
 * so that the wording itself stays out of the code.
 */
namespace Tessu.Social;

public static class PlayerCardTexts
{
    public const int Header = 412;
    public const int Single = 413;
    public const int NotOnThisMap = 414;
    public const int Vote = 416;
    public const int VoteQuestion = 417;
    public const int CompanyInvite = 576;
    public const int AddFriend = 1113;
    public const int GoToCompany = 1406;
    public const int Job = 1801;
    public const int Id = 1130;
    public const int Gold = 1131;
    public const int Diamonds = 1132;
    public const int Popularity = 1133;
    public const int Partner = 1134;
    public const int AboutMe = 1135;
    public const int LeaveInstance = 1244;
    public const int WeddingsSoon = 3749;
    public const int LeaveQuestion = 6053;
    public const int LeaveConfirm = 6054;
    public const int LeaveCancel = 6055;
    public const int BlockedPlayers = 14000;
    /// <summary>
    /// Serves twice: as the confirming button of the block popup, and as the status beside the
    /// toggle while the player is not muted, where Blocked is its counterpart.
    /// </summary>
    public const int Block = 14003;
    public const int Unblock = 14004;
    public const int BlockQuestion = 14006;
    public const int UnblockQuestion = 14007;
    public const int Blocked = 14008;
}
