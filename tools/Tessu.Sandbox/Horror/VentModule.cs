using Tessu.Horror;
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The school's air vents. The grille in the corridor lets a player into the vent of her night; inside, the lamp at the end of
/// a duct goes into her bag, a grille shows the room beyond, and the way out puts her back in the corridor. What the monsters
/// of the vents do to her costs her health, and at none she falls.
/// </summary>
public sealed class VentModule : ServerModule
{
    private readonly Dictionary<GameClient, Crawl> crawls = [];

    /// <summary>The vent a player is in, and the cells used in it tonight.</summary>
    public Crawl? CrawlOf(GameClient client) => crawls.GetValueOrDefault(client);

    /// <summary>The vent of each school night.</summary>
    public static VentMazes.Vent VentOf(HorrorModule.Night night) => night.Annex ? VentMazes.AnnexHall : VentMazes.SchoolHall;

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(SampleDecorations.VentGrille, UseGrille);
        On<LeftMap>(left => crawls.Remove(left.Client));
        On(TCPCommand.INSTANCE_INVENTORY_DROP, (client, packet) =>
        {
            var (index, amount) = (packet.ReadShort(), packet.ReadShort());
            if (crawls.TryGetValue(client, out var crawl))
            {
                DropFromBag(client, crawl, index, amount);
            }
        });
        On(TCPCommand.SH_HIDING_TAKE_DAMAGE, (client, packet) =>
        {
            int damage = packet.ReadInt();
            if (crawls.TryGetValue(client, out var crawl) && crawl.Inside && damage is > 0 and <= MaxBlow)
            {
                Module<HealthModule>().SetHp(client, client.Character.Hp - damage);
                if (client.Character.Hp < 1)
                {
                    crawl.Inside = false;
                }
            }
        });
    }

    /// <summary>
    /// The bag's bin: so much of the stack in that slot is thrown away, and the bag as it now stands goes back. A slot she
    /// does not fill, or nothing to throw, changes nothing.
    /// </summary>
    private static void DropFromBag(GameClient client, Crawl crawl, int index, int amount)
    {
        if (index < 0 || index >= crawl.Bag.Count || amount <= 0)
        {
            return;
        }

        var stack = crawl.Bag[index];
        if (amount >= stack.Amount)
        {
            crawl.Bag.RemoveAt(index);
        }
        else
        {
            crawl.Bag[index] = stack with { Amount = stack.Amount - amount };
        }

        SendBag(client, crawl);
    }

    /// <summary>No monster of the vents strikes harder than this.</summary>
    public const int MaxBlow = 40;

    protected internal override void OnDisconnect(GameClient client) => crawls.Remove(client);

    /// <summary>The grille from the corridor lets her in; inside the vent, the cell she uses says what happens.</summary>
    private void UseGrille(GameClient client, DecorationModule.Use use)
    {
        if (Module<HorrorModule>().NightOf(client) is not { } night)
        {
            return;
        }

        var vent = VentOf(night);
        if (!crawls.TryGetValue(client, out var crawl) || crawl.Vent != vent)
        {
            crawl = crawls[client] = new Crawl(vent);
        }

        if (use.Args is [int key] && crawl.Inside)
        {
            UseCell(client, crawl, use.Uid, key);
            return;
        }

        if (use.Args.Length == 0)
        {
            crawl.Inside = true;
            var start = vent.Start.block_index;
            client.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(client.Character.Id).String(vent.Name).Int(start.X).Int(start.Y).Int(use.Uid).Byte(1));
        }
    }

    private void UseCell(GameClient client, Crawl crawl, int grille, int key)
    {
        if (crawl.Vent.At(key) is not { } cell)
        {
            return;
        }

        switch (cell.airventType)
        {
            case AirVent.AirVentBlock.AirventType.ITEM when crawl.Used.Add(key):
                crawl.Bag.Add(new OwnedItem(VentMazes.UvLamp));
                SendBag(client, crawl);
                client.Send(TCPCommand.SH_VENT_TILE_UPDATE, m => m.Int(client.Character.Id).Int(key));
                break;
            case AirVent.AirVentBlock.AirventType.PEEK:
                var code = crawl.Vent.Peek == "peek_com001" ? VentMazes.ComputerCode.Select(digit => $"{digit}").ToList() : [];
                client.Send(TCPCommand.SH_VENT_VIEW, m => m.Int(client.Character.Id).String(crawl.Vent.Peek).Int(code.Count).Each(code, digit => m.String(digit)));
                break;
            case AirVent.AirVentBlock.AirventType.WARP:
                crawl.Inside = false;
                client.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(client.Character.Id).String(crawl.Vent.Name).Int(0).Int(0).Int(grille).Byte(0));
                client.Character.Position = crawl.Vent.Exit;
                client.Send(UDPCommand.PLAYER_SET_POSITION, m => m.Int(client.Character.Id).Vector(crawl.Vent.Exit).Short(45));
                break;
        }
    }

    /// <summary>The instance bag as it stands, every slot of it.</summary>
    private static void SendBag(GameClient client, Crawl crawl)
    {
        var slots = Enumerable.Range(0, HorrorModule.BagSize).Select(index => crawl.Bag.ElementAtOrDefault(index)).ToList();
        client.Send(TCPCommand.INSTANCE_INVENTORY_SET, m => m.Byte(slots.Count).Each(slots, item => m.Item(item).Byte(0)));
    }

    /// <summary>One player's night in a vent.</summary>
    public sealed class Crawl(VentMazes.Vent vent)
    {
        public VentMazes.Vent Vent { get; } = vent;

        public bool Inside { get; set; }

        /// <summary>The cells whose special is used up, by key.</summary>
        public HashSet<int> Used { get; } = [];

        /// <summary>What she has found in the vents, in the instance bag.</summary>
        public List<OwnedItem> Bag { get; } = [];
    }
}
