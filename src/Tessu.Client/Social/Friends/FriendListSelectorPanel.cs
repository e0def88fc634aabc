namespace Tessu.Social;

/// <summary>A list of the player's friends to choose from, filled from the statuses that the server sends each time it is shown.</summary>
public sealed class FriendListSelectorPanel : DataListSelectorPanel
{
    /// <summary>Asks the hub for a selector on the popup canvas; <see cref="Init"/> sets it up.</summary>
    public static FriendListSelectorPanel Create() => UIMainManager.Instance.CreateFriendListSelector();

    public override void Init(Caption header, Caption description, Caption confirmText, Action<List<DataDisplay>>? confirmAction) =>
        base.Init(header, description, confirmText, confirmAction);

    /// <summary>Every status adds a row, so a friend whose status comes twice is listed twice.</summary>
    public void OnFriendStatusUpdate(FriendManager.FriendData data) => CreateData(new DataDisplay(data.uid, data.name));

    protected override void OnCreated()
    {
        base.OnCreated();
        FriendManager.onFriendStatusUpdate += OnFriendStatusUpdate;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TCPSend.SendFriendUpdate();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        FriendManager.onFriendStatusUpdate -= OnFriendStatusUpdate;
    }
}
