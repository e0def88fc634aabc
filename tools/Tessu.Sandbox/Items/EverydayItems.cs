/*
 * Turns the garments of the wardrobe and the rows of three tables into catalogue items.
 * FromGarment derives price, rarity, upgrades and gem slots from where a garment is worn, while
 * FromRow reads them from columns, so the three tables must share one layout. The shapes in Icons
 * are looked up by name for each row, and a name that is not there throws.
 */
using Tessu.Avatars;
using Tessu.Items;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Items;

/// <summary>The wardrobe and the rows of items.tsv, drawn with the shapes of icons.tsv.</summary>
public sealed class EverydayItems : ItemCatalogue
{
    private static readonly Words Worn = new("Made to be worn every day.", "เหมาะสำหรับสวมใส่ทุกวัน", "普段使いにぴったり。");
    private static readonly Words Held = new("Sturdy, and good in the hand.", "แข็งแรงและจับถนัดมือ", "丈夫で手になじむ。");

    // The bag has no way to take a tool in hand, so its description says where it goes on.
    public static Words Tool { get; } = new(
        "Sturdy, and good in the hand. Put it on in the Tools tab of the Equipment.",
        "แข็งแรงและจับถนัดมือ สวมได้ที่แท็บ เครื่องมือ ในหน้า อุปกรณ์",
        "丈夫で手になじむ。「装備」の「道具」タブで持とう。");
    /// <summary>
    /// Shape name to drawing; a name listed twice makes ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<string, string> Icons = Source.Rows("Items/icons.tsv").ToDictionary(row => row[0], row => row[1]);

    protected override IEnumerable<SampleItem> Items =>
        [
            .. Garment.All.Select(FromGarment), .. Source.Rows("Items/items.tsv").Select(FromRow),
            .. Source.Rows("BattlePass/keepsakes.tsv").Select(FromRow),
            .. Source.Rows("Shops/BlackMarket/curios.tsv").Select(FromRow),
        ];

    private static SampleItem FromGarment(Garment garment)
    {
        // These comparisons rely on the order of EquipmentType: slots from WEAPON on are held, and
        // those past OFFHAND are tools.
        bool isHeld = garment.Slot >= EquipmentType.WEAPON;
        bool isWeapon = garment.Slot == EquipmentType.WEAPON;

        // Trinkets take no blueprints, only gems, so that a gem can be set in a piece from the first day.
        bool isTrinket = garment.Slot is EquipmentType.HEAD_ACC or EquipmentType.FACE_ACC or EquipmentType.NECKLACE;
        bool isTool = garment.Slot > EquipmentType.OFFHAND;
        return new SampleItem(garment.Id, ItemType.EQUIPMENT, garment.Name, isTool ? Tool : isHeld ? Held : Worn, Icon: null)
        {
            Slot = garment.Slot,
            Weapon = isWeapon ? WeaponType.SWORD : WeaponType.NONE,
            Price = isHeld ? 300 : 120,
            Rarity = isWeapon ? 2 : 1,
            MaxUpgrades = isTrinket ? 0 : 5,
            GemSlots = isWeapon ? 3 : isTrinket ? 2 : 0,
            Rule = isWeapon ? "100:physicalattack,6,10"
                : garment.Slot > EquipmentType.OFFHAND ? "100:gathering,4,8" : "100:physicaldefense,1,3",
        };
    }

    private static SampleItem FromRow(string[] row)
    {
        var type = Enum.Parse<ItemType>(row[1]);
        // Each $ in a drawing takes the row's colour: with F00 in column 3 it becomes #F00, so one
        // shape serves many items.
        string icon = Icons[row[2]].Replace("$", "#" + row[3]);
        // Names and descriptions take three columns each, in the order of Words. Usable items all
        // share cooldown group 1, so using one holds up the others for three seconds.
        return new SampleItem(int.Parse(row[0]), type, new Words(row[7], row[8], row[9]), new Words(row[10], row[11], row[12]), icon)
        {
            Price = int.Parse(row[4]),
            Rarity = int.Parse(row[5]),
            Rule = row[6],
            CooldownMilliseconds = type == ItemType.USABLE ? 3000 : 0,
            CooldownGroups = type == ItemType.USABLE ? "1" : "",
        };
    }
}
