using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Cutscenes;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Tutorials;

/// <summary>
/// Starts a newcomer on Orange's quest, so that the interactive tutorials lead her: it is given to every new character at its
/// first step, and the scene at Orange's moves it on when it is over.
/// </summary>
public sealed class TutorialModule : ServerModule
{
    protected internal override void OnStart()
    {
        On<CharacterCreated>(created =>
        {
            created.Character.PlaysNewPlayerTutorial = true;
            created.Character.QuestSteps[TutorialQuests.OrangeKindness.Id] = Tessu.Story.TutorialInfo.ORANGE_KINDNESS_QUEST_START_STEP;
        });
        On<CutsceneEnded>(ended =>
        {
            var steps = ended.Client.Character.QuestSteps;
            int questId = TutorialQuests.OrangeKindness.Id;
            if (ended.Name == SampleCutscenes.OrangeGarden && steps.GetValueOrDefault(questId) == TutorialQuests.SceneStep)
            {
                int next = TutorialQuests.OrangeKindness.After(TutorialQuests.SceneStep);
                steps[questId] = next;
                ended.Client.Send(TCPCommand.QUEST_ACTIVE, m => m.Int(questId).Byte(next));
            }
        });
    }
}
