namespace Tessu.Houses;

// The own requests, and the server's reports of what was really placed, moved, removed or re-skinned, all through one queue.
public sealed partial class HierarchyManagerV2
{
    /// <summary>Set while an own change is on its way and the queue still runs.</summary>
    public bool IsLockEditMap => isLockEditMap && mainActionQueue.Running;

    public void LockEditMap() => isLockEditMap = true;

    public void UnlockEditMap() => isLockEditMap = false;

    public void SendCreateFurnitureObjectMessage(InventoryMapperSlot inventoryMapper, int x, int y, int degree) =>
        SendRequest(() => TCPSend.HousingAddDecorationAdd(inventoryMapper, x, y, degree));

    public void SendResetFurnitureObjectMessage(int uid, int x, int y, int degree) =>
        SendRequest(() => TCPSend.HousingAddDecorationMove(uid, x, y, degree));

    public void SendDestroyFurnitureObjectMessage(int uid) => SendRequest(() => TCPSend.HousingAddDecorationRemove(uid));

    public void SendUpdateHousingSkinMessage(int uid, int skin, int index, FurnitureType type) =>
        SendRequest(() => TCPSend.DecorationHouseSet(uid, type, index, skin));

    /// <summary>A spawn on the house map, or the empty step of a refused add (id below 0), which only releases the lock.</summary>
    public void ReceiveCreateFurnitureObjectMessage(int id, int uid, int x, int y, int degree, Furniture? decoration, int floor) =>
        Receive(uid, (queue, done) =>
        {
            if (id is >= FIRST_BLUEPRINT_ID and <= LAST_BLUEPRINT_ID)
            {
                CreateBlueprintObject(id, uid, x, y, degree, floor, queue, done);
            }
            else
            {
                CreateDecorationObject(decoration, decoration?.blueprint, id, uid, x, y, degree, queue, done);
            }
        });

    public void ReceiveResetFurnitureObjectMessage(int uid, int x, int y, int degree) => Receive(uid, (queue, done) =>
    {
        if (FindBlueprint(uid) is { } blueprint)
        {
            ResetBlueprintObject(blueprint, uid, x, y, degree, queue, done);
        }
        else
        {
            ResetDecorationObject(null, uid, x, y, degree, queue, done);
        }
    });

    public void ReceiveDestroyFurnitureObjectMessage(int uid) => Receive(uid, (queue, done) =>
    {
        if (FindBlueprint(uid) is { } blueprint)
        {
            DestroyBlueprintObject(blueprint, uid, queue, done);
        }
        else
        {
            DestroyDecorationObject(null, uid, queue, done);
        }
    });

    /// <summary>PRIVATE_HOUSING_SET_HOUSE_SKIN: one skin for the walls (PARTITION) or the floors (TILE).</summary>
    public void ReciveUpdateHousingSkinMessage(int id, int uid, FurnitureType type) => Receive(uid, (queue, done) =>
    {
        if (FindBlueprint(uid) is { } blueprint)
        {
            UpdateHousingSkin(blueprint, uid, id, type, queue, done);
        }
        else
        {
            done();
        }
    });

    /// <summary>The skins of the floor groups and of the wall groups; a missing list keeps those groups as they are.</summary>
    public void ReciveUpdateHousingSkinMessage(int uid, int[]? listFloorSkinID, int[]? listWallSkinID) => Receive(uid, (queue, done) =>
    {
        if (FindBlueprint(uid) is { } blueprint)
        {
            UpdateHousingSkin(blueprint, uid, listFloorSkinID, listWallSkinID, queue, done);
        }
        else
        {
            done();
        }
    });

    /// <summary>The blueprint whose pieces answer for this uid.</summary>
    private static BlueprintManagerV2? FindBlueprint(int uid) =>
        Furniture.GetAllFurniture().FirstOrDefault(piece => piece.blueprint?.uid == uid)?.blueprint;

    private void SendRequest(Action send) => mainActionQueue.Add(done =>
    {
        send();
        done();
    }, LockEditMap);

    /// <summary>A change touching the piece being moved ends that move first, before and again when the change starts.</summary>
    private void Receive(int uid, Action<ActionQueue, Action> change)
    {
        CloseEditOf(uid);
        mainActionQueue.Add(done =>
        {
            CloseEditOf(uid);
            change(new ActionQueue(isDelayWhenStart: false), done);
        }, UnlockEditMap);
    }

    private static void CloseEditOf(int uid)
    {
        if (EditHouse.CheckEmergencyClose(uid))
        {
            EditHouse.OnEmergencyClose();
        }
    }
}
