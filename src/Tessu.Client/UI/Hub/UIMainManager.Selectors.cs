namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>How far over the player's feet the menu about him opens.</summary>
    private const float PlayerDropdownLift = 60;

    public PlayerDropdownR? PlayerDropdown { get => field.OrNull(); private set; }

    public PlayerListSelectorSeachAblePanel CreatePlayerListSelectorSeachAblePanel() => OnPopup<PlayerListSelectorSeachAblePanel>();

    public void SendPlayerDropdownUICreate(int uId) =>
        TCPSend.PlayerInfo(uId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_UI_CREATE);

    public void SendPlayerDropdownTransformCreate(int uId) =>
        TCPSend.PlayerInfo(uId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYER_DROPDOWN_TRANSFORM_CREATE);

    /// <summary>Opens the menu on the player at the pointer, when the viewer may see that player, whole on the screen.</summary>
    public void ReceivePlayerDropdownUICreate(PacketPlayerInfo playerInfo)
    {
        if (!playerInfo.IsAllowView)
        {
            return;
        }

        PlayerDropdown = Replace(PlayerDropdown, OnPopup<PlayerDropdownR>);
        PlayerDropdown.target_id = playerInfo.playerID;
        PlayerDropdown.PlaceAt(uiRebornPopUp.ScreenToLocal(Mouse.Position) - uiRebornPopUp.LocalRect.Min);
    }

    /// <summary>
    /// Opens the menu just over the player it is about, when he is still on the map and the viewer may see him. The menu that was
    /// open goes in any case.
    /// </summary>
    public void ReceivePlayerDropdownTransformCreate(PacketPlayerInfo playerInfo)
    {
        PlayerDropdown?.SceneObject.Destroy();
        PlayerDropdown = null;
        if (Player.GetPlayer(playerInfo.playerID) is not { Main: not null } player || !playerInfo.IsAllowView)
        {
            return;
        }

        var menu = PlayerDropdown = OnPopup<PlayerDropdownR>();
        menu.target_id = playerInfo.playerID;
        var over = uiRebornPopUp.ScreenToLocal(mainCamera.WorldToScreen(player.GetWorldPosition())) - uiRebornPopUp.LocalRect.Min;
        menu.SetScale();
        menu.PlaceAt(over + new Vector2(0, PlayerDropdownLift));
    }
}
