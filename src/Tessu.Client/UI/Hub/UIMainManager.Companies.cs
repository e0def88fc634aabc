namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CompanyRequestNotificationR? CompanyRequestNotification { get => field.OrNull(); private set; }

    public CompanyElevatorPanel? CompanyElevatorPanel { get => field.OrNull(); private set; }

    /// <summary>The company finder, made once and kept until it closes; one on its way out is no longer open.</summary>
    public GetCompanyPR? GetCompany { get => Open(field.OrNull()); private set; }

    /// <summary>None while company invites are switched off in the settings; a new notice replaces an older one.</summary>
    public CompanyRequestNotificationR? CompanyRequestNotificationCreate() => Config.showCompanyRequest
        ? CompanyRequestNotification = Replace(CompanyRequestNotification, OnHud<CompanyRequestNotificationR>)
        : null;

    public CreateCompanyPR CreateCompanyCreate(int npcUid, int specialIndex) =>
        OnPopup<CreateCompanyPR>().With(dialog => dialog.SetNPC(npcUid, specialIndex));

    public GetCompanyPR GetCompanyCreate() => GetCompany ??= OnPopup<GetCompanyPR>();

    public void CompanyChangeRankCreate() => OnPopup<CompanyChangeRankPanel>();

    public CompanyPermissionPR CompanyPermissionCreate() => OnPopup<CompanyPermissionPR>();

    public void CompanyEditInfoCreate() => OnPopup<CompanyEditInfoPanel>();

    public void NPCCompanyManageCreate() => OnPopup<NPCCompanyManagePanel>();

    /// <summary>The open rename dialog, or a new one; one that fades out after its answer takes no second answer.</summary>
    public ChangeCompanyNamePanel ChangeCompanyNamePanelCreate() => Open(ChangeCompanyNamePanel.instance) ?? OnPopup<ChangeCompanyNamePanel>();

    /// <summary>A new elevator only while none is open; one that is closing takes no more floors.</summary>
    public void CompanyElevatorPanelCreate()
    {
        if (CompanyElevatorPanel is not { SceneObject.IsDoomed: false })
        {
            CompanyElevatorPanel = OnPopup<CompanyElevatorPanel>();
        }
    }
}
