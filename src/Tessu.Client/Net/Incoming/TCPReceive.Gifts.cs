/*
 * Shows an offered gift as a notification and plays the hand-over between giver and receiver,
 * keeping no state between the two messages.
 */
namespace Tessu.Net;

// A gift offered by another player, and the hand-over scene.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterGifts()
    {
        On(TCPCommand.HANDOUT_GIFT_REQUEST, HandoutGiftRequest);
        // The response is registered with an empty handler, so its arrival is accepted and has no
        // effect.
        On(TCPCommand.HANDOUT_GIFT_RESPONSE, _ => { });
        On(TCPCommand.HANDOUT_GIFT_START, HandoutGiftStart);
    }

    private static void HandoutGiftRequest(Packet packet)
    {
        var (giverId, giverName, handoutId) = (packet.ReadInt(), packet.ReadString(), packet.ReadInt());
        UIMainManager.Instance.HandoutGiftNotificationCreate(giverId, giverName, handoutId);
    }

    private static void HandoutGiftStart(Packet packet)
    {
        var (giverId, receiverId, handoutId) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        HandoutGiveManager.PlayAnimation(giverId, receiverId, handoutId);
    }
}
