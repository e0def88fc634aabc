using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Work;

/// <summary>A material or a product, by item id; its fields are the keys of the recipe files.</summary>
public sealed class WorkLine(int itemId, int amount)
{
    public int item_id = itemId;
    public int amount = amount;
}

/// <summary>A recipe of the workbench, crafted step by step.</summary>
public sealed record CraftRecipe(string Name, Words Title, WorkLine[] Materials, WorkLine[] Products, int Gold, int Exp, int Durability,
    int Progress, int Quality, int Threshold)
{
    public int Book { get; init; } = SampleWork.CommonBook;
}

/// <summary>A recipe of the oven, which bakes by itself over its minutes.</summary>
public sealed record AutoRecipe(int Id, string Name, Words Title, WorkLine[] Materials, WorkLine[] Products, int Gold, int Exp, float Minutes)
{
    public int Book { get; init; } = SampleWork.CommonBook;

    public int[] Jobs { get; init; } = [];
}

/// <summary>A boost that players give a working oven, and what repairs one that has broken down.</summary>
public sealed record SampleBoost(int Id, string Name, Words Title, Words Description, int MaxStack, int Cost, int Animation,
    WorkLine[] Repair, WorkLine[] OtherRepair);

/// <summary>A crafting skill: how far it moves each bar, and what it costs.</summary>
public sealed record CraftSkill(int Id, string Name, Words Title, Words Detail, string Icon, int Progress, int Quality, int Durability, int Cp);

/// <summary>The work of the town: the smithy's workbench, the bakery's oven, their recipes, boosts and crafting skills.</summary>
public static class SampleWork
{
    public const string Workbench = "workbench";
    public const string Oven = "oven";

    /// <summary>The oven's kind among the work machines, as its recipes and the machine table name it: the item of the oven itself.</summary>
    public const int OvenMachineId = 700121;
    public const int CommonBook = 1;

    /// <summary>A book that nobody in the sandbox holds, so that its recipes never show.</summary>
    public const int SecretBook = 99;

    public const int Log = 300001;
    public const int Stone = 300002;
    public const int CopperOre = 300003;
    public const int Herb = 300004;
    public const int IronIngot = 300008;
    public const int Bread = 200001;
    public const int Apple = 200002;
    public const int RedTonic = 200003;
    public const int BerryCake = 200005;
    public const int Milk = 200006;
    public const int HerbBread = 200011;
    public const int RoastApple = 200012;
    public const int Berries = 300009;

    public static IReadOnlyList<CraftRecipe> CraftRecipes { get; } =
    [
        new("smelt_iron_ingot", new("Iron Ingot", "แท่งเหล็ก", "鉄のインゴット"), [new(CopperOre, 2), new(Stone, 3)], [new(IronIngot, 1)],
            5, 20, 40, 60, 80, 40),
        new("brew_red_tonic", new("Red Tonic", "ยาบำรุงสีแดง", "赤い薬"), [new(Herb, 3)], [new(RedTonic, 1)], 3, 15, 30, 40, 60, 30),
        new("secret_ingot", new("Old Smith's Ingot", "แท่งเหล็กสูตรช่างเก่า", "古い鍛冶屋のインゴット"), [new(CopperOre, 3), new(Stone, 4)], [new(IronIngot, 1)], 0, 0, 10, 10, 10, 10)
        {
            Book = SecretBook,
        },
    ];

    public static IReadOnlyList<AutoRecipe> AutoRecipes { get; } =
    [
        new(1, "bake_herb_bread", new("Herb Bread", "ขนมปังสมุนไพร", "ハーブパン"), [new(Herb, 1), new(Milk, 1)], [new(HerbBread, 2)], 4, 10, 0.5f),
        new(2, "bake_berry_cake", new("Berry Cake", "เค้กเบอร์รี่", "ベリーケーキ"), [new(Berries, 3), new(Milk, 2)], [new(BerryCake, 1)], 12, 30, 3),
        new(3, "roast_apples", new("Roast Apples", "แอปเปิลอบ", "焼きりんご"), [new(Apple, 3), new(Log, 1)], [new(RoastApple, 3)], 2, 8, 2)
        {
            Jobs = [2],
        },
    ];

    public static IReadOnlyList<SampleBoost> Boosts { get; } =
    [
        new(1001, "speedboost", new("Stoke the fire", "เติมไฟ", "火をくべる"),
            new("The oven bakes faster: 2% for every boost.", "เตาอบเร็วขึ้น บูสต์ละ 2%", "オーブンが速く焼ける。ブーストごとに2%。"), 3, 1, 1,
            [new(IronIngot, 1)], [new(Stone, 2)]),
        new(1002, "overclock", new("Bellows", "สูบลม", "ふいご"),
            new("A strong blast of air; it may wear the oven.", "เป่าลมแรง เตาอาจสึก", "強い風を送る。オーブンが傷むかも。"), 1, 2, 3,
            [new(Log, 2)], []),
    ];

    public static IReadOnlyList<CraftSkill> CraftSkills { get; } =
    [
        new(5001, "execute", new("Hammer", "ตอก", "打つ"), new("Pushes the work on.", "เดินงานไปข้างหน้า", "作業を進める。"), "hammer", 20, 0, 10, 0),
        new(5002, "improve", new("Polish", "ขัดเงา", "磨く"), new("Raises the quality.", "เพิ่มคุณภาพ", "品質を上げる。"), "star", 0, 25, 10, 10),
        new(5003, "calm", new("Mend", "ซ่อม", "直す"), new("Gives back some durability.", "คืนความทนทาน", "耐久を少し戻す。"), "protector", 0, 0, -15, 15),
    ];

    /// <summary>The CP that every crafter has.</summary>
    public const int MaxCp = 60;
}
