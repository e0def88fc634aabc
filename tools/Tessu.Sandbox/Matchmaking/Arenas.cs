using Tessu.Minigames;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>The instances that the sandbox's lobbies and dungeon lists lead to.</summary>
public static class Arenas
{
    public const int WaterFightId = 3;
    public const int DuelId = 4;
    public const int TowerId = 5;

    public static Arena Cellar { get; } = new(InstanceContent.Cellar, 1, 4, 0, RequireReady: false, Teams: 1) { Map = SampleMaps.Inn };

    /// <summary>Not played in the sandbox: it shows locked.</summary>
    public static Arena Football { get; } = new(InstanceContent.Football, 2, 10, 4, RequireReady: true, Teams: 2) { IsClosed = true };

    public static Arena WaterFight { get; } = new(WaterFightId, 2, 6, 4, RequireReady: true, Teams: 2)
    {
        Map = SampleMaps.Field,
        Type = InstanceType.PVP_SONGKRAN,
        AllowSpectateMidGame = true,
    };

    public static Arena Duel { get; } = new(DuelId, 1, 2, 2, RequireReady: false, Teams: 1) { Map = SampleMaps.Camp, Type = InstanceType.PVP };

    /// <summary>Opens only to those who have climbed high enough: it shows locked, with what it asks for.</summary>
    public static Arena Tower { get; } = new(TowerId, 1, 4, 0, RequireReady: false, Teams: 1) { Map = SampleMaps.Camp, IsClosed = true };

    /// <summary>Its round is run by the werewolf game's own module, which seats the players by the camp's fire.</summary>
    public static Arena WereWolf { get; } = new(InstanceContent.WereWolf, 1, WereWolfModule.Seats, 0, RequireReady: false, Teams: 1);

    /// <summary>Its game is run by the drawing game's own module, in a copy of the inn.</summary>
    public static Arena Drawing { get; } = new(Minigames2.DrawingContent.DrawingGame, 1, 6, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.Inn,
        Type = InstanceType.DRAWING_GUESS,
    };

    public static List<Arena> All { get; } =
    [
        Cellar, Football, WaterFight, Duel, Tower, WereWolf, Drawing, Minigames2.SongkranDungeonModule.Arena, Horror.HorrorArenas.NightSchool,
        Horror.HorrorArenas.OldAnnex, Minigames2.PartyGameModule.Arena, Minigames2.LastYearsCaves.Arena, Monsters.WildGrove.Arena,
        Monsters.AnnexBasement.Arena, Minigames2.PumpkinNightModule.Arena,
    ];

    public static Arena? Find(int instanceId) => All.Find(arena => arena.InstanceId == instanceId);
}
