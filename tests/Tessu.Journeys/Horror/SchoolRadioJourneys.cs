/*
 * Enters the annex by way of the host's dialog, which gives the chance to catch the loading
 * picture, then waits for the map to finish before following the radio. The gate's hiss is looked
 * for among the active sounds, and the prowler's crackle on the school object itself.
 */
using Tessu.Sandbox.Horror;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class SchoolRadioJourneys
{
    [Fact]
    public Task In_the_annex_the_radio_crackles_as_the_prowler_comes_and_the_gate_hisses() => Journey.InTown(game =>
    {
        // The school's own picture shows while it loads.
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).ClickNamed($"Dungeon{HorrorContent.OldAnnexId}").ClickNamed("EnterDungeon")
            .Until(() => LoadingPanel.instance is not null).Screenshot("school-loading", 0.2);
        game.Until(() => Map.Instance?.instanceType == InstanceType.SURVIVAL_HORROR_2 && Map.CheckLoadMapComplete() && !LoadManager.IsLoading)
            .UntilGone<InstanceWaitingPanel>();
        var school = game.WaitFor(() => SchoolHorror2.instance);

        game.Until(() => school.enableRadioDetection, what: "the radio to come on");
        var gate = Decoration.FindDecorationRefName("school_gate")![0];
        // The sound's parent is compared too, so the same clip playing elsewhere does not count as
        // this gate's hiss.
        game.Until(() => AudioManager.Instance!.activeAudio.Any(audio =>
            audio.GetAudioName() == HorrorContent.RadioGateNear && audio.SceneObject.Parent == gate.Main?.fallingGroup), what: "the gate to hiss");
        game.Until(() => school.playingRadioMonster?.GetAudioName() == HorrorContent.RadioNear, 60, what: "the radio to crackle");
    });
}
