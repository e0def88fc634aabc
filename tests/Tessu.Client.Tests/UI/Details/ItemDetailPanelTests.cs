/*
 * Exercises the item detail panel: which panel counts as current, what it writes for an item, and
 * how it closes. FetchData fills a panel from an item and optional settings; the tests then read
 * its data record and the text of its active labels. Showing and hiding a panel changes the static
 * DisplayItemPanel.Current, and a press beside one starts a fade that ends in hiding. The
 * constructor loads the sample item tables first, because items are created and described from
 * them.
 */
using Tessu.Client.Tests.Items;
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.UI;
using static Tessu.UI.DisplayItemPanel;
using static Tessu.UI.DisplayDetailsManager;

namespace Tessu.Client.Tests.UI;

public sealed class ItemDetailPanelTests : HubRig
{
    private const int Bread = 200001;
    private const int Sword = 110015;

    public ItemDetailPanelTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    [Fact]
    public void The_panel_shown_last_is_the_current_one_until_it_is_hidden()
    {
        var first = Panel(new DisplayItemPanel());
        var second = Panel(new DisplayItemPanel());
        Assert.Same(second, DisplayItemPanel.Current);

        // Hiding the newest panel hands the current place back to the one shown before it, so the
        // panels behave like a stack; showing it again puts it on top.
        second.Rect.SetActive(false);
        Assert.Same(first, DisplayItemPanel.Current);
        second.Rect.SetActive(true);
        Assert.Same(second, DisplayItemPanel.Current);

        // One that stays registered while hidden shows itself again when it is filled.
        var kept = Panel(new DisplayItemPanel { unregisterWhenInactive = false });
        kept.Rect.SetActive(false);
        Assert.Same(kept, DisplayItemPanel.Current);
        kept.FetchData(Item.CreateItem(Bread, 1)!, null, false, null);
        Assert.True(kept.Rect.IsActiveSelf);
    }

    [Fact]
    public void A_custom_buying_price_is_shown_under_the_buying_caption()
    {
        var panel = Panel(new DisplayItemPanel());
        // The custom price replaces the item's own in data.sellPrice even when it is a buying
        // price; showBuyPrice changes only the caption.
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, new DisplayDetailSettings { customPrice = true, newPrice = 250, showBuyPrice = true });

        Assert.Equal(250, panel.data.sellPrice);
        Assert.Contains(Texts(panel), text => text == "250");
        Assert.Contains(Texts(panel), text => text == Language.GetText(DisplayItemPanel.BuyPrice));
        Assert.DoesNotContain(Texts(panel), text => text == Language.GetText(DisplayItemPanel.SellPrice));
    }

    [Fact]
    public void Equipment_tells_its_upgrades_left_and_a_cooldown_is_cut_to_whole_seconds()
    {
        var row = ItemData.Get<ItemEquipmentData>(Sword)!;
        var sword = (ItemEquipment)Item.CreateItem(Sword, 1)!;
        // Two upgrades are used up, so the text counts what is left: a maximum of 7 would read
        // "5/7".
        sword.upgradedCount = 2;
        var panel = Panel(new DisplayItemPanel());

        panel.FetchData(sword, null, false, null);
        Assert.StartsWith(Language.Format(DisplayItemPanel.UpgradesLeft, $"{row.GetMaxUpgrade() - 2}/{row.GetMaxUpgrade()}") + "\n",
            panel.data.statDiscription);

        // A made-up row with a cooldown of 1500 milliseconds, entered in both the general and the
        // usable table. The panel cuts it to 1 second and does not round up to 2.
        const int Tonic = 990401;
        var tonic = ItemData.itemUsableData[Tonic] = UsableRows.Make(Tonic, "Tonic", cooldown: 1500);
        ItemData.itemData[Tonic] = tonic;
        try
        {
            panel.FetchData(new ItemUsable(Tonic, 1, 0), null, false, null);
            Assert.Equal(1, panel.data.coolDown);
            Assert.Contains(Texts(panel), text => text == "1");
        }
        finally
        {
            // The tables are static, so the row is taken out of both even when an assertion fails.
            ItemData.itemData.Remove(Tonic);
            ItemData.itemUsableData.Remove(Tonic);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_press_beside_a_popup_puts_it_away_but_a_fixed_panel_stays(bool staticDisplay, bool stays)
    {
        var panel = Panel(new DisplayItemPanel { staticDisplay = staticDisplay });
        // In the upper right corner the panel is well away from (5, 5), which is where the press
        // beside it lands.
        panel.Anchor(Anchor.UpperRight, 0, 0);
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, null);
        host.Step();

        // A press on the panel itself must not close it, whether it is fixed or not.
        Press(panel.Rect.ScreenRect.Center);
        Assert.True(panel.Rect.IsActiveSelf);
        Press(new Vector2(5, 5));
        // Closing begins at once, but the panel stays active until the fade is over, hence the
        // wait before the next check.
        Assert.Equal(!stays, panel.IsClosing);
        host.Run(Appearance.Seconds + 0.1f);
        Assert.Equal(stays, panel.Rect.IsActiveSelf);
        Assert.Same(stays ? panel : null, DisplayItemPanel.Current);
    }

    [Fact]
    public void A_popup_fades_out_before_it_is_hidden_and_an_item_that_comes_meanwhile_keeps_it()
    {
        var panel = Panel(new DisplayItemPanel());
        panel.Anchor(Anchor.UpperRight, 0, 0);
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, null);
        host.Step();

        Press(new Vector2(5, 5));
        // Halfway through, the panel is still active and partly see-through, yet it has already
        // given up its place as the current one.
        host.Run(Appearance.Seconds / 2);
        var fade = panel.GetComponent<Appearance>()!;
        Assert.InRange(fade.Opacity, 0.05f, 0.95f);
        Assert.True(panel.Rect.IsActiveSelf);
        Assert.Null(DisplayItemPanel.Current);

        // Filling a closing panel calls off the fade: after more than a whole fade time it is
        // active, fully opaque and current again.
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, null);
        host.Run(Appearance.Seconds + 0.1f);
        Assert.True(panel.Rect.IsActiveSelf);
        Assert.False(panel.IsClosing);
        Assert.Equal(1f, fade.Opacity);
        Assert.Same(panel, DisplayItemPanel.Current);

        // Put away once more, it goes as before.
        Press(new Vector2(5, 5));
        host.Run(Appearance.Seconds + 0.1f);
        Assert.False(panel.Rect.IsActiveSelf);
    }

    [Fact]
    public void An_item_missing_from_the_table_is_shown_by_name_alone_and_the_panel_stays_for_the_next_item()
    {
        var panel = Panel(new DisplayItemPanel());
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, new DisplayDetailSettings { customPrice = true, newPrice = 250 });

        // The same custom price is passed with an id that has no row. Price and caption must both
        // go, so nothing of the bread shown before is left behind.
        panel.FetchData(new ItemUsable(424242, 1, 0), null, false, new DisplayDetailSettings { customPrice = true, newPrice = 250 });
        host.Step();
        Assert.False(panel.IsDestroyed);
        Assert.Same(panel, DisplayItemPanel.Current);
        Assert.Equal(Extension.MissingItemName, panel.data.itemName);
        Assert.DoesNotContain(Texts(panel), text => text == "250" || text == Language.GetText(SellPrice));
        Assert.DoesNotContain(panel.Rect.GetComponentsInChildren<Toggle>(), mark => mark.SceneObject.IsActive);

        // A known item brings the name and price caption back, which shows that the failed lookup
        // did not leave the panel in a broken state.
        panel.FetchData(Item.CreateItem(Bread, 1)!, null, false, null);
        Assert.Equal(Extension.GetItemName(Item.CreateItem(Bread, 1), color: true), panel.data.itemName);
        Assert.Contains(Texts(panel), text => text == Language.GetText(SellPrice));
    }

    [Fact]
    public void The_encyclopedia_form_puts_the_whole_description_and_the_price_in_the_name_and_an_unknown_item_fails_to_load()
    {
        // In this form the first label carries everything: the bold coloured name, a line break,
        // the price and description, and the extra detail at the very end.
        var panel = Panel(new DisplayItemPanel { useWikiFormat = true });
        var bread = Item.CreateItem(Bread, 1)!;
        panel.FetchData(bread, null, false, new DisplayDetailSettings { extraDetail = "Warm" });

        // The very item is named, in the colour of its rarity.
        string name = Texts(panel).First();
        Assert.StartsWith($"<b>{Extension.GetItemName(bread, color: true)}</b><br>", name);
        Assert.EndsWith("<br>Warm", name);
        Assert.Contains(Language.GetText(SellPrice), name);

        // An id without a row replaces the whole text with a fixed message here, where the
        // ordinary form shows the missing item's name. The panel survives in both.
        panel.FetchData(new ItemUsable(424242, 1, 0), null, false, null);
        Assert.Equal("FAIL TO LOAD", Texts(panel).First());
        Assert.False(panel.IsDestroyed);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the panel sees the button go down before
    /// it comes up.
    /// </summary>
    private void Press(Vector2 at)
    {
        InputFeed.MouseMove(at);
        InputFeed.KeyDown(KeyCode.Mouse0);
        host.Step();
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step();
    }

    private static DisplayItemPanel Panel(DisplayItemPanel variant) => Template.Create(variant, UIMainManager.Instance.uiRebornPopUp);

    /// <summary>
    /// Only labels on active objects count, so a caption that is merely hidden is taken as not
    /// shown. The sequence is lazy and reads the panel afresh each time it is enumerated.
    /// </summary>
    private static IEnumerable<string> Texts(DisplayItemPanel panel) =>
        panel.Rect.GetComponentsInChildren<Label>().Where(label => label.SceneObject.IsActive).Select(label => label.Text);
}
