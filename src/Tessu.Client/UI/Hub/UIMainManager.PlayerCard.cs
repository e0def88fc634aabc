namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public PlayerCardPanelR? PlayerCard { get => field.OrNull(); private set; }

    /// <summary>Closes the open card, and only then opens the new one, so that the old card's locks are gone first.</summary>
    public PlayerCardPanelR PlayerCardCreate(PacketPlayerInfo info)
    {
        // The old card goes inside this call rather than at the end of the frame, which would come after the new card's first
        // frame has taken the same locks and so free the input under the new card.
        var open = PlayerCardPanelR.instance;
        PlayerCardPanelR.Destroy();
        open?.Rect.DestroyNow();
        return PlayerCard = OnPopup<PlayerCardPanelR>().With(card => card.Init(info));
    }
}
