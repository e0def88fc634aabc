using System.Globalization;
using static Tessu.Minigames.WereWolf;

namespace Tessu.Core;

// The werewolf game's roles and states in words and pictures.
public static partial class Extension
{
    private static readonly int[] RoleNames = [6201, 6202, 6203, 6204, 6214, 6215, 6222, 6223, 6229];
    private static readonly int[] RoleDescriptions = [6240, 6241, 6242, 6243, 6244, 6245, 6247, 6249, 6250];
    private static readonly string[] RolePictures = ["researcher", "seer", "bodyguard", "killer", "gunner", "creditor", "loudmouth", "undertaker", "bomber"];
    private static readonly int[] RoleOrders = [90, 20, 21, 10, 22, 23, 24, 25, 11];

    private static bool IsKnown(Role role) => role is >= Role.HUMAN and <= Role.BOMBER;

    public static string GetDisplayName(this Role role) => IsKnown(role) ? Language.GetText(RoleNames[(int)role]) : role.ToString();

    public static string GetRoleDescription(this Role role) =>
        IsKnown(role) ? Language.GetText(RoleDescriptions[(int)role]) : string.Format(CultureInfo.InvariantCulture, "{0}_Role_Description_Not_Found", role);

    public static string GetDisplayText(this GameState state) => state switch
    {
        GameState.WAITING => Language.GetText(6600),
        GameState.DAY => Language.GetText(6603),
        GameState.NIGHT => Language.GetText(6604),
        GameState.END => Language.GetText(6605),
        _ => state.ToString(),
    };

    public static string GetRoleImagePath(this Role role) => IsKnown(role) ? RolePictures[(int)role] : "";

    /// <summary>The place of a role's group on the end screen; an unknown role comes first.</summary>
    public static int GetRoleOrder(this Role role) => IsKnown(role) ? RoleOrders[(int)role] : 0;

    /// <summary>The role's card picture, or the game's logo when the package has none for it.</summary>
    public static void GetRolePicture(this Role role, Action<Sprite?> callback) =>
        LoadWereWolfResource<Sprite>(role.GetRoleImagePath(), picture => callback(picture ?? UIResource.instance.tessuLogo));
}
