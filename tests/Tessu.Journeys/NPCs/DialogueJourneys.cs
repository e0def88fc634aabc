/*
 * Drives scripted dialogues through both ways they open here: an arrival at the inn from the
 * guide's travel list, and a start command sent from the server. Both journeys press next only
 * once the current line has finished typing, and wait for the dialogue object to be destroyed
 * before they check that the movement lock is gone.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class DialogueJourneys
{
    [Fact]
    public Task The_innkeeper_greets_a_guest_whom_the_guide_sends() => Journey.InTown(game =>
    {
        game.TalkTo(Townspeople.Guide).Click(NPCTexts.Travel).UntilSeen(SampleMaps.Inn.Name.In(Journey.Language));
        game.Click(SampleMaps.Inn.Name.In(Journey.Language)).Until(() => LoadManager.IsLoading).UntilArrived();
        var welcome = game.WaitFor(() => GeneralDialogue.Instance);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // A second start while this one is open opens nothing, and its options go nowhere.
        game.Drive(TCPCommand.GENERAL_DIALOGUE_START, m => m.String(GeneralDialogues.InnRest).Byte(1).Byte(0).String("Stray"));
        // These labels come from the welcome's own content, so the comparison below fails if the
        // second start's "Stray" gets among them.
        string[] options = [.. GeneralDialogues.WelcomeOptions.Select(option => option.In(Journey.Language))];
        game.Until(() =>
        {
            // The poll runs again and again, so each pass presses next at most once and only on a
            // finished line. It ends with the last line fully typed, when the options can be
            // compared.
            bool typed = NPCTalkPanel.instance?.npcTalkTextEffect.IsFinish() == true;
            if (typed && !welcome.IsLastConversation())
            {
                game.Click(NPCTalkPanel.instance!.buttonNext);
            }

            return typed && welcome.IsLastConversation();
        }).Screenshot("dialogue-options", 2.5);
        Assert.Equal(options, welcome.Options.Select(option => option.Label!.Text));
        Assert.Same(welcome, GeneralDialogue.Instance);

        // The last line stays until an option is chosen.
        game.Click(NPCTalkPanel.instance!.buttonNext).Pass(0.5);
        Assert.Same(welcome, GeneralDialogue.Instance);

        // The first option ends the welcome and leads to a second dialogue. Waiting for the old
        // one to be destroyed first keeps the next wait from picking it up again.
        game.Click(options[0]).Until(() => welcome.IsDestroyed);
        var rest = game.WaitFor(() => GeneralDialogue.Instance);
        game.Until(() => NPCTalkPanel.instance?.npcTalkTextEffect.IsFinish() == true).Screenshot("dialogue-rest");
        game.Click(NPCTalkPanel.instance!.buttonNext).Until(() => rest.IsDestroyed);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task A_dialogue_cut_off_by_a_lost_connection_leaves_the_next_session_free_to_open_one() => Journey.InTown(game =>
    {
        game.OnServer.Send(TCPCommand.GENERAL_DIALOGUE_START, m => m.String(GeneralDialogues.InnRest));
        game.WaitFor(() => GeneralDialogue.Instance);

        game.SignOut();
        // Signing out has to clear the shared instance; a leftover would satisfy the later wait at
        // once, without the new session having opened anything.
        Assert.Null(GeneralDialogue.Instance);
        game.EnterWorld().Pass(GeneralDialogue.REOPEN_WINDOW_DELAY);
        game.OnServer.Send(TCPCommand.GENERAL_DIALOGUE_START, m => m.String(GeneralDialogues.InnRest));
        var again = game.WaitFor(() => GeneralDialogue.Instance);
        game.Until(() => NPCTalkPanel.instance?.npcTalkTextEffect.IsFinish() == true).Click(NPCTalkPanel.instance!.buttonNext)
            .Until(() => again.IsDestroyed);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });
}
