using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.News;

/// <summary>Offers the news to everyone who enters the world; the client knows whether its player has seen it.</summary>
public sealed class NewsModule : ServerModule
{
    protected internal override void OnStart() => On(TCPCommand.ACTIVATE_PLAYER, (client, _) => client.Send(TCPCommand.NEWS_OPEN));
}
