/*
 * Creates the ghost of an item through DummySelection and pumps the host until its status leaves
 * LOADING. One test uses a plan cached by hand with no pieces in it, the other a single piece from
 * the sample cache. The package has to be in the cache before Create is called. The selection is
 * static, so each test clears it in a finally block, even when an assert fails.
 */
using Tessu.Client.Tests.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Physics;
using Tessu.Houses;
using Tessu.Items;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Houses;

/// <summary>The ghost of a piece about to be placed, as it loads from its package.</summary>
public sealed class HouseGhostTests : ContentRig
{
    private const int Shed = 600123;

    [Fact]
    public void A_plan_without_pieces_is_whole_at_once()
    {
        TakeThread();
        Cache(HierarchyManagerV2.PackagePath(Shed), new PackageWriter()
            .Add($"{Shed}", new TextAsset("""{"id":"shed","areas":[{"level":0,"length_x":2,"length_y":2,"decorations":[],"housing":{}}]}""")).ToBytes());
        var slot = InventoryMapperSlot.CreateCustomInventory(
            InventoryMapperSlot.NoIndex, InventoryMapperSlot.NoIndex, null, InventoryMapperSlot.SlotType.DECORATION_ON_GROUND);
        try
        {
            var ghost = DummySelection.Create(Shed, slot, null);
            Host.RunUntil(() => ghost.GetActiveStatus() != DummySelection.ActiveStatus.LOADING, seconds: 5);

            Assert.Equal(DummySelection.ActiveStatus.SUCCESS, ghost.GetActiveStatus());
            // The first two lengths are the area's length_x and length_y; with no pieces to
            // measure, the height is 1.
            Assert.Equal(new Vector3(2, 2, 1), ghost.IsometricLength);
        }
        finally
        {
            DummySelection.Clear();
        }
    }

    [Fact]
    public void A_piece_of_the_ghost_can_be_neither_bumped_into_nor_tapped()
    {
        TakeThread();
        SampleCache.Install(Host.Device.DataFolder);
        var slot = InventoryMapperSlot.CreateCustomInventory(
            InventoryMapperSlot.NoIndex, InventoryMapperSlot.NoIndex, null, InventoryMapperSlot.SlotType.DECORATION_ON_GROUND);
        try
        {
            var ghost = DummySelection.Create(500001, slot, null);
            Host.RunUntil(() => ghost.GetActiveStatus() != DummySelection.ActiveStatus.LOADING, seconds: 5);

            Assert.Equal(DummySelection.ActiveStatus.SUCCESS, ghost.GetActiveStatus());
            var piece = Assert.Single(ghost.targets).GetIsometricTransform()!;
            // Assert.All passes on an empty list, so this first shows that the piece does have a
            // collider for taps, which must then be switched off with the others.
            Assert.NotNull(piece.screenSelectCollider);
            Assert.All(piece.SceneObject.GetComponentsInChildren<Collider2D>(), collider => Assert.False(collider.Enabled, collider.SceneObject.Name));
        }
        finally
        {
            DummySelection.Clear();
        }
    }
}
