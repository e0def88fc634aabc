using Tessu.Sandbox.Items;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Quests;

namespace Tessu.Journeys;

public sealed class QuestJourneys
{
    [Fact]
    public Task The_baker_gives_an_errand_that_goes_by_the_bank_and_ends_with_herbs_and_a_reward() => Journey.InTown(game =>
    {
        var quest = SampleQuests.BakersErrand;
        game.Until(() => game.MarksOver(Townspeople.Baker).Contains(UnitNotification.NoticeType.QUEST_UNACCEPT))
            .Screenshot("quest-offer-mark");

        // Taking it: the lines of the offer, then accept.
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Screenshot("quest-accept").Click(NPCTexts.QuestAccept);
        game.Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).UntilSeen(QuestTexts.Accepted).Screenshot("quest-accepted", 0.3);
        game.TalkToTheEnd();
        game.Pass(1);
        Assert.Equal(MapPanelR.IconType.QUEST_ACTIVE, game.Npc(Townspeople.Banker).QuestIcon);
        Assert.Equal([UnitNotification.NoticeType.QUEST_ACTIVE], game.MarksOver(Townspeople.Banker));
        game.Until(() => game.MarksOver(Townspeople.Banker).Contains(UnitNotification.NoticeType.QUEST_ACTIVE));
        game.Until(() => !game.MarksOver(Townspeople.Baker).Contains(UnitNotification.NoticeType.QUEST_UNACCEPT));

        // Greeting the banker moves it on by itself.
        game.PlayQuestAt(Townspeople.Banker, quest).TalkOnUntil(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 2);
        game.TalkToTheEnd();

        // The herbs of the starting bag are handed over, and the rewards come in one popup.
        int gold = game.Server.Run(() => game.OnServer.Character.Gold);
        int herbs = HerbsInBag();
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => UIMainManager.Instance.AchievementRewardReceivePanel is not null);
        var popup = UIMainManager.Instance.AchievementRewardReceivePanel!;
        game.Until(() => popup.Rewards.Count() == 3).UntilSeen(QuestTexts.QuestComplete).Screenshot("quest-reward");
        Assert.True(game.Quests.CheckQuestFinished(quest.Id));
        Assert.Null(game.Quests.GetActiveQuest(quest.Id));
        Assert.Equal(gold + quest.Gold, game.Server.Run(() => game.OnServer.Character.Gold));
        Assert.Equal(herbs - SampleQuests.HerbsToBring, HerbsInBag());
        game.Click(popup.confirmButton).Until(() => popup.IsDestroyed);
        game.TalkToTheEnd();
        Assert.DoesNotContain(UnitNotification.NoticeType.QUEST_UNACCEPT, game.MarksOver(Townspeople.Baker));

        int HerbsInBag() => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(GatheringNodes.Herb).Type]
            .Sum(stack => stack?.ItemId == GatheringNodes.Herb ? stack.Amount : 0));
    });
}
