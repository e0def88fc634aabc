/*
 * Numbers that chat code hands to Language for on-screen words; ChatPanelReborn also compares some
 * with a group's displayNameId, so those steer behaviour too.
 */
namespace Tessu.Social;

/// <summary>The text ids of chat.</summary>
public static class ChatTexts
{
    public const int Shout = 401;
    public const int Party = 402;
    public const int Placeholder = 403;
    /// <summary>
    /// BuildTabs makes no tab for a group with this displayNameId.
    /// </summary>
    public const int Whisper = 405;
    public const int Announcement = 407;
    /// <summary>
    /// Selecting a group with this displayNameId disables the input and send button.
    /// </summary>
    public const int System = 408;
    public const int Say = 409;
    public const int TooFast = 410;
    public const int Waiting = 411;
    /// <summary>
    /// AddChat leaves this group out when counting unread lines other than whispers.
    /// </summary>
    public const int All = 422;
    public const int FriendOnline = 429;
    public const int FriendOffline = 430;
    public const int Company = 533;
    public const int NoPartner = 558;
    public const int NoDirectMessages = 578;
    public const int Channel = 1012;
    public const int Nearby = 2500;
    public const int MegaphoneHeader = 3400;
    public const int MegaphoneLimit = 3401;
    public const int Village = 6400;
    public const int Werewolf = 6204;
    public const int Spectator = 6035;
}
