namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public ToastMessage ToastMessageCreate() => OnPopup<ToastMessage>();

    public ToastMessage ToastMessageMarriageVarientCreate() => Template.Create(new ToastMessage { IsMarriage = true }, uiRebornPopUp);
}
