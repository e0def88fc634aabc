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

    /// <summary>
    /// Takes a feature's own group, such as a house's edit switch, into the lower right corner over the skills, so that it stacks
    /// with the groups there rather than standing where another group grows, as the pinned quests do.
    /// </summary>
    public void HoldInLowerRight(Widget group)
    {
        group.Rect.IgnoresLayout = false;
        group.Rect.SetParent(LowerRightCorner.Rect);
        group.Rect.SetAsFirstSibling();
    }

    public static void OnClickHappyWinterThaiFastivalButton()
    {
        if (CanEnterFestival)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(
                WorldTexts.FestivalHeader, WorldTexts.FestivalQuestion, WorldTexts.FestivalGo, EnterFestival, WorldTexts.FestivalStay);
        }
    }

    // The blocker covers the whole screen, so the HUD holds it; the camera button gets it before either starts.
    protected override void OnCreated() => cameraButton.blockerButton = cameraBlocker;

    protected override void OnStart()
    {
        happyWinterThaiFastivalButton.SceneObject.SetActive(
            !CheckUpdateManager.isReviewStatusForIOS && GameEventSettings.GetData().happy_winter_thai_fastival_button);

        // The zoom's buttons can only be made once the HUD is there.
        zoomPanel?.ShowZoomButton = zoomPanel.ShowZoomButton;
        Config.AddLoadCompleteEvent(() => joyPanelReborn.OrNull()?.SetActive(true));

        // Switched on so that it starts and listens; it then hides itself until something that can be used is in reach.
        interactionButton.SetActive(true);
    }

    // Hiding the HUD for a photo or a cutscene hides the menu's group; the passes go with it. The whisper picker belongs to the
    // chat: when something hides the chat, such as a talk with a townsperson, the picker closes rather than float on its own.
    protected override void OnLateUpdate()
    {
        var hub = UIMainManager.Instance;
        if (hub.GetCanvasGroup(UIMainManager.UIType.MAIN_MENU) is { } menu
            && (passButtons.Alpha, passButtons.Interactable, passButtons.BlocksInput) != (menu.Alpha, menu.Interactable, menu.BlocksInput))
        {
            (passButtons.Alpha, passButtons.Interactable, passButtons.BlocksInput) = (menu.Alpha, menu.Interactable, menu.BlocksInput);
        }

        if (friendList.Rect.IsActiveSelf && hub.IsHidden(UIMainManager.UIType.CHAT_PANEL))
        {
            friendList.Rect.SetActive(false);
        }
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
