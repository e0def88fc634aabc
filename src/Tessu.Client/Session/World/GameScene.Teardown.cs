/*
 * Tears a world session down to a state from which another can begin. Destroy hands RunEach one
 * ordered list of steps, and RunEach passes them one by one to Log.Guard, so a failing step does
 * not stop the rest. The steps work mostly on static managers and shared instances rather than on
 * fields of the session, and one of them clears Instance itself. The order matters where a step
 * reads what a later one clears. ResetMapContainer comes last: it empties the map container and
 * asks for new damage numbers through the helper that the constructor uses too.
 */
namespace Tessu.Session;

public sealed partial class GameScene
{
    /// <summary>
    /// The orthographic size the main camera gets back on teardown, so that the next session does
    /// not inherit a size changed during this one.
    /// </summary>
    private const float DefaultCameraSize = 420;

    /// <summary>Returns the client to a clean state. A step that fails is logged, and the later ones still run.</summary>
    public void Destroy()
    {
        // Leaving the instance needs its type from the current map or, without one, from
        // warpPacket, so that step must stay ahead of the map's destruction and the reset of
        // warpPacket. The lambdas read their Instance only when their turn comes, not when the
        // list is built.
        RunEach(
        [
            () => VoiceServerLink.Instance?.Disconnect(),
            () => ColorLightData.CreateLightCamera(),
            YoutubeManager.Instance.Destroy,
            Boardgame.Destroy,
            LeaderboardManager.ClearLeaderboardData,
            () => Player.SelfPlayer?.DestroyDisplayTextOnTheHead(),
            () => UIMainManager.Instance?.ProductCatalogDestroy(true),
            () => Instance = null,
            RemoveAllEventListener,
            () => IAPManager.Instance?.SceneObject.Destroy(),
            LoadManager.Cancel,
            () => InputManager.instance?.UnlockInput(),
            Emote.ClearEmoteList,
            () => NPCInteraction.Instance?.Destroy(),
            () => GeneralDialogue.Instance?.Destroy(),
            DestroyInterface,
            Interaction.ClearInteractable,
            Targetting.Destroy,
            Gathering.DestroyAll,
            () => LoadManager.ExitInstance(Map.Instance?.instanceType ?? LoadManager.warpPacket.instanceType),
            () => Map.Instance?.Destroy(),
            MapCameraController.CloseAllMap,
            ObjectPooler.DestroyAllPool,
            Config.Clear,
            FishingNew.DestroyAll,
            NewQuestManager.DestroyAll,
            Extension.DestroyAll,
            NPCData.DestroyAll,
            QuizScoreCounter.ClearAll,
            () => PlayerSkillUse.Instance?.StopSkill(tryBuffered: false),
            () => PlayerSkillManager.Instance?.Reset(),
            PartyManager.Destroy,
            () => FriendManager.Instance?.FriendRequestQueueClear(),
            CompanyPermission.ClearPlayerPermission,
            CompanyPermission.ClearRankPermission,
            CompanyManager.ClearSession,
            PlayerPermissionManager.Clear,
            ChatManager.Destroy,
            CraftManager.DestroyAll,
            AutoWorkManager.DestroyAll,
            FarmManager.DestroyAll,
            PuzzleManager.DestroyAllMiniGame,
            Tutorial.Destroy,
            TutorialInteractiveManager.TutorialCleanUp,
            InstanceInventory.DestroyAll,
            DragAbleObject.DestroyAll,
            UnitTimedAction.DestroyAll,
            AchievementManager.ResetAchievementData,
            TitleManager.Destroy,
            MarriageEffectManager.ClearCoupleData,
            LootBoxContent.DestroyAll,
            () => GameManager.MainCamera?.OrthographicSize = DefaultCameraSize,
            () => Player.SelfPlayer?.Destroy(),
            () => VoiceChatController.Instance?.ClearMuteKey(),
            CharacterConfig.Destroy,
            () => LoadManager.warpPacket = default,
            BattlePassManager.ResetBattlepassData,
            AutoWorkManager.ResetRepeatRecipe,
            () => IAPPackageManager.Instance?.Destroy(),
            ResetMapContainer,
        ]);
    }

    public void ResetMapContainer()
    {
        if (Map.Container is { } container)
        {
            container.DestroyChildren();
            CreateDamageNumbers(container);
        }
    }

    /// <summary>Puts the damage numbers' container under the map container, unless it has one.</summary>
    private static void CreateDamageNumbers(SceneObject container)
    {
        // Matches both no child of that name and one already destroyed, so a container just
        // emptied by ResetMapContainer gets new damage numbers even if the old ones can still be
        // found.
        if (container.Find(DamageFlyTextManager.ObjectName) is not { IsDestroyed: false })
        {
            UIMainManager.Instance?.DamageFlyTextContainerCreate().SceneObject.SetParent(container, false);
        }
    }

    private static void RunEach(ReadOnlySpan<Action> steps)
    {
        foreach (var step in steps)
        {
            Log.Guard(step);
        }
    }

    private static void DestroyInterface()
    {
        if (UIMainManager.Instance is not { } hub)
        {
            GameManager.DebugLogError("UI instance was already destroyed");
            return;
        }

        // StartManagers builds a HUD only while mainUI is null, so a reference kept here would
        // leave the next session without one.
        hub.uiReborn.DestroyChildren();
        hub.uiRebornPopUp.DestroyChildren();
        hub.ClearHideKeys();

        // Destruction waits for the end of the frame, and the next session may begin within this one.
        hub.mainUI = null;
    }
}
