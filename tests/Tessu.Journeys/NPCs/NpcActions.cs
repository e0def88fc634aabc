using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public static class NpcActions
{
    private static readonly Vector2 Beside = new(1, -1);

    extension(Game game)
    {
        public NPC Npc(SampleNpc npc) => game.WaitFor(() => NPC.GetNPCByID(npc.Id) is { isLoadCompleted: true } unit ? unit : null);

        /// <summary>Walks up to a townsperson and talks, until the menu has come.</summary>
        public Game TalkTo(SampleNpc npc)
        {
            var unit = game.Npc(npc);
            game.WalkTo(unit.IsometricPosition.XY + Beside);
            // PENDING Interaction.Interact: click the NPC, so that the player walks up and talks, instead of opening it here
            game.Until(() => NPCInteraction.Open(unit) is not null || NPCInteraction.Instance is not null);
            return game.UntilMenu();
        }

        /// <summary>Presses next through the lines being said, until the server's menu is shown.</summary>
        public Game UntilMenu() => game.Until(() =>
        {
            if (NPCInteraction.Instance is { AllowClosing: true, Options.Count: > 0 })
            {
                return true;
            }

            if (NPCTalkPanel.instance is { npcTalkTextEffect: var typing } panel && typing.IsFinish() && NPCInteraction.Instance is { Options.Count: 0 })
            {
                game.Click(panel.buttonNext);
            }

            return false;
        });

        public Game ChooseTopic(SampleNpc.Topic topic) => game.Click(NPCTexts.Topics).UntilSeen(topic.Button.English).Click(topic.Button.English);
    }
}
