namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>Closes the open card, and only then opens the new one, so that the old card's locks are gone first.</summary>
    public PlayerCardPanelR PlayerCardCreate(PacketPlayerInfo info)
    {
        PlayerCardPanelR.Destroy();
        return OnPopup<PlayerCardPanelR>().With(card => card.Init(info));
    }
}
