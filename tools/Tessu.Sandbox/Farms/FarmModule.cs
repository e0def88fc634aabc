/*
 * Keeps the state of each farm plot in memory and moves it along by player packets and by the
 * clock. A plot goes from IDLE through PREPARING and WORKING to FINISHED_OWNER and then
 * FINISHED_ALL, or from WORKING to SPOILED, and End empties it again. Packet handlers first call
 * PlotsOf, which checks that the uid is a bed on the player's map, and then store a new Plot
 * through Change. OnTick makes the timed moves itself. Both routes finish in Tell, which writes
 * the plot's update to the players of that map and channel.
 */
using Tessu.Net;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Work.FarmManager;

namespace Tessu.Sandbox.Farms;

/// <summary>
/// Runs the farm beds of each map and channel: a recipe is chosen, its seeds put in, and the plot grows while it stays watered.
/// A ripe plot is for its planter only until it has waited a while, and then for anyone; a dry one spoils. Everyone on the map
/// hears each change of a plot.
/// </summary>
public sealed class FarmModule : ServerModule
{
    private const int BagFullText = 2713;

    /// <summary>How long a ripe plot waits for its planter before anybody may harvest it; a test may shorten it.</summary>
    public TimeSpan OwnerOnly { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Each channel has its own copy of a bed. PlotsOf adds an entry the first time a bed is asked
    /// for, and the array then stays the same object while its slots are replaced.
    /// </summary>
    private readonly Dictionary<(int Channel, string Map, int Uid), Plot[]> farms = [];

    protected internal override void OnStart()
    {
        Module<DecorationModule>().OnUse(FarmArt.Bed, (client, use) => Open(client, use.Uid));
        // PlotsOf goes by the client's current map, so the event must be raised once the character
        // is already on it; otherwise no plots are found and the player is told nothing.
        On<EnteredMap>(entered => TellAll(entered.Client, entered.MapName));
        // Arguments are evaluated from left to right, so the order of the reads here is the layout
        // of the packet. Reordering them would misread it.
        On(TCPCommand.WORK_FARM_START, (client, packet) => Start(client, packet.ReadInt(), packet.ReadInt(), packet.ReadString()));
        On(TCPCommand.WORK_FARM_ADD_ITEM, (client, packet) => AddItem(client, packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.WORK_FARM_REFILL, (client, packet) => Refill(client, packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.WORK_FARM_END, (client, packet) => End(client, packet.ReadInt(), packet.ReadInt(), packet.ReadBool()));
    }

    protected internal override void OnTick(float deltaTime)
    {
        var now = Server.Now;
        foreach (var ((channel, map, uid), plots) in farms)
        {
            foreach (var (index, plot) in plots.Index())
            {
                // Water is tested before growth, so a plot for which both times have passed by the
                // same tick spoils. Each tick moves a plot one step at most. OpenAt is fixed at
                // the moment of ripening, so a later change to OwnerOnly does not touch plots
                // already ripe.
                var changed = plot.State switch
                {
                    WorkState.WORKING when plot.WaterEnd <= now => plot with { State = WorkState.SPOILED },
                    WorkState.WORKING when plot.GrowthEnd <= now => plot with { State = WorkState.FINISHED_OWNER, OpenAt = now + OwnerOnly },
                    WorkState.FINISHED_OWNER when plot.OpenAt <= now => plot with { State = WorkState.FINISHED_ALL },
                    _ => plot,
                };
                if (changed != plot)
                {
                    // Writing to a slot is allowed while the array is being walked, and the
                    // dictionary itself is not changed, so neither loop is upset.
                    plots[index] = changed;
                    Tell(Module<WorldModule>().PlayersOn(map).Where(client => client.ChannelId == channel), uid, index, changed);
                }
            }
        }
    }

    /// <summary>The plots of a farm bed on the player's map, or none when the uid is no farm bed there.</summary>
    private Plot[]? PlotsOf(GameClient client, int uid)
    {
        // A uid is the decoration's place in the map's list counted from one: uid 1 is element 0.
        // Zero or a uid past the end finds no element, which does not equal the bed and so gives
        // null.
        if (!client.IsOnMap || SampleMaps.Find(client.Character.MapName!)?.Decorations.ElementAtOrDefault(uid - 1)?.Decoration != FarmArt.Bed)
        {
            return null;
        }

        var key = (client.ChannelId, client.Character.MapName!, uid);
        // The four slots begin as the same Empty object. That does no harm, because a Plot is
        // never altered in place, only replaced.
        return farms.TryGetValue(key, out var plots) ? plots : farms[key] = [.. Enumerable.Repeat(Plot.Empty, FarmArt.Plots)];
    }

    private void TellAll(GameClient client, string mapName)
    {
        var map = SampleMaps.Find(mapName);
        foreach (var (placed, index) in (map?.Decorations ?? []).Select((placed, index) => (placed, index)))
        {
            // Idle plots are sent too. The call also creates the plots of a bed that nobody has
            // used yet.
            if (placed.Decoration == FarmArt.Bed && PlotsOf(client, index + 1) is { } plots)
            {
                foreach (var (plot, state) in plots.Index())
                {
                    Tell([client], index + 1, plot, state);
                }
            }
        }
    }

    private void Open(GameClient client, int uid)
    {
        if (PlotsOf(client, uid) is not { } plots)
        {
            return;
        }

        client.Send(TCPCommand.WORK_FARM_OPEN, m => m.Int(uid).String(FarmRecipe.BedKind).Int(1).Int(FarmRecipe.Book)
            .Byte(plots.Length).Each(Enumerable.Range(0, plots.Length), plot => m.Int(plot).Bool(true)));
    }

    private void Start(GameClient client, int uid, int index, string recipeName)
    {
        // The recipe is chosen without any cost; seeds are only taken in AddItem. A busy plot, a
        // bad index or an unknown recipe name leaves everything as it was, with no answer.
        if (PlotsOf(client, uid) is { } plots && index >= 0 && index < plots.Length && plots[index].State == WorkState.IDLE
            && FarmRecipe.Find(recipeName) is { } recipe)
        {
            Change(client, uid, plots, index, Plot.Empty with
            {
                State = WorkState.PREPARING,
                Starter = client.Character.Id,
                StarterName = client.Character.Name,
                Recipe = recipe,
            });
        }
    }

    /// <summary>Seeds go in from the planter's bag; once the recipe has all of them, the plot starts to grow.</summary>
    private void AddItem(GameClient client, int uid, int index, int itemId, int amount)
    {
        // Take must stay last: the earlier tests stop the chain, so seeds leave the bag only when
        // the plot will accept them. For carrots, which need 3, a plot holding 2 refuses 2 more
        // and accepts 1.
        if (PlotsOf(client, uid) is not { } plots || index < 0 || index >= plots.Length
            || plots[index] is not { State: WorkState.PREPARING, Recipe: { } recipe } plot || plot.Starter != client.Character.Id
            || itemId != recipe.Seed || amount <= 0 || plot.Seeds + amount > recipe.SeedAmount
            || !Module<InventoryModule>().Take(client, itemId, amount))
        {
            return;
        }

        var now = Server.Now;
        int seeds = plot.Seeds + amount;
        // Both clocks start with the last seed, not when the recipe was chosen. With carrots, 2
        // seeds leave the plot PREPARING, and 1 more makes 3 and sets it WORKING.
        Change(client, uid, plots, index, seeds < recipe.SeedAmount
            ? plot with { Seeds = seeds }
            : plot with
            {
                State = WorkState.WORKING,
                Seeds = seeds,
                GrowthEnd = now + TimeSpan.FromMinutes(recipe.GrowthMinutes),
                WaterEnd = now + TimeSpan.FromMinutes(recipe.WaterMinutes),
            });
    }

    private void Refill(GameClient client, int uid, int index)
    {
        // There is no test of the planter here, so anyone on the map can water a plot.
        if (PlotsOf(client, uid) is { } plots && index >= 0 && index < plots.Length
            && plots[index] is { State: WorkState.WORKING or WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL, Recipe: { } recipe } plot)
        {
            // Watering sets the time afresh instead of adding to it: turnips watered after 10
            // minutes have 30 left again, not 50. A ripe plot keeps its WaterEnd, but its update
            // is still sent.
            var water = plot.State == WorkState.WORKING ? Server.Now + TimeSpan.FromMinutes(recipe.WaterMinutes) : plot.WaterEnd;
            Change(client, uid, plots, index, plot with { WaterEnd = water });
        }
    }

    /// <summary>Clears a plot: a harvest goes to the harvester, or back to the planter when asked; seeds not yet grown come back.</summary>
    private void End(GameClient client, int uid, int index, bool returnToOwner)
    {
        // An empty plot has no recipe and stops here, so the cases below can rely on one.
        if (PlotsOf(client, uid) is not { } plots || index < 0 || index >= plots.Length || plots[index] is not { Recipe: { } recipe } plot)
        {
            return;
        }

        bool own = plot.Starter == client.Character.Id;
        switch (plot.State)
        {
            case WorkState.PREPARING or WorkState.WORKING when own:
                // Only seeds still waiting are given back. Once the plot is WORKING they are used
                // up, and clearing it returns nothing.
                if (plot.State == WorkState.PREPARING && plot.Seeds > 0)
                {
                    Module<InventoryModule>().Give(client, recipe.Seed, plot.Seeds);
                }

                break;
            case WorkState.SPOILED:
                break;
            case WorkState.FINISHED_OWNER when own:
            case WorkState.FINISHED_ALL:
                // A crop that the planter is away for, or has no room for, stays with the harvester; one that has no room at all
                // stays in the ground.
                var inventory = Module<InventoryModule>();
                // Looks through the whole server, not just this map. HasCharacter comes first
                // because other players may not have a character to compare yet.
                var planter = returnToOwner ? Server.Players.FirstOrDefault(other => other.HasCharacter && other.Character.Id == plot.Starter) : null;
                var receiver = planter is not null && inventory.HasRoom(planter, recipe.Crop, recipe.CropAmount) ? planter : client;
                // Can only fail for the harvester, since the planter was picked only if there was
                // room. Returning here skips the Change below, so the crop stays.
                if (!inventory.HasRoom(receiver, recipe.Crop, recipe.CropAmount))
                {
                    client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(BagFullText));
                    return;
                }

                inventory.Give(receiver, recipe.Crop, recipe.CropAmount);
                break;
            default:
                return;
        }

        // Reached by each case that breaks; those that return leave the plot untouched.
        Change(client, uid, plots, index, Plot.Empty);
    }

    /// <summary>
    /// Callers have already been through PlotsOf, so the client stands on the bed's own map and
    /// channel, and these can be taken from it to find who must hear.
    /// </summary>
    private void Change(GameClient client, int uid, Plot[] plots, int index, Plot plot)
    {
        plots[index] = plot;
        Tell(Module<WorldModule>().PlayersOn(client.Character.MapName).Where(other => other.ChannelId == client.ChannelId), uid, index, plot);
    }

    private void Tell(IEnumerable<GameClient> clients, int uid, int index, Plot plot)
    {
        var now = Server.Now;
        // Sends the time left, in milliseconds, and not a clock time. It is zero or below once the
        // end has passed, as in a plot that has just spoiled.
        long Left(DateTime end) => (long)(end - now).TotalMilliseconds;
        clients.Send(TCPCommand.WORK_FARM_UPDATE, m =>
        {
            // These three fields come first for every state, and an idle plot sends nothing more.
            // What follows depends on the state, so a reader must look at the state byte before
            // going on.
            m.Int(uid).Int(index).Byte(plot.State);
            switch (plot.State)
            {
                case WorkState.PREPARING:
                    // A list of one seed entry, or of none before any seeds are in: the count,
                    // then the seed's id and amount. Recipe is set in every state but IDLE, which
                    // has no case here.
                    m.Int(plot.Starter).String(plot.StarterName).String(plot.Recipe!.Name)
                        .Int(plot.Seeds > 0 ? 1 : 0).Each(plot.Seeds > 0 ? [plot.Recipe.Seed] : Array.Empty<int>(), seed => m.Int(seed).Int(plot.Seeds));
                    break;
                case WorkState.WORKING:
                    m.Int(plot.Starter).String(plot.StarterName).String(plot.Recipe!.Name).Int(plot.Recipe.Crop)
                        .Long(Left(plot.WaterEnd)).Long(Left(plot.GrowthEnd));
                    break;
                case WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL or WorkState.SPOILED:
                    m.Int(plot.Starter).String(plot.StarterName).String(plot.Recipe!.Name).Int(plot.Recipe.Crop).Short(1)
                        .Long(Left(plot.WaterEnd));
                    break;
            }
        });
    }

    /// <summary>One plot as the server keeps it. A ripe plot opens to everyone at <see cref="OpenAt"/>.</summary>
    private sealed record Plot(WorkState State, int Starter, string StarterName, FarmRecipe? Recipe, int Seeds, DateTime GrowthEnd, DateTime WaterEnd)
    {
        /// <summary>
        /// Its default dates are never compared, because OnTick looks at the state before any time.
        /// </summary>
        public static Plot Empty { get; } = new(WorkState.IDLE, 0, "", null, 0, default, default);

        /// <summary>
        /// Left at its default until OnTick ripens the plot. As a property of the record it is
        /// still carried along by "with" and counted in equality.
        /// </summary>
        public DateTime OpenAt { get; init; }
    }
}
