/*
 * Checks that the shop table is put together from two languages and that two text tables agree on
 * a word. The first test sets the language and caches a Thai and an English table before
 * ShopData.Init, because Init reads both, and then looks shops up by number and by file name.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Sandbox.Core;
using Tessu.Sandbox.Content;
using Tessu.Shops;

namespace Tessu.Client.Tests.Shops;

public sealed class ShopDataTests : ContentRig
{
    [Fact]
    public void Rows_come_from_the_base_language_and_take_the_current_languages_names()
    {
        Config.Language = "english";
        Cache("file/thai/database/shop_db", """
            [{ "shop_id": 1, "name": "ร้านชำ", "file_name": "store" }, { "shop_id": 1, "name": "ซ้ำ", "file_name": "again" },
             { "shop_id": 2, "name": "ร้านเครื่องมือ", "file_name": "tools" }]
            """);
        // Shop 2 is in both tables and takes the name Tool Shop. Shop 3 has no Thai row, so it is
        // not loaded and its name falls back to UnknownName.
        Cache("file/english/database/shop_db", """[{ "shop_id": 2, "name": "Tool Shop" }, { "shop_id": 3, "name": "Only here" }]""");
        ShopData.Init();

        Assert.Equal(("ร้านชำ", "Tool Shop", ShopData.UnknownName), (ShopData.GetShopName(1), ShopData.GetShopName(2), ShopData.GetShopName(3)));
        Assert.True(ShopData.GetShopData("tools", out var tools));
        Assert.Equal(2, tools!.shop_id);
        Assert.False(ShopData.GetShopData("again", out _));
        Assert.Contains("Duplicate Keys at shop_id 1", Host.Errors);
        Assert.Equal("", tools.GetDetail());
    }

    [Fact]
    public void The_black_markets_refresh_names_the_diamonds_by_the_word_the_shops_use_for_them()
    {
        var name = LanguageContent.Texts[BlackMarketTexts.Diamonds];
        var shortage = LanguageContent.Texts[ShopTexts.NotEnoughDiamonds];
        Assert.All(Words.Languages, language => Assert.Contains(name.In(language), shortage.In(language), StringComparison.OrdinalIgnoreCase));
    }
}
