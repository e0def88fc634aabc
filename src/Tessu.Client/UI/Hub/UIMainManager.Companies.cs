namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CompanyRequestNotificationR? CompanyRequestNotification { get => field.OrNull(); private set; }

    /// <summary>None while company invites are switched off in the settings; a new notice replaces an older one.</summary>
    public CompanyRequestNotificationR? CompanyRequestNotificationCreate() => Config.showCompanyRequest
        ? CompanyRequestNotification = Replace(CompanyRequestNotification, OnHud<CompanyRequestNotificationR>)
        : null;
}
