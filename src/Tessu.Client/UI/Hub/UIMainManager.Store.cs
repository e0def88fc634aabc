namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public TopUpPanel? TopUpPanel { get => field.OrNull(); private set; }

    /// <summary>The one top-up window on the popup canvas.</summary>
    public TopUpPanel CreateTopUpPanel() => TopUpPanel ??= OnPopup<TopUpPanel>();
}
