using System.Globalization;

namespace Tessu.Shops;

/// <summary>The chat box of a stall window: lines said inside the stall, with their times.</summary>
public sealed class PlayerShopChat : ChatCore
{
    /// <summary>One line said in a stall, censored as player chat is.</summary>
    public sealed record ShopChatPacket(ChatManager.Chat chat, long timestamp)
    {
        public ShopChatPacket(int senderId, string senderName, string text, long timestamp)
            : this(new ChatManager.Chat(ChatType.PLAYERSHOP, ChatManager.ApplyCensorship(text), senderId, senderName, -1), timestamp)
        {
        }
    }

    public ShopChatMessage AddChat(ShopChatPacket line)
    {
        var row = (ShopChatMessage)AddChat(line.chat, initilize: false);
        row.InitilizeChat(line);
        row.Rect.SetActive(true);
        return row;
    }

    protected override ChatMessage MakeRow(Widget container) => Template.Create<ShopChatMessage>(container);

    protected override Widget Layout() =>
        Well(
            chatScrollRect = ScrollList().Named("StallChat").Grow(),
            Row(inputField = HudField(Placeholder).Named("ChatField").Grow(), sendChatbutton = IconButton(Glyphs.PaperPlaneRight).Named("SendStallChat")))
        .With(_ => chatContainer = chatScrollRect);
}

/// <summary>A row of the stall chat, with the time the line was said.</summary>
public sealed class ShopChatMessage : ChatMessage
{
    private Label timeLabel = null!;

    public void InitilizeChat(PlayerShopChat.ShopChatPacket line)
    {
        InitilizeChat(line.chat, setSize: true, usemark: false, isannouceText: false);
        timeLabel.Text = Extension.ConvertToDate(line.timestamp).DateTimeText();
    }

    protected override Widget Layout() =>
        Column(Gap.Tiny, base.Layout(), timeLabel = SoftText().Small().Named("ChatTime"));
}
