using Newtonsoft.Json.Linq;
using Tessu.Items;

namespace Tessu.Client.Tests.Items;

/// <summary>Rows of the usable item table as the table file holds them, for tests that need an item and nothing more of it.</summary>
internal static class UsableRows
{
    /// <summary>A tradable row that stacks to 99, with no effect and a cooldown in milliseconds.</summary>
    public static ItemUsableData Make(int id, string name = "Bread", int cooldown = 0) => new(new JObject
    {
        ["item_id"] = $"{id}",
        ["rarity"] = 0,
        ["name"] = name,
        ["description"] = "",
        ["tradable"] = "1",
        ["coin"] = "1",
        ["max_stack"] = "99",
        ["item_effect"] = "",
        ["cooldown_time"] = $"{cooldown}",
        ["cooldown_group"] = "",
    });
}
