/*
 * Routes input into targets and movement. Init subscribes OnUserInput, which dispatches keys and
 * passes clicks to OnClick; there a press is checked against the UI first, then against map
 * objects, and either goes to Interaction or clears the target. With TOUCH_DESTINATION a tap
 * stores walkDestination and the direction x, y, and the TouchMovement routine feeds them to
 * InputManager as MOVEMENT input until the point is passed. With TOUCH the held finger feeds that
 * input directly. Destroy clears the targets, ends the walk and unsubscribes, after which Init may
 * run again.
 */
namespace Tessu.Units;

/// <summary>
/// Turns taps and keys in the world into targets and walks: the unit last tapped, the nearest one in reach, and the walk to a
/// tapped point.
/// </summary>
public static partial class Targetting
{
    /// <summary>A finger held this near the own player, in world units, does not move it.</summary>
    private const float HoldDeadZone = 30;

    private const int NamePanelOrder = 32767;

    private static readonly Vector3 NamePanelPlace = new(0, -20, 0);

    private static Routine? touchMovement;
    /// <summary>
    /// Keeps a repeated Init from subscribing OnUserInput twice. It stays false while no
    /// InputManager exists, so a later Init can still subscribe.
    /// </summary>
    private static bool isRegistered;

    public delegate void ClickEvent(InputInstance input, List<Unit>? units);

    public delegate void WorldClickEvent(InputInstance input);

    /// <summary>A tap that met objects of the map while the house editor exists.</summary>
    public static event ClickEvent? decorationEvent;

    /// <summary>Tells the house editor which units a tap met.</summary>
    public static void RaiseDecorationEvent(InputInstance input, List<Unit> units) => decorationEvent?.Invoke(input, units);

    /// <summary>A tap that met nothing on the map.</summary>
    public static event ClickEvent? cleanClick;

    /// <summary>Every press that reaches the world, so that panels can close themselves.</summary>
    public static event WorldClickEvent? onWorldClick;

    /// <summary>
    /// Refilled on each CLICK input, holds and releases included, so its content lasts only until
    /// the next one. Entry 0 decides whether the UI swallows the press.
    /// </summary>
    public static List<Graphic> UIElementRayCastResult { get; } = [];

    /// <summary>
    /// In the same plane as WorldPointOf, so the two can be compared and subtracted directly.
    /// </summary>
    public static Vector2 walkDestination { get; private set; }

    /// <summary>
    /// Horizontal part of the walk direction. It is worked out once per tap, and TouchMovement
    /// resends it each frame without aiming anew.
    /// </summary>
    public static float x { get; private set; }

    public static float y { get; private set; }

    public static bool IsWalking => touchMovement?.IsRunning == true;

    /// <summary>The unit last tapped; it carries the target notice.</summary>
    public static Unit? TargetUnit
    {
        get;
        set
        {
            // Setting the same unit again leaves its notice untouched instead of removing and
            // showing it once more.
            if (value == field)
            {
                return;
            }

            // The field still holds the previous unit here; after the assignment its notice could
            // no longer be found through it.
            UnitNotification.RemoveNotice(field, UnitNotification.NoticeType.TARGETTING);
            field = value;
            if (value is not null)
            {
                UnitNotification.ShowUnitNotification(value, UnitNotification.NoticeType.TARGETTING);
            }
        }
    }

    /// <summary>The nearest unit in reach of the own player; it carries the soft-target notice.</summary>
    public static Unit? SoftTargetUnit
    {
        get;
        set
        {
            if (value == field)
            {
                return;
            }

            // Called before the field changes, so code that runs from here and reads
            // SoftTargetUnit still sees the previous unit, while the argument carries the new one.
            Interaction.RaiseSoftTargetChange(value);
            UnitNotification.RemoveNotice(field, UnitNotification.NoticeType.SOFT_TARGET);
            field = value;
            if (value is not null)
            {
                UnitNotification.ShowUnitNotification(value, UnitNotification.NoticeType.SOFT_TARGET);
            }
        }
    }

    public static void Init()
    {
        if (InputManager.instance is { } input && !isRegistered)
        {
            input.AddInputListener(OnUserInput);
            isRegistered = true;
        }
    }

    /// <summary>
    /// Undoes Init and drops the state that belongs to the current world. Resetting isRegistered is
    /// what lets the next Init subscribe again.
    /// </summary>
    public static void Destroy()
    {
        ClearInteract();
        ClearTarget(true, true);
        RemoveTouchMovement();
        InputManager.instance?.RemoveInputListener(OnUserInput);
        isRegistered = false;
    }

    /// <summary>
    /// Goes through the setters, so both notices are removed along with the references.
    /// </summary>
    public static void ClearInteract()
    {
        SoftTargetUnit = null;
        TargetUnit = null;
    }

    /// <summary>Removes what is shown for the targets, without changing them; each indicator only when its flag asks.</summary>
    public static void ClearTarget(bool clearTarget, bool clearSoftTarget)
    {
        if (clearSoftTarget)
        {
            UIMainManager.Instance?.SoftTargettingIndicator?.Destroy();
        }

        if (clearTarget)
        {
            UIMainManager.Instance?.TargettingIndicator?.Destroy();
        }

        // The flags do not cover what follows: the dropdown, the name panel and the target's buffs
        // go on every call, even with both flags false.
        UIMainManager.Instance?.PlayerDropdown?.Rect.Destroy();
        UIMainManager.Instance?.UnitNamePanel?.Destroy();
        // Set to null so that ShowMonsterName creates a new panel instead of showing the destroyed
        // one.
        UIMainManager.Instance?.UnitNamePanel = null;
        BuffPanelR.instance?.ClearTargettingBuff();
    }

    /// <summary>The level and name over a monster or gathering node.</summary>
    public static void ShowMonsterName(Unit? unit)
    {
        string name;
        int level;
        switch (unit)
        {
            // Must come first: the later cases and the final Show call read the unit and its Main
            // without another check.
            case { Main: null } or null:
                return;
            case { } node when node.GetUnitType() == UnitType.GATHERING_NODE:
                // A node without a table row is still shown, with an empty name and level 0.
                var row = GatheringNodeData.Get(node.id);
                (name, level) = (row?.name ?? "", row?.level ?? 0);
                break;
            case { } monster when monster.GetUnitType() == UnitType.MONSTER && monster.GetStatus() is { } status:
                // Only a row that says false hides the name; a monster without a row keeps it.
                if (MonsterData.Get(monster.id) is { is_display_name: false })
                {
                    return;
                }

                (name, level) = (status.Name ?? "", status.Level);
                break;
            default:
                return;
        }

        if (UIMainManager.Instance is not { } hub)
        {
            return;
        }

        var panel = hub.UnitNamePanel ?? hub.UnitNamePanelCreate(NamePanelOrder);
        // Without an own player or job the own level counts as 0. The colour follows the
        // difference: a level 12 monster seen at level 10 passes 2, and at level 15 passes -3.
        int ownLevel = Player.SelfPlayer?.Status.Job?.level ?? 0;
        panel.Show(unit, $"[Lv.{level}] {name}", hub.GetUnitLevelDiffColor(level - ownLevel), unit.Main.fallingGroup, NamePanelPlace);
    }

    public static void SoftTargetUpdate() => SoftTargetUpdate(null, 0, 0, false);

    /// <summary>Follows the own player: the nearest unit in reach becomes the soft target.</summary>
    public static void SoftTargetUpdate(MyPhysicsController? controller, float time, float delta, bool trigger)
    {
        // After the sort, this method itself only drops a soft target that fails the range check;
        // it assigns no other unit.
        Interaction.SortInteractAbleRange();
        if (SoftTargetUnit is { } soft && !Interaction.CheckUnitTriggerInRange(soft))
        {
            SoftTargetUnit = null;
        }
    }

    /// <summary>The tool that a node asks for, as the picture of its notice.</summary>
    public static Sprite GetGatheringNodeIcon(int nodeId)
    {
        var art = UIResource.instance;
        // The question mark stands for three cases: no table row, no equipment requirement, and a
        // tool type outside the three listed.
        return GatheringNodeData.Get(nodeId) is { hasEquipmentRequirement: true } row
            ? row.equipment_type switch
            {
                EquipmentType.PICKAXE => art.interactGatheringPickaxe,
                EquipmentType.PRUNING_SHEARS => art.interactGatheringShear,
                EquipmentType.WOOD_CUTTING_AXE => art.interactGatheringAxe,
                _ => art.interactQuestionMark,
            }
            : art.interactQuestionMark;
    }

    public static void OnUserInput(InputInstance input)
    {
        switch (input.inputType)
        {
            // A movement key takes over from a walk. Only KEY_DOWN may do this: TouchMovement
            // sends KEY_HOLD and KEY_UP of the same input type, and would otherwise stop itself.
            case InputType.MOVEMENT when input.inputPressType == InputPressType.KEY_DOWN:
                touchMovement?.Stop();
                break;
            case InputType.INTERACT when input.inputPressType == InputPressType.KEY_DOWN:
                InteractByKey();
                break;
            case InputType.CLICK:
                OnClick(input);
                break;
            case InputType.INVENTORY_OPEN or InputType.EQUIPMENT_OPEN or InputType.SKILL_OPEN or InputType.QUEST_OPEN
                or InputType.COMMUNITY_OPEN or InputType.SETTING_OPEN or InputType.TUTORIAL_OPEN
                when input.inputPressType == InputPressType.KEY_DOWN:
                MainMenuPanelReborn.OpenMenu(MenuPageOf(input.inputType));
                break;
        }
    }

    /// <summary>The direction from one point to another in movement space, where a tile is twice as wide as it is high.</summary>
    public static Vector2 GetMovementVector(float originX, float originY, float targetX, float targetY)
    {
        // Doubling the vertical distance makes up for the flat tiles. From (0, 0) to (100, 50),
        // Atan2(100, 100) gives 45 degrees, where the undoubled slope would give about 26.6. Two
        // equal points give angle 0, since Atan2(0, 0) is 0, so there is no "no direction" result.
        float angle = MathF.Atan2(2 * (targetY - originY), targetX - originX) * 180 / MathF.PI;
        return Convert.Angular.DegreesToVector(angle);
    }

    /// <summary>Walks the own player towards the tapped point. A walk that is already under way stops first.</summary>
    public static void TouchMovementUpdate()
    {
        touchMovement?.Stop();
        // Either object can carry the routine; RoutineHost steps in while there is no GameManager.
        var host = (Component?)GameManager.Instance ?? RoutineHost.Instance;
        touchMovement = host.StartRoutine(TouchMovement());
    }

    public static void RemoveTouchMovement()
    {
        // The KEY_UP is sent from here because a routine stopped midway does not reach the one at
        // its own end.
        InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_UP, 0f, 0f);
        touchMovement?.Stop();
        touchMovement = null;
    }

    /// <summary>Either axis has reached or passed the destination, judged by the side on which it started.</summary>
    public static bool CheckPassAxis(float currentX, float currentY, float targetX, float targetY, float startX, float startY) =>
        CheckCondition(currentX, targetX, targetX > startX) || CheckCondition(currentY, targetY, targetY > startY);

    /// <summary>
    /// Reaching the value counts as passing it. Moving up from 10 to 25, 24 gives false and 25
    /// gives true; moving down from 25 to 10, 11 gives false and 10 gives true.
    /// </summary>
    public static bool CheckCondition(float a, float b, bool checkMore) => checkMore ? a >= b : a <= b;

    /// <summary>A unit's point on the map's drawing plane.</summary>
    public static Vector2 WorldPointOf(Unit unit)
    {
        var world = Convert.Transform.Position.IsometricToWorld(unit.IsometricPosition);
        return new Vector2(world.X, world.Y + world.Z);
    }

    private static void InteractByKey()
    {
        // The tapped unit has priority until it is the one last interacted with; from then on the
        // key goes to the soft target. Pressing again can therefore reach a neighbour while the
        // tapped unit stays targeted.
        var unit = TargetUnit is { } target && target != Interaction.lastInteractUnit ? target : SoftTargetUnit;
        if (unit is null)
        {
            return;
        }

        // Recorded before Interact, so the next key press already passes over this decoration in
        // favour of the soft target.
        if (unit.GetUnitType() == UnitType.DECORATION)
        {
            Interaction.lastInteractUnit = unit;
        }

        Interaction.Interact(unit);
    }

    private static void OnClick(InputInstance input)
    {
        UIElementRayCastResult.Clear();
        UIElementRayCastResult.AddRange(PointerRouter.RaycastAll(Mouse.Position));
        if (InputManager.instance?.debugUIClick == true && UIElementRayCastResult.Count > 0)
        {
            GameManager.DebugLog(string.Join("\n", UIElementRayCastResult.Select((hit, index) => $"{index} {DepthOf(hit.SceneObject)} {hit.SceneObject.Name}")));
        }

        // The UI swallows presses and holds, but a release always goes on, so a movement begun in
        // the world ends even if the finger is lifted over a panel. An element under a
        // FreeCameraController does not block the world either.
        if (UIElementRayCastResult.Count > 0 && input.inputPressType != InputPressType.KEY_UP
            && UIElementRayCastResult[0].SceneObject.GetComponentInParent<FreeCameraController>() is null)
        {
            return;
        }

        var point = input.Vector;
        var hits = MyIsometricTransform.SelectionManager.Find(point);
        switch (input.inputPressType)
        {
            case InputPressType.KEY_DOWN:
                // Raised before the tap changes any target, so listeners still find the previous
                // TargetUnit.
                Log.Guard(() => onWorldClick?.Invoke(input));
                if (hits.Count > 0)
                {
                    Interaction.UnitClick(input, hits);
                }
                else
                {
                    // The setter takes away the notice and ClearTarget the drawn parts. The soft
                    // target's indicator is kept, because it depends on reach and not on taps.
                    TargetUnit = null;
                    ClearTarget(true, false);
                    cleanClick?.Invoke(input, null);
                }

                // Checked after the hits were handled, so it judges the target as this tap left
                // it. An NPC target holds the player in place; no target at all still allows the
                // walk.
                if (Config.MovementType == Config.MoveType.TOUCH_DESTINATION && TargetUnit?.GetUnitType() != UnitType.NPC
                    && Player.SelfPlayer is { } self)
                {
                    // The destination and direction must be set before TouchMovementUpdate, since
                    // the routine takes both from these shared properties and not from arguments.
                    walkDestination = point;
                    var own = WorldPointOf(self);
                    var direction = GetMovementVector(own.X, own.Y, point.X, point.Y);
                    (x, y) = (direction.X, direction.Y);
                    TouchMovementUpdate();
                }

                break;
            case InputPressType.KEY_HOLD when Config.MovementType == Config.MoveType.TOUCH && Player.SelfPlayer is { } holder:
                walkDestination = point;
                var from = WorldPointOf(holder);
                // Within the dead zone no input is added, and a distance of exactly 30 still
                // counts as within. The direction is worked out anew on each hold, so the player
                // follows a moving finger.
                if (Vector2.Distance(from, point) > HoldDeadZone)
                {
                    var toward = GetMovementVector(from.X, from.Y, point.X, point.Y);
                    InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_HOLD, toward.X, toward.Y);
                }

                break;
            case InputPressType.KEY_UP when Config.MovementType == Config.MoveType.TOUCH:
                InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_UP, 0f, 0f);
                break;
        }
    }

    /// <summary>
    /// The default arm serves TUTORIAL_OPEN alone, because OnUserInput passes only the seven menu
    /// keys. A new menu key needs an arm here as well as a place in that case, or it opens the
    /// tutorial.
    /// </summary>
    private static MenuReborn.Panel MenuPageOf(InputType key) => key switch
    {
        InputType.INVENTORY_OPEN => MenuReborn.Panel.INVENTORY,
        InputType.EQUIPMENT_OPEN => MenuReborn.Panel.EQUIPMENT,
        InputType.SKILL_OPEN => MenuReborn.Panel.SKILL,
        InputType.QUEST_OPEN => MenuReborn.Panel.QUEST,
        InputType.COMMUNITY_OPEN => MenuReborn.Panel.COMMUNITY,
        InputType.SETTING_OPEN => MenuReborn.Panel.SETTING,
        _ => MenuReborn.Panel.TUTORIAL,
    };

    /// <summary>
    /// Counts the ancestors: a root or null gives 0, a grandchild of the root gives 2.
    /// </summary>
    private static int DepthOf(SceneObject? part)
    {
        int depth = 0;
        for (; part?.Parent is { } parent; part = parent)
        {
            depth++;
        }

        return depth;
    }

    private static IEnumerator<Wait> TouchMovement()
    {
        if (Player.SelfPlayer is null)
        {
            yield break;
        }

        // Fixed for the whole walk, because CheckPassAxis needs the side from which each axis was
        // approached.
        var start = WorldPointOf(Player.SelfPlayer);
        while (Player.SelfPlayer is { } self)
        {
            // Read before the wait, so the check below judges the position from before this
            // frame's step and the walk may end one step past the point.
            var current = WorldPointOf(self);
            InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_HOLD, x, y);
            yield return Wait.EndOfFrame;
            if (CheckPassAxis(current.X, current.Y, walkDestination.X, walkDestination.Y, start.X, start.Y))
            {
                InputManager.instance?.AddKey(InputType.MOVEMENT, InputPressType.KEY_UP, 0f, 0f);
                // The routine lives on until the next frame, so IsWalking still holds in the frame
                // that sends the KEY_UP.
                yield return Wait.NextFrame;
                yield break;
            }
        }
    }
}
