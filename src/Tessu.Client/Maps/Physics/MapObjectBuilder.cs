/*
 * Assembles an item drop from an empty root object. The isometric transform is made first, because
 * the collider controller, the display controller and the parts all take it or its groups. Two
 * boxes then go to the simulation group and the picture to the falling group.
 */
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Maps;

/// <summary>Map objects that are put together in code instead of from a package.</summary>
public static class MapObjectBuilder
{
    /// <summary>
    /// An item lying on the ground, which reports whoever comes within <paramref name="activeDistance"/> tiles across it.
    /// </summary>
    public static MyIsometricTransform CreateItemDropObject(Sprite? sprite, StateMachine? controller, Vector3 scale, float activeDistance)
    {
        var root = new SceneObject("[item_drop][example]") { Tag = Constant.TAG_NAME_DECORATION };
        var transform =
            MyIsometricTransform.InitIsometricTransform(root.Name, root, null, Vector3.Zero, Vector3.One, Approximate.DEGREES_045);
        var colliders = MyColliderController.InitColliderController(null, NewPart(), transform.controllerGroup, transform);
        var display = InitDisplayController(
            null, NewPart(), transform.controllerGroup, transform, enableSortingInfront: false, enableSortingCenter: false,
            enableSortingBehind: true);

        // This box gets no trigger type, so the list that its contacts hand to UnitEvent is empty.
        AddBox("Main Collider", Constant.GetMainColliderSize(Vector3.One), Constant.LAYER_EVENT_INDEX_TRIGGER);
        // The distance is added to the full width, so a value of 3 widens the box by 1.5 tiles on
        // each side.
        var area = Constant.GetEventColliderSize(Vector3.One) + new Vector2(activeDistance);
        AddBox("Threshold Collider", area, Constant.LAYER_EVENT_INDEX_THRESHOLD, UnitEvent.TriggerType.ITEM_DROP);

        var picture = NewPart();
        var renderer = MyDisplaySpriteObject.InitSpriteRenderer(picture, sprite);
        // Without a state machine the sprite is shown with no animator.
        if (controller is not null)
        {
            MyDisplaySpriteObject.InitSpriteAnimator(picture, controller);
        }

        MyDisplaySpriteObject.InitDisplaySpriteObject(
            "Sprite 0", picture, transform.fallingGroup, transform, display, renderer, motionController: null, spriteMask: null,
            Vector3.Zero, Vector3.Zero, scale, MovingGroup.FALLING, DrawingPosition.BOTH, DrawingSide.BOTH, SortingPosition.BEHIND);
        return transform;

        // Parts start nameless under the root; their names and final groups are given to the Init
        // calls.
        SceneObject NewPart() => MapParts.AddChild(root, "");

        void AddBox(string name, Vector2 size, int layer, params UnitEvent.TriggerType[] kinds)
        {
            // The box must exist before the collider object is built, since that reads the box's
            // trigger setting when it is created.
            var part = NewPart();
            var box = MyColliderObject.InitColliderBox(part, size, layer);
            MyColliderObject.InitColliderObject(
                name, part, transform.simulationGroup, transform, colliders, box, Vector3.Zero, Vector3.Zero, Vector3.One, kinds);
        }
    }
}
