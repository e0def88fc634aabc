/*
 * Builds what gathering needs from the kinds in GatheringNodes.All: a table row and a picture
 * package for each kind, and one file of gathering animations. Build drives it all, with Node
 * assembling the object for a package and Group shaping an entry of the animation file. A kind's
 * id ties the row, the package and any animation override together.
 */
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Units;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Sandbox.Objects;

/// <summary>The gathering node table, the nodes' pictures and the animations of those who gather.</summary>
public sealed class GatheringContent : ContentModule
{
    /// <summary>How many tiles around a node the player may stand to gather it.</summary>
    private const float Reach = 1;

    private static readonly Vector3Int NodeLength = new(1, 1, 2);

    public override void Build(ContentBuilder content)
    {
        // A kind without a tool gets an empty equipment_type, while a tool is written by its enum
        // name, such as PICKAXE.
        content.Table(GatheringNodeData.TableFileName, GatheringNodes.All.Select(kind => new
        {
            id = kind.Id,
            name = kind.Name,
            level = kind.Level,
            max_hp = GatheringNodeKind.Uses,
            tool_type = "",
            equipment_type = kind.Tool?.ToString() ?? "",
        }));
        foreach (var kind in GatheringNodes.All)
        {
            content.Package($"{Constant.PackageFolder.Resource.UNIT_GATHERING}/{kind.Id}", package => package.AddWrapped(Node(kind)));
        }

        // Picking by hand plays a_resource_work, except at node 810006, the apple tree, which
        // plays a_resource_harvest. That id must follow the one in GatheringNodes.
        content.Json(Decoration.GatheringAnimationFile, new
        {
            hand_picked = Group("a_resource_work", ("a_resource_harvest", [810006])),
            pick_axe = Group("a_resource_mining"),
            pruning_shears = Group("a_resource_harvest"),
            wood_cutting_axe = Group("a_resource_cuttingWood"),
        });
    }

    private static object Group(string animation, params (string Animation, int[] Nodes)[] overides) => new
    {
        sound = "",
        animation,
        overides = overides.Select(entry => new { sound = "", animation = entry.Animation, gatherings = entry.Nodes }),
    };

    private static RigObject Node(GatheringNodeKind kind)
    {
        // NodeLength serves the drawing, the object and the height of its block (2), so the three
        // change together.
        var (picture, _) = Sketch.Render(NodeLength, kind.Draw);
        return new RigObject($"[gathering][{kind.Id}]", Constant.TAG_NAME_GATHERING, NodeLength, isSortedBehind: false)
            .Picture("Sprite 0", picture, SortingPosition.CENTER)
            .Area(Reach, UnitEvent.TriggerType.GATHERING_ACTIVITY)
            .Block(Constant.LAYER_COLLISION_INDEX_STATIC, NodeLength.Z);
    }
}
