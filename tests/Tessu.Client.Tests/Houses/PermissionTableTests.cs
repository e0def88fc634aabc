/*
 * Fills the owner's table of rights with rows and checks what it shows and what it sends to the
 * server. UpdatePermission adds or refreshes a row and marks it changed when a right differs;
 * SendPermission sends the changed rows and clears the marks. SentRows reads the real payloads
 * back from the connection. Layout has to run before the first row is added, since the rows put
 * their boxes into its columns.
 */
using Tessu.Engine.UI;
using Tessu.Client.Tests.Net;
using Tessu.Houses;
using Tessu.Net;

namespace Tessu.Client.Tests.Houses;

/// <summary>The owner's table of everyone's rights in the house.</summary>
public sealed class PermissionTableTests : ConnectedHubRig
{
    /// <summary>The rights rows sent since the last call, each as its character and a digit for each of its five rights.</summary>
    private List<string> SentRows()
    {
        // The keep-alive goes out last and marks the end, so the loop knows when to stop reading
        // even if no row was sent.
        TCPSend.KeepAlive();
        var sent = new List<string>();
        // The command takes bytes 0 and 1 and the counter 2 to 5, so the character starts at 6 and
        // the five rights at 10.
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            if ((TCPCommand)BitConverter.ToInt16(payload) == TCPCommand.HOUSING_PERMISSION)
            {
                // The command, the message counter, then the character and a byte for each right.
                sent.Add($"{BitConverter.ToInt32(payload, 6)}:{string.Concat(payload.Skip(10).Take(5))}");
            }
        }

        return sent;
    }

    [Fact]
    public void A_row_whose_rights_the_server_set_is_sent_again_the_own_row_never_and_the_owner_edits_every_other_row()
    {
        var table = new EditHouse.PermissionInfo();
        table.Layout();
        int self = Tessu.Units.Player.SelfPlayerUid;
        // The own row is added between two others, so a send that stopped at it would miss
        // "After".
        table.UpdatePermission(new PlayerPermission(self + 1, "Before", add: true));
        table.UpdatePermission(new PlayerPermission(self, "Me", isOwner: true));
        table.UpdatePermission(new PlayerPermission(self + 2, "After", move: true));
        table.UpdatePermission(new PlayerPermission(self + 3, "Nothing"));

        // A row that turned a right on is marked changed; one that left every right as it was is not.
        Assert.Equal([true, true, false], new[] { self + 1, self + 2, self + 3 }.Select(uid => table.permissionObjectDict[uid].hasChange));
        Assert.Equal([true, false, true, true], new[] { self + 1, self, self + 2, self + 3 }
            .Select(uid => table.permissionObjectDict[uid].permissionAdd.Interactable));
        Assert.True(table.permissionObjectDict[self + 2].permissionMove.IsOn);

        table.SendPermission();
        // The digits follow the order add, move, remove, info, receive work, so 10000 is add alone
        // and 01000 is move alone. The row "Nothing" has no change and is left out.
        Assert.Equal([$"{self + 1}:10000", $"{self + 2}:01000"], SentRows());

        // The same row again changes no right, so the next send has nothing to repeat.
        Assert.All(table.permissionObjectDict.Values.Where(row => row.playerUid != self), row => Assert.False(row.hasChange));
        table.UpdatePermission(new PlayerPermission(self + 1, "Before", add: true));
        table.SendPermission();
        Assert.Empty(SentRows());
    }

    [Fact]
    public void Each_column_is_as_wide_as_its_heading_and_a_row_puts_a_shown_box_at_the_foot_of_every_column()
    {
        var table = new EditHouse.PermissionInfo();
        table.Layout();
        table.Init();
        int other = Tessu.Units.Player.SelfPlayerUid + 1;
        table.UpdatePermission(new PlayerPermission(other, "Niran", info: true));

        // This order must match that of Columns and Toggles, which are compared with it by
        // position.
        int[] headings = [HouseTexts.RightAdd, HouseTexts.RightMove, HouseTexts.RightRemove, HouseTexts.RightInfo, HouseTexts.RightReceiveWork];
        Assert.Equal(headings.Select(Tessu.Core.Language.GetText), table.Columns.Select(column => column.permissionHeader.Text));
        Assert.All(table.Columns, column =>
        {
            var heading = column.permissionHeader.Rect;
            // The minimum is cleared so that the measured width is that of the heading's text
            // alone.
            heading.MinWidth = null;
            Assert.Equal(heading.MeasureWidth().Preferred, column.contentLayoutGroup.Rect.MinWidth);
            // The column's own toggle stays hidden; the boxes on show belong to the rows.
            Assert.False(column.permissionToggle.IsActiveSelf);
        });
        var longest = table.permissionReceiveWork;
        longest.permissionHeader.Text = "Collect the takings of every machine";
        // A new heading text widens the column once UpdateSize is called.
        longest.UpdateSize();
        Assert.True(longest.contentLayoutGroup.Rect.MinWidth > table.permissionAdd.contentLayoutGroup.Rect.MinWidth + 100);

        var row = table.permissionObjectDict[other];
        // A toggle's parent is the cell that SetActive shows or hides, and the cell's parent is
        // the contents of the column.
        Assert.Equal(table.Columns.Select(column => column.contentLayoutGroup.Contents), row.Toggles.Select(toggle => toggle.Rect.Parent!.Parent));
        Assert.All(row.Toggles, toggle => Assert.True(toggle.Rect.Parent!.IsActiveSelf));
        Assert.Equal([false, false, false, true, false], row.Toggles.Select(toggle => toggle.IsOn));
        Assert.Equal(("Niran", true), (row.playerNameDisplay.Text, row.playerNameDisplay.Rect.IsActiveSelf));
        row.SetActive(false);
        Assert.All(row.Toggles, toggle => Assert.False(toggle.Rect.Parent!.IsActiveSelf));
    }
}
