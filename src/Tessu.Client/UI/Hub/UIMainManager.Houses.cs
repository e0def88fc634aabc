namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public GetHomePanelR? GetHomePanel { get => field.OrNull(); private set; }

    /// <summary>The furniture's stand-in while it is placed; a new one each time, the latest kept.</summary>
    public RectObject? FurnitureDummy { get => field.OrNull(); private set; }

    public RectObject FurnitureDummyCreate() => FurnitureDummy = new RectObject(nameof(FurnitureDummy), uiRebornPopUp);

    /// <summary>A new house-edit layer in the main HUD, over its groups; on the HUD canvas while there is no main HUD.</summary>
    public EditHouse EditHouseCreate() => Template.Create<EditHouse>(mainUI?.mainUI_transform ?? uiReborn);

    /// <summary>The open house-visit panel, or a new one.</summary>
    public GetHomePanelR GetHomePanelCreate() => GetHomePanel is { SceneObject.IsDoomed: false } open ? open : GetHomePanel = OnPopup<GetHomePanelR>();

    public HouseElevator HouseElevatorCreate() => OnHud<HouseElevator>();
}
