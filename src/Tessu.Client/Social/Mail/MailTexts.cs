/*
 * Gives names to the text ids of the mail screens, so that calls such as Language.Format take a
 * name, not a bare number. The numbers are keys into the language data, so a changed value shows
 * another text.
 */
namespace Tessu.Social;

/// <summary>The text ids of the mailbox, the mail icon and the greeting card.</summary>
public static class MailTexts
{
    public const int TooSoon = 101;
    public const int Result = 513;
    public const int NotTradable = 617;
    public const int Send = 3600;
    public const int Subject = 3602;
    public const int Write = 3603;
    public const int Attachments = 3604;
    public const int Take = 3605;
    public const int Taken = 3606;
    public const int Failed = 3607;
    public const int From = 3609;
    public const int To = 3610;
    public const int Mailbox = 3611;
    public const int Delete = 3612;
    public const int Sent = 3613;
    public const int AlreadyAttached = 3614;
    public const int ChooseRecipient = 3618;
    public const int SearchName = 3619;
    public const int SearchId = 3620;
    public const int DeleteQuestion = 3621;
    public const int TakeAll = 3623;
    public const int GreetingSubject = 3624;
    /// <summary>
    /// Formatted with one argument, the name of the mailbox's NPC, so the text needs a place for
    /// it.
    /// </summary>
    public const int WhereLetters = 3627;
    public const int Inbox = 3628;
    public const int History = 3629;
    public const int Welcome = 3630;
    public const int WelcomeText = 3631;
    public const int Friends = 532;
    /// <summary>
    /// Taken from FriendTexts, so that both names keep the same id when it changes there.
    /// </summary>
    public const int PlayersHere = FriendTexts.PlayersHere;
    public const int GiftSubject = 2712;
    public const int AskIds = 3632;
    public const int WrongInput = 3633;
    public const int AgainToConfirm = 3634;
    public const int SentTo = 3635;
    public const int Check = 3636;
    public const int StillSending = 3637;
    public const int NotToppedUp = 3638;
}
