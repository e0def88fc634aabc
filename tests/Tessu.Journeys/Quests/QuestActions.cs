using Tessu.Items;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;

namespace Tessu.Journeys;

public static class QuestActions
{
    extension(Game game)
    {
        public NewQuestManager Quests => NewQuestManager.Instance!;

        /// <summary>The quest marks over a townsperson's head.</summary>
        public IReadOnlyList<UnitNotification.NoticeType> MarksOver(SampleNpc npc) =>
            UnitNotification.GetUnitNotice(game.Npc(npc))?.ActiveNotice ?? [];

        /// <summary>Talks to a townsperson, opens her quests and picks one, then presses next until its choices come.</summary>
        public Game PlayQuestAt(SampleNpc npc, SampleQuest quest)
        {
            game.TalkTo(npc).Click(NPCTexts.Quests).UntilSeen(quest.Name.In(Journey.Language)).Screenshot($"quest-list-{quest.Id}", 0.3);
            game.Click(quest.Name.In(Journey.Language)).Until(() => AcceptQuestsPanel.instance is null);
            return game;
        }

        /// <summary>Presses next through the lines being said until the condition holds.</summary>
        public Game TalkOnUntil(Func<bool> done) => game.Until(() =>
        {
            if (done())
            {
                return true;
            }

            // A popup of rewards may come over the lines at any moment, so the next button is pressed only while it is in reach.
            if (NPCTalkPanel.instance is { npcTalkTextEffect: var typing } panel && typing.IsFinish() && NPCInteraction.Instance is { Options.Count: 0 }
                && game.InReach(panel.buttonNext))
            {
                game.ClickAt(panel.buttonNext.Rect.ScreenRect.Center);
            }

            return false;
        });

        /// <summary>Presses OK on the popup of rewards once it lets itself be closed, and waits until it has gone.</summary>
        public Game CloseRewards()
        {
            var popup = game.WaitFor(() => UIMainManager.Instance.AchievementRewardReceivePanel);
            return game.Pass(ItemRewardReceive.MIN_ALIVE_TIME * 2).Click(popup.confirmButton).Until(() => popup.IsDestroyed);
        }

        /// <summary>Closes the conversation by its close button.</summary>
        public Game EndTalk() => game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);

        /// <summary>Presses next until the conversation has ended.</summary>
        public Game TalkToTheEnd() => game.TalkOnUntil(() => NPCInteraction.Instance is null);

        /// <summary>
        /// Fills every slot of the player's bag of usable things with full stacks of something else, while the action runs, and then
        /// puts the bag back as it was.
        /// </summary>
        public Game WithFullBag(Action<Game> action)
        {
            const int filler = 200006;
            var slots = game.Server.Run(() => game.OnServer.Character.Bag[ItemType.USABLE]);
            var kept = game.Server.Run(() => slots.ToList());
            Refill(_ => new OwnedItem(filler, ItemCatalogue.Get(filler).MaxStack));
            action(game);
            return Refill(index => kept[index]);

            Game Refill(Func<int, OwnedItem?> held) => game.Server.Run(() =>
            {
                for (int index = 0; index < slots.Count; index++)
                {
                    slots[index] = held(index);
                    game.Server.Module<InventoryModule>().SendSlot(game.OnServer, ItemType.USABLE, index);
                }

                return game;
            });
        }
    }
}
