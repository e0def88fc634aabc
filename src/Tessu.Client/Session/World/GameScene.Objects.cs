namespace Tessu.Session;

// Decorations, item drops and gathering nodes coming and going.
public sealed partial class GameScene
{
    private const int GatheringNodeAnimation = 3;
    private const string ItemDropObjectName = "[ITEM][{0}][{1}]";

    /// <summary>A decoration on a tile of the map. A repeated uid replaces the decoration that had it.</summary>
    public void OnSpawnDecoration(PacketSpawnDecoration spawn)
    {
        if (IsHouseMap)
        {
            SpawnFurniture(spawn, isDummyEditHouse: false, floor: 0);
            return;
        }

        new Decoration(spawn.id, spawn.uId)
        {
            IsometricPosition = new Vector3(spawn.tileX, spawn.tileY, 0),
            IsometricRotation = spawn.degree,
        };
    }

    /// <summary>Outside houses a housing dummy is an ordinary decoration; in one it shows only with the map's details on.</summary>
    public void OnSpawnDecorationDummy(PacketSpawnDecoration spawn)
    {
        if (!IsHouseMap)
        {
            OnSpawnDecoration(spawn);
        }
        else if (Config.showMapDetail)
        {
            SpawnFurniture(spawn, isDummyEditHouse: true, floor: 0);
        }
    }

    /// <summary>Outside houses a house extension is an ordinary decoration; in one it builds the floor it names.</summary>
    public void OnSpawnDecorationHouseExtension(int floor, PacketSpawnDecoration spawn)
    {
        if (IsHouseMap)
        {
            SpawnFurniture(spawn, isDummyEditHouse: true, floor);
        }
        else
        {
            OnSpawnDecoration(spawn);
        }
    }

    /// <summary>
    /// Makes a decoration solid or lets players through it, now or after a delay. A decoration that turns solid over the own player
    /// pushes him out at once, whatever the delay, so that he is never caught inside it.
    /// </summary>
    public void SetDecorationCollision(Decoration decoration, bool hasCollision, float delay)
    {
        if (delay <= 0)
        {
            decoration.SetCollision(hasCollision);
        }
        else
        {
            var timer = new TimeUpdateDispatcher.Timer($"GameSceneSetDecorationCollision {decoration.uId}", delay, 1, null);
            timer.Reset(delay, 1, () =>
            {
                if (!decoration.IsDestroyed)
                {
                    decoration.SetCollision(hasCollision);
                }
            });
        }

        if (hasCollision && Player.SelfPlayer is { } self && decoration.CheckOverlapUnit(self))
        {
            self.PhysicsController?.AddMovingForce(1, PushOutAngle(decoration, self), turning: false);
        }
    }

    /// <summary>
    /// The way out of a decoration for a unit inside it, in degrees: square off the line through the decoration's corner and its
    /// middle, on the unit's side of that line.
    /// </summary>
    public static float PushOutAngle(Unit decoration, Unit unit)
    {
        var (corner, middle, at) = (decoration.IsometricPosition.XY, decoration.GetIsometricPositionCenter().XY, unit.IsometricPosition.XY);
        var (toMiddle, toUnit) = (middle - corner, at - corner);
        double lengths = toMiddle.Length() * (double)toUnit.Length();
        double angle = lengths < 1e-15 ? 0 : Math.Acos(Math.Clamp(Vector2.Dot(toMiddle, toUnit) / lengths, -1, 1));
        float along = (float)(toUnit.Length() * Math.Cos(angle));
        var axis = (corner - middle).Length() > 1e-5f ? Vector2.Normalize(corner - middle) : Vector2.Zero;
        var foot = corner - (along * axis);
        return 135 + (float)(Math.Atan2(-(at.Y - foot.Y), at.X - foot.X) * 180 / Math.PI);
    }

    public void OnSpawnItemDrop(PacketSpawnItemDrop spawn) => new ItemDrop(spawn).Init();

    /// <summary>The drop glides to whoever took it. A drop that is not a unit any more may still have left its object.</summary>
    public void ItemPickUp(int playerUid, int itemUid, int itemId)
    {
        if (ItemDrop.GetItemDrop(itemUid) is { } drop)
        {
            drop.ItemPickUpAnimation(playerUid);
        }
        else
        {
            Scene.Find(string.Format(ItemDropObjectName, itemId, itemUid))?.Destroy();
        }
    }

    /// <exception cref="InvalidDataException">The table has no such node.</exception>
    public void OnSpawnGatheringNode(PacketSpawnGatheringNode spawn)
    {
        var row = GatheringNodeData.Get(spawn.id) ?? throw new InvalidDataException($"Gathering Node data {spawn.id} not exist");
        new GatheringNode(spawn.id, spawn.uId, spawn.posX, spawn.posY) { maxHp = row.max_hp, hp = spawn.hp }.Init();
    }

    /// <summary>A player begins to gather: the own player plays the game, and everyone sees the work and hears it where they stand.</summary>
    public void GatheringNodeStart(int playerUid, int nodeUid, int securityKey, int difficulty, Gathering.MinigameType minigameType)
    {
        // A node this client never had, or a player it does not see, is nothing to gather at: no game would have a node to report.
        if (GatheringNode.GetGatheringNode(nodeUid) is not { } node || Player.GetPlayer(playerUid) is not { } player)
        {
            return;
        }

        if (playerUid == Player.SelfPlayerUid)
        {
            Gathering.StartGathering(node, securityKey, difficulty, minigameType);
        }

        var look = GatheringNodeData.Get(node.id)?.GetPlayerInteractAnimation();
        if (!string.IsNullOrEmpty(look?.sound))
        {
            AudioManager.Instance?.PlayAudio(look.sound, source: Player.SelfPlayer?.Main?.fallingGroup);
        }

        if (!string.IsNullOrEmpty(look?.animation))
        {
            // Once, as one pick or one blow: the player stands as before when it is done.
            player.PlayerAvatar.PlayAnimationAction(look.animation, repeat: 1);
        }

        node.PlayAnimationNew(GatheringNodeAnimation, 1, false);
        player.IsometricRotation = Constant.CalcIsometricRotation(player.IsometricPosition, node.IsometricPosition);
    }

    private static bool IsHouseMap => Map.Instance?.instanceType is InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING;

    /// <summary>On a house map the placement engine takes every piece; a blueprint is built from its document, so it has no unit.</summary>
    private static void SpawnFurniture(PacketSpawnDecoration spawn, bool isDummyEditHouse, int floor)
    {
        if (HierarchyManagerV2.Instance is not { } engine)
        {
            return;
        }

        var furniture = spawn.id >= 0 && HierarchyManagerV2.GetEditFurnitureType(spawn.id) == HierarchyManagerV2.EditFurnitureType.DECORATION
            ? engine.CreateDecorationForEditHouse(spawn.id, spawn.uId, null, isDummyEditHouse)
            : null;
        engine.ReceiveCreateFurnitureObjectMessage(spawn.id, spawn.uId, (int)spawn.tileX, (int)spawn.tileY, spawn.degree, furniture, floor);
    }

    private static void DestroyItemDrop(int itemId, int uid)
    {
        if (ItemDrop.GetItemDrop(uid) is { } drop)
        {
            drop.Destroy();
        }
        else
        {
            Scene.Find(string.Format(ItemDropObjectName, itemId, uid))?.Destroy();
        }
    }
}
