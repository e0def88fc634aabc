using Tessu.Client.Tests.Content;
using Tessu.Engine.Assets;
using Tessu.Houses;
using Tessu.Items;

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
            Assert.Equal(new Vector3(2, 2, 1), ghost.IsometricLength);
        }
        finally
        {
            DummySelection.Clear();
        }
    }
}
