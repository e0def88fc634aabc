using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public static class NpcActions
{
    private static readonly Vector2 Beside = new(1, -1);

    /// <summary>How far above its foot a townsperson is clicked, in the world's pixels.</summary>
    private const float HeadHeight = 30;

    extension(Game game)
    {
        public NPC Npc(SampleNpc npc) => game.WaitFor(() => NPC.GetNPCByID(npc.Id) is { isLoadCompleted: true } unit ? unit : null);

        /// <summary>Walks up to a townsperson and clicks them, then presses next until the menu has come.</summary>
        public Game TalkTo(SampleNpc npc)
        {
            // A player's menu left open under her card takes the next tap, as it would a player's.
            var unit = game.DismissPlayerMenu().Npc(npc);
            game.WalkTo(unit.IsometricPosition.XY + Beside).Pass(Math.Max(NPCInteraction.REOPEN_WINDOW_DELAY, Interaction.INTERACTION_COOLDOWN));
            // Up at the head, where a townsperson in front of this one is less likely to stand.
            game.ClickAt(Camera.Main!.WorldToScreen(unit.GetWorldPosition() + new Vector2(0, HeadHeight)));
            game.Until(() => NPCInteraction.Instance?.npc == unit);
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

        public Game ChooseTopic(SampleNpc.Topic topic) => game.Click(NPCTexts.Topics).UntilSeen(topic.Button.In(Journey.Language)).Click(topic.Button.In(Journey.Language));
    }
}
