using Tessu.Maps;
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.TownLife;

/// <summary>
/// The town's own goings-on. Every twenty seconds a townsperson calls out their line in a balloon, one after another.
/// Three minutes after the sandbox starts, and every ten minutes from then, the town keeps a lantern hour of a minute: the sky darkens to night, the lullaby plays, everyone in the town
/// carries a lantern, and the festival keeper calls it in and walks down the path to light the far lamp, and back. A player who arrives while it lasts finds it under way.
/// </summary>
public sealed class TownLifeModule : ServerModule
{
    /// <summary>The balloon script of the lantern hour, and the line of each townsperson in their own table.</summary>
    public const string LanternCall = "lantern_hour";

    public const string Line = "greeting";

    public const float CallSeconds = 20;

    /// <summary>How long after the sandbox starts the first hour falls, and how often it comes again.</summary>
    public static readonly TimeSpan First = TimeSpan.FromMinutes(3);

    public static readonly TimeSpan Every = TimeSpan.FromMinutes(10);

    public static readonly TimeSpan Lasts = TimeSpan.FromMinutes(1);

    private const string Sky = "night";

    /// <summary>The keeper's walk during the hour: when she sets out and turns back, how far she goes and how fast.</summary>
    private const float SetsOut = 5;

    private const float TurnsBack = 35;

    private const float WalkTiles = 3;

    private const float TilesPerSecond = 0.5f;

    private const float StepSeconds = 0.1f;

    private const int PlaceAtOnce = 1;

    private float sinceStep;
    private Vector2 keeperAt = FestivalPeople.Keeper.Tile;

    private bool isLit;
    private float sinceCall;
    private int nextCaller;

    /// <summary>Those who have a line to call, in the order that they call it.</summary>
    public static IReadOnlyList<SampleNpc> Callers { get; } = [.. Townspeople.All.Where(npc => npc.Balloon.Count > 0)];

    /// <summary>Whether the town is in its lantern hour now.</summary>
    public bool IsLit => Server.Run(() => isLit);

    private IEnumerable<GameClient> InTown => Module<WorldModule>().PlayersOn(SampleMaps.Town.File);

    protected internal override void OnStart() => On<EnteredMap>(entered =>
    {
        if (isLit && entered.MapName == SampleMaps.Town.File)
        {
            Light(entered.Client);
            InTown.Send(TCPCommand.PLAYER_LIGHT_SET, m => Lantern(m, entered.Client, Player.LightPreset.SH_FLASHLIGHT_OFF));
            foreach (var other in InTown.Where(other => other != entered.Client))
            {
                entered.Client.Send(TCPCommand.PLAYER_LIGHT_SET, m => Lantern(m, other, Player.LightPreset.SH_FLASHLIGHT_OFF));
            }
        }
    });

    protected internal override void OnTick(float deltaTime)
    {
        sinceCall += deltaTime;
        if (sinceCall >= CallSeconds)
        {
            sinceCall -= CallSeconds;
            var caller = Callers[nextCaller++ % Callers.Count];
            InTown.Send(TCPCommand.NPC_BALLOON_DIALOGUE, m => m.Int(NpcModule.UidOf(caller)).String(Line).Byte(0));
        }

        KeepTheLanternHour();
        sinceStep += deltaTime;
        if (sinceStep >= StepSeconds)
        {
            sinceStep -= StepSeconds;
            WalkTheKeeper();
        }
    }

    /// <summary>
    /// Out along the path step by step after the hour begins; back in one stroll a while later, which her watchers' games walk her
    /// through; and, should the hour end before, set down on her own spot at once.
    /// </summary>
    private void WalkTheKeeper()
    {
        var keeper = FestivalPeople.Keeper;
        int uid = NpcModule.UidOf(keeper);
        float into = (float)((Server.Uptime - First).Ticks % Every.Ticks / (double)TimeSpan.TicksPerSecond);
        if (keeperAt == keeper.Tile && !(isLit && into >= SetsOut && into < TurnsBack))
        {
            return;
        }

        if (!isLit || into >= TurnsBack)
        {
            keeperAt = keeper.Tile;
            InTown.Send(UDPCommand.NPC_SET_POSITION, m =>
            {
                m.Int(uid).Vector(keeperAt).Short(keeper.Facing);
                if (!isLit)
                {
                    m.Byte(PlaceAtOnce);
                }
            });
            return;
        }

        var way = keeper.Tile - new Vector2(WalkTiles, 0) - keeperAt;
        if (way.Length() > 0)
        {
            var step = Vector2.Normalize(way) * MathF.Min(TilesPerSecond * StepSeconds, way.Length());
            keeperAt += step;
            int facing = (int)Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
            InTown.Send(UDPCommand.NPC_SYNC_POSITION, m => m.Short(1).Int(uid).Vector(keeperAt).Short(facing).Vector(step));
        }
    }

    private void KeepTheLanternHour()
    {
        var since = Server.Uptime - First;
        bool shouldBeLit = since >= TimeSpan.Zero && since.Ticks % Every.Ticks < Lasts.Ticks;
        if (shouldBeLit == isLit)
        {
            return;
        }

        isLit = shouldBeLit;
        var everyone = InTown.ToList();
        if (isLit)
        {
            everyone.ForEach(Light);
            everyone.Send(TCPCommand.UNIT_BALLOON_DIALOGUE, m => m.Byte(UnitType.NPC).Int(NpcModule.UidOf(FestivalPeople.Keeper)).String(LanternCall)
                .Byte(0));
        }
        else
        {
            var keeper = FestivalPeople.Keeper;
            everyone.Send(UDPCommand.NPC_SYNC_ROTATION, m => m.Int(NpcModule.UidOf(keeper)).Short(keeper.Facing));
            everyone.Send(TCPCommand.MAP_LIGHT_OVERRIDE, m => m.Bool(false));
            everyone.Send(TCPCommand.AUDIO_BGM_OVERRIDE, m => m.Bool(false));
        }

        // The map's own light comes back with the plain lantern that every player carries in the town.
        var preset = isLit ? Player.LightPreset.SH_FLASHLIGHT_OFF : Player.LightPreset.DEFAULT;
        foreach (var carrier in everyone)
        {
            everyone.Send(TCPCommand.PLAYER_LIGHT_SET, m => Lantern(m, carrier, preset));
        }
    }

    private static void Light(GameClient client)
    {
        client.Send(TCPCommand.MAP_LIGHT_OVERRIDE, m => m.Bool(true).Byte(LightMapFilter.CurvePreset.DAY_LIGHT_TIME).String(Sky));
        client.Send(TCPCommand.AUDIO_BGM_OVERRIDE, m => m.Bool(true).String(MapAtmosphere.NightMusic));
    }

    private static void Lantern(MessageWriter m, GameClient carrier, Player.LightPreset preset) =>
        m.Int(carrier.Character.Id).Byte(preset).Bool(false).Bool(false);
}
