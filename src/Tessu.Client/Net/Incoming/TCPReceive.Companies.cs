/*
 * Handles what the server sends about companies, feeding CompanyManager, CompanyPermission, scene
 * events and popups. List messages follow one pattern: check the count against the least size of a
 * row, read all rows, and only then clear or fill the display, so a broken message leaves the old
 * list standing. The permission data is shared between the member and rank handlers: one clears
 * the players in it, the other adds ranks.
 */
namespace Tessu.Net;

// Companies: their info, ranks, members, invites, inventory and building.
public static partial class TCPReceive
{
    /// <summary>The least a member row takes: two ids, two empty strings and the performance.</summary>
    private const int MemberRowBytes = (3 * sizeof(int)) + (2 * sizeof(short));

    /// <summary>The least a rank record takes: the id, two empty strings, ten rights, the weight and three bytes.</summary>
    private const int RankRecordBytes = sizeof(int) + (2 * sizeof(short)) + 10 + sizeof(float) + 3;

    /// <summary>The least a join request takes: the id and two empty strings.</summary>
    private const int ResumeRowBytes = sizeof(int) + (2 * sizeof(short));

    /// <summary>The least a board row takes: four numbers and two empty strings.</summary>
    private const int BoardRowBytes = (4 * sizeof(int)) + (2 * sizeof(short));

    /// <summary>
    /// The one value of the flag byte on which CompanyInventorySubscribe acts.
    /// </summary>
    private const int SubscribedFlag = 1;

    [RegistersHandlers]
    private static void RegisterCompanies()
    {
        On(TCPCommand.COMPANY_STATUS, CompanyStatus);
        On(TCPCommand.COMPANY_INVITE, CompanyInvite);
        On(TCPCommand.COMPANY_RESUME_LIST_REQUEST, CompanyResumeListRequest);
        On(TCPCommand.COMPANY_MEMBER_LIST_REQUEST, CompanyMemberList);
        On(TCPCommand.COMPANY_RANK_LIST_REQUEST, CompanyRankList);
        On(TCPCommand.COMPANY_INVENTORY_SUBSCRIBE, CompanyInventorySubscribe);
        On(TCPCommand.COMPANY_INVENTORY_SET, CompanyInventorySet);
        On(TCPCommand.COMPANY_PAY, CompanyPay);
        On(TCPCommand.COMPANY_HOUSING_STATUS, CompanyHousingStatus);
        On(TCPCommand.COMPANY_BUY_FLOOR, CompanyBuyFloor);
        On(TCPCommand.COMPANY_RECRUIT_BOARD_OPEN, CompanyRecruitBoardOpen);
        On(TCPCommand.COMPANY_ELEVATOR, CompanyElevator);
        On(TCPCommand.COMPANY_EDIT_NAME, CompanyEditName);
    }

    private static void CompanyInvite(Packet packet) =>
        CompanyManager.ReceiveCompanyInvite(new CompanyManager.CompanyInvite(packet.ReadInt(), packet.ReadString()));

    /// <summary>
    /// The slot index is a signed 16-bit number, so 32767 is the highest slot an update can name.
    /// </summary>
    private static void CompanyInventorySet(Packet packet) => CompanyManager.SetInventory(packet.ReadShort(), Item.ReadItemPacket(packet));

    private static void CompanyElevator(Packet packet)
    {
        // The floors must be read in full before the int that follows them, which is why they are
        // put in a local first.
        int[] floors = [.. packet.ReadList(packet.CheckCount(packet.ReadShort(), sizeof(int)), static floor => floor.ReadInt())];
        GameScene.CompanyElevator(floors, packet.ReadInt());
    }

    /// <summary>
    /// The limits and the price are read in any case, but the panel opens only if the first byte is
    /// 1.
    /// </summary>
    private static void CompanyEditName(Packet packet)
    {
        var (allowed, minimum, maximum, price) = (packet.ReadByte() == 1, packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        if (allowed)
        {
            UIMainManager.Instance.ChangeCompanyNamePanelCreate().Init(minimum, maximum, price);
        }
    }

    private static void CompanyRecruitBoardOpen(Packet packet)
    {
        var (pageCount, page) = (packet.ReadInt(), packet.ReadInt());
        // A row takes at least 4 * 4 + 2 * 2 = 20 bytes, so 5 rows need 100 or more. The named
        // parts are in byte order, with both strings between the id and the last three numbers.
        var companies = packet.ReadList(packet.CheckCount(packet.ReadShort(), BoardRowBytes), static row =>
            (Id: row.ReadInt(), Name: row.ReadString(), Description: row.ReadString(), Members: row.ReadInt(), Revenue: row.ReadInt(),
                Max: row.ReadInt()));
        // The page is set before the slots are made, and the arguments are in the reverse of the
        // order read: page first, then page count.
        UIMainManager.Instance.GetCompanyCreate().SetPage(page, pageCount);
        foreach (var company in companies)
        {
            GameScene.GetCompanyCreateSlot(company.Id, company.Name, company.Description, company.Members, company.Revenue, company.Max);
        }
    }

    private static void CompanyStatus(Packet packet)
    {
        // Nine values in byte order, with a single float in eighth place. Most neighbours share a
        // type, so a swapped pair would compile and go unnoticed.
        var info = CompanyInfo.CompanyInfoChange(
            packet.ReadInt(), packet.ReadInt(), packet.ReadString(), packet.ReadString(), packet.ReadInt(), packet.ReadInt(),
            packet.ReadInt(), packet.ReadFloat(), packet.ReadInt());
        GameScene.Events.onCompanyStatus.Invoke(info);
    }

    private static void CompanyResumeListRequest(Packet packet)
    {
        var requests = packet.ReadList(packet.CheckCount(packet.ReadShort(), ResumeRowBytes),
            static row => (Id: row.ReadInt(), Name: row.ReadString(), Message: row.ReadString()));
        // Old rows go only after the new ones are read. With no menu open this step is skipped,
        // yet the events below are still raised.
        CompanyMenuPanel.Instance?.DestroyReceiveMember();
        foreach (var (id, name, message) in requests)
        {
            GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_CREATE_COMPANY_RESUME_LIST, id, name, message);
        }
    }

    /// <summary>
    /// Refills both the visible member rows and the count of players per rank, from rows of at
    /// least 16 bytes.
    /// </summary>
    private static void CompanyMemberList(Packet packet)
    {
        var members = packet.ReadList(packet.CheckCount(packet.ReadShort(), MemberRowBytes),
            static row => (CharId: row.ReadInt(), RankId: row.ReadInt(), RankName: row.ReadString(), Name: row.ReadString(),
                Performance: row.ReadInt()));
        // The rows are removed only if the menu exists and is active; the permission reset and the
        // new rows below don't depend on it.
        if (CompanyMenuPanel.Instance is { SceneObject.IsActive: true } menu)
        {
            menu.DestroyMember();
        }

        // Each list is the whole company: a member who left is no longer counted in a rank.
        CompanyPermission.ClearPlayerPermission();
        foreach (var member in members)
        {
            GameScene.CompanyMamberList(member.CharId, member.RankId, member.RankName, member.Name, member.Performance);
        }
    }

    private static void CompanyRankList(Packet packet)
    {
        var ranks = packet.ReadList(packet.CheckCount(packet.ReadShort(), RankRecordBytes), CompanyPermission.Read);
        foreach (var rank in ranks)
        {
            // The rank is stored first because the event's argument is looked up again by its id;
            // the other way round, GetRank would miss a new rank or return the old one.
            CompanyPermission.AddRankPermission(rank);
            GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_COMPANY_RANK_LIST, CompanyPermission.GetRank(rank.rankId));
        }
    }

    /// <summary>No slot past the reach of the 16-bit index of a slot update is made.</summary>
    private static void CompanyInventorySubscribe(Packet packet)
    {
        // The slot count is read for every flag, but a flag other than 1 leaves the inventory as
        // it is.
        var (flag, slotCount) = (packet.ReadByte(), packet.ReadInt());
        if (flag == SubscribedFlag)
        {
            CompanyManager.ClearInventory(ClampSize(slotCount));
        }
    }

    /// <summary>
    /// The text from the packet is put right after the localised label, and the amount goes on a
    /// line of its own, formatted as coins.
    /// </summary>
    private static void CompanyPay(Packet packet)
    {
        var (text, amount) = (packet.ReadString(), packet.ReadInt());
        UIMainManager.Instance.PopupActionsPanelCreateBlack(CompanyTexts.PayHeader,
            $"{Language.GetText(CompanyTexts.PayText)}{text}<br>{PaymentType.COIN.ToRichText(amount)}");
    }

    private static void CompanyHousingStatus(Packet packet)
    {
        // One new object is both kept in currentCompanyStatus and given to EditHouse. It is stored
        // first, so code that EditHouse runs already finds the new status there.
        var status = CompanyManager.currentCompanyStatus =
            new CompanyManager.CompanyInstanceData(packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        EditHouse.CompanyHousingStatus(status);
    }

    private static void CompanyBuyFloor(Packet packet)
    {
        // The price is part of the message even when no floor can be bought; the refusal popup
        // just ignores it.
        var (allowed, price) = (packet.ReadByte() == 1, packet.ReadInt());
        if (!allowed)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(CompanyTexts.Administration, CompanyTexts.NoMoreFloors);
            return;
        }

        // TCPSend.CompanyBuyFloor is passed as a delegate, not called, so showing the offer sends
        // nothing by itself.
        UIMainManager.Instance.PopupActionsPanelCreate(CompanyTexts.BuyFloorHeader,
            $"{Language.GetText(CompanyTexts.FloorPrice)} {PaymentType.CASH.ToRichText(price)}", CompanyTexts.BuyFloorConfirm,
            TCPSend.CompanyBuyFloor, UITexts.Cancel);
    }
}
