namespace Tessu.Social;

public static class FriendTexts
{
    /// <summary>The same player was asked a moment ago.</summary>
    public const int AskedAlready = 1100;

    /// <summary>The line of a friend request under the asker's name.</summary>
    public const int WantsToBeFriends = 1101;

    public const int Offline = 1104;
    public const int Online = 1105;
    public const int SearchPlayer = 3619;

    /// <summary>The placeholder of the field where a name or an id is typed.</summary>
    public const int NameOrId = 1108;
    public const int Friends = 532;
    public const int PlayersHere = 1109;
    public const int NewChat = 1110;
    public const int DirectChatHeader = 1111;

    /// <summary>The header, the line and the button of the selector that starts a conversation with a friend.</summary>
    public const int StartChat = 1106;
    public const int StartChatDescription = 1107;
    public const int Chat = 1112;
}
