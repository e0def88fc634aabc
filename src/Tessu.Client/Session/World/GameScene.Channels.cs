/*
 * Opens the channel switch panel and passes channel entries on through the event bus.
 */
namespace Tessu.Session;

public sealed partial class GameScene
{
    /// <summary>
    /// Ids count from zero here, so id 0 is shown as channel 1.
    /// </summary>
    public void ChannelSwitchOpen(int currentChannelId) => UIMainManager.Instance.SwitchChannelPanelCreate().headerText
        .Says(Language.Format(WorldTexts.Channel, $"{currentChannelId + 1}"));

    public void ChannelSwitchOpenCreateSlot(ChannelInfo info, bool canActive) =>
        InvokeGameSceneEvent(GameSceneEvent.EVENT_CHANGE_CHANNEL_SLOT, info, canActive);
}
