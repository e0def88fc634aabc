/*
 * Moves the own player between maps and adds or removes units as the server's packets arrive. A
 * warp checks the map's name, places the player, clears what belonged to the old map and creates a
 * LoadManager, which OnSpawnUnitFinish later tells that the server's part is complete. Another
 * player is filled in first and announced to voice and listeners only when its load completes.
 * Removal goes through DespawnUnit, which raises onDespawn and then picks the way out by unit
 * type.
 */
namespace Tessu.Session;

// Warping, and units coming and going.
public sealed partial class GameScene
{
    /// <summary>
    /// The own player outlives word of its leaving, as it outlives a map: only the session's end takes it, so nobody hears that it
    /// left.
    /// </summary>
    public static void DespawnUnit(UnitType unitType, int id, int uid)
    {
        // The type is compared as well as the uid, because a unit of another type may bear the
        // same number and must still be removed.
        if (unitType == UnitType.PLAYER && Player.SelfPlayer is { } self && uid == self.uId)
        {
            return;
        }

        Events.onDespawn.Invoke(unitType, uid);

        // While the placement engine exists it removes the decoration itself, so the general
        // Destroy at the end is skipped. Without an engine, a decoration falls through to that
        // Destroy.
        if (unitType == UnitType.DECORATION && HierarchyManagerV2.Instance is { } engine)
        {
            engine.ReceiveDestroyFurnitureObjectMessage(uid);
            return;
        }

        if (unitType == UnitType.PLAYER)
        {
            MarriageEffectManager.RemoveCoupleData(uid);
        }

        // Monsters and gathering nodes fade out, so they return before the immediate Destroy
        // below. Players, and other types without a case, leave the switch and reach it.
        switch (unitType)
        {
            case UnitType.MONSTER:
                Monster.GetMonster(uid)?.DestroyFadeOut();
                return;
            case UnitType.ITEM:
                // Only this case needs the id: a drop that is no longer a unit is found by an
                // object name made of id and uid. The soft target is updated after the drop has
                // been removed.
                DestroyItemDrop(id, uid);
                Targetting.SoftTargetUpdate();
                return;
            case UnitType.GATHERING_NODE:
                GatheringNode.GetGatheringNode(uid)?.DestroyFadeOut();
                return;
        }

        Unit.GetUnit(unitType, uid)?.Destroy();
    }

    public void OnSelfWarp(PacketWarp warp)
    {
        // The check comes before any change, so a bad name throws with the player still in place
        // and the old map's state untouched.
        if (!ResourceManager.IsContentPath(warp.destinationName))
        {
            throw new InvalidDataException($"\"{warp.destinationName}\" is not the name of a map.");
        }

        // The tile gives x and y, and the floor worked out for that tile becomes z. With no own
        // player the assignment is skipped and the warp still goes on.
        var tile = new Vector2(warp.tileX, warp.tileY);
        Player.SelfPlayer?.IsometricPosition = new Vector3(tile, Constant.GetIsometricFloor(tile));

        // What the old place left behind. A failure here is logged and must not keep the player from the new map.
        Log.Guard(ClearForWarp);
        // The manager is created only after the clearing, so the clearing cannot touch what the
        // new load sets up. Listeners hear of the warp once loading has been started.
        SceneObject.Create<LoadManager>(LoadManager.ObjectName).Init(warp);
        InvokeGameSceneEvent(GameSceneEvent.EVENT_SELF_WARP, warp);
    }

    /// <summary>
    /// The steps share the caller's single guard, so one that throws also skips those after it. Put
    /// a step that must not be missed early, or guard it by itself.
    /// </summary>
    private static void ClearForWarp()
    {
        Extension.DestroyAll();
        Targetting.ClearTarget(true, true);
        Interaction.ClearInteractable();
        NPCInteraction.Instance?.Destroy();
        FishingNew.DestroyAll();
        MapCameraController.CloseAllMap();
        Targetting.RemoveTouchMovement();
        FarmManager.ClearData();
        AutoWorkManager.ClearData();
        PlayerSkillUse.Instance?.StopSkill(tryBuffered: false);
        PlayerSkillManager.Instance?.UnlockSkill();
        MarriageEffectManager.ClearCoupleData();
    }

    public void OnSpawnUnitFinish() => LoadManager.Instance?.ServerLoadComplete();

    /// <summary>Tells the server the skill shortcuts that are saved for the current job.</summary>
    public void ActivePlayerFinished() => Log.Guard(() =>
    {
        // A missing own player or job throws here; the guard logs it and no shortcut is sent.
        int[] shortcuts = CharacterConfig.Instance.GetSkillShortcut(Player.SelfPlayer!.Status.Job!.jobId);
        // The saved array needs at least PLAYER_MAX_SKILL entries. A shorter one throws inside the
        // guard after the slots it does have were sent.
        for (int slot = 0; slot < GameSettings.PLAYER_MAX_SKILL; slot++)
        {
            TCPSend.SendSkillEquip(slot, shortcuts[slot]);
        }
    });

    public void JobChange(int charId, int jobId, int jobClass, int level)
    {
        ActivePlayerFinished();
        InvokeGameSceneEvent(GameSceneEvent.EVENT_JOB_CHANGE, charId, jobId, jobClass, level);
        // The event goes out for any character's change, but the tutorial is only for the own
        // player's.
        if (charId == Player.SelfPlayerUid)
        {
            Tutorial.Get("new_job")?.TryOpenTutorial();
        }
    }

    /// <summary>A player who is on the map already is replaced, except the own one.</summary>
    public void OnSpawnPlayer(PacketSpawnPlayer spawn)
    {
        // With no own player yet, the comparison with null is false and the spawn goes ahead.
        if (spawn.charId == Player.SelfPlayer?.uId)
        {
            return;
        }

        Player.GetPlayer(spawn.charId)?.Destroy();
        var player = new Player(spawn.charId, isSelf: false)
        {
            spawnPosition = new Vector3(spawn.posX, spawn.posY, 0),
            Gender = (Gender)spawn.gender,
        };
        player.Init();

        var status = player.Status;
        status.IsAdmin = spawn.admin;
        status.NamePlate = spawn.namePlate;
        status.Name = spawn.name;
        status.UpdateJob(spawn.jobId, spawn.jobClass, spawn.level, 0, 0);
        status.SetJob(spawn.jobId);
        status.Level = spawn.level;
        status.HPMax = spawn.maxHP;
        status.HP = spawn.hp;

        player.IsometricRotation = spawn.degree;
        player.SetEquipment(spawn.equipmentMain, false);
        player.SetEquipment(spawn.equipmentFashion, true);
        player.SetAppearance(spawn.appearance);
        player.SetAppearanceColor(spawn.appearance);

        status.VIP = spawn.vip;
        status.Popularity = spawn.popularity;
        status.CompanyUid = spawn.companyID;
        status.IsSpectator = spawn.isSpectator;
        status.StaminaMax = spawn.staminaMax;
        status.Stamina = spawn.stamina;
        status.Title = spawn.title;
        status.PlayerEvent = (PlayerStatus.PlayerEventType)spawn.playerEventType;
        // The announcement waits for the load to complete, so listeners get a player whose status,
        // equipment and looks are already set.
        player.AddLoadUnitComplete(_ => AnnounceSpawn(player));
    }

    public void OnSpawnWarp(PacketSpawnWarp spawn)
    {
        LoadManager.LoadStartNotify(UnitType.WARP);
        // A negative labelId names the warp after its destination map; zero or more is looked up
        // as a language text. The corners are cut to whole tiles, 3.7 to 3, while the position
        // keeps the fraction.
        new Warp(spawn.uId)
        {
            IsometricPosition = new Vector3(spawn.tileX1, spawn.tileY1, 0),
            name = spawn.labelId < 0 ? MapDataDisplay.GetMapData(spawn.mapId).displayName : Language.GetText(spawn.labelId),
            appearanceType = spawn.appearanceType,
            x1 = (int)spawn.tileX1,
            y1 = (int)spawn.tileY1,
            x2 = (int)spawn.tileX2,
            y2 = (int)spawn.tileY2,
            hasConfirmation = spawn.hasConfirmation,
            confirmationTextId = spawn.confirmationTextId,
        }.CreateWarpObject();
    }

    public void OnSpawnTeleportPoint(int uid, float x, float y) => new TeleportPoint(uid).IsometricPosition = new Vector3(x, y, 0);

    /// <summary>An id that the NPC table lacks is logged as an error and makes no NPC.</summary>
    public void OnSpawnNPC(PacketSpawnNPC spawn)
    {
        LoadManager.LoadStartNotify(UnitType.NPC);
        if (NPCData.GetNpcData(spawn.id) is null)
        {
            GameManager.DebugLogError($"NPC DATA FOR {spawn.id} is null");
            return;
        }

        var npc = new NPC(spawn.id, spawn.uId);
        npc.Init();
        npc.IsometricPosition = new Vector3(spawn.x, spawn.y, 0);
        npc.IsometricRotation = spawn.degree;
        npc.ServerSetPosition(spawn.x, spawn.y, spawn.degree);
    }

    public void SpawnFishingSpot(PacketSpawnFishingSpot spawn)
    {
        var spot = FishingSpot.Create(spawn.uId);
        (spot.posX, spot.posY) = (spawn.posX, spawn.posY);
        // The arguments go by axis, both x values and then both y values, not corner by corner.
        spot.CreateFishingSpotObject(spawn.posX, spawn.posX2, spawn.posY, spawn.posY2, spawn.rotation);
    }

    /// <summary>A remote voice tracker named by the player's uid, or the one he has renamed so.</summary>
    private static void GiveVoice(Player player)
    {
        // The invariant culture keeps the name the same text whatever the system's language.
        var name = player.uId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (player.VoicePlayer is { } tracker)
        {
            // A failed rename is logged and does not stop the spawn events that follow.
            Log.Guard(() => tracker.SetPlayerId(VoicePlayer.NetworkType.Remote, name));
        }
        else if (VoiceChatController.Instance is { } voice)
        {
            player.VoicePlayer = voice.CreateVoicePlayer(player, VoicePlayer.NetworkType.Remote, name);
        }
    }

    /// <summary>
    /// Voice comes first, so a listener to either event finds the tracker already on the player, if
    /// one could be made. The typed event is raised before the general one, which carries only the
    /// uid.
    /// </summary>
    private static void AnnounceSpawn(Player player)
    {
        GiveVoice(player);
        Events.onPlayerSpawn.Invoke(player);
        InvokeGameSceneEvent(GameSceneEvent.EVENT_PLAYER_SPAWN, player.uId);
    }
}
