namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public PlayerDropdownR? PlayerDropdown { get => field.OrNull(); private set; }

    public PlayerListSelectorSeachAblePanel CreatePlayerListSelectorSeachAblePanel() => OnPopup<PlayerListSelectorSeachAblePanel>();

    public void SendPlayerDropdownUICreate(int uId) =>
        TCPSend.PlayerInfo(uId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_UI_CREATE);

    /// <summary>Opens the menu on the player at the pointer, when the viewer may see that player.</summary>
    public void ReceivePlayerDropdownUICreate(PacketPlayerInfo playerInfo)
    {
        if (!playerInfo.IsAllowView)
        {
            return;
        }

        PlayerDropdown = Replace(PlayerDropdown, OnPopup<PlayerDropdownR>);
        PlayerDropdown.target_id = playerInfo.playerID;
        PlayerDropdown.centerPoint.Rect.AnchoredPosition = uiRebornPopUp.ScreenToLocal(Mouse.Position) - uiRebornPopUp.LocalRect.Min;
    }
}
