using Tessu.Avatars;
using Tessu.Items;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Items;

/// <summary>
/// The anniversary: while its switch is on, every character is topped up to five anniversary tokens when she enters the world, and
/// a blueprint on a weapon also costs tokens, more for each success the piece has had.
/// </summary>
public sealed class Anniversary : ServerModule
{
    public const string Switch = "anniversary_equipment_upgrade";
    public const int Token = 300190;
    public const int HandedOut = 5;

    /// <summary>The tokens that the next blueprint takes, by the successes so far; a piece past the list takes no more.</summary>
    public static readonly int[] TokensBySuccesses = [1, 2, 3];

    public static IEnumerable<int> Weapons => Garment.All.Where(garment => garment.Slot == EquipmentType.WEAPON).Select(garment => garment.Id);

    /// <summary>After the bag has been sent.</summary>
    public override int Order => 1;

    /// <summary>
    /// Takes the tokens that a blueprint on this piece asks for on an anniversary day; false, taking nothing, when there are too few
    /// or the piece has had all the successes that the list counts.
    /// </summary>
    public bool TakeTokensFor(GameClient client, OwnedItem piece)
    {
        if (!Server.IsSwitchOn(Switch) || !Weapons.Contains(piece.ItemId))
        {
            return true;
        }

        return piece.UpgradesWon < TokensBySuccesses.Length && Module<InventoryModule>().Take(client, Token, TokensBySuccesses[piece.UpgradesWon]);
    }

    protected internal override void OnStart() => On<EnteredWorld>(entered =>
    {
        int held = entered.Client.Character.Bag[ItemType.MATERIAL].Sum(item => item?.ItemId == Token ? item.Amount : 0);
        if (Server.IsSwitchOn(Switch) && held < HandedOut)
        {
            Module<InventoryModule>().Give(entered.Client, Token, HandedOut - held);
        }
    });
}

/// <summary>The weapons that take tokens on an anniversary day, and how many.</summary>
public sealed class AnniversaryContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Json(
        Tessu.Items.EnhancementPanel.AnniversaryEquipmentData.DataPath,
        Anniversary.Weapons.Select(weapon => new { equipment_id = weapon, material_id = Anniversary.Token, list_material_amount = Anniversary.TokensBySuccesses }));
}
