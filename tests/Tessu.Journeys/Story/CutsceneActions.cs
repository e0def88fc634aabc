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

        /// <summary>Reads every line as it comes until the cutscene is over and the server has brought the player back with a warp.</summary>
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
            what: "the cutscene to end").Until(() => LoadManager.IsLoading).UntilArrived();

        /// <summary>Makes a character as a guest and takes her into the world, where the opening begins.</summary>
        public Game CreateNewcomer(string name)
        {
            game.SignInAsGuest().AcceptTerms().Click(LoginTexts.CreateCharacter);
            var panel = game.Find<CreateCharacterPanelReborn>();
            game.Pass(0.5).Fill(panel.characterName, name).Click(panel.creatCharacterButton).Pass(0.5);
            return game.Click(CreationTexts.Create).UntilGone<CreateCharacterPanelReborn>().PickCharacterAndChannel()
                .Until(() => Cutscene.isPlayCutscene, what: "the opening");
        }

        /// <summary>Waits until a tutorial's tap step takes a tap, with its balloon shown.</summary>
        public Game UntilTapStep() =>
            game.Until(() => TutorialInfo.Instance?.AllowSkip == true && TutorialInteractiveManager.BalloonText?.IsShown == true, what: "a tap step");

        /// <summary>Skips the playing cutscene with its button and the confirmation.</summary>
        public Game SkipCutscene() =>
            game.Click(game.WaitFor(() => Cutscene.Instance?.skipCutsceneButton).skipButton).UntilSeen(CutsceneTexts.SkipConfirm)
                .Click(Tessu.UI.UITexts.Confirm).Until(() => !Cutscene.isPlayCutscene).Until(() => LoadManager.IsLoading).UntilArrived();
    }
}
