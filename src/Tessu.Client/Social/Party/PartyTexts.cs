namespace Tessu.Social;

public static class PartyTexts
{
    public const int Party = 402;

    /// <summary>The line of a party invite under the inviter's name.</summary>
    public const int InvitesYou = 424;

    public const int Invite = 425;
    public const int Leave = 1114;

    /// <summary>The toast of an invite sent: the name of the invited.</summary>
    public const int Invited = 1124;

    public const int InviteHeader = 1125;
}
