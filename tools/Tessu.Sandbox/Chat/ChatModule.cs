using System.Text.RegularExpressions;
using Tessu.Avatars;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Social;

namespace Tessu.Sandbox.Chat;

/// <summary>
/// Carries chat lines to those who should hear them: what is said to the map, shouts and channel lines to the channel, whispers to
/// one player and back to the sender (also a line typed as "/w name text", which the game leaves to the server), party lines to
/// the party and company lines to the company. Words for a party or a company that the speaker is not in reach nobody, and she is
/// told so.
/// </summary>
public sealed partial class ChatModule : ServerModule
{
    public const int WelcomeText = 908960;
    public const int NotOnlineText = 908961;
    public const int NoPartyText = 908962;
    public const int NoCompanyText = 908963;
    public const int MegaphoneLimit = 60;
    public const string AnnounceCommand = "/announce ";

    /// <summary>An administrator's "/additem id amount" puts that many of an item into the own bag.</summary>
    public const string AddItemCommand = "/additem ";

    /// <summary>An administrator's "/setappearance id" puts on that appearance part, in the place its kind takes.</summary>
    public const string SetAppearanceCommand = "/setappearance ";

    /// <summary>An administrator's "/setappearancecolor channel colour" tints that colour channel.</summary>
    public const string SetAppearanceColorCommand = "/setappearancecolor ";
    private const float LeastQuiet = 20;
    private const float MostQuiet = 45;

    /// <summary>What the residents say now and then, worded for each listener in the language that her game speaks.</summary>
    private static readonly Dictionary<string, Words[]> Chatter = new()
    {
        ["Pim"] =
        [
            new("Such lovely weather today.", "วันนี้อากาศดีจังเลย", "今日はほんとにいい天気だね"),
            new("Who wants to go fishing with me?", "ใครอยากไปตกปลาด้วยกันบ้าง", "だれか一緒に釣りに行かない？"),
        ],
        ["さくら"] =
        [
            new("Hello! Nice weather, isn't it?", "สวัสดีจ้า! อากาศดีนะ", "こんにちは！いい天気ですね"),
            new("I'll wait for you by the fountain.", "เดี๋ยวรอที่ข้างน้ำพุนะ", "噴水のそばで待ってるね"),
        ],
        ["Otto"] =
        [
            new("Fresh bread at the bakery until noon!", "ขนมปังสดที่ร้านเบเกอรี่จนถึงเที่ยงนะ!", "パン屋は昼まで焼きたてだよ！"),
            new("Anyone up for a walk to the field?", "มีใครอยากเดินไปทุ่งด้วยกันไหม", "だれか野原まで散歩しない？"),
        ],
        ["ต้นกล้า"] =
        [
            new("The trees in town grow so fast.", "ต้นไม้ในเมืองโตเร็วมาก", "町の木って育つのが早いね"),
            new("Has anyone seen my cat?", "มีใครเห็นแมวของผมไหม", "だれかぼくの猫を見なかった？"),
        ],
        ["Juniper"] =
        [
            new("What a lovely day in town.", "วันนี้ในเมืองบรรยากาศดีจัง", "今日の町はいい感じだね"),
            new("Meet you by the fountain!", "เจอกันที่น้ำพุนะ!", "噴水のところで会おう！"),
        ],
    };

    /// <summary>The commands that the game runs for the player herself.</summary>
    private static readonly string[] OwnCommands = ["/mute", "/unmute", "/pathnpc", "/pathplayer"];

    /// <summary>The megaphone lines that each player has been offered and not yet said.</summary>
    private readonly Dictionary<GameClient, int> megaphones = [];

    private float quiet = MostQuiet;

    protected internal override void OnStart()
    {
        On(TCPCommand.CHAT, (client, packet) =>
        {
            var (chatType, message) = ((ChatType)packet.ReadByte(), packet.ReadString());
            var addressee = chatType == ChatType.DIRECT_MESSAGE && packet.GetBytesRemaining() >= sizeof(int) ? packet.ReadInt() : 0;
            Relay(client, chatType, message, addressee);
        });
        On(TCPCommand.CHAT_MEGAPHONE, (client, packet) => Megaphone(client, packet.ReadString()));
        On(TCPCommand.CHAT_EQUIPMENT, (client, packet) =>
        {
            var (uid, chatType, addressee) = (packet.ReadLong(), (ChatType)packet.ReadByte(), packet.ReadInt());
            ShareEquipment(client, uid, chatType, addressee);
        });
        On<EnteredWorld>(entry => entry.Client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(WelcomeText, entry.Client.Character.Name)));
    }

    protected internal override void OnTick(float deltaTime)
    {
        quiet -= deltaTime;
        if (quiet > 0)
        {
            return;
        }

        quiet = LeastQuiet + (Server.Random.NextSingle() * (MostQuiet - LeastQuiet));
        var residents = Module<ResidentModule>().Residents.ToList();
        var listeners = Module<WorldModule>().PlayersOn(Maps.SampleMaps.Town.File).ToList();
        if (residents.Count == 0 || listeners.Count == 0)
        {
            return;
        }

        var speaker = residents[Server.Random.Next(residents.Count)];
        if (Chatter.TryGetValue(speaker.Name, out var lines))
        {
            Chat(speaker, Server.Random.Next(lines.Length), listeners);
        }
    }

    /// <summary>One of a resident's lines of chatter to the given players, each hearing it in the language that her game speaks.</summary>
    public static void Chat(Character speaker, int line, IEnumerable<GameClient> listeners)
    {
        var words = Chatter[speaker.Name][line];
        foreach (var language in listeners.GroupBy(listener => listener.Language))
        {
            Say(language, ChatType.SAY, words.In(language.Key), speaker.Id, speaker.Name);
        }
    }

    /// <summary>A line from the server, such as an announcement or a resident's words, to the given players.</summary>
    public static void Say(IEnumerable<GameClient> listeners, ChatType chatType, string message, int senderId, string senderName, int target = 0)
    {
        foreach (var listener in listeners)
        {
            listener.Send(TCPCommand.CHAT, m =>
            {
                m.Byte(chatType).Byte(0).String(message).Int(senderId).String(senderName);
                if (chatType == ChatType.DIRECT_MESSAGE)
                {
                    m.Int(target);
                }
            });
        }
    }

    /// <summary>Everyone on the sender's channel.</summary>
    public IEnumerable<GameClient> Channel(GameClient client) => Server.Players.Where(other => other.ChannelId == client.ChannelId);

    /// <summary>Opens the megaphone prompt on a player's screen; each prompt carries one line to everyone.</summary>
    public void OfferMegaphone(GameClient client) => Server.Run(() =>
    {
        megaphones[client] = megaphones.GetValueOrDefault(client) + 1;
        client.Send(TCPCommand.CHAT_MEGAPHONE, m => m.Int(MegaphoneLimit));
    });

    protected internal override void OnDisconnect(GameClient client) => megaphones.Remove(client);

    private void Relay(GameClient client, ChatType chatType, string message, int addressee)
    {
        var sender = client.Character;
        Server.Log($"{sender.Name} ({chatType}): {message}");

        // The game has already done what these commands ask and sends the line on as typed; said aloud, a mute would tell the
        // muted player and everyone standing by.
        if (OwnCommands.Any(command => message.StartsWith(command, StringComparison.Ordinal)))
        {
            return;
        }

        // A whisper to a name is the game's to send as typed and ours to carry: to that player, never to those standing by.
        if (chatType != ChatType.DIRECT_MESSAGE && NamedWhisper().Match(message) is { Success: true } named)
        {
            var name = named.Groups["name"].Value;
            if (Server.Players.FirstOrDefault(other => string.Equals(other.Character.Name, name, StringComparison.OrdinalIgnoreCase)) is { } heard)
            {
                Say(heard == client ? [client] : [heard, client], ChatType.DIRECT_MESSAGE, named.Groups["text"].Value, sender.Id, sender.Name,
                    heard.Character.Id);
            }
            else
            {
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NotOnlineText, name));
            }

            return;
        }

        switch (chatType)
        {
            case ChatType.DIRECT_MESSAGE:
                if (Server.FindPlayer(addressee) is not { } other)
                {
                    client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NotOnlineText, addressee));
                    return;
                }

                Say(other == client ? [client] : [other, client], chatType, message, sender.Id, sender.Name, addressee);
                break;
            case ChatType.SAY when client.Account.IsAdmin && message.StartsWith(AddItemCommand, StringComparison.Ordinal):
                AddItem(client, message[AddItemCommand.Length..]);
                break;
            case ChatType.SAY when client.Account.IsAdmin && message.StartsWith(SetAppearanceCommand, StringComparison.Ordinal):
                Dress(client, message[SetAppearanceCommand.Length..]);
                break;
            case ChatType.SAY when client.Account.IsAdmin && message.StartsWith(SetAppearanceColorCommand, StringComparison.Ordinal):
                Tint(client, message[SetAppearanceColorCommand.Length..]);
                break;
            case ChatType.SAY when client.Account.IsAdmin && message.StartsWith(AnnounceCommand, StringComparison.Ordinal):
                Say(Server.Players, ChatType.ANNOUNCEMENT, message[AnnounceCommand.Length..], sender.Id, sender.Name);
                break;
            case ChatType.WEREWOLF_WEREWOLF:
                // The pack's words are for the pack; a line from anyone else goes nowhere.
                Say(Module<Minigames.WereWolfModule>().PackOf(client), chatType, message, sender.Id, sender.Name);
                break;
            case ChatType.SAY or ChatType.WEREWOLF_ALL or ChatType.SPECTATOR or ChatType.PLAYERSHOP:
                Say([client, .. Module<WorldModule>().Onlookers(client)], chatType, message, sender.Id, sender.Name);
                break;
            case ChatType.PARTY when Module<Social.PartyModule>().PartyOf(sender.Id) is not null:
                Say(Module<Social.PartyModule>().Members(sender.Id), chatType, message, sender.Id, sender.Name);
                break;
            case ChatType.COMPANY when Module<Companies.CompanyModule>().CompanyOf(sender) is { } company:
                Say([.. company.Members.Select(member => Server.FindPlayer(member.CharId)).OfType<GameClient>()], chatType, message, sender.Id, sender.Name);
                break;
            case ChatType.PARTY:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NoPartyText));
                break;
            case ChatType.COMPANY:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NoCompanyText));
                break;
            case ChatType.SHOUT or ChatType.CHANNEL or ChatType.MARRIAGE_PROPOSAL
                or (>= ChatType.SPECIAL_RANDOM_ITEM and <= ChatType.SPECIAL_QUIZ_SCORE_COUNT_FINAL):
                Say(Channel(client), chatType, message, sender.Id, sender.Name);
                break;
            default:
                Server.Log($"{sender.Name} may not send {chatType} lines.");
                break;
        }
    }

    /// <summary>A piece of equipment linked in a line goes to those who heard the line, so that they can look at it.</summary>
    private void ShareEquipment(GameClient client, long uid, ChatType chatType, int addressee)
    {
        var owned = client.Character.Bag.GetValueOrDefault(ItemType.EQUIPMENT, []).Concat(client.Character.Outfit)
            .FirstOrDefault(item => item?.Uid == uid);
        if (owned is null)
        {
            return;
        }

        IEnumerable<GameClient> listeners = chatType switch
        {
            ChatType.DIRECT_MESSAGE => Server.FindPlayer(addressee) is { } other ? [client, other] : [client],
            ChatType.SAY => [client, .. Module<WorldModule>().Onlookers(client)],
            _ => Channel(client),
        };
        foreach (var listener in listeners.Distinct())
        {
            listener.Send(TCPCommand.CHAT_EQUIPMENT, m => m.Item(owned));
        }
    }

    /// <summary>A megaphone line is heard only from a player who has been offered one, such as by using a megaphone.</summary>
    private void Megaphone(GameClient client, string message)
    {
        if (megaphones.GetValueOrDefault(client) < 1)
        {
            Server.Log($"{client.Character.Name} has no megaphone to speak through.");
            return;
        }

        megaphones[client]--;
        var text = message.Length > MegaphoneLimit ? message[..MegaphoneLimit] : message;
        Say(Server.Players, ChatType.MEGAPHONE, text, client.Character.Id, client.Character.Name);
    }

    /// <summary>A part the tables do not know, or none, is no part of any kind, and changes nothing.</summary>
    private void Dress(GameClient client, string arguments)
    {
        if (int.TryParse(arguments, out int part) && SampleLooks.Parts.FirstOrDefault(entry => entry.Id == part) is { } known)
        {
            client.Character.Appearance.SetAppearance(known.Type, part);
            ShowLooks(client);
        }
    }

    private void Tint(GameClient client, string arguments)
    {
        if (arguments.Split(' ') is [var channel, var colour] && int.TryParse(channel, out int type)
            && Enum.IsDefined((AppearanceColorType)type) && uint.TryParse(colour, out uint value))
        {
            client.Character.Appearance.SetColor((AppearanceColorType)type, value);
            ShowLooks(client);
        }
    }

    private void ShowLooks(GameClient client)
    {
        foreach (var viewer in Module<WorldModule>().Onlookers(client).Append(client))
        {
            viewer.Send(TCPCommand.APPEARANCE_SET, m => m.Int(client.Character.Id).Appearance(client.Character.Appearance));
        }
    }

    private void AddItem(GameClient client, string arguments)
    {
        if (arguments.Split(' ') is [var id, var count] && int.TryParse(id, out int itemId) && Items.ItemCatalogue.Find(itemId) is not null
            && int.TryParse(count, out int amount) && amount > 0 && amount <= Items.ItemCatalogue.Get(itemId).MaxStack * 10)
        {
            Module<Items.InventoryModule>().Give(client, itemId, amount);
        }
    }

    [GeneratedRegex(@"^/w (?<name>\w+) (?<text>.*)$", RegexOptions.Singleline)]
    private static partial Regex NamedWhisper();
}
