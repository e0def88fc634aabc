/*
 * Names the text ids that the community tab hands to its widgets and to Language for the words
 * shown.
 */
namespace Tessu.Social;

public static class CommunityTexts
{
    public const int Community = 503;
    public const int FriendList = 534;
    public const int RemoveFriend = 539;
    public const int InviteToParty = 1103;
    public const int RemoveQuestion = 1117;
    public const int EmptyPlace = 1126;
    public const int NoFriends = 1127;
    public const int NewYearCard = 1121;
}
