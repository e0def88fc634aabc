/*
 * Fills a row from one FriendData record, which FriendList also builds for players on the map who
 * need not be friends. Init can be called again with a newer record: it replaces the texts, the
 * colours and the chat button's handler.
 */
namespace Tessu.Social;

/// <summary>One player in the direct-chat picker: the name, the whereabouts, and a button that opens a conversation while the player is online.</summary>
public sealed class FriendChatButton : PlayerMapButtonR
{
    private Label locationText = null!;

    public Button createChatButton { get; private set; } = null!;

    public FriendButton.ActiveStatus online { get; init; } = new(Theme.Text, Theme.Green);

    public FriendButton.ActiveStatus offline { get; init; } = new(Theme.SoftText, Theme.SoftText);

    public FriendManager.FriendData? friendData { get; private set; }

    public void Init(FriendManager.FriendData data)
    {
        friendData = data;
        base.Init(data.uid, data.name);
        FriendButton.ShowLocation(data, locationText, online, offline);
        // Without this, a second Init would leave the earlier record's handler in place, and one
        // click would select both chats.
        createChatButton.Clicked.Clear();
        createChatButton.Clicked.Add(() =>
        {
            // The handler keeps the record given to Init, so a later status counts only after
            // another Init.
            if (data.isOnline)
            {
                ChatPanelReborn.Instance?.SelectDirectChat(data.uid, data.name);
            }
        });
        createChatButton.Interactable = data.isOnline;
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
                Glyph(Glyphs.User, 40).Colored(Theme.SoftText),
                Column(Gap.Tiny, nameText = Heading().Plain(), locationText = OneLine().Small()).Grow(),
                createChatButton = IconButton(Glyphs.ChatCircleDots, size: 56).Named("Whisper"))
            .MinHeight(80);
}
