using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessu.Social;

/// <summary>The chat hub: every line passes through it, typed lines on their way out and server lines on their way in.</summary>
public sealed partial class ChatManager : Component
{
    public const int MAX_CHAT_DISPLAY = 200;
    public const int MAX_CHAT_BUFFER = 50;
    public const int MAX_CHAT_CHARACTER = 80;
    public const int MAX_EQUIPMENT_QUEUE = 50;
    public const string DirectMessageSound = "system_dm_notification";
    public const string AdminBalloonColor = "#FFFF20FF";
    private const int PlayerInfoCacheSize = 20;
    private const string Ellipsis = "...";

    /// <summary>Raised with every incoming or local line.</summary>
    public static Signal<Chat> onReceiveChat { get; } = new();

    /// <summary>Raised whenever the chat bar opens or closes.</summary>
    public static Signal onStateChange { get; } = new();

    /// <summary>The lines of this world session, oldest first.</summary>
    public static List<Chat> chatHistory { get; } = [];

    public static Queue<ItemEquipment> chatItemEquipmentQueue { get; } = new();

    public static Dictionary<long, ItemEquipment> chatItemEquipmentDict { get; } = [];

    public static ChatManager? Instance { get => field.OrNull(); private set; }

    public Dictionary<int, PacketPlayerInfo> intPlayerInfoDict { get; } = [];

    public Dictionary<string, PacketPlayerInfo> stringPlayerInfoDict { get; } = [];

    private static bool IsSelfAdmin => Player.SelfPlayer?.Status.IsAdmin ?? false;

    /// <summary>One chat line as the views see it.</summary>
    public sealed record Chat(ChatType chatType, string message, int senderId, string senderName, int targetChat);

    /// <summary>Builds the line from what the handler read, treats its text by kind and raises it.</summary>
    public static void ReceivedChatMessage(PacketChat packet)
    {
        var message = packet.chatType switch
        {
            <= ChatType.DIRECT_MESSAGE or (>= ChatType.PLAYERSHOP and <= ChatType.MEGAPHONE) or ChatType.MARRIAGE_PROPOSAL =>
                ApplyCensorship(packet.message),
            ChatType.ANNOUNCEMENT or ChatType.SYSTEM or ChatType.MARRIAGE_ANNOUNCEMENT => Language.TranslateFormattedText(packet.message),
            _ => packet.message,
        };

        onReceiveChat.Invoke(new Chat(packet.chatType, Extension.AutoCompleteLink(message), packet.senderId, packet.senderName, packet.targetChat));
    }

    /// <summary>Clears what belongs to a world session: the history and the linked equipment.</summary>
    public static void Destroy()
    {
        chatHistory.Clear();
        chatItemEquipmentDict.Clear();
        chatItemEquipmentQueue.Clear();
    }

    /// <summary>Remembers an equipment item that someone linked in chat; a record that is no equipment is ignored.</summary>
    public static void AddItemEquipment(ItemEquipment? item)
    {
        if (item is null)
        {
            return;
        }

        if (chatItemEquipmentQueue.Count > MAX_EQUIPMENT_QUEUE)
        {
            chatItemEquipmentDict.Remove(chatItemEquipmentQueue.Dequeue().uid);
        }

        chatItemEquipmentQueue.Enqueue(item);
        chatItemEquipmentDict[item.uid] = item;
    }

    public static ItemEquipment? GetItemEquipment(long uid) => chatItemEquipmentDict.GetValueOrDefault(uid);

    /// <summary>A line for the own player only, which takes the incoming road without touching the network.</summary>
    public void SendMessageToPlayer(string message, ChatType chatType = ChatType.SYSTEM, string senderName = "", int senderId = -1)
    {
        if (chatType == ChatType.SYSTEM || string.IsNullOrEmpty(senderName))
        {
            senderName = Language.GetText(ChatTexts.System);
        }

        ReceivedChatMessage(new PacketChat(chatType, message, senderId, senderName, 0));
    }

    /// <summary>
    /// Runs the slash commands, caps the length and sends the line. <paramref name="args"/> holds a whisper's addressee.
    /// False when a command took the line and nothing went to the server.
    /// </summary>
    public bool SendChatMessage(string message, ChatType type, bool ignoreLenght = false, params object[] args)
    {
        if (IsSelfAdmin && RunAdminCommand(message))
        {
            return false;
        }

        if (message.StartsWith("/w", StringComparison.Ordinal))
        {
            var whisper = WhisperPattern().Match(message);
            if (whisper.Groups["idBase"].Success && int.TryParse(whisper.Groups["id"].Value, CultureInfo.InvariantCulture, out var addressee))
            {
                TCPSend.SendChatMessage(Cap(whisper.Groups["text"].Value, false), ChatType.DIRECT_MESSAGE, addressee);
                return true;
            }
        }
        else if (!RunPlayerCommand(message))
        {
            return false;
        }

        TCPSend.SendChatMessage(Cap(message, ignoreLenght), type, args);
        return true;
    }

    /// <summary>Stops the own player's idle animation whenever the chat input changes.</summary>
    public void OnInputPanelValueChanged(string text) => Player.SelfPlayer?.StopAnimationAFK(true);

    public void OnReceivePlayerInfo(params object[] args)
    {
        if (args is not [PacketPlayerInfo info, ..])
        {
            return;
        }

        if (intPlayerInfoDict.Count > PlayerInfoCacheSize)
        {
            intPlayerInfoDict.Clear();
        }

        if (stringPlayerInfoDict.Count > PlayerInfoCacheSize)
        {
            stringPlayerInfoDict.Clear();
        }

        intPlayerInfoDict[info.playerID] = info;
        stringPlayerInfoDict[info.name] = info;
    }

    /// <summary>The line cut to fit, unless an administrator sends it or the caller lifts the cap.</summary>
    internal static string Cap(string message, bool ignoreLenght)
    {
        if (IsSelfAdmin || ignoreLenght || message.Length <= MAX_CHAT_CHARACTER)
        {
            return message;
        }

        // Cut at the unit, but never between the halves of a pair: half a letter would not survive the trip as UTF-8.
        var keep = MAX_CHAT_CHARACTER - Ellipsis.Length;
        if (char.IsHighSurrogate(message[keep - 1]) && char.IsLowSurrogate(message[keep]))
        {
            keep--;
        }

        return message[..keep] + Ellipsis;
    }

    /// <summary>The longest run of whole letters (with their marks) that fits in <paramref name="units"/> UTF-16 units.</summary>
    public static string CutAt(string text, int units)
    {
        var end = 0;
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext() && letters.ElementIndex + letters.GetTextElement().Length <= units)
        {
            end = letters.ElementIndex + letters.GetTextElement().Length;
        }

        return text[..end];
    }

    protected override void OnCreated()
    {
        Instance = this;
        LoadCensorship();
        Listen(onReceiveChat, OnReceiveChat);
    }

    /// <summary>The "/path" and "/mute" commands; false when the line must not be sent at all.</summary>
    private static bool RunPlayerCommand(string message)
    {
        var words = message.Split(' ');
        if (message.StartsWith("/pathnpc", StringComparison.Ordinal) || message.StartsWith("/pathplayer", StringComparison.Ordinal))
        {
            if (words.Length < 2 || !int.TryParse(words[1], CultureInfo.InvariantCulture, out var target))
            {
                return false;
            }

            if (message.StartsWith("/pathnpc", StringComparison.Ordinal))
            {
                PathAssist.PathToNPC(target);
            }
            else if (Player.GetPlayer(target) is { } player)
            {
                PathAssist.PathToPlayerInMap(player);
            }
        }
        else if (message.StartsWith("/mute", StringComparison.Ordinal))
        {
            if (words.Length == 2 && int.TryParse(words[1], CultureInfo.InvariantCulture, out var id))
            {
                ChatMute.AddPlayer(id, Player.GetPlayer(id)?.Status.Name ?? "");
            }
            else
            {
                Instance?.SendMessageToPlayer("Incorrect format, Please use '/mute [player_id]' ex /mute 123");
            }
        }
        else if (message.StartsWith("/unmute", StringComparison.Ordinal))
        {
            if (words.Length != 2)
            {
                Instance?.SendMessageToPlayer("Incorrect format, Please use '/unmute [player_id]' /unmute 123");
            }
            else if (int.TryParse(words[1], CultureInfo.InvariantCulture, out var id))
            {
                ChatMute.RemovePlayer(id);
                Config.SaveConfigFile();
            }
        }

        return true;
    }

    private void OnReceiveChat(Chat chat)
    {
        // Before a character is loaded there is no mute list, and the lines of that time (such as traffic logged to the
        // chat) are kept rather than failing inside the network's dispatch.
        if (Player.SelfPlayerUid > 0 && ChatMute.GetMutedPlayer(chat.senderId, out _))
        {
            return;
        }

        if (chatHistory.Count > MAX_CHAT_DISPLAY + MAX_CHAT_BUFFER)
        {
            chatHistory.RemoveRange(0, MAX_CHAT_BUFFER);
        }

        chatHistory.Add(chat);
        if (chat.chatType == ChatType.DIRECT_MESSAGE && chat.senderId != Player.SelfPlayerUid)
        {
            AudioManager.Instance?.PlayAudio(DirectMessageSound);
        }

        if (ChatPanelReborn.Instance is not { } panel)
        {
            GameManager.DebugLogError("ChatPanel is not created");
        }
        else if (chat.chatType != ChatType.SPECIAL_QUIZ_SCORE_COUNT_HIDDEN)
        {
            panel.AddChat(chat);
        }

        if (chat.chatType != ChatType.SPECIAL_QUIZ_SCORE_COUNT_HIDDEN
            && chat.chatType is ChatType.ANNOUNCEMENT or ChatType.MEGAPHONE or ChatType.MARRIAGE_ANNOUNCEMENT)
        {
            ChatAnnouncement.instance?.AddMessage(chat);
        }

        if (chat.chatType > ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL)
        {
            throw new InvalidDataException("No ballon set");
        }

        switch (chat.chatType)
        {
            case ChatType.DIRECT_MESSAGE or ChatType.SYSTEM or ChatType.PLAYERSHOP or ChatType.TOAST:
                break;
            case ChatType.MARRIAGE_PROPOSAL:
                if (chat.senderId != 0 && Player.GetPlayer(chat.senderId) is { Main: not null } proposer)
                {
                    UIMainManager.Instance?.BalloonTextMarriage(proposer, chat.message);
                }

                break;
            default:
                ShowBalloon(chat);
                break;
        }
    }

    /// <summary>The normal balloon over the sender: gold words for an administrator, else in the colour of the sender's rank.</summary>
    private static void ShowBalloon(Chat chat)
    {
        if (chat.senderId == 0 || Config.balloonTextDelay < 1 || Player.GetPlayer(chat.senderId) is not { Main: not null } sender)
        {
            return;
        }

        sender.StopAnimationAFK(true);
        if (sender.Status is not { } status)
        {
            return;
        }

        var (text, tint) = status.IsAdmin
            ? (chat.message.InlineTextColor(AdminBalloonColor), Color.Black)
            : (status.GetVIPRank()?.chat_balloon_color is { Length: > 0 } color ? chat.message.InlineTextColor(color) : chat.message, Color.White);
        UIMainManager.Instance?.BalloonTextCreate(sender, text, tint, Config.balloonTextDelay);
    }

    [GeneratedRegex(@"(?<idBase>\/w (?<id>\d+) (?<text>.*))|(?<nameBase>\/w (?<name>\w+) (?<data>.*))")]
    private static partial Regex WhisperPattern();
}
