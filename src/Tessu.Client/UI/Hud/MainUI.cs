namespace Tessu.UI;

/// <summary>Everything that stays on the screen while the player is in the world.</summary>
public sealed partial class MainUI : Template
{
    private static bool CanEnterFestival => !CheckUpdateManager.isReviewStatusForIOS
        && Map.Instance?.instanceType is InstanceType.NOT_INSTANCE or InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING;

    /// <summary>The path guide has gone: its button goes, and no pinned quest stays marked as guided.</summary>
    public void DisablePathAssist()
    {
        pathAssitCancelButton.OrNull()?.SceneObject.SetActive(false);
        pinQuestPanel.OrNull()?.ClearPinQuestToggle();
    }

    public static void OnClickHappyWinterThaiFastivalButton()
    {
        if (CanEnterFestival)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(
                WorldTexts.FestivalHeader, WorldTexts.FestivalQuestion, WorldTexts.FestivalGo, EnterFestival, WorldTexts.FestivalStay);
        }
    }

    protected override void OnStart()
    {
        happyWinterThaiFastivalButton.SceneObject.SetActive(
            !CheckUpdateManager.isReviewStatusForIOS && GameEventSettings.GetData().happy_winter_thai_fastival_button);

        // The zoom's buttons can only be made once the HUD is there.
        zoomPanel?.ShowZoomButton = zoomPanel.ShowZoomButton;
        Config.AddLoadCompleteEvent(() => joyPanelReborn.OrNull()?.SetActive(true));
    }

    private static void EnterFestival()
    {
        // The player may have been warped while the question was open.
        if (CanEnterFestival)
        {
            TCPSend.EnterJapan2024();
        }
    }
}
