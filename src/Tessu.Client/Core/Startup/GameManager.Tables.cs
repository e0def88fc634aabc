/*
 * Loads the game's data in one fixed sequence that ends with the title scene. OnStart calls it
 * directly when a stored config was loaded; otherwise InitDataGuarded calls it after the language
 * choice. Nothing is caught here: an exception skips all the steps after it, and the caller
 * reports it.
 */
namespace Tessu.Core;

public sealed partial class GameManager
{
    /// <summary>Loads every table in the current language and opens a fresh title scene. Later tables look into earlier ones.</summary>
    public void InitData()
    {
        Language.ResetLanguageData();
        AudioManager.Instance?.FetchAudioDataFromSave();
        JobData.Init();
        InstanceData.Init();
        VIPData.Init();
        PopularityData.Init();
        NPCData.DestroyAll();
        MonsterData.Init();
        SummonJSON.Init();
        GatheringNodeData.Init();
        AppearanceDefault.Init();
        AppearanceFile.Init();
        NamePlateData.Init();
        TitleManager.Init();
        ItemEffectData.Init();
        ItemData.InitItemData();
        FishData.Init();
        ShopData.Init();
        GeneralDialogueData.LoadData();
        UnitBalloonDialogueData.LoadData();
        loadHandoutGidtData = HandoutGiftsData.LoadData();
        SkillPlayerData.Init();
        ComboData.InitComboData();
        SkillMonsterData.Init();
        SkillSummonData.Init();
        BuffData.Init();
        SkillTreeData.Init();
        CraftRecipeData.Init();
        AutoWorkRecipeData.Init();
        FarmRecipeData.Init();
        AutoWorkMachineData.Init();
        FarmPlotData.Init();
        WorkBoostData.Init();
        AchievementManager.LoadAll(null);
        BattlePassManager.LoadAll();
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
        WorldResource.LoadAllSource();
        NewQuestManager.Start().InitData();
        Tutorial.Init();
        OptionalDecoration.Init();
        DailyLogin.Init();
        TutorialInteractiveManager.Init();
        PartyManager.Init();
        UnitTriggerEvent.Initial();
        SetAppGameVersion();
        ColorLightData.CreateLightCamera();
        Host.Display.KeepAwake = true;
        // Reuses the console already on this object, so loading the data again does not add a
        // second one.
        InitGraphic();
        // Stays last, so that the title opens only when no step before it has thrown.
        OpenTitleScene();
    }
}
