/*
 * Answers requests to create a character. Create reads the packet, checks it, stores the character
 * and publishes CharacterCreated; only then does the handler send the result, so subscribers act
 * before the client hears of it.
 */
using System.Globalization;
using System.Text;
using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Session;

namespace Tessu.Sandbox.Avatars;

/// <summary>A character has been made and its maker is about to be told so.</summary>
public sealed record CharacterCreated(GameClient Client, Character Character);

/// <summary>Judges a new character's name and slot, and keeps the character.</summary>
public sealed class CreationModule : ServerModule
{
    /// <summary>
    /// Its Unicode category is Format, which the name check does not admit, so joined emoji pass
    /// only through this exception.
    /// </summary>
    private const int EmojiJoiner = 0x200D;
    private const int EmojiSelector = 0xFE0F;
    private const int Keycap = 0x20E3;

    /// <summary>
    /// These numbers are sent to the client as a byte, so renumbering them changes the protocol.
    /// </summary>
    private enum Result
    {
        Created = 0,
        Refused = 1,
        NameTaken = 3,
        BadName = 4,
        SlotTaken = 5,
    }

    protected internal override void OnStart() => On(TCPCommand.CREATE_PLAYER, (client, request) =>
    {
        var result = Create(client, request);
        client.Send(TCPCommand.CREATE_PLAYER, m => m.Byte(result));
    });

    /// <summary>Letters with their marks, digits and emoji, as players type them on their phones; no blank or invisible control.</summary>
    internal static bool IsGoodName(string name) =>
        name.Length is >= CreateCharacterPanelReborn.MinNameLength and <= CreateCharacterPanelReborn.MaxNameLength
        && name.EnumerateRunes().All(letter => Rune.IsLetterOrDigit(letter) || Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.OtherSymbol or UnicodeCategory.ModifierSymbol || letter.Value is EmojiJoiner or EmojiSelector or Keycap);

    private Result Create(GameClient client, Packet request)
    {
        // The reads must keep the packet's field order, and all come before the first check.
        int slot = request.ReadByte();
        string name = request.ReadString();
        var gender = (Gender)request.ReadByte();
        var look = NewPlayerAppearance.ReadAppearancePacket(request);
        if (look is null || !Enum.IsDefined(gender) || slot >= SelectCharacterPanel.MAX_CHARACTER)
        {
            return Result.Refused;
        }

        if (client.Account.Characters.Exists(character => character.Slot == slot))
        {
            return Result.SlotTaken;
        }

        // Length counts UTF-16 units, so an emoji stored as a surrogate pair uses up two.
        if (!IsGoodName(name))
        {
            return Result.BadName;
        }

        // Compares with the characters of all accounts and ignores case, so Anna blocks anna.
        if (Server.Data.Characters.Any(other => other.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
        {
            return Result.NameTaken;
        }

        var created = Server.Data.CreateCharacter(client.Account, slot, name);
        (created.Gender, created.Appearance) = (gender, look);
        // Gender and look are set before this, so subscribers receive a complete character.
        Server.Publish(new CharacterCreated(client, created));
        return Result.Created;
    }
}
