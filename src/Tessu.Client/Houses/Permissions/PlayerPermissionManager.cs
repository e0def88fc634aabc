namespace Tessu.Houses;

/// <summary>The rights of the characters in the current house, for any code outside the edit layer.</summary>
public static class PlayerPermissionManager
{
    public static int houseUid;
    public static int ownerId;

    public static Dictionary<int, PlayerPermission> playerPermission { get; } = [];

    /// <summary>A row of another house or owner empties the table first.</summary>
    public static void Set(int house, int owner, PlayerPermission row)
    {
        if (house != houseUid || owner != ownerId)
        {
            playerPermission.Clear();
            (houseUid, ownerId) = (house, owner);
        }

        playerPermission[row.charId] = row;
    }

    /// <summary>Whether the own player may place, move or remove anything here.</summary>
    public static bool CheckPermisson(int id) =>
        playerPermission.TryGetValue(id, out var row) && id == Player.SelfPlayer?.uId && (row.add || row.move || row.remove);

    public static void Clear()
    {
        playerPermission.Clear();
        (houseUid, ownerId) = (0, 0);
    }
}
