/*
 * Drives the game's windows through the test helpers, first in three set situations and then under
 * random input. Each journey starts in the town and records the types of the panels showing there,
 * and CloseFrontWindow later passes over panels of those types. The first three journeys each
 * bring up a window that needs its own way out and check that it goes. The last lets a seeded
 * Monkey play frame by frame, closes what she leaves open, and then checks the input locks.
 */
using Tessu.Houses;
using Tessu.Sandbox.Minigames;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public class MonkeyJourneys
{
    /// <summary>Set to play some other number of frames.</summary>
    private const string FramesVariable = "TESSU_MONKEY_FRAMES";

    /// <summary>Now and then she tires of the window in front and closes it, so that one window does not keep her for good.</summary>
    private const int PatienceFrames = 1500;

    [Fact]
    public Task A_window_whose_drop_down_list_lies_over_its_buttons_is_closed_the_list_first() => Journey.InTown(game =>
    {
        // Taken before anything is opened: a panel type already in this set would not count as a
        // window to close.
        var hud = Scene.FindComponents<Panel>().Select(panel => panel.GetType()).ToHashSet();
        game.TalkTo(GamePeople.Host).Click(GamePeople.AskQuestion).UntilSeen(QuizTexts.Exit);
        game.ClickNamed("TimeLimit").Until(() => Scene.Objects().Any(sheet => sheet.Name == WindowActions.OpenList && sheet.IsActive));
        game.CloseFrontWindow(hud).UntilGone<QuizPanel>();
    });

    [Fact]
    public Task A_cutscene_s_comics_are_left_as_a_player_leaves_them_by_skipping_the_cutscene() => Journey.InTown(game =>
    {
        // The set must predate the cutscene, or the comics' own panels could be taken for HUD and
        // nothing would be closed.
        var hud = Scene.FindComponents<Panel>().Select(panel => panel.GetType()).ToHashSet();
        game.StartCutscene(SampleComics.Cutscene);
        var comics = game.WaitFor(() => game.Find<ComicsManager>(manager => manager.pageList.Count > 0));
        game.CloseFrontWindow(hud).Until(() => comics.IsDestroyed && !Cutscene.isPlayCutscene).UntilArrived();
    });

    [Fact]
    public Task A_menu_that_a_click_beside_it_sends_away_and_a_board_game_s_room_are_closed_as_a_player_closes_them() => Journey.InTown(game =>
    {
        var hud = Scene.FindComponents<Panel>().Select(panel => panel.GetType()).ToHashSet();
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.6));
        var niranId = niran.Ask(_ => Player.SelfPlayerUid);
        var player = game.WaitFor(() => Player.GetPlayer(niranId));
        game.Until(() => !player.IsMoving).ClickUnitInTheOpen(player).Until(game.Has<PlayerDropdownR>);
        game.CloseFrontWindow(hud).UntilGone<PlayerDropdownR>();

        game.SitDownAtTheTable("game_table");
        game.CloseFrontWindow(hud).Until(() => Boardgame.instance is null).UntilGone<UI_Boardgame>();
    });

    [Fact]
    public Task A_monkey_at_the_keys_logs_no_error_and_leaves_no_input_locked_once_the_windows_are_closed() => Journey.InTown(game =>
    {
        // Unset or unparsable text gives 20,000 frames, in which the patience check falls 13
        // times, the last at frame 19,500.
        var frames = int.TryParse(Environment.GetEnvironmentVariable(FramesVariable), out var asked) ? asked : 20_000;
        // The town's HUD is what shows now; a house brings its own controls, which go with the house rather than being closed.
        var hud = Scene.FindComponents<Panel>().Select(panel => panel.GetType()).Append(typeof(EditHouse)).ToHashSet();
        var monkey = new Monkey(seed: 2);
        for (var frame = 1; frame <= frames; frame++)
        {
            monkey.Play(game);
            if (frame % PatienceFrames == 0 && game.Windows(hud).Count > 0)
            {
                // Held keys and an unfinished drag end first, and the Step below plays a frame
                // with them released, so they do not mix with the closing click.
                monkey.LetGo();
                game.Step().CloseFrontWindow(hud);
            }
        }

        // The loop may stop in mid-drag or with keys down, which could disturb the closing and the
        // lock checks.
        monkey.LetGo();
        game.Step().CloseAllWindows(hud).Pass(1).Screenshot("monkey-after");
        Assert.Empty(InputManager.instance!.currentLockDisplay);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    });
}
