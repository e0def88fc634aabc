using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public static class HorrorActions
{
    /// <summary>The wall between the classrooms and the corridor, and the middle of each room's door in it.</summary>
    private const float RoomsEnd = 9;

    private static readonly float[] Doors = [4, 13, 22];

    /// <summary>Where to stand to use a station, from its tile, when not beside its corner.</summary>
    private static readonly Dictionary<string, Vector2> Approach = new()
    {
        ["chemistry_bench"] = new(0, 1.2f),
        ["lab_blackboard"] = new(-0.5f, 1.2f),
        ["terminal"] = new(0, 1.2f),
        ["paper_desk"] = new(-1, 1.2f),
        ["sliding_board"] = new(1, -1),
        ["fuse_box"] = new(0, 1.2f),
        ["hall_locker"] = new(0, -1.2f),
        ["locker_west"] = new(0, -1.2f),
        ["locker_middle"] = new(0, -1.2f),
        ["locker_east"] = new(0, -1.2f),
    };

    extension(Game game)
    {
        /// <summary>Asks the games host for one of the school nights and waits until the school has loaded.</summary>
        public Game EnterSchool(int instanceId, InstanceType type) => game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter)
            .ClickNamed($"Dungeon{instanceId}").ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>()
            .Until(() => Map.Instance?.instanceType == type && Map.CheckLoadMapComplete() && !LoadManager.IsLoading)
            .UntilGone<InstanceWaitingPanel>();

        /// <summary>
        /// Walks up to a decoration of the school by its name, through the door of its room when it stands in one, and uses it.
        /// </summary>
        public Game UseInSchool(string name)
        {
            var at = (Vector2)SampleMaps.School.Decorations.Single(placed => placed.Name == name).Tile;
            var station = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            if (at.Y < RoomsEnd && game.Position.Y >= RoomsEnd)
            {
                float door = Doors.MinBy(door => MathF.Abs(door - at.X));
                game.WalkTo(new Vector2(door, RoomsEnd + 2)).WalkTo(new Vector2(door, RoomsEnd - 1.5f));
            }

            return game.WalkTo(at + Approach.GetValueOrDefault(name, new Vector2(1, 1)), () => Targetting.SoftTargetUnit == station)
                .Press(KeyCode.E);
        }

        /// <summary>Back into the corridor from a room.</summary>
        public Game LeaveRoom()
        {
            if (game.Position.Y < RoomsEnd)
            {
                float door = Doors.MinBy(door => MathF.Abs(door - game.Position.X));
                game.WalkTo(new Vector2(door, RoomsEnd - 1.5f)).WalkTo(new Vector2(door, RoomsEnd + 2));
            }

            return game;
        }
    }
}
