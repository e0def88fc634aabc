/*
 * Carries a couple from proposal through wedding to divorce. OnStart routes client commands and
 * world events to the methods below it. A proposal waits in proposals until it is answered,
 * withdrawn or one side disconnects; a yes writes the marriage on both characters and saves it.
 * The planner's services enter through Serve, which opens a wedding or sends a prompt whose
 * confirmation comes back as a command of its own. Weddings live only in memory, from Hold to the
 * timed End, while Enter and Leave keep their guest lists.
 */
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Mail;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Social;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Marriage;

/// <summary>
/// Proposals and their answers, the couples' hearts when they meet, divorces, and the weddings at the inn, which the wedding
/// planner announces and lists.
/// </summary>
public sealed class MarriageModule : ServerModule
{
    /// <summary>The hearts that every couple shows.</summary>
    public const int CoupleEffect = 46_000_001;

    /// <summary>How long a wedding lasts before its guests go back to the town.</summary>
    public static readonly TimeSpan CeremonyLength = TimeSpan.FromMinutes(8);

    /// <summary>What parting ways costs in diamonds, asked when the planner opens the divorce and paid when it is confirmed.</summary>
    public const int DivorceCost = 150;

    /// <summary>
    /// Open proposals by request id. Ids come from ++lastRequest, so the first is 1 and no two
    /// share one. A player may have several open at once, which is why Answer checks again that
    /// both are single.
    /// </summary>
    private readonly Dictionary<int, (GameClient Proposer, GameClient Partner)> proposals = [];
    private readonly List<Ceremony> ceremonies = [];
    private int lastRequest;
    private int lastCeremony;

    public IReadOnlyList<Ceremony> Ceremonies => ceremonies;

    public override int Order => 1;

    protected internal override void OnStart()
    {
        On(TCPCommand.WEDDING_ALLOW_PROPOSE, (client, packet) => AllowPropose(client, Server.FindPlayer(packet.ReadInt())));
        On(TCPCommand.MARRIAGE_PROPOSAL, (client, packet) => Propose(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.MARRIAGE_PROPOSAL_REPLY, (client, packet) => Answer(client, packet.ReadInt(), packet.ReadByte() == 1));
        On(TCPCommand.MARRIAGE_PROPOSAL_CANCEL, (client, packet) => Withdraw(client, packet.ReadInt()));
        On(TCPCommand.MARRIAGE_DIVORCE, (client, _) => Divorce(client));
        On(TCPCommand.NPC_SPECIAL_ACTIVE, Serve);
        On(TCPCommand.WEDDING_INSTANCE_LIST, (client, _) => SendCeremonies(client));
        On(TCPCommand.WEDDING_CEREMONY_JOIN, (client, packet) => Join(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.WEDDING_CEREMONY_CONFIRMATION, (client, _) => Vow(client));
        On(TCPCommand.WEDDING_SEND_MAIL, SendCards);
        On<EnteredWorld>(entered =>
        {
            if (!IsSingle(entered.Client.Character))
            {
                TellPartner(entered.Client);
            }
        });
        On<EnteredMap>(entered => ShowCouples(entered.Client));
        On<LeftMap>(left => Leave(left.Client));
    }

    /// <summary>
    /// Drops the proposals that the leaving player made or received, so a later answer finds no
    /// request and does nothing. The loop runs over a copy because it removes entries as it goes.
    /// </summary>
    protected internal override void OnDisconnect(GameClient client)
    {
        foreach (var (id, (proposer, partner)) in proposals.ToList())
        {
            if (proposer == client || partner == client)
            {
                proposals.Remove(id);
            }
        }
    }

    private static bool IsSingle(Character character) => character.PartnerId == 0;

    private static bool OnSameMap(GameClient a, GameClient b) =>
        a.IsOnMap && b.IsOnMap && a.Character.MapName == b.Character.MapName && a.ChannelId == b.ChannelId;

    /// <summary>A proposal needs the ring in the proposer's bag, two single players and one map.</summary>
    private static bool MayPropose(GameClient client, GameClient? target) =>
        target is not null && target != client && HasRing(client.Character) && IsSingle(client.Character) && IsSingle(target.Character)
        && OnSameMap(client, target);

    /// <summary>Answers a wish to propose; a no comes with the reason, so that the proposer knows what is missing.</summary>
    private static void AllowPropose(GameClient client, GameClient? target)
    {
        bool allowed = MayPropose(client, target);
        if (!allowed)
        {
            // The order decides which reason is told when several hold: absence first, then
            // marriage. The ring can be the last branch without a test, because MayPropose has
            // failed and its other conditions have been ruled out by then.
            int reason = target is null || target == client || !OnSameMap(client, target) ? MarriageContent.NotHereText
                : !IsSingle(client.Character) || !IsSingle(target.Character) ? MarriageContent.MarriedAlreadyText
                : MarriageContent.NoRingText;
            // Over the player card, which stands over the chat.
            client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(reason).Byte(0));
        }

        client.Send(TCPCommand.WEDDING_ALLOW_PROPOSE, m => m.Bool(allowed));
    }

    /// <summary>
    /// A bag may have no KEY entry, which counts as empty, and a slot may be null, hence the ?. on
    /// each item. The ring is only looked for, not taken.
    /// </summary>
    private static bool HasRing(Character character) =>
        character.Bag.GetValueOrDefault(ItemType.KEY, []).Any(item => item?.ItemId == MarriageItems.WeddingRing);

    /// <summary>
    /// Checks everything again instead of relying on AllowPropose, as the ring, a partner or the
    /// map may have changed since. A refusal tells the proposer at once with 0; otherwise the
    /// proposer hears nothing until Answer sends the result.
    /// </summary>
    private void Propose(GameClient client, int targetId, string text)
    {
        if (Server.FindPlayer(targetId) is not { } target || !MayPropose(client, target))
        {
            client.Send(TCPCommand.MARRIAGE_PROPOSAL_COMPLETE, m => m.Byte(0));
            return;
        }

        int request = ++lastRequest;
        proposals[request] = (client, target);
        target.Send(TCPCommand.MARRIAGE_PROPOSAL, m => m.Int(request).Int(client.Character.Id).String(client.Character.Name).String(text));
    }

    private void Answer(GameClient client, int request, bool accept)
    {
        if (!proposals.Remove(request, out var proposal) || proposal.Partner != client)
        {
            return;
        }

        var (proposer, partner) = proposal;
        // Either side may have married since the proposal was made. If A has asked both B and C
        // and B says yes, a later yes from C finds A no longer single, and A gets the same 0 as
        // for a refusal.
        if (!accept || !IsSingle(proposer.Character) || !IsSingle(partner.Character))
        {
            proposer.Send(TCPCommand.MARRIAGE_PROPOSAL_COMPLETE, m => m.Byte(0));
            return;
        }

        // Each call writes one side, so both are needed, with proposed true on exactly one: Couple
        // and ShowCouples tell the partners apart by it. TellPartner reads the new PartnerId and
        // must come after.
        Marry(proposer.Character, partner.Character, proposed: true);
        Marry(partner.Character, proposer.Character, proposed: false);
        TellPartner(proposer);
        TellPartner(partner);
        proposer.Send(TCPCommand.MARRIAGE_PROPOSAL_COMPLETE, m => m.Byte(1).Int(partner.Character.Id).String(partner.Character.Name));
        partner.Send(TCPCommand.MARRIAGE_PROPOSAL_COMPLETE, m => m.Byte(1).Int(proposer.Character.Id).String(proposer.Character.Name));
        Module<WorldModule>().PlayersOn(proposer.Character.MapName).Send(TCPCommand.MARRIAGE_EFFECT_DISPLAY, m => Couple(m, proposer.Character));
        Server.Save();
    }

    /// <summary>A player's own status names the partner, or no one, which is what the couples' goals are shown by.</summary>
    private static void TellPartner(GameClient client) => client.SendStat(Units.StatID.PARTNER_UID, client.Character.PartnerId);

    private static void Marry(Character character, Character partner, bool proposed) =>
        (character.PartnerId, character.PartnerName, character.Proposed) = (partner.Id, partner.Name, proposed);

    /// <summary>
    /// Writes the pair in the same order whichever partner is passed, the proposer first. With
    /// proposer 7 and partner 12, passing 7 gives (7, 12), and passing 12, whose Proposed is false,
    /// gives (7, 12) too. A character without a partner writes effect 0 instead of CoupleEffect.
    /// </summary>
    private static MessageWriter Couple(MessageWriter m, Character one)
    {
        var (husband, wife) = one.Proposed ? (one.Id, one.PartnerId) : (one.PartnerId, one.Id);
        return m.Int(husband).Int(wife).Int(one.PartnerId == 0 ? 0 : CoupleEffect);
    }

    /// <summary>
    /// Matches on the target's character id, not on a request id, so repeated proposals to the same
    /// player are all withdrawn, with one cancel sent for each.
    /// </summary>
    private void Withdraw(GameClient client, int targetId)
    {
        foreach (var (id, (proposer, partner)) in proposals.ToList())
        {
            if (proposer == client && partner.Character.Id == targetId)
            {
                proposals.Remove(id);
                partner.Send(TCPCommand.MARRIAGE_PROPOSAL_CANCEL);
            }
        }
    }

    /// <summary>Whoever comes onto a map is told of the couples there, and the others of the newcomer's couple.</summary>
    private void ShowCouples(GameClient client)
    {
        var here = Module<WorldModule>().PlayersOn(client.Character.MapName).Where(other => other.ChannelId == client.ChannelId).ToList();
        // Only the partner who proposed is taken, so this loop sends a couple once rather than
        // once from each side. Both must be here: a proposer whose partner is elsewhere shows no
        // hearts.
        foreach (var other in here.Where(other => other != client && other.Character.PartnerId != 0 && other.Character.Proposed))
        {
            if (here.Any(wife => wife.Character.Id == other.Character.PartnerId))
            {
                client.Send(TCPCommand.MARRIAGE_EFFECT_DISPLAY, m => Couple(m, other.Character));
            }
        }

        // The newcomer may complete a couple, and then everyone here must hear of it, not the
        // newcomer alone.
        if (client.Character.PartnerId != 0 && here.FirstOrDefault(other => other.Character.Id == client.Character.PartnerId) is not null)
        {
            here.Send(TCPCommand.MARRIAGE_EFFECT_DISPLAY, m => Couple(m, client.Character));
        }
    }

    /// <summary>Ends the marriage for both partners once its price is paid; a purse short of it is told so and nothing ends.</summary>
    private void Divorce(GameClient client)
    {
        var character = client.Character;
        if (character.PartnerId == 0)
        {
            return;
        }

        // The price is checked before anything changes, so a refusal leaves marriage and purse as
        // they were. Exactly 150 diamonds are enough and leave 0; 149 are refused.
        if (character.Diamonds < DivorceCost)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.NotEnoughDiamondsText));
            return;
        }

        character.Diamonds -= DivorceCost;
        client.SendStat(Units.StatID.CRYSTAL, character.Diamonds);
        var partner = Server.Data.FindCharacter(character.PartnerId);
        var onlookers = Module<WorldModule>().PlayersOn(character.MapName).ToList();
        // Must go out before the fields are cleared, as it needs both ids and who proposed. The
        // ids stand in the order that Couple uses, and 0 in place of CoupleEffect ends the hearts.
        onlookers.Send(TCPCommand.MARRIAGE_EFFECT_DISPLAY, m => m.Int(character.Proposed ? character.Id : character.PartnerId)
            .Int(character.Proposed ? character.PartnerId : character.Id).Int(0));
        (character.PartnerId, character.PartnerName, character.Proposed) = (0, "", false);
        if (partner is not null)
        {
            (partner.PartnerId, partner.PartnerName, partner.Proposed) = (0, "", false);
            if (Server.FindPlayer(partner.Id) is { } playing)
            {
                TellPartner(playing);
            }
        }

        TellPartner(client);

        client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.DivorcedText));
        Server.Save();
    }

    /// <summary>
    /// Runs a service of the planner. DungeonModule listens to this command too, so calls for
    /// another NPC must be ignored here. The index counts from 1: index 1 picks the first service,
    /// while 0 or one past the end finds null and is ignored.
    /// </summary>
    private void Serve(GameClient client, Packet packet)
    {
        var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
        if (npc != WeddingPeople.Planner || npc.Services.ElementAtOrDefault(index - 1) is not { } service)
        {
            return;
        }

        var arguments = packet.ReadList(packet.ReadShort(), argument => argument.ReadString());
        var character = client.Character;
        // The order of the cases matters: a guarded case must stand before the general one for its
        // type. An unmarried player who asks for cards or a divorce falls past the guarded cases
        // to the last one, which explains the refusal.
        switch (service.Type)
        {
            case NPCSpecialType.WEDDING_START when character.PartnerId == 0:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.NotMarriedText));
                break;
            case NPCSpecialType.WEDDING_START:
                Hold(client, arguments.FirstOrDefault() ?? "");
                break;
            case NPCSpecialType.WEDDING_INSTANCE_LIST:
                SendCeremonies(client);
                break;
            case NPCSpecialType.WEDDING_SEND_MAIL when character.PartnerId != 0:
                client.Send(TCPCommand.WEDDING_SEND_MAIL, m => m.String(character.Name).String(character.PartnerName));
                break;
            // Only names the price; nothing is charged or ended until the client sends the command
            // back and Divorce runs.
            case NPCSpecialType.MARRIAGE_DIVORCE when character.PartnerId != 0:
                client.Send(TCPCommand.MARRIAGE_DIVORCE, m => m.Int(DivorceCost));
                break;
            case NPCSpecialType.WEDDING_SEND_MAIL or NPCSpecialType.MARRIAGE_DIVORCE:
                client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.NotMarriedText));
                break;
        }
    }

    /// <summary>Opens a wedding at the inn for the couple, tells the channel, and brings both partners there.</summary>
    private void Hold(GameClient client, string password)
    {
        var character = client.Character;
        // Has matches either partner, so a couple holds one wedding at a time, whichever of them
        // asks.
        if (ceremonies.Any(ceremony => ceremony.Has(character.Id)))
        {
            return;
        }

        var (husband, wife) = character.Proposed ? (character, Partner(character)) : (Partner(character), character);
        var ceremony = new Ceremony(++lastCeremony, husband?.Name ?? character.PartnerName, wife?.Name ?? character.Name, password,
            character.Id, character.PartnerId, Server.Now + CeremonyLength);
        ceremonies.Add(ceremony);
        string names = $"{ceremony.PartnerA},{ceremony.PartnerB}";
        Announce(client, $"{{text:{MarriageContent.AnnouncedText},{names}}}");
        // An offline partner is null and is dropped by OfType. Partners brought in here need no
        // password; one who comes online later goes through Join like any guest.
        foreach (var partner in new[] { client, Server.FindPlayer(character.PartnerId) }.OfType<GameClient>())
        {
            Enter(partner, ceremony);
        }

        // The delay matches Ends, so the countdown sent to guests runs out as End is due: 8
        // minutes, or 480 seconds, from now.
        Server.After(CeremonyLength.TotalSeconds, () => End(ceremony));
    }

    private Character? Partner(Character character) => Server.Data.FindCharacter(character.PartnerId);

    private void Enter(GameClient client, Ceremony ceremony)
    {
        // Warping leaves the old map first, which would take a guest who was here already off the list.
        Module<WorldModule>().Warp(client, SampleMaps.Inn, null, InstanceType.WEDDING_CEREMONY);
        ceremony.Guests.Add(client);
        // The time left is worked out when the callback runs, not when it is queued. A guest who
        // joins 3 minutes in is sent about 5 minutes, or 300,000 milliseconds.
        Server.After(0, () => client.Send(TCPCommand.WEDDING_CEREMONY_END_TIMER, m => m.Long((long)(ceremony.Ends - Server.Now).TotalMilliseconds)));
    }

    private void SendCeremonies(GameClient client) => client.Send(TCPCommand.WEDDING_INSTANCE_LIST, m => m.Int(ceremonies.Count)
        .Each(ceremonies, ceremony => m.Int(ceremony.Uid).String(ceremony.PartnerA).String(ceremony.PartnerB).Bool(ceremony.Password.Length > 0)));

    private void Join(GameClient client, int uid, string password)
    {
        // The comparison is exact, so case counts. A guest already inside is turned down too,
        // which spares a second warp into the same wedding.
        if (ceremonies.Find(ceremony => ceremony.Uid == uid) is { } ceremony && ceremony.Password == password && !ceremony.Guests.Contains(client))
        {
            Enter(client, ceremony);
        }
        else
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.WrongPasswordText));
        }
    }

    /// <summary>Once both partners have said a vow, the channel hears that they are married, and the petals fly.</summary>
    private void Vow(GameClient client)
    {
        // A vow counts only from a partner who is at the wedding. Add returns false for a repeated
        // vow, so the first partner brings the count to 1 and stops here, the second brings it to
        // 2 and goes on, and no later vow passes: petals and news come once for each wedding.
        if (ceremonies.Find(ceremony => ceremony.Has(client.Character.Id) && ceremony.Guests.Contains(client)) is not { } ceremony
            || !ceremony.Vowed.Add(client.Character.Id) || ceremony.Vowed.Count < 2)
        {
            return;
        }

        ceremony.Guests.Send(TCPCommand.WEDDING_CEREMONY_THROW_FLOWER, m => m.Int(ceremony.Uid).Int(client.Character.Id).Int(0));
        Announce(client, $"{{text:{MarriageContent.WeddedText},{ceremony.PartnerA},{ceremony.PartnerB}}}");
    }

    /// <summary>The planner's news for the whole channel; it comes from no player, so no balloon rises over one.</summary>
    private void Announce(GameClient client, string text) => ChatModule.Say(Module<ChatModule>().Channel(client),
        ChatType.MARRIAGE_ANNOUNCEMENT, text, 0, WeddingPeople.Planner.Name.In(client.Language));

    private void Leave(GameClient client)
    {
        foreach (var ceremony in ceremonies)
        {
            ceremony.Guests.Remove(client);
        }
    }

    private void End(Ceremony ceremony)
    {
        // Taken off the list first, so that no one can join while the guests are sent home, and so
        // that Leave, which walks the list, no longer touches these guests.
        ceremonies.Remove(ceremony);
        foreach (var guest in ceremony.Guests.ToList())
        {
            Module<WorldModule>().Warp(guest, SampleMaps.Town);
        }
    }

    /// <summary>A married player's card goes as mail to each player named, as long as it is a card of a known design.</summary>
    private void SendCards(GameClient client, Packet packet)
    {
        var (subject, content, template) = (packet.ReadString(), packet.ReadString(), packet.ReadInt());
        var recipients = packet.ReadList(packet.ReadInt(), entry => entry.ReadInt());
        if (client.Character.PartnerId == 0 || content.Length > MarriageCard.MaxCardLength
            || !MarriageCardContent.Designs.Any(design => design.Id == template))
        {
            return;
        }

        // Distinct gives a player named twice a single card, and OfType drops ids that match no
        // character.
        foreach (var recipient in recipients.Distinct().Select(Server.Data.FindCharacter).OfType<Character>())
        {
            Module<MailModule>().PostCard(client.Character, recipient, subject, content, template);
        }

        client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(MarriageContent.CardsSentText));
        Server.Save();
    }

    /// <summary>A wedding under way: whose it is, its password (empty when open to all) and who is there.</summary>
    public sealed record Ceremony(int Uid, string PartnerA, string PartnerB, string Password, int OneId, int OtherId, DateTime Ends)
    {
        public HashSet<GameClient> Guests { get; } = [];

        /// <summary>
        /// Character ids, added only by Vow once Has has matched, so a count of 2 means both
        /// partners.
        /// </summary>
        public HashSet<int> Vowed { get; } = [];

        public bool Has(int characterId) => characterId == OneId || characterId == OtherId;
    }
}
