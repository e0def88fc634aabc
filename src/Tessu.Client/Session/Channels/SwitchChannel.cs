namespace Tessu.Session;

/// <summary>The channel list inside the world. Its rows come over the session's bus.</summary>
public sealed class SwitchChannel : SelectChannelPanel
{
    public SwitchChannel() => allowChannelRefresh = false;

    protected override string LockName => nameof(SwitchChannel);

    public ChannelToggle CreateChannelSlot(ChannelInfo info, bool canJoin) => AddRow(info).With(row => row.toggle.Interactable = canJoin);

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
