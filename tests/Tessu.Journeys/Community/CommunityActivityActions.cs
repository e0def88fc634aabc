using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public static class CommunityActivityActions
{
    extension(Game game)
    {
        /// <summary>Uses an activity's decoration in the park and waits for its menu.</summary>
        public UI_SelectAction OpenActivity(string decoration) => game.UseMachine(decoration).WaitForActivityMenu();

        /// <summary>Walks up to an activity's decoration on the map she is on, uses it, and waits for its menu.</summary>
        public UI_SelectAction WalkUpToActivity(string decoration)
        {
            var target = game.WaitFor(() => Decoration.FindDecorationRefName(decoration)?.FirstOrDefault(deco => deco.interactable));
            game.WalkUpTo(target).Until(() => Targetting.SoftTargetUnit == target).Pass(Interaction.INTERACTION_COOLDOWN).Press(KeyCode.E);
            return game.WaitForActivityMenu();
        }

        /// <summary>Has the sandbox send another player beside an activity's decoration in the town.</summary>
        public Game SendBeside(int playerId, string decoration)
        {
            var at = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == decoration).Tile;
            game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(playerId)!, SampleMaps.Town, at + new Vector2(2, -3));
            return game;
        }

        public UI_SelectAction WaitForActivityMenu() => game.WaitFor(() => UI_SelectAction.instant is { Rect.IsActive: true } menu && menu.listActionButton.Count + (menu.resetButton.Rect.IsActiveSelf ? 1 : 0) > 0 ? menu : null);

        /// <summary>Plays the accuracy test to its end: a press when the pin sits well inside the arc, three times.</summary>
        public Game PassAccurate()
        {
            var test = game.WaitFor(() => UI_Accurate.instant);
            game.Hover(test.customButton);
            while (!test.IsDestroyed)
            {
                game.Until(() => test.IsDestroyed || UI_Accurate.IsHit(test.AreaAngle + 10, test.PinAngle) && UI_Accurate.IsHit(test.AreaAngle - 10, test.PinAngle));
                if (!test.IsDestroyed)
                {
                    game.KeyDown(KeyCode.Mouse0).KeyUp(KeyCode.Mouse0);
                }
            }

            return game;
        }

        /// <summary>Plays the speed test to its end: a tap whenever the gauge sinks under the middle of the band.</summary>
        public Game PassSpeed()
        {
            var test = game.WaitFor(() => UI_Speed.instant);
            game.Hover(test.customButton);
            while (!test.IsDestroyed)
            {
                if (test.Level < test.Zone - 0.02f)
                {
                    game.KeyDown(KeyCode.Mouse0).KeyUp(KeyCode.Mouse0);
                }
                else
                {
                    game.Step();
                }
            }

            return game;
        }

        /// <summary>Listens to the rhythm test's bar and taps it back on its steps.</summary>
        public Game PassRhythm()
        {
            var test = game.WaitFor(() => UI_Rhythm.instant);
            game.Hover(test.customButton).Until(() => test.stage == UI_Rhythm.Stage.RESULT_BEATS);
            int sample = test.sample;
            for (int step = 0; step < UI_Rhythm.AMOUNT_BEATS; step++)
            {
                if (UI_Rhythm.Has(sample, step))
                {
                    int at = step;
                    game.Until(() => test.bar == 0 || test.CurrentStep >= at).KeyDown(KeyCode.Mouse0).KeyUp(KeyCode.Mouse0);
                }
            }

            return game.Until(() => test.IsDestroyed);
        }
    }
}
