/*
 * Tries items and looks on in the changing room, reading the name line and the rotation state
 * after each call.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.UI;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Sandbox.Content;
using Tessu.Shops;
using Tessu.UI;

namespace Tessu.Client.Tests.Shops;

public sealed class ChangingRoomTests : HubRig
{
    private const int Sword = 110015;
    private const int Blueprint = 300101;

    public ChangingRoomTests()
    {
        SampleCache.Install(host.Device.DataFolder);
        ItemEffectData.Init();
        ItemData.InitItemData();
    }

    [Fact]
    public void The_name_line_names_a_tried_piece_and_is_cleared_by_what_cannot_be_tried()
    {
        var room = Template.Create<ChangingRoom>(UIMainManager.Instance.uiReborn);
        Assert.Same(room, ChangingRoom.instance);
        Assert.Equal("", NameLine(room));

        room.TryItem(Sword);
        Assert.Contains(ItemData.Get(Sword)!.itemName, NameLine(room));
        Assert.Equal(EquipmentType.WEAPON, room.lastTryType);

        // A blueprint cannot be worn, so it empties the line instead of leaving the sword's name
        // there.
        room.TryItem(Blueprint);
        Assert.Equal("", NameLine(room));

        // The sword is tried again to fill the line; without this the check after the unknown look
        // would pass on text that was already empty.
        room.TryItem(Sword);
        room.TryAppearance(424242);
        Assert.Equal("", NameLine(room));
        Assert.Contains(host.Errors, error => error.Contains("424242", StringComparison.Ordinal));
    }

    [Fact]
    public void Four_turns_bring_the_figure_back_to_where_it_faced()
    {
        var room = Template.Create<ChangingRoom>(UIMainManager.Instance.uiReborn);
        room.Rotate();
        Assert.Equal(1, room.rotateState);
        // Three more turns take the state from 1 through 2 and 3 back to 0.
        Enumerable.Range(0, 3).ToList().ForEach(_ => room.Rotate());
        Assert.Equal(0, room.rotateState);
    }

    /// <summary>
    /// Takes the last label in the hierarchy, so a label added after the name line in the template
    /// would be read instead.
    /// </summary>
    private static string NameLine(ChangingRoom room) => room.Rect.GetComponentsInChildren<Label>().Last().Text;
}
