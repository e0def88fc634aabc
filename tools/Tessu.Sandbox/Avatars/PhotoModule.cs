using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Avatars;

/// <summary>Tells how characters who are elsewhere look, for pictures of them. Unknown ids are left out.</summary>
public sealed class PhotoModule : ServerModule
{
    protected internal override void OnStart() => On(TCPCommand.REQUEST_GROUP_SCREENSHOT, (client, request) =>
    {
        var found = request.ReadList(request.ReadShort(), ids => ids.ReadInt())
            .Select(Server.Data.FindCharacter).OfType<Character>().ToList();
        client.Send(TCPCommand.REQUEST_GROUP_SCREENSHOT, m => m.Short(found.Count).Each(found, character =>
            m.Int(character.Id).Byte(character.Gender).Appearance(character.Appearance).Items(character.Outfit).Items(character.Fashion)));
    });
}
