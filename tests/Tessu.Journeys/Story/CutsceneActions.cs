using Tessu.Sandbox.Cutscenes;

namespace Tessu.Journeys;

public static class CutsceneActions
{
    extension(Game game)
    {
        /// <summary>Has the sandbox start a cutscene, and waits until it plays.</summary>
        public Game StartCutscene(string name)
        {
            game.Server.Module<CutsceneModule>().Play(game.OnServer, name);
            return game.Until(() => Cutscene.isPlayCutscene, what: $"the cutscene {name} to play");
        }

        /// <summary>Reads every line as it comes until the cutscene is over and the server has brought the player back.</summary>
        public Game WatchCutsceneToTheEnd() => game.Until(
            () =>
            {
                if (Cutscene.Instance?.conversation?.TalkPanel is { } panel && panel.npcTalkTextEffect.IsFinish())
                {
                    game.Click(panel.buttonNext);
                }

                return !Cutscene.isPlayCutscene;
            },
            seconds: 90,
            what: "the cutscene to end").UntilArrived();

        /// <summary>Skips the playing cutscene with its button and the confirmation.</summary>
        public Game SkipCutscene() =>
            game.Click(game.WaitFor(() => Cutscene.Instance?.skipCutsceneButton).skipButton).UntilSeen(CutsceneTexts.SkipConfirm)
                .Click(Tessu.UI.UITexts.Confirm).Until(() => !Cutscene.isPlayCutscene).UntilArrived();
    }
}
