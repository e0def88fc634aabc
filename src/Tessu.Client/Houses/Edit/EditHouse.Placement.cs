/*
 * Tool buttons, world taps and inventory drags are turned here into changes of one shared ghost,
 * DummySelection.Instance, and the ghost's result into messages to the server. A tap in SELECT
 * puts a ghost over a placed piece; the edit button, a finished drag or a double click then
 * switches to EDIT through OnEditDecoration. The SetDummyPosition overloads all lead to the one
 * taking two floats, which clamps and snaps. Confirm asks HierarchyManagerV2 whether the piece may
 * stand there, clears the ghost and sends the message. Handlers test valueToolsMode before they
 * act, so a mode must be set before the step that relies on it.
 */
namespace Tessu.Houses;

// Selecting furniture by a tap, lifting it into the ghost, moving, turning, placing and picking it up, and the house's skins. Each
// action is weighed against the placement engine's checks here and shown at once; the server's answer changes the map.
public sealed partial class EditHouse
{
    private const float AlertSeconds = 1.5f;
    private const string SoundSuccess = "sfx_craft_success";
    private const string SoundFail = "sfx_craft_fail";

    /// <summary>The engine asks before it applies a change: true when the ghost moves the placed piece of this uid.</summary>
    public static bool CheckEmergencyClose(int uid) => DummySelection.Instance is { create: false } ghost && ghost.uid == uid;

    /// <summary>The piece being moved was changed by the server: the move is dropped.</summary>
    public static void OnEmergencyClose()
    {
        // With no layer open there is no move to drop, so the player gets no message either.
        if (instance is { } layer)
        {
            CreatePopupPanel(HouseTexts.ChangedMeanwhile);
            layer.OnClickDecoration((Unit?)null);
        }
    }

    /// <summary>
    /// The form for refusals that need an explanation: it comes with the fail sound whatever the
    /// text. Without arguments the text is fetched as it is and does not go through
    /// Language.Format.
    /// </summary>
    public static void CreatePopupPanel(int languageTextID, params object[] formats)
    {
        var text = formats.Length > 0 ? Language.Format(languageTextID, formats) : Language.GetText(languageTextID);
        UIMainManager.Instance.PopupActionsPanelCreate("", text);
        PlayAtSelf(SoundFail);
    }

    /// <summary>
    /// The brief form, which closes after AlertSeconds. The caller chooses the sound, because the
    /// same popup reports both successes and refusals.
    /// </summary>
    public static void CreatePopupAlert(int languageTextID, bool isUseSoundSuccess, params object[] formats)
    {
        var text = formats.Length > 0 ? Language.Format(languageTextID, formats) : Language.GetText(languageTextID);
        AlertPopup.Create(text, AlertSeconds, isUseSoundSuccess ? SoundSuccess : SoundFail);
    }

    /// <summary>A world tap: at most one is taken per instant of game time.</summary>
    public void OnClickDecoration(InputInstance input, List<Unit>? selects)
    {
        // Subscribe ties this handler to two targeting events, so one press may arrive twice. The
        // first arrival sets the flag, and OnUpdate lowers it once the clock has moved past the
        // stored time; until then further taps are dropped.
        if (isClickDecoration)
        {
            return;
        }

        (isClickDecoration, timeClickDecoration) = (true, Clock.Time);
        // In CLOSE neither case matches, so the tap uses up its instant and does nothing more.
        switch (valueToolsMode)
        {
            case ToolsMode.EDIT:
                SetDummyPosition(input);
                break;
            case ToolsMode.SELECT:
                // Only the first decoration in the list counts. If that one carries no Furniture,
                // the candidate is null and the tap clears the selection instead of trying the
                // next unit.
                var candidate = selects?.FirstOrDefault(unit => unit.GetUnitType() == UnitType.DECORATION)?.Main?.mapBindingData as Furniture;
                bool selectable = candidate is { isDummyEditHouse: false }
                    && (candidate.blueprint is not { } record
                        || HierarchyManagerV2.GetEditFurnitureType(record.id) != HierarchyManagerV2.EditFurnitureType.HOUSING
                        || record.level == 0);
                OnClickDecoration(selectable ? candidate : null);
                break;
        }
    }

    /// <summary>Selects a piece, or with none clears the selection; the ghost's colour tells whether it can be lifted.</summary>
    public void OnClickDecoration(Unit? target)
    {
        // A unit that is not Furniture becomes null here and is treated like a tap on nothing: a
        // negative uid takes the clearing path.
        var furniture = target as Furniture;
        int key = DummySelection.GetOriginalUID(furniture);
        if (key < 0)
        {
            DummySelection.Clear();
            SetToolsMode(isShowInventoryItem, ToolsMode.SELECT, EditMode.NONE);
            return;
        }

        // A ghost that already stands for this uid is kept and only reset below; a new one is made
        // when there is none or it belongs to another piece.
        if (DummySelection.Instance is not { } existing || existing.uid != key)
        {
            CreateDummyObject(furniture!);
        }

        // Going back to SELECT also ends a running move. The lines below put the ghost back at the
        // original's place and facing, which is how Close undoes a move.
        SetToolsMode(isShowInventoryItem, ToolsMode.SELECT, EditMode.NONE);
        var ghost = DummySelection.Instance!;
        var (place, turn) = (DummySelection.GetOriginalPosition(furniture), DummySelection.GetOriginalRotation(furniture));
        ghost.IsometricRotation = turn;
        ghost.IsometricPosition = place;
        // The check uses the piece's place on the map, not the ghost's. With no engine the
        // comparison yields false, so the ghost shows as not liftable.
        ghost.SetColorSelection(HierarchyManagerV2.Instance?.IsRemoveDecorationFromMap(furniture, Approximate.Round(place.XY), turn) == true);
    }

    public void OnSelectDecoration() => SetToolsMode(isShowInventoryItem, ToolsMode.SELECT, EditMode.NONE);

    /// <summary>
    /// Enters EDIT with the edit mode that fits the ghost's type. Passing false hides the drawer
    /// without touching the isShowInventoryItem property, so the drawer comes back as it was when
    /// SELECT returns. With no ghost, or a type not listed, the tools fall back to SELECT.
    /// </summary>
    public void OnEditDecoration()
    {
        switch (DummySelection.Instance?.editFurnitureType)
        {
            case HierarchyManagerV2.EditFurnitureType.DECORATION:
                SetToolsMode(false, ToolsMode.EDIT, EditMode.FURNITURE);
                break;
            case HierarchyManagerV2.EditFurnitureType.BLUEPRINT:
                SetToolsMode(false, ToolsMode.EDIT, EditMode.BLUEPRINT);
                break;
            case HierarchyManagerV2.EditFurnitureType.HOUSING:
                SetToolsMode(false, ToolsMode.EDIT, EditMode.HOUSE);
                break;
            default:
                SetToolsMode(isShowInventoryItem, ToolsMode.SELECT, EditMode.NONE);
                break;
        }
    }

    public void OnClickButtonEdit()
    {
        if (!CheckPermissionSelfPlayer(PlayerPermission.Permission.MOVE, true) || valueToolsMode != ToolsMode.SELECT)
        {
            return;
        }

        if (DummySelection.Instance is not { } ghost)
        {
            CreatePopupAlert(HouseTexts.NothingSelected, false);
            return;
        }

        // The piece that the engine knows as the house's blueprint is refused before the lift
        // check, so that the player reads the specific reason and not the general refusal.
        if (HierarchyManagerV2.Instance?.CheckHousingBlueprint(ghost.uid) == true)
        {
            CreatePopupPanel(HouseTexts.HouseStays);
            return;
        }

        // Checked again although selecting the piece already coloured it, since the map may have
        // changed in between. The colour follows the fresh answer.
        bool ok = CanLift(ghost);
        ghost.SetColorSelection(ok);
        if (ok)
        {
            OnEditDecoration();
        }
        else
        {
            CreatePopupAlert(HouseTexts.MoveRefused, false);
        }
    }

    public void OnClickButtonPickUp()
    {
        if (!CheckPermissionSelfPlayer(PlayerPermission.Permission.REMOVE, true) || valueToolsMode != ToolsMode.SELECT)
        {
            return;
        }

        if (DummySelection.Instance is not { } ghost)
        {
            CreatePopupAlert(HouseTexts.NothingSelected, false);
            return;
        }

        var engine = HierarchyManagerV2.Instance;
        // The house's stairs can be turned and moved but not picked up, so they are refused before
        // the general check.
        if (engine?.CheckHousingStairs(ghost.uid) == true)
        {
            CreatePopupPanel(HouseTexts.StairsStay);
            return;
        }

        bool ok = CanLift(ghost);
        ghost.SetColorSelection(ok);
        if (!ok)
        {
            CreatePopupAlert(HouseTexts.PickUpRefused, false);
            return;
        }

        // A house can be picked up only while its manager exists and each floor and wall skin
        // entry is negative. For example, entries -1 and -1 pass, while -1 and 12 are refused; a
        // null list counts as no skins.
        if (ghost.editFurnitureType == HierarchyManagerV2.EditFurnitureType.HOUSING
            && (engine?.housingBlueprintManager is not { } house
                || (house.listSkinFloor ?? []).Any(skin => skin >= 0) || (house.listSkinWall ?? []).Any(skin => skin >= 0)))
        {
            CreatePopupPanel(HouseTexts.HouseWithSkins);
            return;
        }

        CreatePopupAlert(HouseTexts.PickedUp, true);
        // The uid is copied first, because clearing the selection on the next line discards the
        // ghost it is read from.
        int uid = ghost.uid;
        OnClickDecoration((Unit?)null);
        engine?.SendDestroyFurnitureObjectMessage(uid);
    }

    public void OnClickButtonRotate()
    {
        if (DummySelection.Instance is { } ghost && valueToolsMode == ToolsMode.EDIT)
        {
            // The turn comes before the move: a quarter turn swaps the footprint's sides, so the
            // limits change and a piece at the zone's edge may have to shift to stay inside.
            SetDummyRotation(clockwise: true);
            SetDummyPosition(ghost.position.X, ghost.position.Y);
        }
    }

    public void OnClickButtonClose()
    {
        if (DummySelection.Instance is not { } ghost || valueToolsMode != ToolsMode.EDIT)
        {
            return;
        }

        CreatePopupAlert(ghost.create ? HouseTexts.PlaceCancelled : HouseTexts.MoveCancelled, false);
        // For a moved piece this selects the original again and sets the ghost back on it. A new
        // piece has no original to return to, so the same call clears the ghost and returns to
        // SELECT.
        OnClickDecoration(ghost.original);
    }

    public void OnClickButtonConfirm()
    {
        // The ghost is tested first because the right to check depends on it: ADD for a new piece,
        // MOVE for one that already stands.
        if (DummySelection.Instance is not { } ghost
            || !CheckPermissionSelfPlayer(ghost.create ? PlayerPermission.Permission.ADD : PlayerPermission.Permission.MOVE, true)
            || valueToolsMode != ToolsMode.EDIT || HierarchyManagerV2.Instance is not { } engine)
        {
            return;
        }

        // A new house is refused while the engine holds one, and the ghost is dropped. The other
        // refusals below keep the ghost in EDIT, so the player can try another tile.
        if (ghost.create && ghost.editFurnitureType == HierarchyManagerV2.EditFurnitureType.HOUSING && engine.housingBlueprintManager is not null)
        {
            CreatePopupPanel(HouseTexts.SecondHouse);
            OnClickDecoration(ghost.original);
            return;
        }

        if (ghost.GetActiveStatus() != DummySelection.ActiveStatus.SUCCESS)
        {
            // Its size is not known until it has loaded, and one that failed has none to check.
            CreatePopupAlert(ghost.create ? HouseTexts.PlaceRefused : HouseTexts.MoveRefused, false);
            return;
        }

        // Position and angle are rounded to whole tiles and degrees, as the checks and both
        // messages take integers.
        var (x, y) = (Approximate.Round(ghost.position.X), Approximate.Round(ghost.position.Y));
        int degree = Approximate.Round(HierarchyManagerV2.Wrap(ghost.rotation));
        bool canLift = true;
        if (!ghost.create)
        {
            var place = Approximate.Round(ghost.GetOriginalPosition().XY);
            int turn = Approximate.Round(HierarchyManagerV2.Wrap(ghost.GetOriginalRotation()));
            // Confirming a move at the same tile and facing is reported as done, but no message is
            // sent. Both angles are wrapped first, so that equal facings compare as equal.
            if (degree == turn && place == new Vector2Int(x, y))
            {
                CreatePopupAlert(HouseTexts.Moved, true);
                OnClickDecoration(ghost.original);
                return;
            }

            // A move needs two answers: the original must be removable from its old place, and the
            // piece must fit at the new one. A new piece has nothing to lift, so canLift stays
            // true for it.
            canLift = engine.IsRemoveDecorationFromMap(ghost.original, place, turn);
        }

        // This is the size before turning; the angle goes to the engine as its own argument, so
        // the sides must not be swapped here.
        var size = Approximate.Round(ghost.length.XY);
        if (!canLift || !engine.IsAddDecorationToMap(ghost.editFurnitureType, ghost.uid, new Vector2Int(x, y), size, degree, ghost.original))
        {
            CreatePopupAlert(ghost.create ? HouseTexts.PlaceRefused : HouseTexts.MoveRefused, false);
            return;
        }

        CreatePopupAlert(ghost.create ? HouseTexts.Placed : HouseTexts.Moved, true);
        // The animation takes the ghost itself, so it has to start before the selection is
        // cleared. The values for the message are copied out for the same reason.
        engine.PlayAnimationHideDecoration(ghost);
        var (uid, slot, create) = (ghost.uid, ghost.inventoryMapper, ghost.create);
        OnClickDecoration((Unit?)null);
        // A new piece is named to the server by its inventory slot, a moved one by its uid.
        if (create)
        {
            engine.SendCreateFurnitureObjectMessage(slot, x, y, degree);
        }
        else
        {
            engine.SendResetFurnitureObjectMessage(uid, x, y, degree);
        }
    }

    /// <summary>
    /// Returning false refuses the drag. Skins and furniture part here: a skin is dragged as a copy
    /// of its icon, furniture as the ghost in the world. A skin slot with id -1 takes the skin off
    /// and so needs REMOVE, while an id such as 7 needs ADD.
    /// </summary>
    public bool InitInventorySlotMethod_onBeginDrag(InventorySlot slot, PointerEvent pointer, FurnitureSubType subType)
    {
        int itemId = ItemIdOf(slot);
        bool isSkin = subType is FurnitureSubType.PARTITION or FurnitureSubType.TILE;
        slot.dragAbleObject.dragMode = isSkin ? DragAbleObject.DragMode.INSTANTIATE : DragAbleObject.DragMode.EMPTY;
        var right = itemId >= 0 || !isSkin ? PlayerPermission.Permission.ADD : PlayerPermission.Permission.REMOVE;
        if ((!isSkin && itemId < 0) || !CheckPermissionSelfPlayer(right, true))
        {
            // An empty furniture slot has nothing to place.
            return false;
        }

        SetReceiveDrop(true);
        if (isSkin)
        {
            // A leftover ghost would make OnChangeHousingSkin turn the drop down, as it acts only
            // while there is none.
            DummySelection.Clear();
        }
        else
        {
            CreateDummyObject(slot).SetColorSelection(true);
            SetDummyPosition(pointer, mainCamera);
        }

        SetFreeCameraMode(true);
        return true;
    }

    /// <summary>
    /// During a skin drag there is no ghost, and the call has no effect.
    /// </summary>
    public void InitInventorySlotMethod_onDrag(PointerEvent pointer) => SetDummyPosition(pointer, mainCamera);

    public void InitInventorySlotMethod_onEndDrag(InventorySlot slot, PointerEvent pointer, FurnitureSubType subType)
    {
        SetReceiveDrop(false);
        if (subType is FurnitureSubType.PARTITION or FurnitureSubType.TILE)
        {
            OnChangeHousingSkin(ItemIdOf(slot), subType == FurnitureSubType.PARTITION ? FurnitureType.PARTITION : FurnitureType.TILE);
        }
        else
        {
            SetDummyPosition(pointer, mainCamera);
            // The new ghost may have gone during the drag, or another may have taken its place;
            // then the selection is cleared and EDIT is not entered.
            if (DummySelection.Instance is { create: true })
            {
                OnEditDecoration();
            }
            else
            {
                OnClickDecoration((Unit?)null);
            }
        }

        // This comes last because it shows the bars for the mode the branches above have just set.
        // After a furniture drop that is EDIT, so the drawer stays shut.
        SetFreeCameraMode(false);
    }

    /// <summary>
    /// Does in one step what a drag does in several: a skin is applied at once, and furniture
    /// starts as a ghost at the middle of the view, already in EDIT. OnUseButton takes this path
    /// too.
    /// </summary>
    public void InitInventorySlotMethod_onDoubleClick(InventorySlot slot, FurnitureSubType subType)
    {
        if (subType is FurnitureSubType.PARTITION or FurnitureSubType.TILE)
        {
            OnChangeHousingSkin(ItemIdOf(slot), subType == FurnitureSubType.PARTITION ? FurnitureType.PARTITION : FurnitureType.TILE);
            return;
        }

        if (ItemIdOf(slot) < 0)
        {
            return;
        }

        CreateDummyObject(slot).SetColorSelection(true);
        SetDummyPosition(mainCamera?.SceneObject, mainCamera);
        OnEditDecoration();
    }

    /// <summary>A skin item, or -1 to take the house's skin of that kind off.</summary>
    public void OnChangeHousingSkin(int skin, FurnitureType type)
    {
        var right = skin < 0 ? PlayerPermission.Permission.REMOVE : PlayerPermission.Permission.ADD;
        // A skin changes only in SELECT with nothing selected, so it cannot interrupt a placement.
        if (DummySelection.Instance is not null || !CheckPermissionSelfPlayer(right, true) || valueToolsMode != ToolsMode.SELECT)
        {
            return;
        }

        // There is no ghost at this point, so the call only sets SELECT again and refreshes the
        // bars.
        OnClickDecoration((Unit?)null);
        if (HierarchyManagerV2.Instance is { housingBlueprintManager: { } house } engine)
        {
            int alert = type == FurnitureType.PARTITION
                ? skin >= 0 ? HouseTexts.PartitionApplied : HouseTexts.PartitionRemoved
                : skin >= 0 ? HouseTexts.TileApplied : HouseTexts.TileRemoved;
            CreatePopupAlert(alert, true);
            engine.SendUpdateHousingSkinMessage(house.uid, skin, 0, type);
        }
        else
        {
            CreatePopupPanel(type == FurnitureType.PARTITION ? HouseTexts.PartitionWithoutHouse : HouseTexts.TileWithoutHouse);
        }
    }

    public DummySelection CreateDummyObject(LoadIconItemReborn slot) =>
        DummySelection.Create(ItemIdOf(slot), slot.Index ?? InventoryMapperSlot.CreateDummyInventory(slot.item), HierarchyManagerV2.Instance);

    public DummySelection CreateDummyObject(Furniture furniture) => DummySelection.Create(furniture, HierarchyManagerV2.Instance);

    public void DestroyDummyObject() => DummySelection.Clear();

    public void SetDummyPosition(PointerEvent pointer, Camera? camera)
    {
        if (camera is not null)
        {
            SetDummyPosition(camera.ScreenToWorld(pointer.Position));
        }
    }

    /// <summary>The ghost at the middle of the view.</summary>
    public void SetDummyPosition(SceneObject? transform, Camera? camera)
    {
        if (transform is not null && camera is not null)
        {
            SetDummyPosition(transform.Position.XY);
        }
    }

    public void SetDummyPosition(InputInstance input) => SetDummyPosition(input.Vector);

    /// <summary>
    /// Runs the snap again where the ghost stands, which corrects its height and limits after
    /// something around it or its own size has changed.
    /// </summary>
    public void SetDummyPosition()
    {
        if (DummySelection.Instance is { } ghost)
        {
            SetDummyPosition(ghost.position.X, ghost.position.Y);
        }
    }

    /// <summary>Snaps the ghost into the zone where it may stand, its turned footprint kept inside, and onto what is highest there.</summary>
    public void SetDummyPosition(float isoX, float isoY)
    {
        if (DummySelection.Instance is not { } ghost || HierarchyManagerV2.Instance is not { } engine)
        {
            return;
        }

        var (top, bottom) = (engine.GetEditMapZoneTop(ghost.uid), engine.GetEditMapZoneBottom(ghost.uid));
        // At a flipped angle the footprint's length and width change places.
        var (alongX, alongY) = HierarchyManagerV2.IsFlipped(ghost.rotation) ? (ghost.length.Y, ghost.length.X) : (ghost.length.X, ghost.length.Y);
        // The anchor is the footprint's highest tile, and the piece reaches from it towards lower
        // coordinates. With top.X 10, bottom.X 20 and a side of 3, the anchor may run from 12 to
        // 20: a wish for 11 becomes 12 and covers tiles 10 to 12.
        float x = isoX > bottom.X ? bottom.X : isoX < top.X + alongX - 1 ? top.X + alongX - 1 : isoX;
        float y = isoY > bottom.Y ? bottom.Y : isoY < top.Y + alongY - 1 ? top.Y + alongY - 1 : isoY;
        var tile = new Vector2Int(Approximate.Round(x), Approximate.Round(y));
        // The height is asked for the clamped and rounded tile, not the requested point, so it
        // belongs to the tile where the ghost ends up.
        float z = Approximate.Round(engine.GetTopDecorationHeight(ghost.uid, tile, ghost, ghost.original));
        ghost.IsometricPosition = new Vector3(tile.X, tile.Y, z);
    }

    /// <summary>A quarter turn; the house's stairs only alternate between two facings.</summary>
    public void SetDummyRotation(bool clockwise)
    {
        if (DummySelection.Instance is not { } ghost)
        {
            return;
        }

        float r = HierarchyManagerV2.Wrap(ghost.rotation);
        float b = clockwise ? r + 90 : r - 90;
        if (HierarchyManagerV2.Instance?.CheckHousingStairs(ghost.uid) == true)
        {
            // The angle stays within its own half circle. From 180 a turn gives 270, and the next
            // gives 180 + Repeat(180, 180), which is 180 again; from 0 it goes to 90 and back in
            // the same way.
            float turnBase = r >= 180 ? 180 : 0;
            SetDummyRotation(turnBase + Equation.Repeat(b - turnBase, 180));
        }
        else
        {
            SetDummyRotation(HierarchyManagerV2.Wrap(b));
        }
    }

    public void SetDummyRotation(float angle)
    {
        if (DummySelection.Instance is { } ghost)
        {
            ghost.IsometricRotation = HierarchyManagerV2.Wrap(angle);
        }
    }

    /// <summary>
    /// Gives -1 when the slot has no item, no index or a negative server index. Callers read -1 as
    /// an empty furniture slot or, for skins, as the wish to take the skin off.
    /// </summary>
    private static int ItemIdOf(LoadIconItemReborn slot) => slot.item is { } item && slot.Index?.server_index >= 0 ? item.itemId : -1;

    private static void PlayAtSelf(string sound) => AudioManager.Instance?.PlayAudio(sound, null, Player.SelfPlayer?.Main?.fallingGroup);

    /// <summary>
    /// Asks about the original's place on the map, wherever the ghost has been moved. A ghost
    /// without an original, or a missing engine, gives false.
    /// </summary>
    private bool CanLift(DummySelection ghost) => ghost.original is { } source && HierarchyManagerV2.Instance is { } engine
        && engine.IsRemoveDecorationFromMap(source, Approximate.Round(DummySelection.GetOriginalPosition(source).XY),
            DummySelection.GetOriginalRotation(source));

    /// <summary>From a point of the world, by way of the drag offset, to the tile under the ghost's anchor.</summary>
    private void SetDummyPosition(Vector2 world)
    {
        if (DummySelection.Instance is not { } ghost || HierarchyManagerV2.Instance is not { } engine)
        {
            return;
        }

        // The offset is added in world space, before the conversion to tiles. The height passed on
        // is 0 because the snapping overload works out its own.
        var offset = engine.GetDragPositionOffset(ghost);
        var iso = Convert.Transform.Position.WorldToIsometric(new Vector3(world.X + offset.X, world.Y + offset.Y, 0));
        SetDummyPosition(iso.X, iso.Y);
    }
}
