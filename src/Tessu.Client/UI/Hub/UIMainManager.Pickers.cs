namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public AmountPanel? AmountPanel { get => field.OrNull(); private set; }

    public HintText CreateHintText() => OnPopup<HintText>();

    /// <summary>The one amount panel, made when none is open and initialised again on every call.</summary>
    public AmountPanel AmountPanelCreate(
        int itemId, int maxAmount, Caption header, Action<int>? confirmAction, Action<int>? maxAction = null,
        Action<int>? increaseAction = null, Action<int>? decreaseAction = null, Action<int>? minAction = null) =>
        (AmountPanel ??= OnPopup<AmountPanel>())
            .With(panel => panel.Init(itemId, maxAmount, header, confirmAction, maxAction, increaseAction, decreaseAction, minAction));
}
