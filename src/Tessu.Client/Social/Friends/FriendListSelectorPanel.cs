namespace Tessu.Social;

/// <summary>A list of the player's friends to choose from, filled from the statuses that the server sends each time it is shown.</summary>
public sealed class FriendListSelectorPanel : DataListSelectorPanel
{
    /// <summary>Asks the hub for a selector on the popup canvas; <see cref="Init"/> sets it up.</summary>
    public static FriendListSelectorPanel Create() => UIMainManager.Instance.CreateFriendListSelector();

    public override void Init(Caption header, Caption description, Caption confirmText, Action<List<DataDisplay>>? confirmAction) =>
        base.Init(header, description, confirmText, confirmAction);

    /// <summary>A friend's first status adds their row; a later one only renames it, so each friend is listed once.</summary>
    public void OnFriendStatusUpdate(FriendManager.FriendData data)
    {
        int index = allData.FindIndex(entry => entry.uid == data.uid);
        if (index < 0)
        {
            CreateData(new DataDisplay(data.uid, data.name));
            return;
        }

        allData[index] = allData[index] with { displayName = data.name };
        if (allData[index].toggle is { } toggle)
        {
            toggle.Label.Text = data.name;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(() => FriendManager.onFriendStatusUpdate += OnFriendStatusUpdate, () => FriendManager.onFriendStatusUpdate -= OnFriendStatusUpdate);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TCPSend.SendFriendUpdate();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
    }
}
