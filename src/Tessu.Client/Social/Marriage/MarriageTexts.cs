/*
 * Gives the marriage panels numbers to pass to Language.GetText or Language.Format, or straight to
 * a popup as a caption, so that no wording is held here.
 */
namespace Tessu.Social;

/// <summary>The text ids of marriage: the proposal, the divorce, the couple's cards and the wedding.</summary>
public static class MarriageTexts
{
    public const int NotOnMap = 414;
    public const int ProposalRequest = 3750;
    public const int ProposalPrompt = 3755;
    public const int ProposalHeader = 3756;
    /// <summary>
    /// Formatted with the partner's name, as is ProposalRefused; the success flag of the answer
    /// picks between the two.
    /// </summary>
    public const int ProposalAccepted = 3758;
    public const int Propose = 3762;
    public const int NotNow = 3763;
    public const int ProposalEmpty = 3764;
    public const int ProposalRefused = 3766;
    public const int ProposalUnderway = 3768;
    public const int CeremonyName = 3769;
    /// <summary>
    /// WeddingCeremony looks up both vows and searches the player's own chat lines for them,
    /// trimmed and case-sensitive, so rewording either text changes what must be said.
    /// </summary>
    public const int VowFirst = 3782;
    public const int VowSecond = 3783;
    public const int Divorce = 3796;
    public const int DivorceText = 3797;
    /// <summary>
    /// Formatted with two values in this order: the coloured DivorceWord, then the price.
    /// </summary>
    public const int DivorceTypeWord = 3800;
    /// <summary>
    /// Serves as the confirm button's caption and as the word to type; " word " passes because the
    /// input is trimmed, but a different case fails.
    /// </summary>
    public const int DivorceWord = 3801;
    public const int Keep = 3802;
    /// <summary>
    /// Shown both when the tick is missing and when the typed word does not match.
    /// </summary>
    public const int DivorceNotConfirmed = 3803;
    public const int DivorceTick = 3804;
    public const int CeremonyPublic = 3820;
    public const int CeremonyPrivate = 3821;
    public const int CeremonyPassword = 3822;
    public const int CeremonyAnnounce = 3823;
    public const int CeremonyHeader = 3824;
    public const int CeremonyChoose = 3825;
    public const int PartnerLeft = 3826;
    public const int WithdrawQuestion = 3827;
    public const int CeremonyJoin = 3829;
    public const int CeremonyList = 3830;
    /// <summary>
    /// Formatted with the warning level, 10, 5 or 1, not the exact minutes left.
    /// </summary>
    public const int CeremonyEnds = 3831;
    public const int CeremonyNone = 3848;
    public const int CardSubjectHeader = 3602;
    public const int CardDelete = 3612;
    public const int CardRecipients = 3841;
    public const int CardZone = 3842;
    public const int CardNumbered = 3843;
    public const int CardTemplate = 3844;
    public const int CardRecipientsText = 3845;
    public const int CardNoBacktick = 3847;
    /// <summary>
    /// Takes its number from the mail texts, so a change there changes this question too.
    /// </summary>
    public const int CardDeleteQuestion = MailTexts.DeleteQuestion;
    public const int CardMarriageOf = 3850;
    public const int CardSend = 3851;
    public const int CardSize = 3852;
    public const int CardTitle = 3853;
    public const int CardAddZone = 3854;
    public const int CardRoom = 3855;
    public const int Refresh = 6024;
}
