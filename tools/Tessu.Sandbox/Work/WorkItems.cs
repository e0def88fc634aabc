using Tessu.Items;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Work;

/// <summary>The oven as the item tables know it, so that the maps, the guides and the encyclopedia can name it and show its icon.</summary>
public sealed class WorkItems : ItemCatalogue
{
    protected override IEnumerable<SampleItem> Items =>
    [
        new(SampleWork.OvenMachineId, ItemType.FURNITURE, new("Oven", "เตาอบ", "オーブン"),
            new("Bakes by itself once the materials are in.", "อบได้เองเมื่อใส่วัตถุดิบแล้ว", "材料を入れれば、ひとりでに焼ける。"),
            """<path d="M10 18h44v38H10z" fill="#E8705F"/><path d="M16 30h32v20H16z" fill="#3B3049"/><path d="M20 42q12-12 24 0" fill="#FF9A20"/><path d="M26 6h12v12H26z" fill="#57507A"/>""")
        {
            Price = 1200,
            MaxStack = 1,
            Tradable = false,
            Rule = "autowork",
        },
    ];
}
