/*
 * Draws one chat line by its kind. InitilizeChat binds the line and its three display options, and
 * drawing happens at once if the row is active, else in OnEnabled. Drawing takes colour and
 * default weight from the style listed for the kind, and the text from Compose. Clicks on the row
 * or on text outside a link both end in OnClicked.
 */
namespace Tessu.Social;

/// <summary>One chat line drawn in the style of its kind: a row of the chat panel, or the text of a banner.</summary>
public class ChatMessage : Template
{
    public const string IconSheet = "iconB";
    public const int MegaphoneIcon = 127;
    public const int GiftIcon = 220;
    public const int QuizIcon = 222;
    public const string AdminColor = "#FFFF20FF";
    public const string AnnouncementColor = "#263248FF";

    public ChatManager.Chat? message { get; private set; }

    /// <summary>
    /// When set, each draw applies the configured chat size; otherwise the label's size and the
    /// row's height are left alone.
    /// </summary>
    public bool setSize { get; private set; }

    /// <summary>
    /// Chooses the marked headline form, which Compose has only for announcements and four of the
    /// special kinds.
    /// </summary>
    public bool usemark { get; private set; }

    /// <summary>
    /// Chooses the banner form, which Compose has only for megaphone lines and marriage
    /// announcements.
    /// </summary>
    public bool isannouceText { get; private set; }

    /// <summary>
    /// Follows OnEnabled and OnDisabled, and tells InitilizeChat whether to draw now or leave it to
    /// the next OnEnabled.
    /// </summary>
    public bool isdisplayed { get; private set; }

    public bool isRead { get; set; }

    public Label textMessage { get; protected set; } = null!;

    public Button button { get; protected set; } = null!;

    public Animator? animator { get; protected set; }

    /// <summary>The height of a row for a chat text size.</summary>
    public static float RowHeight(float size) => size switch
    {
        <= 28 => 42,
        <= 30 => 44,
        <= 32 => 46.5f,
        <= 34 => 49.5f,
        <= 36 => 52.5f,
        _ => 50,
    };

    /// <summary>The text of a line in the form that its use asks for. Null when the kind has no style.</summary>
    public static string Compose(ChatManager.Chat chat, bool usemark, bool isannouceText, out FontStyle? weight)
    {
        var (name, text) = (chat.senderName, chat.message);
        // A null weight tells the caller to use the style's own weight; Normal or Bold overrides
        // it.
        weight = FontStyle.Normal;
        switch (chat.chatType)
        {
            case ChatType.SAY or ChatType.SHOUT:
                weight = null;
                return SaidBy(chat, "");
            case ChatType.SPECIAL_QUIZ_WRONG_ANSWER:
                weight = null;
                return SaidBy(chat, Icon(QuizIcon));
            // The guarded case must stand before the plain one, which would otherwise take marked
            // announcements too.
            case ChatType.ANNOUNCEMENT when usemark:
                weight = FontStyle.Bold;
                return Headline("#FFCC00FF", "#FF00FFFF") + name + " :</b> " + text + "</color>";
            case ChatType.ANNOUNCEMENT:
                return $"<color={AnnouncementColor}>{text}</color>";
            case ChatType.MEGAPHONE when isannouceText:
                return $"<b><color={AnnouncementColor}>{name} :</b> {text}</color>";
            case ChatType.MEGAPHONE:
                return Icon(MegaphoneIcon) + "<b>" + name + " :</b> " + text;
            // The sender's name is left out in both forms; only the megaphone icon differs.
            case ChatType.MARRIAGE_ANNOUNCEMENT:
                return isannouceText ? text : Icon(MegaphoneIcon) + text;
            // The guard covers all four kinds, so without usemark they fall to the plain blue form
            // below, which has neither name nor icon.
            case ChatType.SPECIAL_RANDOM_ITEM or ChatType.SPECIAL_QUIZ_QUESTION or ChatType.SPECIAL_QUIZ_CORRECT_ANSWER
                or ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL when usemark:
                weight = FontStyle.Bold;
                var (mark, icon) = chat.chatType switch
                {
                    ChatType.SPECIAL_RANDOM_ITEM => ("#C4FF40", GiftIcon),
                    ChatType.SPECIAL_QUIZ_QUESTION => ("#FFFFFF", QuizIcon),
                    _ => ("#00FFF0", QuizIcon),
                };
                return Headline("#2B80FF", mark) + Icon(icon) + name + " :</b> " + text + "</color>";
            case ChatType.SPECIAL_RANDOM_ITEM or ChatType.SPECIAL_QUIZ_QUESTION or ChatType.SPECIAL_QUIZ_CORRECT_ANSWER
                or ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL:
                return $"<color=#2B80FF>{text}</color>";
            // Takes the remaining kinds, such as party, company and direct messages, with the
            // weight of their style.
            default:
                weight = null;
                return "<b>" + name + " :</b> " + text;
        }
    }

    /// <summary>Binds a line; a row that is not on screen draws when it next becomes active.</summary>
    public virtual void InitilizeChat(ChatManager.Chat chat, bool setSize, bool usemark, bool isannouceText)
    {
        (message, this.setSize, this.usemark, this.isannouceText) = (chat, setSize, usemark, isannouceText);
        if (isdisplayed)
        {
            InitilizeChat_();
        }

        // A newly bound line counts as unread, even when the row showed a read one before.
        isRead = false;
    }

    public void SetChatMessageSize(float size)
    {
        textMessage.FontSize = size;
        // The row's minimum height follows the text size: size 31 falls in the step up to 32 and
        // gives 46.5.
        button.MinHeight(RowHeight(size));
    }

    /// <summary>A click on a player's line asks for that player's menu.</summary>
    public virtual void OnClicked()
    {
        if (message is not { } chat)
        {
            return;
        }

        switch (chat.chatType)
        {
            // Lines made locally have sender -1 by default and open no menu, nor do the player's
            // own lines. Kinds not listed, such as SYSTEM, ignore the click.
            case ChatType.SAY or ChatType.SHOUT or ChatType.PARTY or ChatType.DIRECT_MESSAGE or ChatType.CHANNEL or ChatType.PLAYERSHOP
                or ChatType.COMPANY or ChatType.MEGAPHONE or ChatType.SPECIAL_RANDOM_ITEM or ChatType.SPECIAL_QUIZ_QUESTION
                or ChatType.SPECIAL_QUIZ_CORRECT_ANSWER or ChatType.SPECIAL_QUIZ_WRONG_ANSWER or ChatType.SPECIAL_QUIZ_SCORE_COUNT_SHOW
                or ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL:
                if (chat.senderId >= 0 && chat.senderId != Player.SelfPlayerUid)
                {
                    UIMainManager.Instance.SendPlayerDropdownUICreate(chat.senderId);
                }

                break;
            case > ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL:
                GameManager.DebugLogError("Clicked meesage have no switch case");
                break;
        }
    }

    protected override Widget Layout() =>
        button = Clickable(textMessage = Text(ChatTexts.Waiting).Plain().Grow()).Named("ChatMessage").Colored(Color.Clear);

    protected override void OnCreated()
    {
        // Paired with the removal in OnDestroyed; both must name the same handler.
        button.Clicked.Add(OnClicked);
        (textMessage.CatchesPointer, textMessage.RichText) = (true, true);
        // The label catches the pointer so that links can be read, so clicks beside a link are
        // passed on to the row's handler here.
        textMessage.SceneObject.AddComponent<TextLinkReader>().onNoLinkClick.Add(_ => OnClicked());
    }

    protected override void OnEnabled()
    {
        // Set before drawing, so a line bound from now on is drawn at once.
        isdisplayed = true;
        InitilizeChat_();
    }

    protected override void OnDisabled() => isdisplayed = false;

    protected override void OnDestroyed() => button.Clicked.Remove(OnClicked);

    /// <summary>Draws the bound line.</summary>
    protected virtual void InitilizeChat_()
    {
        // A row can become active before a line is bound to it; there is nothing to draw then.
        if (message is not { } chat)
        {
            return;
        }

        if (setSize)
        {
            SetChatMessageSize(Config.ChatSize);
        }

        SceneObject.Name = chat.senderName + chat.chatType + ":" + chat.message;
        // Each kind that is drawn needs an entry in customChats; a missing one throws with the
        // kind's name.
        var style = UIResource.instance.customChats.Find(custom => custom.chatType == chat.chatType)
            ?? throw new KeyNotFoundException(chat.chatType.ToString());
        textMessage.Font = Font.Default;
        textMessage.Color = style.color;
        // Compose must run before the style is set, since it also decides the weight.
        var text = Compose(chat, usemark, isannouceText, out var weight);
        textMessage.Style = weight ?? style.fontStyle;
        textMessage.Text = text;
    }

    private static string Icon(int index) => Extension.GetSpriteText(IconSheet, index);

    /// <summary>
    /// Opens four tags. Callers close the bold after the name and the colour after the text, so
    /// mark and font stay in force over the whole line.
    /// </summary>
    private static string Headline(string mark, string color) => $"<b><mark={mark}><font=\"{Font.Headline.Name}\"><color={color}>";

    /// <summary>A player's own words: gold for an administrator, else in the colour of the sender's rank when it has one.</summary>
    private static string SaidBy(ChatManager.Chat chat, string icon)
    {
        var said = icon + "<b>" + chat.senderName + " :</b> " + chat.message;
        // A sender who can't be found, or has no status, gets the uncoloured line.
        if (Player.GetPlayer(chat.senderId) is not { Status: { } status })
        {
            return said;
        }

        // Checked before the rank, so an administrator's line is gold whatever the rank's colour.
        // The icon stays outside the colour tag.
        if (status.IsAdmin)
        {
            return $"{icon}<b><color={AdminColor}>{chat.senderName} :</b> {chat.message}</color>";
        }

        return status.GetVIPRank()?.chat_color is { Length: > 0 } color ? said.InlineTextColor(color) : said;
    }
}
