/*
 * Opens three panels from the developer menu and checks their content, state and layout: the quest
 * reward popup, the tree of nested conditions and the rows of house rights. Each journey switches
 * the menu on before launch, enters the world, opens its panel and compares the rows and texts
 * with the game's own data and constants, so a change to those carries over. Each ends by closing
 * its panel; the popup's journey also follows the movement lock that the popup holds while it is
 * open.
 */
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Quests;

namespace Tessu.Journeys;

/// <summary>The pieces that no part of the town opens yet, each from its line of the developer menu.</summary>
public sealed class DeveloperPieceJourneys
{
    [Fact]
    public Task The_quest_reward_popup_shows_every_kind_of_reward_and_goes_once_both_parts_are_confirmed() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.QuestReward).Until(game.Has<QuestRewardPR>).Pass(0.6);
        var popup = game.Find<QuestRewardPR>();
        // The main UI must know this very popup, since the repeated create call further down
        // relies on finding it there.
        Assert.Same(popup, UIMainManager.Instance.QuestCompletePanel);
        Assert.Equal(Language.GetText(QuestTexts.QuestComplete), popup.titleText.Text);
        Assert.Equal(Language.GetText(QuestTexts.Rewards), popup.headerText.Text);
        Assert.Equal($"{DeveloperMenu.QuestRewardGold}", popup.goldText.Text);
        Assert.Same(UIResource.instance.goldSprite, popup.coinImage.Sprite);
        Assert.Equal($"EXP {DeveloperMenu.QuestRewardExperience}", popup.expText.Text);
        var items = popup.ItemQuestReward.Rect.GetComponentsInChildren<LoadIconItemReborn>();
        // The rewards shown are the two lowest ids of the material items, so the expectation is
        // worked out from the loaded data.
        Assert.Equal([.. ItemData.itemMaterialData.Keys.Order().Take(2)], items.Select(icon => icon.itemData!.id));
        // The icons here carry no DisplayDetails component, unlike what an icon elsewhere may
        // have.
        Assert.All(items, icon => Assert.Null(icon.GetComponent<DisplayDetails>()));
        var skill = popup.skillRewardContainer.Rect.GetComponentsInChildren<QuestRewardPR.RewardSkillIcon>().Single();
        Assert.Equal(SkillPlayerData.Get(DeveloperMenu.QuestRewardSkill)!.id, skill.SkillID);
        Assert.Equal(Language.GetText(QuestTexts.SkillRewardText), popup.skillText.Text);
        // The popup holds movement from opening until its last part is confirmed; the end of the
        // journey checks that the lock is gone.
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("developer-quest-reward");

        // A second call keeps the one popup; the first confirm puts its part away, the second the popup.
        UIMainManager.Instance.QuestCompletePanelCreate();
        Assert.Single(Scene.FindComponents<QuestRewardPR>());
        game.ClickNamed("ConfirmItems").Pass(0.3);
        // Confirming the items hides only their part. The popup has to stay, because the skill
        // part is still unanswered.
        Assert.False(popup.itemRewardPanel.Rect.IsActiveSelf);
        Assert.True(game.Has<QuestRewardPR>());
        // Enter takes the one answer of the part that is left, as its button does.
        game.Pass(0.3).Press(KeyCode.Return).UntilGone<QuestRewardPR>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_nested_conditions_put_what_a_quest_asks_for_under_it_with_a_line_up_to_its_tick() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.ConditionTree);
        var view = game.WaitFor(() => game.Has<ConditionViewPanel>() ? game.Find<ConditionViewPanel>() : null);
        // Six rows are four at the top and one nested under each of the two quests.
        game.Until(() => view.Rows.Count == 6).Pass(0.6);

        // The tower's two quests, each with the level it asks for under it, then the level and the engineer's level.
        var top = view.Rows.Where(row => !row.line.Rect.IsActiveSelf).ToList();
        Assert.Equal(
            [
                Language.Format(ConditionViewPanel.QuestRowText, SampleQuests.BakersErrand.Name.In(Journey.Language), QuestModule.RequiredLevel),
                Language.Format(ConditionViewPanel.QuestRowText, SampleQuests.SlimeTrouble.Name.In(Journey.Language), QuestModule.RequiredLevel),
                Language.Format(ConditionViewPanel.LevelRowText, DeveloperMenu.NestedLevel),
                Language.Format(ConditionViewPanel.JobLevelRowText, Language.GetText(JobTexts.Engineer), DeveloperMenu.NestedJobLevel),
            ],
            top.Select(row => row.displayName.Text));
        // None of the four is met, and only the two quests have a container showing rows beneath
        // them.
        Assert.Equal([false, false, false, false], top.Select(row => row.toggleTessu.IsOn));
        Assert.Equal([true, true, false, false], top.Select(row => row.container.Rect.IsActiveSelf));
        Assert.All(top.Take(2), row => Assert.True(row.button.Rect.IsActiveSelf && row.button.Interactable));
        foreach (var parent in top.Take(2))
        {
            var child = parent.container.Rect.GetComponentsInChildren<ConditionViewPanel.DataDisplayOject>().Single();
            Assert.Equal(Language.Format(ConditionViewPanel.LevelRowText, QuestModule.RequiredLevel), child.displayName.Text);
            // The player already has the level the quest asks for, so the nested row is ticked
            // although its parent is not.
            Assert.True(child.toggleTessu.IsOn);
            // The top of the line has to meet the bottom of the parent's tick, and their middles
            // must agree, each within two units; y grows upwards here.
            var (line, tick) = (child.line.Rect.ScreenRect, ConditionViewPanel.DataDisplayOject.TickOf(parent.toggleTessu).ScreenRect);
            Assert.True(line.Height > 0 && Math.Abs(line.Max.Y - tick.Min.Y) < 2 && Math.Abs(line.Center.X - tick.Center.X) < 2,
                $"the line {line} does not reach the tick {tick}");
        }

        game.Screenshot("developer-nested-conditions");
        game.ClickNamed("CloseConditions").UntilGone<ConditionViewPanel>();
    });

    [Fact]
    public Task The_house_rights_rows_mark_a_changed_row_and_keep_the_own_row_fixed() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Click(DeveloperTexts.PermissionSlots).Until(game.Has<PermissionSlotPanel>).Pass(0.6);
        var slots = game.Find<PermissionSlotPanel>().slots;
        // The own row first, then the others on the map, the town's residents among them.
        Assert.Equal([.. Player.GetAllPlayersList().Select(player => player.uId).Order()], slots.Select(slot => slot.charId).Order());
        Assert.Equal(Player.SelfPlayerUid, slots[0].charId);
        var (own, other) = (slots[0], slots[1]);
        Assert.Equal(Player.SelfPlayer!.Status.Name, own.charName.Text);
        // The player's own row has every right switched on, and none of its toggles can be
        // changed.
        Assert.Equal((true, true, true, true, true), (own.AddIsOn, own.MoveIsOn, own.RemoveIsOn, own.InfoIsOn, own.ReceiveWorkIsOn));
        Assert.All([own.addToggle, own.moveToggle, own.removeToggle, own.infoToggle, own.receiveWorkToggle], toggle => Assert.False(toggle.Interactable));
        // The other row starts with no rights, so whatever is on after the click below came from
        // that click.
        Assert.Equal((false, false, false, false, false), (other.AddIsOn, other.MoveIsOn, other.RemoveIsOn, other.InfoIsOn, other.ReceiveWorkIsOn));

        // Each heading reads apart from the next, and its boxes stand under its middle.
        game.ColumnsReadApart(game.Find<PermissionSlotPanel>(), [other.addToggle, other.moveToggle, other.removeToggle, other.infoToggle, other.receiveWorkToggle]);

        // A click on another's row gives the right and marks the row.
        Assert.False(other.edited);
        game.Click(other.moveToggle).Pass(0.2);
        // The click must change the one right it hit and mark the row as edited, leaving the
        // neighbouring right off.
        Assert.True(other.MoveIsOn && other.edited);
        Assert.False(other.AddIsOn);
        game.Screenshot("developer-house-rights-rows");
        game.ClickNamed("ClosePermissionSlots").UntilGone<PermissionSlotPanel>();
    });
}
