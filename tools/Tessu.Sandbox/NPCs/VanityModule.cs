using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.NPCs;

/// <summary>
/// The vanity desk by the square: a player who steps up to the mirror, or uses it from near by, gets the desk, which keeps
/// appearance parts in slots. The slots live as long as the sandbox runs.
/// </summary>
public sealed class VanityModule : ServerModule
{
    /// <summary>The price of the next slot, by the number of slots already owned.</summary>
    public static readonly int[] SlotPrices = [0, 0, 150, 300, 600];

    private readonly Dictionary<int, Dictionary<AppearanceType, Desk>> desks = [];
    private readonly StandingSpot spot = new(() => Front);

    /// <summary>Where a player stands to use the desk.</summary>
    public static Vector2 Front => SampleMaps.Town.Decorations.Single(placement => placement.Name == "vanity_mirror").Tile is var tile
        ? new Vector2(tile.X + 1.5f, tile.Y + 0.5f) : default;

    /// <summary>The slots of one kind: how many are owned, and the stored part of each slot by its number.</summary>
    public sealed class Desk(int maxSize)
    {
        public int MaxSize { get; set; } = maxSize;

        public SortedDictionary<int, int> Parts { get; } = [];
    }

    public Dictionary<AppearanceType, Desk> DeskOf(Character character)
    {
        if (!desks.TryGetValue(character.Id, out var desk))
        {
            desk = desks[character.Id] = Enum.GetValues<AppearanceType>().ToDictionary(type => type, _ => new Desk(2));
            var fringes = desk[AppearanceType.HAIR_FRONT];
            fringes.MaxSize = 3;

            // The first and third slots are filled; the second waits for the part worn now.
            (fringes.Parts[0], fringes.Parts[2]) = (1103, 1105);
        }

        return desk;
    }

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.VanityMirror, (client, _) => SendDesk(client));
        On(TCPCommand.VANITY_DESK_OPEN, (_, _) => { });
        On(TCPCommand.VANITY_DESK_SET, (client, packet) =>
        {
            var (slot, type) = (packet.ReadShort(), (AppearanceType)packet.ReadByte());
            // Keeping a kind the player wears none of would store nothing over the part the slot holds.
            if (DeskOf(client.Character).GetValueOrDefault(type) is { } desk && slot >= 0 && slot < desk.MaxSize
                && client.Character.Appearance.GetAppearance(type) is > 0 and var worn)
            {
                desk.Parts[slot] = worn;
            }

            SendDesk(client);
        });
        On(TCPCommand.VANITY_DESK_EQUIP, (client, packet) =>
        {
            var (type, slot) = ((AppearanceType)packet.ReadByte(), packet.ReadShort());
            if (DeskOf(client.Character).GetValueOrDefault(type)?.Parts.GetValueOrDefault(slot) is > 0 and var part)
            {
                client.Character.Appearance.SetAppearance(type, part);
                foreach (var viewer in Module<WorldModule>().Onlookers(client).Append(client))
                {
                    viewer.Send(TCPCommand.APPEARANCE_SET, m => m.Int(client.Character.Id).Appearance(client.Character.Appearance));
                }
            }

            SendDesk(client);
        });
        On(TCPCommand.VANITY_BUY_EXPANSION, (client, packet) =>
        {
            var (type, amount) = ((AppearanceType)packet.ReadByte(), packet.ReadInt());
            if (amount == 1 && DeskOf(client.Character).GetValueOrDefault(type) is { } desk && desk.MaxSize < SlotPrices.Length)
            {
                desk.MaxSize++;
            }

            SendDesk(client);
        });
    }

    protected internal override void OnTick(float deltaTime) =>
        spot.Step(Module<WorldModule>().PlayersOn(SampleMaps.Town.File), deltaTime).ForEach(SendDesk);

    private void SendDesk(GameClient client)
    {
        var desk = DeskOf(client.Character);
        client.Send(TCPCommand.VANITY_DESK_GET_INVENTORY, m => m.Short(SlotPrices.Length).Each(SlotPrices, price => m.Int(price))
            .Short(desk.Count).Each(desk, entry => m.Byte(entry.Key).Short(entry.Value.MaxSize).Short(entry.Value.Parts.Count)
                .Each(entry.Value.Parts, part => m.Short(part.Key).Int(part.Value))));
    }
}
