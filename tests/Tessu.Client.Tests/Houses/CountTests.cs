/*
 * Covers the furniture counter, with the view it reports to, and the generic tree of parents and
 * children. The counter is one shared instance that keeps its totals between calls, so Dispose
 * destroys it after each test. A private View records every call as a tuple, which lets a test
 * check the values and the order of the arguments.
 */
using Tessu.Houses;
using Tessu.Items;

namespace Tessu.Client.Tests.Houses;

public sealed class CountTests : IDisposable
{
    public void Dispose() => InfoFurnitureCount.Destroy();

    [Fact]
    public void Every_kind_counts_as_furniture_and_a_blueprint_counts_once()
    {
        var count = InfoFurnitureCount.Instance;
        count.AdjustFurnitureAmount(FurnitureCountType.MACHINE, 1);
        count.AdjustFurnitureAmount(FurnitureCountType.FURNITURE, 1);
        // Both blueprints add one to the furniture total, but id 600001 adds to housing too. One
        // machine, one plain piece and two blueprints make 4.
        count.AdjustFurnitureAmount(new BlueprintManagerV2(600001, 9, default, default, 45, new Blueprint("h", []), 0), 1);
        count.AdjustFurnitureAmount(new BlueprintManagerV2(500001, 10, default, default, 45, new Blueprint("set", []), 0), 1);
        Assert.Equal((1, 1, 0, 4), (count.amountMachine, count.amountHousing, count.amountFarm, count.amountFurniture));

        var view = new View();
        // The total of 50 comes first here but reaches the view in fourth place, as the decoration
        // limit.
        count.SetFurnitureTotal(50, 1, 3, 4);
        count.SetEditHouseInfo(view);
        Assert.Equal([(1, 3, 4, 50, 0)], view.Limits);
        Assert.Equal([(1, 1, 0, 4, 0)], view.Counts);
        // A change after the view is set is pushed to it at once. Nothing stops at zero: farm goes
        // from 0 to -1 and the total from 4 to 3.
        count.AdjustFurnitureAmount(FurnitureCountType.FARM, -1);
        Assert.Equal((1, 1, -1, 3, 0), view.Counts[^1]);

        InfoFurnitureCount.Destroy();
        Assert.Equal(0, InfoFurnitureCount.Instance.amountFurniture);
    }

    [Fact]
    public void A_piece_that_cannot_be_used_counts_as_plain_furniture()
    {
        var machine = new Furniture(500001, 1) { interactType = ItemFurnitureData.InteractionType.AUTOWORK };
        Assert.Equal(FurnitureCountType.FURNITURE, InfoFurnitureCount.GetFurnitureCountType(machine));
        machine.interactable = true;
        Assert.Equal(FurnitureCountType.MACHINE, InfoFurnitureCount.GetFurnitureCountType(machine));
        machine.interactType = ItemFurnitureData.InteractionType.FARMWORK;
        Assert.Equal(FurnitureCountType.FARM, InfoFurnitureCount.GetFurnitureCountType(machine));
        Furniture.DestroyAll();
    }

    [Fact]
    public void A_tree_refuses_loops_and_equal_siblings_and_a_removed_node_hands_its_children_up()
    {
        static Hierarchy<int> Node(int value) => new(value, (a, b) => a == b);
        var (root, middle, leaf, other) = (Node(1), Node(2), Node(3), Node(4));
        middle.SetParent(root);
        leaf.SetParent(middle);
        // This would close a loop from root through middle and leaf, so it is refused and root
        // stays without a parent.
        root.SetParent(leaf);
        Assert.Null(root.GetParent());
        // Equality comes from the delegate given to the node, so a second 3 beside leaf is turned
        // away.
        Hierarchy<int>.AddChildToParent(middle, Node(3));
        Assert.Equal(1, middle.GetChildCount());

        other.SetParent(root);
        middle.Destroy();
        Assert.Null(middle.GetParent());
        Assert.Equal(0, middle.GetChildCount());
        Assert.Same(root, leaf.GetParent());
        // The orphaned leaf goes behind 4, which was already a child of root.
        Assert.Equal([4, 3], root.GetChildArray().Select(node => node.GetMain()));
    }

    private sealed class View : InfoFurnitureCount.IView
    {
        public List<(int, int, int, int, int)> Limits { get; } = [];

        public List<(int, int, int, int, int)> Counts { get; } = [];

        public void InitSliderCount(int maxHouse, int maxAutowork, int maxFarmwork, int maxDecoration, int maxLadderCount) =>
            Limits.Add((maxHouse, maxAutowork, maxFarmwork, maxDecoration, maxLadderCount));

        public void UpdateSliderCurrentCount(int houseCount, int autoworkCount, int farmworkCount, int decorationCount, int ladderCount) =>
            Counts.Add((houseCount, autoworkCount, farmworkCount, decorationCount, ladderCount));
    }
}
