/*
 * Drives the Songkran and Christmas gathering windows over a connected rig and checks what reaches
 * the server. The constructor adds two item rows to the shared ItemData table, and Dispose
 * destroys the windows and takes the rows out again before the rig goes down. A hand-in passes
 * from TakeChoice to real mouse clicks on the button, and Sent then reads the commands that went
 * out.
 */
using Tessu.Client.Tests.Items;
using Tessu.Client.Tests.Net;
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Minigames;

/// <summary>Handing in the drive's item, as the player chose it in her bag.</summary>
public sealed class GatheringHandInTests : ConnectedHubRig
{
    private const int Herb = 990401;
    private const int Other = 990402;

    public GatheringHandInTests()
    {
        ItemData.itemData[Herb] = UsableRows.Make(Herb, "Herb");
        ItemData.itemData[Other] = UsableRows.Make(Other, "Stone");
    }

    public override void Dispose()
    {
        SongkranEvent.instance?.SceneObject.DestroyNow();
        XmasEvent.instance?.SceneObject.DestroyNow();
        ItemData.itemData.Remove(Herb);
        ItemData.itemData.Remove(Other);
        base.Dispose();
    }

    private List<TCPCommand> Sent()
    {
        // The keep-alive marks the end: everything sent earlier arrives before it, so reading
        // stops there instead of waiting for a payload that may never come. The command is the
        // first two bytes of each payload, and reading uses them up.
        TCPSend.KeepAlive();
        var sent = new List<TCPCommand>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add((TCPCommand)BitConverter.ToInt16(payload));
        }

        return sent;
    }

    private void Click(Widget widget)
    {
        // The pointer must be over the widget before the button goes down. The steps afterwards
        // let the UI handle the click.
        InputFeed.MouseMove(widget.Rect.ScreenRect.Center);
        InputFeed.KeyDown(KeyCode.Mouse0);
        InputFeed.KeyUp(KeyCode.Mouse0);
        Host.Step(2);
    }

    [Fact]
    public void A_drive_opened_again_while_its_window_fades_out_gets_a_window_that_stays()
    {
        void Reopened(Func<GatheringEvent?> open)
        {
            var closing = open()!;
            Host.Step(2);
            // Destroy only starts the fade, so the window is opened again while the old one still
            // exists. The old one's late teardown must not take the new one with it.
            closing.Destroy();
            var reopened = open()!;
            Host.Run(1.5);
            Assert.True(closing.IsDestroyed);
            Assert.False(reopened.IsDestroyed);
            Assert.Equal(Language.Format(GatheringTexts.ServerCount, 22, 30), reopened.ServerCount);
        }

        Reopened(() =>
        {
            XmasEvent.Create(0, 30, 22, Herb, isFinished: false, rewardTaken: false);
            return XmasEvent.instance;
        });
        Reopened(() =>
        {
            SongkranEvent.Create(0, 30, 22, Herb, isFinished: false, rewardTaken: false, "drive");
            return SongkranEvent.instance;
        });
    }

    [Theory]
    // chosen item, amount  ->  presses sent
    [InlineData(Herb, 3, 1)]
    [InlineData(Herb, 0, 0)]
    [InlineData(Other, 3, 0)]
    public void A_choice_is_handed_in_once_however_often_it_is_pressed_and_only_some_of_the_drive_s_item(int itemId, int amount, int handIns)
    {
        SongkranEvent.Create(0, 30, 22, Herb, isFinished: false, rewardTaken: false, "drive");
        var window = SongkranEvent.instance!;
        Host.Step(2);
        // The item itself always has at least one piece, so in the case of amount 0 only the
        // chosen amount is empty.
        var item = Item.CreateItem(itemId, Math.Max(amount, 1));
        window.TakeChoice(item, amount, InventoryMapperSlot.CreateCustomInventory(4, 4, item, InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY));
        Assert.Equal(handIns > 0, window.CanConfirm);

        var handIn = window.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).First(button => button.SceneObject.Name == "HandInItems");
        Click(handIn);
        // The second click must send nothing, because the first one already used up the choice.
        Click(handIn);

        Assert.Equal(handIns, Sent().Count(command => command == TCPCommand.EVENT_SONGKRAN_JD_CONTRIBUTE));
        Assert.False(window.CanConfirm);
    }
}
