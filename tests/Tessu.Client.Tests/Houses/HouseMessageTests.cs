/*
 * Feeds hand-written packets to the handler for house rights and reads the result from
 * PlayerPermissionManager, then checks floor labels and single rights without any packet. The
 * rights table is static, so it is cleared before and after each test. TCPReceive.Init runs first
 * because Receive looks its handler up in methodReceive.
 */
using Tessu.Houses;
using Tessu.Net;

namespace Tessu.Client.Tests.Houses;

/// <summary>The rights rows of a house, and the names and floors that the edit layer shows.</summary>
public sealed class HouseMessageTests : IDisposable
{
    public HouseMessageTests()
    {
        TCPReceive.Init();
        PlayerPermissionManager.Clear();
    }

    public void Dispose() => PlayerPermissionManager.Clear();

    /// <summary>
    /// With an empty string the packet ends right after the receive-work byte, and the row must
    /// still be read, as no owner. Numbers are little-endian: 2C010000 is 300, and 0400 is the
    /// length of "Mali".
    /// </summary>
    [Theory]
    [InlineData("01", true)]
    [InlineData("00", false)]
    [InlineData("", false)]
    public void A_row_is_read_with_and_without_its_owner_flag(string ownerByte, bool isOwner)
    {
        // Character 7, add and remove, house 300 of owner 7, "Mali", receive work.
        Receive(TCPCommand.HOUSING_PERMISSION, $"07000000 01 00 01 00 2C010000 07000000 0400 4D616C69 01 {ownerByte}");
        var row = PlayerPermissionManager.playerPermission[7];
        Assert.Equal((true, false, true, false, true, isOwner, "Mali"), (row.add, row.move, row.remove, row.info, row.receiveWork, row.isOwner, row.charName));
        Assert.Equal((300, 7), (PlayerPermissionManager.houseUid, PlayerPermissionManager.ownerId));
    }

    [Fact]
    public void A_row_of_another_house_empties_the_table_first()
    {
        Receive(TCPCommand.HOUSING_PERMISSION, "07000000 01 01 01 01 2C010000 07000000 0400 4D616C69 01 01");
        Receive(TCPCommand.HOUSING_PERMISSION, "08000000 00 00 00 00 2C010000 07000000 0500 4E6972616E 00");
        Assert.Equal([7, 8], PlayerPermissionManager.playerPermission.Keys.Order());
        // 2D010000 is house 301, where the first two rows had 300, so character 7 is dropped and 8
        // is entered afresh.
        Receive(TCPCommand.HOUSING_PERMISSION, "08000000 00 01 00 00 2D010000 08000000 0500 4E6972616E 00");
        Assert.Equal([8], PlayerPermissionManager.playerPermission.Keys);
    }

    /// <summary>
    /// Floors from 0 up are shown one higher, while basements keep their number, so -1 is B1.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "3")]
    [InlineData(-1, "B1")]
    [InlineData(-2, "B2")]
    public void Floors_read_from_the_basements_up(int floor, string label) => Assert.Equal(label, EditHouse.FloorLabel(floor));

    /// <summary>
    /// The value 5 is past the last right and gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(PlayerPermission.Permission.ADD, true)]
    [InlineData(PlayerPermission.Permission.MOVE, false)]
    [InlineData(PlayerPermission.Permission.RECEIVEWORK, true)]
    [InlineData((PlayerPermission.Permission)5, false)]
    public void A_right_outside_the_five_is_refused(PlayerPermission.Permission permission, bool granted) =>
        Assert.Equal(granted, new PlayerPermission(1, "Mali", add: true, receiveWork: true).Has(permission));

    /// <summary>
    /// FromHexString rejects spaces, so they are taken out first.
    /// </summary>
    private static void Receive(TCPCommand command, string hex) =>
        TCPReceive.methodReceive[command](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));
}
