using Tessu.Media;
using Tessu.Net;
using Tessu.Sandbox.Mail;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Media;

/// <summary>The post's side of postcards: a card goes as a mail to each of the writer's friends that it names.</summary>
public sealed class PostcardModule : ServerModule
{
    /// <summary>The sticker block of a full card and a message of a few hundred letters.</summary>
    public const int MaxBody = 1000;
    public const int MaxSubject = 100;

    protected internal override void OnStart() => On(TCPCommand.POSTCARD_SEND_MAIL, Send);

    private void Send(GameClient client, Packet packet)
    {
        var (subject, body, template) = (packet.ReadString(), packet.ReadString(), packet.ReadInt());
        var receivers = packet.ReadList(packet.CheckCount(packet.ReadInt(), sizeof(int)), entry => entry.ReadInt());
        var sender = client.Character;
        if (template != PostcardEditor.MAIL_SYSTEM_TEMPLATE + PostcardContent.TownCard || body.Length > MaxBody || subject.Length > MaxSubject)
        {
            return;
        }

        foreach (var receiver in receivers.Distinct().Where(sender.Friends.Contains).Select(Server.Data.FindCharacter).OfType<Character>())
        {
            Module<MailModule>().PostCard(sender, receiver, subject, body, template);
        }
    }
}
