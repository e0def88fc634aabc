/*
 * Runs the steps between sign-in and the world: it shows the character slots and channels, deletes
 * characters and answers whether a channel may be joined. On ACCOUNT_READY a client gets every
 * slot and then the channel list; later changes to a slot are shown by sending that slot again
 * through SendSlot. On start it also fills an empty save with sample accounts. The Channels table
 * is shared with ChannelSwitchModule, and an entry's position is the channel's number.
 */
using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Session;

namespace Tessu.Sandbox.SignIn;

/// <summary>The character and channel lists, deleting a character and joining a channel.</summary>
public sealed class LobbyModule : ServerModule
{
    public const string SamplePassword = "sandbox";

    public const int ChannelCapacity = 300;

    /// <summary>Each channel with the crowd that it pretends to have.</summary>
    public static readonly (ChannelLabel Label, int Crowd)[] Channels =
        [(ChannelLabel.NORMAL, 64), (ChannelLabel.NORMAL, 8), (ChannelLabel.EN_US, 23), (ChannelLabel.TH_TH, 140)];

    /// <summary>The address of the sample account whose character has this name.</summary>
    public static string SampleEmail(string name) => $"{name.ToLowerInvariant()}@example.org";

    public void SendSlot(GameClient client, int slot)
    {
        if (CharacterIn(client, slot) is not { } character)
        {
            client.Send(TCPCommand.ACCOUNT_CHARACTER_BLANK, m => m.Byte(slot));
            return;
        }

        client.Send(TCPCommand.ACCOUNT_CHARACTER, m => m.Byte(slot).Int(character.Id).Byte(character.Gender).String(character.Name)
            .Byte(character.JobId).Byte(PlayerMessages.JobClass).Short(character.Level)
            .Appearance(character.Appearance).Items(character.Outfit).Short(0));
    }

    protected internal override void OnStart()
    {
        // Samples are made only when a save file is set and holds no accounts, so a later start
        // with saved accounts adds none.
        if (Server.Options.SaveFile is not null && Server.Data.Accounts.Count == 0)
        {
            Seed("Mali", Gender.FEMALE);
            Seed("Niran", Gender.MALE);
            Seed("Sakura", Gender.FEMALE);
            Seed("Admin", Gender.MALE).IsAdmin = true;
        }

        On(TCPCommand.ACCOUNT_READY, (client, _) =>
        {
            // Empty slots are sent too, as blanks, so the client hears about each one.
            for (var slot = 0; slot < SelectCharacterPanel.MAX_CHARACTER; slot++)
            {
                SendSlot(client, slot);
            }

            SendChannels(client);
        });
        On(TCPCommand.CHANNEL_LIST, (client, _) => SendChannels(client));
        On(TCPCommand.DELETE_PLAYER, Delete);
        On<CharacterCreated>(news => SendSlot(news.Client, news.Character.Slot));
        On(TCPCommand.CHANNEL_JOIN, (client, packet) =>
        {
            var (channel, slot) = (packet.ReadByte(), packet.ReadByte());
            // This only answers, with 0 for yes and 1 for no. Channel 4 gets 1, since four
            // channels are numbered 0 to 3, and so does an empty slot.
            var canJoin = channel < Channels.Length && CharacterIn(client, slot) is not null;
            client.Send(TCPCommand.CHANNEL_JOIN, m => m.Byte(channel).Short(canJoin ? 0 : 1));
        });
    }

    /// <summary>
    /// Searches by Slot and not by list position, because deleting leaves gaps: with slot 1 of 0, 1
    /// and 2 gone, the character in slot 2 stands at position 1.
    /// </summary>
    private static Character? CharacterIn(GameClient client, int slot) =>
        client.Account.Characters.Find(character => character.Slot == slot);

    private static void SendChannels(GameClient client) => client.Send(TCPCommand.CHANNEL_LIST_2, m =>
        m.Short(ChannelCapacity).Byte(Channels.Length).Each(Channels, channel => m.Int(channel.Label).Short(channel.Crowd)));

    private Account Seed(string name, Gender gender)
    {
        var account = Server.Data.CreateAccount();
        account.SetLogin(SampleEmail(name), SamplePassword);
        account.TermsAccepted = true;
        Server.Data.CreateCharacter(account, 0, name).Gender = gender;
        return account;
    }

    private void Delete(GameClient client, Packet packet)
    {
        var slot = packet.ReadByte();
        // Nothing is removed while the client has a character in play.
        client.Account.Characters.RemoveAll(character => character.Slot == slot && !client.HasCharacter);
        client.Send(TCPCommand.DELETE_PLAYER, m => m.Byte(slot).Short(0));
        // Shows the slot as it now stands: blank if the character went, or the character again if
        // it was kept.
        SendSlot(client, slot);
    }
}
