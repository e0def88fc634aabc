/*
 * Takes the game through its puzzle windows once per language and saves a picture of each, named
 * after the station and the language. A journey sets the language at the title, enters the world
 * and a school, uses a station and hands its window to Shoot or ShootArcade. Those wait for the
 * window, picture it, close it and wait until it is gone, so the next station starts clear. The
 * journeys check themselves through these waits; no text is compared.
 */
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

/// <summary>Every puzzle station and fair game of the two schools, opened and pictured in Thai and in Japanese.</summary>
public sealed class StationLanguageJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_night_school_s_fair_games_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        game.UseFrom("fair_kick", new(13, 20.6f), new(8.5f, 20.5f));
        // ShootArcade ends by leaving the room, so the next station can be used straight after it.
        game.ShootArcade(() => BallKickingGame.instance, $"arcade-kick-{language}");
        game.UseInSchool("fair_cans").ShootArcade(() => CanShootingGame.instance, $"arcade-cans-{language}");
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_old_annex_s_fair_game_candles_and_talismans_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        game.UseFrom("fair_darts", new(16, 20.5f), new(17.5f, 21));
        game.ShootArcade(() => BalloonDartsGame.instance, $"arcade-darts-{language}");
        game.UseInSchool("altar_candles").Shoot(() => LightCandle.instance, $"candles-{language}");
        // Shoot closes the window but stays in the room, so the room has to be left before the
        // shrine is used.
        game.LeaveRoom().UseInSchool("shrine_talismans").Shoot(() => Talisman.instance, $"talismans-{language}");
    });

    /// <summary>The stations in the schools' rooms, each walked to from where the night begins.</summary>
    public static TheoryData<string, string> RoomStations()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "thai", "japanese" })
        {
            // Twelve stations in two languages make 24 cases. A name added here also needs its own
            // arm in the switch below, and a place in the annex test if it stands there.
            foreach (var station in new[] { "staff_televisions", "music_piano", "fuse_board", "switchboard", "chemistry_shelf", "staff_portrait", "locked_cabinet",
                "terminal", "chemistry_bench", "lab_blackboard", "keypad_safe", "sliding_board" })
            {
                data.Add(language, station);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RoomStations))]
    public Task A_room_s_station_reads_in_every_language(string language, string station) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        // These two stations are used in the old annex, the other ten in the night school; school
        // and instance type have to be chosen together.
        bool annex = station is "locked_cabinet" or "sliding_board";
        game.EnterSchool(annex ? HorrorContent.OldAnnexId : HorrorContent.NightSchoolId,
            annex ? InstanceType.SURVIVAL_HORROR_2 : InstanceType.SURVIVAL_HORROR).UseInSchool(station);
        string picture = $"{station.Replace('_', '-')}-{language}";
        // Each arm closes Shoot over a different panel type, which is also the type it waits to
        // see gone. The last arm serves locked_cabinet, and a name without an arm of its own would
        // wait for the lock pick too.
        _ = station switch
        {
            "staff_televisions" => game.Shoot(() => Television.instance, picture),
            "music_piano" => game.Shoot(() => Paino.instance, picture),
            "fuse_board" => game.Shoot(() => ElectricSlide.instance, picture),
            "switchboard" => game.Shoot(() => ElectricJump.instance, picture),
            "chemistry_shelf" => game.Shoot(() => ChemicalMix2.instance, picture),
            "staff_portrait" => game.Shoot(() => PaintedPortrait.instance, picture),
            "terminal" => game.Shoot(() => Hacking.instance, picture),
            "chemistry_bench" => game.Shoot(() => ChemicalMix.instance, picture),
            "lab_blackboard" => game.Shoot(() => DocumentPassword.instance, picture),
            "keypad_safe" => game.Shoot(() => SafeBox2.instance, picture),
            "sliding_board" => game.Shoot(() => SlidingBlockPuzzle.instance, picture),
            _ => game.Shoot(() => LockPick.instance, picture),
        };
    });
}

internal static class StationLanguageActions
{
    extension(Game game)
    {
        /// <summary>Waits for the station's window and its pictures, takes its picture and closes it again.</summary>
        public Game Shoot<T>(Func<T?> window, string picture) where T : Panel
        {
            // The window is passed as a function because its instance is only set once it has
            // opened, so it must be read afresh on each try.
            game.WaitFor(window);
            return game.Pass(1).Screenshot(picture).ClickNamed("PuzzleClose").UntilGone<T>();
        }

        /// <summary>Pictures a fair game's rules, starts it and walks away from it.</summary>
        public Game ShootArcade<T>(Func<T?> window, string picture) where T : ArcadeGame
        {
            // The game is closed only after its rules are confirmed and it has become playable, so
            // the picture shows the rules and the journey still proves that the game starts.
            game.WaitFor(window);
            return game.Pass(1).Screenshot(picture).Click(ArcadeTexts.Confirm).Until(() => window()!.playable).Pass(0.5)
                .ClickNamed("ArcadeClose").UntilGone<T>().LeaveRoom();
        }
    }
}
