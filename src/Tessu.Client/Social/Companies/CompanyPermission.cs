using System.Diagnostics.CodeAnalysis;
using Tessu.Houses;

namespace Tessu.Social;

/// <summary>
/// One rank of a company with its rights and share weight; the statics hold the company's ranks and which member holds which.
/// Rank 0 is the chairman.
/// </summary>
public sealed class CompanyPermission
{
    public const int ChairmanRank = 0;

    /// <summary>The entries of the flag list that the rank editor sends.</summary>
    public const int FlagCount = 18;

    public int rankId;
    public string rankName = "";
    public bool moveFurniture;
    public bool removeFurniture;
    public bool addFurniture;
    public bool infoEdit;
    public bool rankNameEdit;
    public bool memberInvite;
    public bool memberKick;
    public bool memberRankChange;
    public bool inventoryManage;
    public bool inventoryBuySell;
    public float shareWeight;

    /// <summary>A name the server sends with the rank; kept and not shown.</summary>
    public string charName = "";

    public enum PermissionType
    {
        NONE = 0,
        MOVE_FURNITURE = 1,
        REMOVE_FURNITURE = 2,
        ADD_FURNITURE = 3,
        MEMBER_INVITE = 4,
        MEMBER_KICK = 5,
        INVENTORY_MANAGE = 6,
        INFO_EDIT = 7,
        RANK_NAME_EDIT = 8,
        MEMBER_RANK_CHANGE = 9,
        INVENTORY_BUYSELL = 10,
    }

    /// <summary>The rank table: rank id to its record.</summary>
    public static Dictionary<int, CompanyPermission> rankPermission { get; } = [];

    /// <summary>The member map: character id to rank id. Members who left stay until the session ends.</summary>
    public static Dictionary<int, int> playerPermission { get; } = [];

    /// <summary>Reads a rank record in wire order; a right is on only when its byte is exactly 1.</summary>
    public static CompanyPermission Read(Packet packet)
    {
        var record = new CompanyPermission
        {
            rankId = packet.ReadInt(),
            rankName = packet.ReadString(),
            moveFurniture = packet.ReadBool(),
            removeFurniture = packet.ReadBool(),
            addFurniture = packet.ReadBool(),
            infoEdit = packet.ReadBool(),
            rankNameEdit = packet.ReadBool(),
            memberInvite = packet.ReadBool(),
            memberKick = packet.ReadBool(),
            memberRankChange = packet.ReadBool(),
            inventoryManage = packet.ReadBool(),
            inventoryBuySell = packet.ReadBool(),
            shareWeight = packet.ReadFloat(),
        };
        packet.ReadByte();
        packet.ReadByte();
        packet.ReadByte();
        record.charName = packet.ReadString();
        return record;
    }

    public static void AddRankPermission(CompanyPermission permission) => rankPermission[permission.rankId] = permission;

    public static CompanyPermission? GetRank(int rankId) => rankPermission.GetValueOrDefault(rankId);

    /// <summary>None before the own character's first member list, or while its rank is not in the table.</summary>
    public static CompanyPermission? GetSelfRank() =>
        Player.SelfPlayer is { } self && playerPermission.TryGetValue(self.uId, out int rankId) ? GetRank(rankId) : null;

    public static bool GetPlayerPermission(int charId, [NotNullWhen(true)] out CompanyPermission? permission)
    {
        permission = playerPermission.TryGetValue(charId, out int rankId) ? GetRank(rankId) : null;
        return permission is not null;
    }

    public static bool CheckPlayerInvitePermission(int charId) => GetPlayerPermission(charId, out var permission) && permission.memberInvite;

    public static int GetMemberInRank(int rankId) => playerPermission.Values.Count(held => held == rankId);

    /// <summary>Sets a member's rank, adding or replacing the entry.</summary>
    public static void SetMemberRank(int charId, int rankId) => playerPermission[charId] = rankId;

    /// <summary>Empties the member map when the world session ends; the rank table is kept.</summary>
    public static void ClearPlayerPermission() => playerPermission.Clear();

    /// <summary>The end of a session: the next character's company has ranks of its own.</summary>
    public static void ClearRankPermission() => rankPermission.Clear();

    public static string GetPermissionTypeName(PermissionType type) => type switch
    {
        PermissionType.MOVE_FURNITURE => Language.GetText(CompanyTexts.MoveFurniture),
        PermissionType.REMOVE_FURNITURE => Language.GetText(CompanyTexts.RemoveFurniture),
        PermissionType.ADD_FURNITURE => Language.GetText(CompanyTexts.AddFurniture),
        PermissionType.MEMBER_INVITE => Language.GetText(CompanyTexts.MemberInvite),
        PermissionType.MEMBER_KICK => Language.GetText(CompanyTexts.MemberKick),
        PermissionType.INVENTORY_MANAGE => Language.GetText(CompanyTexts.InventoryManage),
        PermissionType.INFO_EDIT => Language.GetText(CompanyTexts.InfoEdit),
        PermissionType.RANK_NAME_EDIT => Language.GetText(CompanyTexts.RankNameEdit),
        PermissionType.MEMBER_RANK_CHANGE => Language.GetText(CompanyTexts.MemberRankChange),
        PermissionType.INVENTORY_BUYSELL => Language.GetText(CompanyTexts.InventoryBuySell),
        _ => "none",
    };

    /// <summary>The company house's rights of a member: furniture only, and always the work's takings.</summary>
    public static PlayerPermission ParseToPlayerPermission(CompanyPermission permission, int charId, string charName) =>
        new(charId, charName, permission.addFurniture, permission.moveFurniture, permission.removeFurniture, info: false, receiveWork: true);

    public bool Has(PermissionType type) => type switch
    {
        PermissionType.MOVE_FURNITURE => moveFurniture,
        PermissionType.REMOVE_FURNITURE => removeFurniture,
        PermissionType.ADD_FURNITURE => addFurniture,
        PermissionType.MEMBER_INVITE => memberInvite,
        PermissionType.MEMBER_KICK => memberKick,
        PermissionType.INVENTORY_MANAGE => inventoryManage,
        PermissionType.INFO_EDIT => infoEdit,
        PermissionType.RANK_NAME_EDIT => rankNameEdit,
        PermissionType.MEMBER_RANK_CHANGE => memberRankChange,
        PermissionType.INVENTORY_BUYSELL => inventoryBuySell,
        _ => false,
    };

    public void Set(PermissionType type, bool isOn)
    {
        switch (type)
        {
            case PermissionType.MOVE_FURNITURE: moveFurniture = isOn; break;
            case PermissionType.REMOVE_FURNITURE: removeFurniture = isOn; break;
            case PermissionType.ADD_FURNITURE: addFurniture = isOn; break;
            case PermissionType.MEMBER_INVITE: memberInvite = isOn; break;
            case PermissionType.MEMBER_KICK: memberKick = isOn; break;
            case PermissionType.INVENTORY_MANAGE: inventoryManage = isOn; break;
            case PermissionType.INFO_EDIT: infoEdit = isOn; break;
            case PermissionType.RANK_NAME_EDIT: rankNameEdit = isOn; break;
            case PermissionType.MEMBER_RANK_CHANGE: memberRankChange = isOn; break;
            case PermissionType.INVENTORY_BUYSELL: inventoryBuySell = isOn; break;
        }
    }

    public CompanyPermission Copy() => (CompanyPermission)MemberwiseClone();

    /// <summary>
    /// The flag list of an edit, in an order of its own: add comes before move and remove, and the two inventory rights are
    /// repeated at the end.
    /// </summary>
    public bool[] GeneratePermissionPacketList()
    {
        var flags = new bool[FlagCount];
        (flags[0], flags[1], flags[2], flags[3], flags[4]) = (addFurniture, moveFurniture, removeFurniture, infoEdit, rankNameEdit);
        (flags[6], flags[7], flags[8], flags[9], flags[10]) = (memberInvite, memberKick, memberRankChange, inventoryManage, inventoryBuySell);
        (flags[16], flags[17]) = (inventoryManage, inventoryBuySell);
        return flags;
    }
}
