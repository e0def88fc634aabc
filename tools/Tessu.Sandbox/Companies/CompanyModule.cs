/*
 * Answers the company commands by finding the company in Server.Data, checking the sender's rank
 * or right where one is needed, changing the record and saving. A membership is held twice, in the
 * company's Members and in the character's CompanyUid, so founding, joining and leaving change
 * both. Changes of members or ranks end in TellMembers, which refreshes those online and saves.
 * The rank with id 0 is the chairman's, and ChangeRank and Kick pass it on so that the post stays
 * filled. A building keeps no state: its company and floor are packed into the number of the map
 * copy.
 */
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Social;
using Tessu.Units;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Companies;

/// <summary>
/// Companies: the clerk founds one, the notice board lists them, members invite, answer join requests, change ranks, rights and
/// share weights, and the clerk sells floors and new names. Each company has a building of its own, a copy of the office for each of
/// its floors, which the elevator reaches.
/// </summary>
public sealed class CompanyModule : ServerModule
{
    public const int ChairmanPrice = 500;
    public const int FloorPrice = 300;
    public const int RenamePrice = 200;
    public const int MinNameLength = 4;
    public const int MaxNameLength = 16;
    /// <summary>
    /// Must not exceed CopiesPerCompany: with a floor 10, company 7 would get copy 80, which is
    /// also the ground floor of company 8.
    /// </summary>
    public const int MaxFloors = 3;
    public const int InventorySlots = 24;
    public const int BoardPageSize = 5;

    /// <summary>Told to a player who picks a company name that another company has.</summary>
    public const int NameTakenText = 908950;

    private const int None = -1;
    /// <summary>
    /// Sent in place of a rank id to EditWeight, where it means the share that the company itself
    /// keeps.
    /// </summary>
    private const int OwnWeight = -1;
    private const int RightInfo = 3;
    private const int RightRankName = 4;
    private const int RightInvite = 5;
    private const int RightKick = 6;
    private const int RightRanks = 7;
    /// <summary>
    /// EditRights ignores a packet with any other number of flags. Flags 5 and 11 to 17 have no
    /// entry in FlagRights, so they are read and dropped.
    /// </summary>
    private const int FlagCount = 18;

    /// <summary>Where each flag of a rights edit goes among the ten rights of the rank record.</summary>
    private static readonly (int Flag, int Right)[] FlagRights = [(0, 2), (1, 0), (2, 1), (3, 3), (4, 4), (6, 5), (7, 6), (8, 7), (9, 8), (10, 9)];

    public static readonly Words[] RankNames =
    [
        new("Chairman", "ประธาน", "社長"), new("Manager", "ผู้จัดการ", "部長"), new("Senior", "รุ่นพี่", "先輩"), new("Staff", "พนักงาน", "社員"),
        new("Helper", "ผู้ช่วย", "助手"), new("Trainee", "เด็กฝึกงาน", "研修生"), new("Newcomer", "น้องใหม่", "新人"),
    ];

    /// <summary>The copies of the office that one company's floors take, the first of them its ground floor.</summary>
    private const int CopiesPerCompany = 10;

    /// <summary>
    /// Open invites by their id, with the character id of the one invited. They live in this
    /// module, not in Server.Data, and the first answer to an id removes it.
    /// </summary>
    private readonly Dictionary<int, (int CompanyId, int Invitee)> invites = [];
    private int lastInviteId;

    /// <summary>
    /// Read from Server.Data at each use, so that no second reference to the list has to be kept in
    /// step.
    /// </summary>
    private List<SampleCompany> Companies => Server.Data.Companies;

    /// <summary>
    /// Null for a character without a company, since -1 matches no company's id.
    /// </summary>
    public SampleCompany? CompanyOf(Character character) => Companies.Find(company => company.Id == character.CompanyUid);

    /// <summary>
    /// C# evaluates arguments from left to right, so the Read calls in each handler take the fields
    /// in the order of the wire; swapping two of them would misread the packet.
    /// </summary>
    protected internal override void OnStart()
    {
        // Tells the client its company on entering the world, -1 included; Join and Kick send the
        // same stat when it changes later.
        On<EnteredWorld>(entered => entered.Client.SendStat(StatID.COMPANY_UID, entered.Client.Character.CompanyUid));
        On(TCPCommand.NPC_SPECIAL_ACTIVE, Service);
        On(TCPCommand.COMPANY_STATUS, (client, packet) => SendStatus(client, Find(packet.ReadInt())));
        On(TCPCommand.COMPANY_MEMBER_LIST_REQUEST, (client, packet) => SendMembers(client, Find(packet.ReadInt())));
        On(TCPCommand.COMPANY_RANK_LIST_REQUEST, (client, packet) => SendRanks(client, Find(packet.ReadInt())));
        On(TCPCommand.COMPANY_RECRUIT_BOARD_OPEN, (client, packet) => SendBoard(client, packet.ReadInt(), packet.ReadByte(), packet.ReadBool()));
        On(TCPCommand.COMPANY_INVITE, (client, packet) => Invite(client, packet.ReadInt()));
        On(TCPCommand.COMPANY_INVITE_RESPONSE, (client, packet) => AnswerInvite(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.COMPANY_RESUME_SEND, (client, packet) => Apply(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.COMPANY_RESUME_LIST_REQUEST, (client, _) => SendRequests(client));
        On(TCPCommand.COMPANY_RESUME_ANSWER, (client, packet) => AnswerRequest(client, packet.ReadInt(), packet.ReadBool()));
        On(TCPCommand.COMPANY_EDIT_INFO, (client, packet) => EditInfo(client, packet.ReadString()));
        On(TCPCommand.COMPANY_EDIT_RANK_NAME, (client, packet) => EditRankName(client, packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.COMPANY_EDIT_RANK_PERMISSION, EditRights);
        On(TCPCommand.COMPANY_EDIT_RANK_WEIGHT, (client, packet) => EditWeight(client, packet.ReadInt(), packet.ReadFloat()));
        On(TCPCommand.COMPANY_EDIT_MEMBER_RANK, (client, packet) => ChangeRank(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.COMPANY_MEMBER_KICK, (client, packet) => Kick(client, packet.ReadInt()));
        On(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, (client, packet) =>
        {
            // The flag is read last, and only for a member. When it is false there is no reply.
            if (Find(packet.ReadInt()) is { } company && company.MemberOf(client.Character.Id) is not null && packet.ReadBool())
            {
                client.Send(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, m => m.Byte(1).Int(InventorySlots));
            }
        });
        On(TCPCommand.COMPANY_ENTER, (client, packet) => Enter(client, Find(packet.ReadInt())));
        On(TCPCommand.COMPANY_ELEVATOR, (client, packet) => GoToFloor(client, packet.ReadInt()));
        On(TCPCommand.COMPANY_BUY_FLOOR, (client, _) => BuyFloor(client));
        On(TCPCommand.COMPANY_EDIT_NAME, (client, packet) => Rename(client, packet.ReadString()));
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => LeaveBuilding(client));
        On<EnteredMap>(entered =>
        {
            if (entered.MapName == Office.File)
            {
                // CallElevator works out the company and floor from the character's map and copy,
                // so it has to wait until the map is entered.
                CallElevator(entered.Client);
            }
        });
    }

    private static SampleMap Office => SampleMaps.CompanyOffice;

    /// <summary>The copy of the office that a floor of a company's building is.</summary>
    public static int CopyOf(SampleCompany company, int floor) => (company.Id * CopiesPerCompany) + floor;

    /// <summary>
    /// Undoes CopyOf by division and remainder: company 7, floor 2 is copy 72, and 72 gives back
    /// (7, 2).
    /// </summary>
    public static (int CompanyId, int Floor) FloorOfCopy(int copy) => (copy / CopiesPerCompany, copy % CopiesPerCompany);

    /// <summary>
    /// Null for an unknown id; the methods that take the result check for it and do nothing.
    /// </summary>
    private SampleCompany? Find(int id) => Companies.Find(company => company.Id == id);

    private void Service(GameClient client, Packet packet)
    {
        var npc = NpcModule.ByUid(packet.ReadInt());
        // Services are counted from 1 on the wire, so 1 is index 0. A number of 0 or past the end
        // gives null, and then no case below matches.
        var service = npc?.Services.ElementAtOrDefault(packet.ReadShort() - 1);
        var arguments = packet.ReadList(packet.ReadShort(), argument => argument.ReadString());
        var company = CompanyOf(client.Character);
        switch (service?.Type)
        {
            case NPCSpecialType.COMPANY_CREATE when arguments.Count == 2:
                // Trimmed here, so that the name's length and its likeness to others are judged on
                // the text that is stored.
                Found(client, arguments[0].Trim(), arguments[1].Trim());
                break;
            case NPCSpecialType.COMPANY_ENTER:
                Enter(client, company);
                break;
            case NPCSpecialType.COMPANY_BUY_FLOOR when company is not null:
                // Only the offer: the flag says whether another floor can be had, and the client's
                // own COMPANY_BUY_FLOOR then leads to BuyFloor.
                client.Send(TCPCommand.COMPANY_BUY_FLOOR, m => m.Bool(company.Floors < MaxFloors).Int(FloorPrice));
                break;
            // Without a company or a rank the left side is null, which does not equal 0, so only a
            // chairman is shown the form. Rename does the work when the client sends the new name.
            case NPCSpecialType.COMPANY_CHANGE_NAME when company?.RankOf(client.Character.Id)?.Id == 0:
                client.Send(TCPCommand.COMPANY_EDIT_NAME, m => m.Bool(true).Int(MinNameLength).Int(MaxNameLength).Int(RenamePrice));
                break;
        }
    }

    private void Found(GameClient client, string name, string description)
    {
        var character = client.Character;
        // RefusesName comes second because it sends a message: someone who already has a company
        // is turned away without one.
        if (character.CompanyUid > 0 || RefusesName(client, name))
        {
            return;
        }

        var company = new SampleCompany
        {
            Id = ++Server.Data.LastCompanyId,
            Name = name,
            Description = description,
            Ranks = SampleCompany.DefaultRanks(client.Language),
            Gold = 1000,
            MonthlyRevenue = 2400,
        };
        // The founder takes rank 0, the chairman's. The member and the company are added before
        // Join, because Join saves and the saved data should hold them.
        company.Members.Add(new(character.Id, 0, 0));
        Companies.Add(company);
        Join(client, company);
        Server.Log($"{character.Name} has founded {name}.");
    }

    /// <summary>
    /// Covers only the character's side of a membership and needs the player online; the caller has
    /// already put the member on the company's list.
    /// </summary>
    private void Join(GameClient client, SampleCompany company)
    {
        client.Character.CompanyUid = company.Id;
        client.SendStat(StatID.COMPANY_UID, company.Id);
        Server.Save();
    }

    private void SendStatus(GameClient client, SampleCompany? company)
    {
        // Anyone may ask about any company, but the pay at the end is the asker's own, and 0 for
        // an outsider.
        if (company is null)
        {
            return;
        }

        client.Send(TCPCommand.COMPANY_STATUS, m => m.Int(company.Id).Int(company.Members.Count).String(company.Name).String(company.Description)
            .Int(company.Gold).Int(company.MonthlyRevenue).Int(SampleCompany.MaxMember).Float(company.ShareWeight).Int(PayOf(company, client.Character.Id)));
    }

    /// <summary>A member's pay: the share of the revenue that each member of its rank receives.</summary>
    private static int PayOf(SampleCompany company, int charId)
    {
        // Ranks that nobody holds are left out of the total, so their weight takes nothing from
        // the others. With a revenue of 2400, a company weight of 10, one chairman at 30 and two
        // staff at 20, the total is 60: the chairman gets 1200, each of the staff 2400 * 20 / 60 /
        // 2 = 400, and 400 stays with the company.
        var ranks = company.Ranks.Where(rank => company.Members.Exists(member => member.RankId == rank.Id)).ToList();
        float total = company.ShareWeight + ranks.Sum(rank => rank.ShareWeight);
        // A total of 0, when every weight that counts is 0, would make the division below
        // meaningless.
        if (company.RankOf(charId) is not { } own || total <= 0)
        {
            return 0;
        }

        int holders = company.Members.Count(member => member.RankId == own.Id);
        // The cast drops the fraction, so the parts may add up to slightly less than the revenue.
        return (int)(company.MonthlyRevenue * own.ShareWeight / total / holders);
    }

    private void SendMembers(GameClient client, SampleCompany? company)
    {
        // True for an unknown company as well as for an outsider; neither gets a reply.
        if (company?.MemberOf(client.Character.Id) is null)
        {
            return;
        }

        // A rank or character that cannot be found is sent as an empty name, not skipped, so that
        // the number of rows still matches the count in front.
        client.Send(TCPCommand.COMPANY_MEMBER_LIST_REQUEST, m => m.Short(company.Members.Count).Each(company.Members, member => m
            .Int(member.CharId).Int(member.RankId).String(company.Ranks.Find(rank => rank.Id == member.RankId)?.Name ?? "")
            .String(Server.Data.FindCharacter(member.CharId)?.Name ?? "").Int(member.Performance)));
    }

    private void SendRanks(GameClient client, SampleCompany? company)
    {
        if (company?.MemberOf(client.Character.Id) is null)
        {
            return;
        }

        // The rights go out without a count of their own, so how many a rank has is part of the
        // packet's format.
        client.Send(TCPCommand.COMPANY_RANK_LIST_REQUEST, m => m.Short(company.Ranks.Count).Each(company.Ranks, rank => m
            .Int(rank.Id).String(rank.Name).Each(rank.Rights, right => m.Bool(right)).Float(rank.ShareWeight).Byte(0).Byte(0).Byte(0).String("")));
    }

    /// <summary>The four orders of the board: by members, by revenue, by name and by age.</summary>
    private void SendBoard(GameClient client, int page, int sort, bool descending)
    {
        // Ids grow with each founding, so ordering by id is ordering by age; any sort number other
        // than 0, 1 or 2 ends up there.
        IEnumerable<SampleCompany> sorted = sort switch
        {
            0 => Companies.OrderBy(company => company.Members.Count),
            1 => Companies.OrderBy(company => company.MonthlyRevenue),
            2 => Companies.OrderBy(company => company.Name, StringComparer.Ordinal),
            _ => Companies.OrderBy(company => company.Id),
        };
        var list = (descending ? sorted.Reverse() : sorted).ToList();
        // Rounds up: 11 companies make (11 + 4) / 5 = 3 pages. An empty board still counts as one
        // page, since Math.Clamp below throws when its upper bound is under its lower.
        int pages = Math.Max(1, (list.Count + BoardPageSize - 1) / BoardPageSize);
        // A page out of range becomes the nearest real one, and the reply carries that number, not
        // the one asked for.
        page = Math.Clamp(page, 0, pages - 1);
        var shown = list.Skip(page * BoardPageSize).Take(BoardPageSize).ToList();
        client.Send(TCPCommand.COMPANY_RECRUIT_BOARD_OPEN, m => m.Int(pages).Int(page).Short(shown.Count).Each(shown, company => m
            .Int(company.Id).String(company.Name).String(company.Description).Int(company.Members.Count).Int(company.MonthlyRevenue)
            .Int(SampleCompany.MaxMember)));
    }

    private void Invite(GameClient client, int playerId)
    {
        var company = CompanyOf(client.Character);
        var invitee = Server.FindPlayer(playerId);
        // Needs the right to invite, an invitee who is online and in no company, and a free place.
        if (company is null || !company.May(client.Character.Id, RightInvite) || invitee is null || invitee.Character.CompanyUid > 0
            || company.Members.Count >= SampleCompany.MaxMember)
        {
            return;
        }

        // The id grows with each invite, so a late answer to an old one cannot hit a newer one.
        invites[++lastInviteId] = (company.Id, playerId);
        invitee.Send(TCPCommand.COMPANY_INVITE, m => m.Int(lastInviteId).String(client.Character.Name));
    }

    private void AnswerInvite(GameClient client, int inviteId, bool accept)
    {
        // Remove runs first, so an invite is spent even when it is declined. The invitee's company
        // and the free places are checked again, because both may have changed since the invite
        // was sent.
        if (!invites.Remove(inviteId, out var invite) || invite.Invitee != client.Character.Id || !accept
            || client.Character.CompanyUid > 0 || Find(invite.CompanyId) is not { } company || company.Members.Count >= SampleCompany.MaxMember)
        {
            return;
        }

        AddMember(company, client.Character.Id);
    }

    /// <summary>
    /// The way in for invites and join requests alike. Callers check beforehand that there is room
    /// and that the character has no company.
    /// </summary>
    private void AddMember(SampleCompany company, int charId)
    {
        // Added at the end, which keeps the list in order of joining; Kick relies on that to pick
        // a successor.
        company.Members.Add(new(charId, SampleCompany.NewcomerRank, 0));
        company.Requests.RemoveAll(request => request.CharId == charId);
        if (Server.FindPlayer(charId) is { } joined)
        {
            Join(joined, company);
        }
        else if (Server.Data.FindCharacter(charId) is { } character)
        {
            // An applicant may be offline when accepted, so the stored character is changed
            // instead; the client learns of it at the next world entry.
            character.CompanyUid = company.Id;
        }

        TellMembers(company);
    }

    /// <summary>The members who are online see the new member list and the company's new figures.</summary>
    private void TellMembers(SampleCompany company)
    {
        foreach (var member in company.Members)
        {
            if (Server.FindPlayer(member.CharId) is { } online)
            {
                SendMembers(online, company);
                SendStatus(online, company);
            }
        }

        // Saves for the callers too, so they need no save of their own after this.
        Server.Save();
    }

    private void Apply(GameClient client, int companyId, string message)
    {
        if (client.Character.CompanyUid <= 0 && Find(companyId) is { } company)
        {
            // A second request to the same company replaces the first, so each applicant has at
            // most one there. Requests to other companies stay open.
            company.Requests.RemoveAll(request => request.CharId == client.Character.Id);
            company.Requests.Add(new(client.Character.Id, client.Character.Name, message));
            Server.Save();
        }
    }

    private void SendRequests(GameClient client)
    {
        // Someone without a company gets an empty list, not silence.
        var requests = CompanyOf(client.Character)?.Requests ?? [];
        client.Send(TCPCommand.COMPANY_RESUME_LIST_REQUEST, m => m.Short(requests.Count)
            .Each(requests, request => m.Int(request.CharId).String(request.Name).String(request.Message)));
    }

    private void AnswerRequest(GameClient client, int charId, bool accept)
    {
        var company = CompanyOf(client.Character);
        if (company?.Requests.Find(request => request.CharId == charId) is not { } request || !company.May(client.Character.Id, RightInvite))
        {
            return;
        }

        // The request goes whatever the answer is, and also when the applicant cannot be taken in.
        company.Requests.Remove(request);
        // The pattern fails for a character that is not found as well as for one who has joined a
        // company since applying.
        if (accept && Server.Data.FindCharacter(charId) is { CompanyUid: <= 0 } && company.Members.Count < SampleCompany.MaxMember)
        {
            AddMember(company, charId);
        }

        // AddMember has saved already when it ran; this covers a refusal, where only the request
        // was removed.
        Server.Save();
    }

    private void EditInfo(GameClient client, string description)
    {
        if (CompanyOf(client.Character) is { } company && company.May(client.Character.Id, RightInfo))
        {
            company.Description = description;
            Server.Save();
        }
    }

    private void EditRankName(GameClient client, int rankId, string name)
    {
        // A name of nothing but spaces is ignored, and the rank keeps its old one.
        if (CompanyOf(client.Character) is { } company && company.May(client.Character.Id, RightRankName)
            && company.Ranks.Find(rank => rank.Id == rankId) is { } rank && name.Trim().Length > 0)
        {
            rank.Name = name.Trim();
            Server.Save();
        }
    }

    private void EditRights(GameClient client, Packet packet)
    {
        var (rankId, count) = (packet.ReadInt(), packet.ReadShort());
        // The whole list is read before any check, with as many flags as the packet announces.
        var flags = packet.ReadList(count, flag => flag.ReadBool());
        if (CompanyOf(client.Character) is not { } company || !IsChairman(company, client) || flags.Count != FlagCount
            || company.Ranks.Find(rank => rank.Id == rankId) is not { } rank)
        {
            return;
        }

        // The chairman keeps every right, so that the company always has someone who can change them.
        if (rank.Id != 0)
        {
            foreach (var (flag, right) in FlagRights)
            {
                // The two numberings differ: flag 0 sets right 2, and flag 6 sets right 5.
                rank.Rights[right] = flags[flag];
            }
        }

        Server.Save();
    }

    private void EditWeight(GameClient client, int rankId, float weight)
    {
        // NaN passes through Math.Clamp unchanged and would spoil the sums in PayOf, so only
        // finite weights go on.
        if (CompanyOf(client.Character) is not { } company || !IsChairman(company, client) || !float.IsFinite(weight))
        {
            return;
        }

        // No weight is below 0, so the total in PayOf cannot be negative.
        weight = Math.Clamp(weight, 0, 100);
        if (rankId == OwnWeight)
        {
            company.ShareWeight = weight;
        }
        else if (company.Ranks.Find(rank => rank.Id == rankId) is { } rank)
        {
            rank.ShareWeight = weight;
        }

        Server.Save();
    }

    private void ChangeRank(GameClient client, int charId, int rankId)
    {
        var company = CompanyOf(client.Character);
        // Nobody changes their own rank here, so a chairman steps down only by naming another or
        // by leaving.
        if (company is null || charId == client.Character.Id || !company.May(client.Character.Id, RightRanks) || company.MemberOf(charId) is null
            || !company.Ranks.Exists(rank => rank.Id == rankId))
        {
            return;
        }

        // A new chairman takes the place of the one who named them, who becomes a manager.
        if (rankId == 0)
        {
            // The right to change ranks is not enough to name a chairman; only the chairman can do
            // that.
            if (!IsChairman(company, client))
            {
                return;
            }

            // Comes with the SetRank below: this one takes the sender out of rank 0, that one puts
            // the other member in, and so there is still one chairman.
            company.SetRank(client.Character.Id, 100);
        }
        else if (company.MemberOf(charId)!.RankId == 0)
        {
            // A member with the right to change ranks cannot demote the chairman.
            return;
        }

        company.SetRank(charId, rankId);
        TellMembers(company);
    }

    private void Kick(GameClient client, int charId)
    {
        var company = CompanyOf(client.Character);
        bool leaving = charId == client.Character.Id;
        // Serves both for leaving and for removing someone. Leaving needs no right; removing
        // another needs the right to kick, and the chairman cannot be removed.
        if (company?.MemberOf(charId) is not { } member || (!leaving && (!company.May(client.Character.Id, RightKick) || member.RankId == 0)))
        {
            return;
        }

        // The record stays in the local variable, because its rank decides below whether a
        // successor is needed.
        company.Members.Remove(member);
        if (Server.FindPlayer(charId) is { } gone)
        {
            gone.Character.CompanyUid = None;
            gone.SendStat(StatID.COMPANY_UID, None);
        }
        else if (Server.Data.FindCharacter(charId) is { } character)
        {
            character.CompanyUid = None;
        }

        // The last member to go dissolves the company. This has to come before Members[0] is read,
        // which would throw on an empty list, and it saves by itself because TellMembers is not
        // reached.
        if (company.Members.Count == 0)
        {
            Companies.Remove(company);
            Server.Save();
            return;
        }

        // A chairman who leaves hands the company to the longest-serving member.
        if (member.RankId == 0)
        {
            // The leaver is already off the list, so with members A, B and C, in order of joining,
            // A's leaving makes B the chairman.
            company.SetRank(company.Members[0].CharId, 0);
        }

        TellMembers(company);
    }

    /// <summary>
    /// False for an outsider too, whose missing rank gives null.
    /// </summary>
    private static bool IsChairman(SampleCompany company, GameClient client) => company.RankOf(client.Character.Id)?.Id == 0;

    /// <summary>
    /// A player enters a company's building on its ground floor, her own from the clerk, any from the notice board or a member's
    /// card, and the elevator moves her between its floors; only members may change what stands there.
    /// </summary>
    private void Enter(GameClient client, SampleCompany? company)
    {
        if (company is not null)
        {
            ToFloor(client, company, 0);
        }
    }

    private void GoToFloor(GameClient client, int floor)
    {
        // The pattern does not match null, so nothing happens to a player outside every building.
        // Asking for the floor she is on is ignored as well.
        if (BuildingOf(client) is var (company, current) && floor != current)
        {
            ToFloor(client, company, floor);
        }
    }

    private void ToFloor(GameClient client, SampleCompany company, int floor)
    {
        // Floors count from 0, so a company with two has 0 and 1. The check also keeps the copy
        // number within the company's own ten.
        if (floor >= 0 && floor < company.Floors)
        {
            Module<WorldModule>().Warp(client, Office, new Vector2(Office.Spawn.X, Office.Spawn.Y), copy: CopyOf(company, floor));
        }
    }

    /// <summary>The company whose building a player stands in, and the floor; none outside every building.</summary>
    private (SampleCompany Company, int Floor)? BuildingOf(GameClient client)
    {
        // The copy number alone proves nothing, since other maps may have copies too, so the map's
        // name is checked along with it.
        var (companyId, floor) = FloorOfCopy(client.Character.MapCopy);
        return client.Character.MapName == Office.File && Find(companyId) is { } company ? (company, floor) : null;
    }

    /// <summary>Where she stands: the company and floor, and the elevator with every floor; its own button leads out.</summary>
    public void CallElevator(GameClient client)
    {
        if (BuildingOf(client) is not var (company, floor))
        {
            return;
        }

        client.Send(TCPCommand.COMPANY_HOUSING_STATUS, m => m.Int(company.Id).String(company.Name).Int(floor));
        // Three floors give 0, 1 and 2, the same numbers that GoToFloor accepts back.
        int[] floors = [.. Enumerable.Range(0, company.Floors)];
        client.Send(TCPCommand.COMPANY_ELEVATOR, m => m.Short(floors.Length).Each(floors, each => m.Int(each)).Int(floor));
    }

    /// <summary>Out of the building, to the square; a player who is no longer a member may leave it too.</summary>
    private void LeaveBuilding(GameClient client)
    {
        // The command is ignored on any other map, so it cannot serve as a way to the square from
        // elsewhere.
        if (client.Character.MapName == Office.File)
        {
            var town = SampleMaps.Town;
            Module<WorldModule>().Warp(client, town, new Vector2(town.Spawn.X, town.Spawn.Y));
        }
    }

    private void BuyFloor(GameClient client)
    {
        // Rank and limit are checked here again, because the command may arrive without the
        // clerk's offer before it.
        if (CompanyOf(client.Character) is { } company && IsChairman(company, client) && company.Floors < MaxFloors)
        {
            // Going from two floors to three opens floor 2, since ToFloor compares with this
            // count.
            company.Floors++;
            Server.Save();
        }
    }

    private void Rename(GameClient client, string name)
    {
        name = name.Trim();
        // RefusesName stands last, so only the chairman is told why a name was turned down.
        if (CompanyOf(client.Character) is { } company && IsChairman(company, client) && !RefusesName(client, name))
        {
            company.Name = name;
            TellMembers(company);
        }
    }

    /// <summary>A name of the wrong length, or one that a company has already, is turned down with a word of why.</summary>
    private bool RefusesName(GameClient client, string name)
    {
        // Both limits are allowed, so names of 4 and of 16 pass. Length counts UTF-16 units, so a
        // Thai vowel sign or tone mark adds one of its own.
        if (name.Length is < MinNameLength or > MaxNameLength)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(CompanyTexts.NameLength, MinNameLength, MaxNameLength));
            return true;
        }

        // The comparison is exact, so a difference in case makes another name. The company's own
        // present name counts as taken too.
        if (Companies.Exists(company => company.Name == name))
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NameTakenText));
            return true;
        }

        return false;
    }
}
