using Tessu.Client.Tests.UI;
using Tessu.Houses;

namespace Tessu.Client.Tests.Houses;

/// <summary>The owner's table of everyone's rights in the house.</summary>
public sealed class PermissionTableTests : HubRig
{
    [Fact]
    public void Rows_from_the_server_are_nothing_to_send_back_and_every_other_row_is_the_owners_to_edit()
    {
        var table = new EditHouse.PermissionInfo();
        table.Layout();
        int self = Tessu.Units.Player.SelfPlayerUid;
        table.UpdatePermission(new PlayerPermission(self + 1, "Before", add: true));
        table.UpdatePermission(new PlayerPermission(self, "Me", isOwner: true));
        table.UpdatePermission(new PlayerPermission(self + 2, "After", move: true));

        Assert.All(table.permissionObjectDict.Values, row => Assert.False(row.hasChange));
        Assert.Equal([true, false, true], new[] { self + 1, self, self + 2 }
            .Select(uid => table.permissionObjectDict[uid].permissionAdd.Interactable));
        Assert.True(table.permissionObjectDict[self + 2].permissionMove.IsOn);
    }
}
