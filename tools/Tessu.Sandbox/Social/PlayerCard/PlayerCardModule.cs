/*
 * Answers card requests and takes edits and votes, all through packet handlers registered at
 * start. Both kinds of lookup search the saved characters and then the residents, and end in the
 * same Answer, so a resident can be looked up or voted for like a player. Edits and votes change
 * the character object directly and send nothing back.
 */
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Social;

/// <summary>
/// Tells a player about another, by id or by name, with her company, for the card and the pickers, with the kind of request
/// echoed; keeps each character's about text, and counts one popularity vote from each other player.
/// </summary>
public sealed class PlayerCardModule : ServerModule
{
    /// <summary>
    /// Sent in place of a company id, together with an empty name, when the character belongs to no
    /// company.
    /// </summary>
    public const int NoCompany = -1;
    public const int NotFoundText = 908980;
    private const int JobClass = 0;

    protected internal override void OnStart()
    {
        // Arguments are evaluated left to right, so the id is read before the request type;
        // swapping them would read the packet in the wrong order.
        On(TCPCommand.REQUEST_PLAYER_INFO, (client, packet) => Answer(client, Find(packet.ReadInt()), packet.ReadInt()));
        On(TCPCommand.REQUEST_PLAYER_INFO_NAME, (client, packet) => Answer(client, Find(packet.ReadString()), packet.ReadInt()));
        On(TCPCommand.PLAYER_ABOUT_EDIT, (client, packet) => client.Character.About = packet.ReadString());
        On(TCPCommand.PLAYER_VOTE_POPULARITY, (client, packet) => Vote(client, packet.ReadInt()));
    }

    /// <summary>
    /// Saved characters come before residents, and both Find methods take the first match, so a
    /// saved character wins over a resident of the same id or name.
    /// </summary>
    private IEnumerable<Character> Everyone => Server.Data.Characters.Concat(Module<ResidentModule>().Residents);

    private Character? Find(int id) => Everyone.FirstOrDefault(character => character.Id == id);

    private Character? Find(string name) =>
        Everyone.FirstOrDefault(character => string.Equals(character.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A character that no account holds, such as a resident found in no account, counts as no
    /// admin.
    /// </summary>
    private bool IsAdmin(Character character) =>
        Server.Data.Accounts.Find(account => account.Characters.Contains(character))?.IsAdmin ?? false;

    /// <summary>
    /// Reached with null when the lookup found nobody; the asker then gets a system text instead of
    /// a card. The request type is not examined here, only written back.
    /// </summary>
    private void Answer(GameClient client, Character? character, int requestType)
    {
        if (character is null)
        {
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NotFoundText));
            return;
        }

        var company = Module<Companies.CompanyModule>().CompanyOf(character);
        client.Send(TCPCommand.REQUEST_PLAYER_INFO, m => m
            .Int(character.Id).String(character.Name).Byte(character.Gender).Int(character.JobId).Int(JobClass).Int(character.Level)
            .Int(character.Gold).Int(character.Diamonds).String(character.PartnerName).Int(character.Popularity).Int(character.Vip).String(character.About)
            .Int(company?.Id ?? NoCompany).String(company?.Name ?? "").Int(character.Title).Int(requestType).Bool(IsAdmin(character)));
    }

    private void Vote(GameClient client, int targetId)
    {
        var voter = client.Character;
        // A vote for oneself, for an unknown id or from someone who has voted already is dropped
        // silently.
        if (targetId == voter.Id || Find(targetId) is not { } target || target.VotedBy.Contains(voter.Id))
        {
            return;
        }

        // The voter is recorded along with the count, so a second vote from the same id stops at
        // the check above.
        target.VotedBy.Add(voter.Id);
        target.Popularity++;
    }
}
