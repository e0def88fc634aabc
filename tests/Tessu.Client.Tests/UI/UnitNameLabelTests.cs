/*
 * Checks that a name label made through the UI manager keeps its sorting layer and order, both as
 * created and after being shown over two units in turn.
 */
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Maps;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.UI;

/// <summary>The name label of a tapped monster, which the hub makes and the targeting moves from unit to unit.</summary>
public sealed class UnitNameLabelTests : HubRig
{
    private const int Kind = 101;

    public UnitNameLabelTests() => CacheMonsters((Kind, "slime"));

    public override void Dispose()
    {
        Monster.DestroyAll();
        base.Dispose();
    }

    [Fact]
    public void The_label_stands_on_the_floor_area_layer_with_the_order_it_was_made_with_over_each_unit_it_names()
    {
        var label = UIMainManager.Instance.UnitNamePanelCreate(32767);
        Assert.Equal((Constant.LAYER_SORTING_INDEX_FLOOR_AREA, 32767), (label.nameText.SortingLayer, label.nameText.SortingOrder));
        Assert.Equal(Constant.LAYER_SORTING_NAME_FLOOR_AREA, UnitNameText.SortinglayerName);

        // One label serves both units, so a Show that reset the layer or the order would fail here
        // even though creation had set them correctly.
        foreach (int uid in new[] { 1, 2 })
        {
            var monster = new Monster(Kind, uid);
            label.Show(monster, "[Lv.3] slime", Color.White, new SceneObject("Display"), new Vector3(0, -20, 0));
            Assert.Equal((Constant.LAYER_SORTING_INDEX_FLOOR_AREA, 32767), (label.nameText.SortingLayer, label.nameText.SortingOrder));
        }
    }
}
