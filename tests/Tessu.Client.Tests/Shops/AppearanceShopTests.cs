/*
 * Drives the appearance shops as the server would: packets are built by hand and given straight to
 * the registered handlers, and the resulting panels are then inspected. A salon test opens the
 * shop, sends one message per offer and ends with SHOP_INVENTORY_FINISHED before it looks at the
 * tabs. The colour studio is opened with its own shop type and is checked without that closing
 * message. Panels are reached through UIMainManager.Instance after a host step.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

/// <summary>The appearance shops: what their views show for the offers they get, the colour picker's colours and their order.</summary>
public sealed class AppearanceShopTests : HubRig
{
    /// <summary>
    /// The sample files are installed before the tables are initialised, and TCPReceive.Init has to
    /// run before any Receive, which looks its handler up in methodReceive. xUnit makes a new
    /// instance for each test, so this runs before each one.
    /// </summary>
    public AppearanceShopTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        AppearanceFile.Init();
        ShopData.Init();
        TCPReceive.Init();
    }

    /// <summary>
    /// Red is the highest byte and alpha the lowest. In the second row 0.5 * 255 = 127.5 becomes
    /// 0x80 and 0.25 * 255 = 63.75 becomes 0x40; in the third 1.5 is held to FF, -0.2 to 00, and
    /// 0.999 rounds up to FF.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0x000000FFu)]
    [InlineData(1f, 0.5f, 0.25f, 1f, 0xFF8040FFu)]
    [InlineData(1.5f, -0.2f, 0.999f, 0f, 0xFF00FF00u)]
    public void A_picked_colour_is_packed_with_each_channel_clamped_and_rounded(float r, float g, float b, float a, uint packed) =>
        Assert.Equal(packed, AppearanceCustomColorShopPanel.Pack(new Color(r, g, b, a)));

    [Fact]
    public void Colours_for_the_body_alone_still_open_the_head_tab_and_a_part_without_colours_is_noted()
    {
        var panel = OpenSalon();
        Receive(TCPCommand.SHOP_APPEARANCE_INVENTORY, new Packet().Write(1801).Write((byte)0).Write(-1).Write(60).Write((byte)0).GetByteArray());
        // The short 3 is the number of colour codes that follow; each becomes one toggle in the
        // body tab, counted below.
        Receive(TCPCommand.SHOP_APPEARANCE_COLOR_INVENTORY, new Packet().Write((byte)AppearanceColorType.COLOR_BODY).Write((byte)0).Write(-1).Write(30)
            .Write((short)3).Write("FFD9B8FF").Write("E8B48FFF").Write("A0704AFF").GetByteArray());
        Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);

        var head = panel.inventoryManagerAppearance.GetInventoryStructure(AppearanceType.HEAD)!;
        Assert.Equal((true, "HEAD"), (head.HasChild, head.name));
        Assert.True(head.toggle!.SceneObject.IsActiveSelf);
        Assert.Equal(3, panel.inventoryManagerColor.inventoryStructureList.Single(tab => tab.appearanceColorType == AppearanceColorType.COLOR_BODY)
            .inventoryToggleList.Count);
        // Both notices go to the log, not to an exception. Lip colours were never sent, which is
        // why that part is reported.
        Assert.Contains(host.Logged, entry => entry.Message == string.Format(InventoryManagerColor.NoOtherThings, "HEAD"));
        Assert.Contains(host.Logged, entry => entry.Message == string.Format(InventoryManagerColor.NoColor, AppearanceColorType.COLOR_LIP));

        // Without hair on sale the hair toggle stays hidden.
        Assert.False(Named<Toggle>(panel, "HairToggle").SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_tab_lists_the_part_that_stands_for_none_first_then_the_promoted_then_from_the_highest_id_down()
    {
        const int BareFace = 5000054;
        // The appearance table is static and outlives the test, so the extra entry is taken out
        // again in the finally block even when an assertion fails.
        AppearanceFile.appearanceFile[BareFace] = new AppearanceFileData { id = BareFace, type = AppearanceType.MAKEUP, name = "Bare" };
        try
        {
            var panel = OpenSalon();
            foreach (var (part, promotion) in new[]
            {
                (1901, PromotionType.NONE), (1902, PromotionType.NEW), (BareFace, PromotionType.NONE), (1903, PromotionType.NONE),
                (1904, PromotionType.HOT),
            })
            {
                Receive(TCPCommand.SHOP_APPEARANCE_INVENTORY, new Packet().Write(part).Write((byte)0).Write(-1).Write(60).Write((byte)promotion)
                    .GetByteArray());
            }

            Receive(TCPCommand.SHOP_INVENTORY_FINISHED, []);

            var makeup = panel.inventoryManagerAppearance.GetInventoryStructure(AppearanceType.MAKEUP)!;
            // The bare face leads although it has no promotion, then come the promoted 1904 and
            // 1902, then 1903 and 1901 by falling id. The sibling index is compared because it is
            // the order within the parent, whatever order the list keeps.
            Assert.Equal([BareFace, 1904, 1902, 1903, 1901],
                makeup.inventoryToggleList.OrderBy(slot => slot.SceneObject.SiblingIndex).Select(slot => slot.shopItem.itemId));
        }
        finally
        {
            AppearanceFile.appearanceFile.Remove(BareFace);
        }
    }

    [Fact]
    public void A_colour_code_that_is_no_hex_colour_is_bad_data() => Assert.Throws<InvalidDataException>(() =>
        Receive(TCPCommand.SHOP_APPEARANCE_COLOR_INVENTORY, new Packet().Write((byte)0).Write((byte)0).Write(-1).Write(30).Write((short)1)
            .Write("red").GetByteArray()));

    [Fact]
    public void The_studio_chooses_its_first_offer_and_sorts_side_hair_before_brows_and_an_idle_picker_changes_nothing()
    {
        var open = new Packet().Write((byte)ShopType.APPEARANCE_CUSTOM_COLOR).Write((byte)1).Write(10041).Write("colour_studio")
            .Write((short)ShopUIType.APPEARANCE_CUSTOM_COLOR).Write(-1);
        Receive(TCPCommand.SHOP_OPEN, open.GetByteArray());
        host.Step();
        var studio = UIMainManager.Instance.CustomColorShopPanel!;
        foreach (var type in new[] { AppearanceColorType.COLOR_HAIR_SIDE, AppearanceColorType.COLOR_EYEBROW })
        {
            Receive(TCPCommand.SHOP_APPEARANCE_CUSTOM_COLOR_INVENTORY, new Packet().Write((byte)type).Write((byte)0).Write(-1).Write(100).GetByteArray());
        }

        // For these offers itemId holds the colour type, which is why it can be cast back to
        // AppearanceColorType.
        var slots = studio.shopItemsDic.Values.OrderBy(slot => slot.SceneObject.SiblingIndex).ToList();
        Assert.Equal([AppearanceColorType.COLOR_HAIR_SIDE, AppearanceColorType.COLOR_EYEBROW], slots.Select(slot => (AppearanceColorType)slot.shopItem.itemId));
        Assert.True(slots[0].toggle.IsOn);

        // Switching off the toggle that was chosen by itself leaves no offer selected, so the
        // colour picked next has nowhere to go: the offer keeps its colour and the basket stays
        // empty.
        slots[0].toggle.IsOn = false;
        long before = ((ShopAppearanceColor)slots[0].shopItem).color;
        studio.OnColorChange(new Color(0, 1, 0, 1));
        Assert.Equal(before, ((ShopAppearanceColor)slots[0].shopItem).color);
        Assert.Equal(0, studio.shopBasket.GetItemCount());
    }

    /// <summary>
    /// Inactive objects are searched too, since a test may look for a toggle just to prove it is
    /// hidden. A name that is not found throws.
    /// </summary>
    private static T Named<T>(Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);

    private AppearanceShopPanelR OpenSalon()
    {
        Receive(TCPCommand.SHOP_OPEN, new Packet().Write((byte)ShopType.APPEARANCE).Write((byte)1).Write(10040).Write("salon")
            .Write((short)ShopUIType.APPEARANCE).GetByteArray());
        host.Step();
        return UIMainManager.Instance.AppearanceShopPanel!;
    }

    /// <summary>
    /// The handler runs at once on the calling thread, with no connection in between, so its
    /// effects and exceptions are visible to the next statement.
    /// </summary>
    private static void Receive(TCPCommand command, byte[] bytes) => TCPReceive.methodReceive[command](new Packet(bytes));
}
