/*
 * Hands marriage and wedding messages to the panels and managers that show them. A proposal opens
 * a notification, which a cancel message destroys again; the completion message reports the
 * answer. The ceremony messages start its timer, show a card for the couple and list the
 * ceremonies. Each handler reads its packet in order and keeps nothing for the next.
 */
namespace Tessu.Net;

// Proposals and their answers, divorce, couple effects and the wedding ceremony.
public static partial class TCPReceive
{
    /// <summary>
    /// An id, two empty strings and a flag: 4 + 2 + 2 + 1 = 9 bytes, so 10 ceremonies need at least
    /// 90.
    /// </summary>
    private const int CeremonyEntryBytes = sizeof(int) + sizeof(short) + sizeof(short) + sizeof(byte);

    [RegistersHandlers]
    private static void RegisterMarriage()
    {
        On(TCPCommand.MARRIAGE_PROPOSAL, MarriageProposal);
        On(TCPCommand.MARRIAGE_PROPOSAL_COMPLETE, MarriageProposalComplete);
        On(TCPCommand.MARRIAGE_PROPOSAL_CANCEL, MarriageProposalCancel);
        On(TCPCommand.MARRIAGE_DIVORCE, MarriageDivoceInfo);
        On(TCPCommand.MARRIAGE_EFFECT_DISPLAY, MarriageEffectDisplay);
        On(TCPCommand.WEDDING_CEREMONY_END_TIMER, WeddingCeremonyEndTimer);
        On(TCPCommand.WEDDING_CEREMONY_THROW_FLOWER, WeddingCeremonyThrowFlower);
        On(TCPCommand.WEDDING_INSTANCE_LIST, WeddingCeremonyInstanceList);
        On(TCPCommand.WEDDING_SEND_MAIL, WeddingCeremonySendMail);
    }

    private static void MarriageProposal(Packet packet)
    {
        var (requestID, proposerUID, proposerName, proposalText) = (packet.ReadInt(), packet.ReadInt(), packet.ReadString(), packet.ReadString());
        UIMainManager.Instance.ProposalRequestNotificationCreate().Init(requestID, proposerUID, proposerName, proposalText);
    }

    private static void MarriageProposalComplete(Packet packet)
    {
        bool isSuccess = packet.ReadByte() == 1;
        // The partner is read only after a success; otherwise -1 and an empty name stand for
        // nobody, and nothing more is read.
        var (partnerUID, partnerName) = isSuccess ? (packet.ReadInt(), packet.ReadString()) : (-1, "");
        // The proposal panel is told only if it is still there, while the result popup is created
        // in either case.
        Social.MarriageProposal.instance?.ReceiveMarriageProposalComplete(isSuccess, partnerUID, partnerName);
        UIMainManager.Instance.ProposalCompleteCreate(partnerUID, partnerName, isSuccess);
    }

    /// <summary>
    /// A cancel that comes after the notification has closed does nothing.
    /// </summary>
    private static void MarriageProposalCancel(Packet packet) => UIMainManager.Instance.ProposalRequestNotificationPanel?.Destroy();

    private static void MarriageDivoceInfo(Packet packet) => PopupDivorcePanel.Create(packet.ReadInt());

    private static void MarriageEffectDisplay(Packet packet)
    {
        var (husbandUID, wifeUID, effectID) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        MarriageEffectManager.AddCoupleData(husbandUID, wifeUID, effectID);
    }

    /// <summary>
    /// The packet carries the time left, not the moment of the end: 60000 sets the end one minute
    /// after the client's own clock.
    /// </summary>
    private static void WeddingCeremonyEndTimer(Packet packet) =>
        MarriageTimer.StartTimer(Clock.Now.AddMilliseconds(packet.ReadLong()));

    // The petals are the server's show; the client only reads past them.
    private static void WeddingCeremonyThrowFlower(Packet packet)
    {
        _ = (packet.ReadInt(), packet.ReadInt());
        // The count is checked at four bytes an entry before the loop trusts it; zero skips the
        // loop.
        for (int i = packet.CheckCount(packet.ReadInt(), sizeof(int)); i > 0; i--)
        {
            packet.ReadInt();
        }
    }

    private static void WeddingCeremonySendMail(Packet packet)
    {
        var (partnerA, partnerB) = (packet.ReadString(), packet.ReadString());
        MarriageCard.CreateCard(partnerA, partnerB);
    }

    private static void WeddingCeremonyInstanceList(Packet packet)
    {
        int count = packet.CheckCount(packet.ReadInt(), CeremonyEntryBytes);
        var ceremonies = packet.ReadList(count, entry => new MarriageCeremonyView.CeremonyInstanceData(
            entry.ReadInt(), entry.ReadString(), entry.ReadString(), entry.ReadByte() == 1));
        MarriageCeremonyView.Init(ceremonies);
    }
}
