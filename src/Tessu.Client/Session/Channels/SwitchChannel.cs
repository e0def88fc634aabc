namespace Tessu.Session;

/// <summary>The channel list inside the world. Its rows come over the session's bus.</summary>
public sealed class SwitchChannel : SelectChannelPanel
{
    public SwitchChannel() => allowChannelRefresh = false;

    protected override string LockName => nameof(SwitchChannel);

    /// <summary>
    /// A channel the panel already shows takes its new count in its own row, since a second list (the menu's action pressed twice before
    /// the first answer) must not show each channel twice.
    /// </summary>
    public ChannelToggle CreateChannelSlot(ChannelInfo info, bool canJoin)
    {
        var row = Rows.Find(shown => shown.ChannelInfo.channelId == info.channelId)?.With(shown => shown.Init(info)) ?? AddRow(info);
        row.toggle.Interactable = canJoin;
        return row;
    }

    protected override void Join(ChannelInfo channel)
    {
        TCPSend.ChannelSwitch(channel.channelId);
        Dismiss();
        UIMainManager.Instance.Menu?.ClosePanel();
    }

    protected override void OnCreated() => Listen(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));

    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id == GameSceneEvent.EVENT_CHANGE_CHANNEL_SLOT && args is [ChannelInfo info, bool canJoin])
        {
            CreateChannelSlot(info, canJoin).toggle.IsOn |= info.channelId == Config.jSONConfig.lastLoginChannel;
        }
    }
}
