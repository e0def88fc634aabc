using Tessu.Minigames;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Sandbox.Horror;

/// <summary>The two school nights, entered from the games host's list of dungeons.</summary>
public static class HorrorArenas
{
    public static Arena NightSchool { get; } = new(HorrorContent.NightSchoolId, 1, 4, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.School,
        Type = InstanceType.SURVIVAL_HORROR,
    };

    public static Arena OldAnnex { get; } = new(HorrorContent.OldAnnexId, 1, 4, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.School,
        Type = InstanceType.SURVIVAL_HORROR_2,
    };
}
