namespace Tessu.UI;

// A HUD group is hidden while any feature holds a key against it.
public sealed partial class UIMainManager
{
    private static readonly UIType[] Groups = Enum.GetValues<UIType>();

    private readonly Dictionary<UIType, HashSet<string>> _uiHideKeyList = Groups.ToDictionary(type => type, _ => new HashSet<string>());
    private readonly Dictionary<UIType, CanvasGroupDefaultState> canvasGroupDefaultStates = [];

    public enum UIType
    {
        SKILL_PANEL,
        MAIN_MENU,
        PLAYER_STATUS,
        CHAT_PANEL,
        SHORT_CUT_ITEM,
        FISHING,
        EMOTE,
        MINI_MAP,
        JOYSTICK,
        PIN_QUEST,
        PARTY_PANEL,
        CAMERA_BUTTON,
        FISHING_SPOT_NOTICE,
        FURNITURE_MANAGER,
        COMPANY_MANAGER,
        BUFF_PANEL,
        ZOOM_BUTTON,
        PLAYER_SHOP_INFO,
        WORK_TIME_PANEL,
        PATH_NOTICE,
        HP_BOSS,
        INTERACTION_BUTTON,
        UNIT_NOTICE,
        ACHIEVEMENT_BUTTON,
        MAIL_NOTICE,
        HOUSE_EDIT_TOGGLE,
        HOUSE_MODE_TOGGLE,
        COMPANY_SHOP_BUTTON,
        HAPPY_WINTER_THAI_FESTIVAL,
    }

    public int UITypeCount => Groups.Length;

    private static bool UsesJoystick => Config.MovementType == Config.MoveType.JOYSTICK;

    /// <summary>The groups that the calls for all groups touch: the joystick is left alone unless the player steers with it.</summary>
    private static IEnumerable<UIType> GroupsInUse => Groups.Where(type => type != UIType.JOYSTICK || UsesJoystick);

    /// <summary>Whether some key keeps a group hidden now.</summary>
    public bool IsHidden(UIType uIType) => _uiHideKeyList[uIType].Count > 0;

    /// <summary>Withdraws (<paramref name="show"/>) or adds a key. The group is visible while no key is held against it.</summary>
    public void HideUI(UIType uIType, bool show, string key = "")
    {
        var keys = _uiHideKeyList[uIType];
        _ = show ? keys.Remove(key) : keys.Add(key);
        bool visible = keys.Count == 0 && (uIType != UIType.JOYSTICK || UsesJoystick);

        if (uIType == UIType.PARTY_PANEL && WereWolf.instance is { gameState: not WereWolf.GameState.WAITING })
        {
            SetVisible(GetCanvasGroup(uIType), false);
            return;
        }

        if (uIType == UIType.WORK_TIME_PANEL)
        {
            Action farms = visible ? FarmManager.ShowAllTimePanel : FarmManager.HideAllTimePanel;
            Action machines = visible ? AutoWorkManager.ShowAllTimePanel : AutoWorkManager.HideAllTimePanel;
            machines();
            farms();
        }

        if (uIType == UIType.PLAYER_SHOP_INFO)
        {
            Action balloons = visible ? PlayerShopInfoBalloon.ShowAll : PlayerShopInfoBalloon.HideAll;
            balloons();
        }

        if (uIType == UIType.UNIT_NOTICE)
        {
            Action toggle = visible ? UnitNotification.Show : UnitNotification.Hide;
            toggle();
        }

        var group = GetCanvasGroup(uIType);
        if (uIType is UIType.FURNITURE_MANAGER or UIType.COMPANY_MANAGER)
        {
            SetVisible(group, visible);
        }
        else if (group is not null)
        {
            ApplyKeepingState(uIType, group, visible);
        }
    }

    /// <summary>Hides every group under a key, or with <paramref name="onlyHideObject"/> off both canvases as a whole.</summary>
    public void HideAllUI(bool onlyHideObject, string key = "")
    {
        if (!onlyHideObject)
        {
            ShowUI(false);
            return;
        }

        foreach (var type in GroupsInUse.Where(type => type != UIType.UNIT_NOTICE))
        {
            HideUI(type, show: false, key);
        }
    }

    /// <summary>Undoes <see cref="HideAllUI"/>.</summary>
    public void ShowAllUI(bool onlyHideObject, string key = "")
    {
        if (!onlyHideObject)
        {
            ShowUI(true);
            return;
        }

        foreach (var type in GroupsInUse.Where(type => type != UIType.SKILL_PANEL || NewFishingPanel is null))
        {
            HideUI(type, show: true, key);
        }
    }

    public void HideUnitNotice() => HideUI(UIType.UNIT_NOTICE, show: false);

    public void ShowUnitNotice() => HideUI(UIType.UNIT_NOTICE, show: true);

    /// <summary>For the end of a session: the features that hold keys are gone and would never withdraw them.</summary>
    public void ClearHideKeys()
    {
        canvasGroupDefaultStates.Clear();
        foreach (var keys in _uiHideKeyList.Values)
        {
            keys.Clear();
        }
    }

    /// <summary>What a group is shown and hidden through; none while it, or the main HUD, does not exist.</summary>
    public CanvasGroup? GetCanvasGroup(UIType uIType) => mainUI is null ? null
        : uIType == UIType.EMOTE ? EmotePanelCanvas
        : mainUI.MemberOf(uIType)?.SceneObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>Remembers how a group looks, unless that is remembered already.</summary>
    public void SaveUIState(UIType uIType, CanvasGroup? group)
    {
        if (group is not null)
        {
            canvasGroupDefaultStates.TryAdd(uIType, new CanvasGroupDefaultState(group.Alpha, group.Interactable, group.BlocksInput));
        }
    }

    public void SaveUIState(UIType uIType) => SaveUIState(uIType, GetCanvasGroup(uIType));

    public bool GetSavedUICanvasState(UIType uIType, out CanvasGroupDefaultState state) =>
        canvasGroupDefaultStates.TryGetValue(uIType, out state);

    private void ApplyKeepingState(UIType type, CanvasGroup group, bool visible)
    {
        if (!visible)
        {
            SaveUIState(type, group);
            SetVisible(group, false);
        }
        else if (canvasGroupDefaultStates.Remove(type, out var state))
        {
            (group.Alpha, group.Interactable, group.BlocksInput) = state;
        }
        else
        {
            SetVisible(group, true);
        }
    }

    /// <summary>How a group looked when it was hidden.</summary>
    public readonly record struct CanvasGroupDefaultState(float alpha, bool interactable, bool blocksRaycasts);
}
