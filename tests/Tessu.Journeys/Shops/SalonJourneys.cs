/*
 * Plays the stylist's two shops. In the salon a fringe and a hair colour are tried on, paid for
 * and worn; in the studio a colour is mixed with the picker, taken out of the basket, then mixed
 * again and bought. Both pass through the shared basket display, and both compare the player's
 * appearance and gold before and after. What is worn is the reference throughout: a slot returns
 * to it when its line is deleted, and paid lines leave the basket once they are worn. A last
 * journey opens both shops in Thai and Japanese.
 */
using Tessu.Sandbox.Shops.Appearance;

namespace Tessu.Journeys;

public sealed class SalonJourneys
{
    private const int TousledFringe = 1104;

    [Fact]
    public Task The_stylist_sells_a_new_fringe_and_a_hair_colour_tried_on_first() => Journey.InTown(game =>
    {
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>()).Screenshot("salon-choose");
        game.Click(SalonPeople.Salon.Name.In(Journey.Language)).Until(() => game.Has<AppearanceShopPanelR>());
        var salon = game.Find<AppearanceShopPanelR>();
        var fringes = salon.inventoryManagerAppearance.GetInventoryStructure(AppearanceType.HAIR_FRONT)!;
        // The toggle and the group are both awaited, since the tab being on does not show that its
        // hair slots are in view.
        game.Until(() => fringes.toggle!.IsOn && salon.Named<Widget>("HairGroup").Rect.IsActive, what: "the fringes shown first");

        // The fringe worn now is marked, and the one that stands for none would come first.
        int worn = Player.SelfPlayer!.PlayerAvatar!.GetAppearance().GetAppearance(AppearanceType.HAIR_FRONT);
        // Compares in both directions: the worn fringe must be marked, and no other slot may be.
        Assert.All(fringes.inventoryToggleList, slot => Assert.Equal(slot.shopItem.itemId == worn, slot.IsObtained));
        game.Screenshot("salon");

        int gold = Player.SelfPlayer.Status.Gold;
        var fringe = fringes.inventoryToggleList.Single(slot => slot.shopItem.itemId == TousledFringe);
        game.Click(fringe).Until(() => salon.shopBasket.GetAppearanceBasket().ContainsKey(AppearanceType.HAIR_FRONT));
        // The hair colours may be filled in later than the fringes, so a missing slot gives null
        // and the wait goes on; the tab itself must exist exactly once, or Single throws.
        var pink = game.WaitFor(() => salon.inventoryManagerColor.inventoryStructureList
            .Single(tab => tab.appearanceColorType == AppearanceColorType.COLOR_HAIR_MAIN).inventoryToggleList
            .FirstOrDefault(slot => slot.shopItem is ShopAppearanceColor { PackedColor: 0xE86FA0FF } && slot.Rect.IsActive));
        // The fringe and the colour are separate lines, so the basket counts 2.
        game.Click(pink).Until(() => salon.shopBasket.GetItemCount() == 2).Screenshot("salon-try-on");

        // Under the hair's own tabs the row of fringes is whole, their prices in sight; so is the row of colours.
        var shown = fringe.SceneObject.GetComponentInParent<ScrollView>()!.Rect.ScreenRect.Inflate(1);
        // Both corners lie inside only if the whole slot does; the area is widened by 1 so that
        // rounding at the edge does not fail the check.
        Assert.True(shown.Contains(fringe.Rect.ScreenRect.Min) && shown.Contains(fringe.Rect.ScreenRect.Max),
            $"The fringe stands at {fringe.Rect.ScreenRect}, the parts at {shown}.");
        // Screen heights grow upwards here, so the colour's bottom edge at or above the button's
        // top means that the button does not cover it.
        Assert.True(pink.Rect.ScreenRect.Bottom >= salon.Named<Button>("Basket").Rect.ScreenRect.Top,
            $"The colour stands at {pink.Rect.ScreenRect}, over the basket's button.");

        // The lines may be listed before they are displayed, so the count and the activity of each
        // line are both awaited before paying.
        game.Click(salon.Named<Button>("Basket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems.Count: 2 } display
            && display.shopBasketItems.All(line => line.Rect.IsActive));
        game.Screenshot("salon-basket");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        // The pattern with var matches whatever it is given and only names the appearance, so the
        // fringe and the colour are read from the same object.
        game.Until(() => Player.SelfPlayer.PlayerAvatar.GetAppearance() is var look
            && look.GetAppearance(AppearanceType.HAIR_FRONT) == TousledFringe && look.GetColor(AppearanceColorType.COLOR_HAIR_MAIN) == 0xE86FA0FF);
        // The two lines cost 100 and 60, so 160 leaves the purse.
        game.Until(() => Player.SelfPlayer.Status.Gold == gold - 100 - 60);
        game.Until(() => salon.shopBasket.GetItemCount() == 0, what: "what is worn now leaves the basket");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();
        // The slot found before the purchase is checked again, so the open panel must update its
        // mark without being reopened.
        game.Until(() => fringe.IsObtained).Screenshot("salon-bought");

        // The eyes have four colour types to choose among, the iris first.
        game.Click(salon.Named<Toggle>("PartEYES")).Until(() => salon.Named<Dropdown>("ColourTypes") is { Rect.IsActive: true, Options.Count: 4 });
        // Choosing the eyes must also switch the hair part off, or two parts would be chosen at
        // once.
        Assert.False(salon.Named<Toggle>("HairToggle").IsOn);
        Assert.True(salon.Named<Widget>($"Colour{AppearanceColorType.COLOR_EYE_IRIS}Slots").Rect.IsActive);
        game.Screenshot("salon-eyes");
        game.Click(salon.Named<Button>("CloseShop")).UntilGone<AppearanceShopPanelR>();
    });

    [Fact]
    public Task The_studio_mixes_a_colour_from_the_picker_and_a_line_taken_out_goes_back_to_the_worn_colour() => Journey.InTown(game =>
    {
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>());
        game.Click(SalonPeople.Studio.Name.In(Journey.Language)).Until(() => game.Has<AppearanceCustomColorShopPanel>());
        var studio = game.Find<AppearanceCustomColorShopPanel>();
        // Evaluated on each call. A dictionary promises no useful order, so the slots are sorted
        // by their place on screen.
        var slots = () => studio.shopItemsDic.Values.OrderBy(slot => slot.SceneObject.SiblingIndex).ToList();
        game.Until(() => slots().Count == SalonPeople.StudioColours.Count);
        // This is the order on screen, which need not be the order of the offers: the eyebrows
        // stand third here, yet theirs is the slot chosen at the start.
        Assert.Equal([AppearanceColorType.COLOR_HAIR_MAIN, AppearanceColorType.COLOR_HAIR_SIDE, AppearanceColorType.COLOR_EYEBROW,
            AppearanceColorType.COLOR_EYE_IRIS], slots().Select(slot => ((ShopAppearanceColor)slot.shopItem).ColorType));

        // The first offer's slot is chosen, at the colour worn now.
        var look = Player.SelfPlayer!.PlayerAvatar!.GetAppearance();
        var brows = slots().Single(slot => ((ShopAppearanceColor)slot.shopItem).ColorType == AppearanceColorType.COLOR_EYEBROW);
        Assert.True(brows.toggle.IsOn);
        Assert.Equal(look.GetColor(AppearanceColorType.COLOR_EYEBROW), ((ShopAppearanceColor)brows.shopItem).PackedColor);
        // The chosen slot is third in the row, so this checks that it is wholly in view.
        var shown = brows.SceneObject.GetComponentInParent<ScrollView>()!.Rect.ScreenRect.Inflate(1);
        Assert.True(shown.Contains(brows.Rect.ScreenRect.Min) && shown.Contains(brows.Rect.ScreenRect.Max),
            $"The chosen slot stands at {brows.Rect.ScreenRect}, the slots at {shown}.");

        var side = slots().Single(slot => ((ShopAppearanceColor)slot.shopItem).ColorType == AppearanceColorType.COLOR_HAIR_SIDE);
        var pad = studio.Named<ColorPicker>("Picker").Rect.GetComponentsInChildren<ColorPad>().First();
        // The picker works on the chosen slot, so the side hair must be on before the pad is
        // clicked.
        game.Click(side).Until(() => side.toggle.IsOn);
        // The click lands off the pad's usual point, to mix a colour that differs from the worn
        // one; the check below depends on that.
        game.ClickAt(game.PointOn(pad) + new Vector2(-40, 30));
        game.Until(() => studio.shopBasket.GetAppearanceColorBasket().ContainsKey(AppearanceColorType.COLOR_HAIR_SIDE));
        // Read only after the basket holds the colour, since until then the slot may still carry
        // the worn one.
        uint mixed = ((ShopAppearanceColor)side.shopItem).PackedColor;
        Assert.NotEqual(look.GetColor(AppearanceColorType.COLOR_HAIR_SIDE), mixed);
        game.Screenshot("studio");

        game.Click(studio.Named<Button>("Basket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Click(ShopBasketDisplay.instance!.shopBasketItems[0].Named<Button>("Delete"));
        // Deleting the line has to reach back into the studio: the basket empties and the slot
        // gives up the mixed colour.
        game.Until(() => studio.shopBasket.GetItemCount() == 0 && ((ShopAppearanceColor)side.shopItem).PackedColor
            == look.GetColor(AppearanceColorType.COLOR_HAIR_SIDE), what: "the slot back at the worn colour");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();

        int gold = Player.SelfPlayer.Status.Gold;
        // The slot must still be chosen after the deletion, because the next click on the pad goes
        // to it without choosing it again.
        Assert.True(side.toggle.IsOn);
        // The offset is mirrored from the first one, so this pick does not rest on the colour that
        // was just thrown away.
        game.ClickAt(game.PointOn(pad) + new Vector2(40, -30));
        game.Until(() => studio.shopBasket.GetItemCount() == 1);
        // The earlier value belongs to the deleted line, so the new mix is read again for the
        // checks after paying.
        mixed = ((ShopAppearanceColor)side.shopItem).PackedColor;
        game.Click(studio.Named<Button>("Basket")).Until(() => ShopBasketDisplay.instance is { shopBasketItems: [{ Rect.IsActive: true }] });
        game.Click(ShopBasketDisplay.instance!.Named<Button>("Pay")).AgreeInPopup();
        // Both effects are awaited together: the colour worn is the one mixed, and 150 has left
        // the purse.
        game.Until(() => Player.SelfPlayer.PlayerAvatar.GetAppearance().GetColor(AppearanceColorType.COLOR_HAIR_SIDE) == mixed
            && Player.SelfPlayer.Status.Gold == gold - 150);

        // The basket stays open after paying, emptied of what is worn now; closing it shows the studio with the slot at the
        // colour just bought.
        game.Until(() => studio.shopBasket.GetItemCount() == 0, what: "what is worn now leaves the basket");
        game.Click(ShopBasketDisplay.instance!.Named<Button>("CloseBasket")).UntilGone<ShopBasketDisplay>();
        game.Until(() => ((ShopAppearanceColor)side.shopItem).PackedColor == mixed && side.toggle.IsOn).Screenshot("studio-bought");
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_salon_and_the_studio_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>());
        game.Click(SalonPeople.Salon.Name.In(language)).Until(() => game.Has<AppearanceShopPanelR>());
        var salon = game.Find<AppearanceShopPanelR>();
        game.Until(() => salon.Named<Widget>("HairGroup").Rect.IsActive).Pass(0.5).Screenshot($"salon-{language}");
        // The salon is closed first so that the stylist can be asked again, this time for the
        // studio.
        game.Click(salon.Named<Button>("CloseShop")).UntilGone<AppearanceShopPanelR>();
        game.AskForShop(SalonPeople.Stylist, () => game.Has<SelectShopPanel>());
        game.Click(SalonPeople.Studio.Name.In(language)).Until(() => game.Has<AppearanceCustomColorShopPanel>());
        var studio = game.Find<AppearanceCustomColorShopPanel>();
        // Waits for as many slots as there are offers, so the picture does not show a half-filled
        // row.
        game.Until(() => studio.shopItemsDic.Count == SalonPeople.StudioColours.Count).Pass(0.5).Screenshot($"studio-{language}");
    });
}
