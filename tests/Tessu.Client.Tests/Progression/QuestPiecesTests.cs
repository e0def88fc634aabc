/*
 * Drives the quest popup, the condition view and the rights row through game events and their own
 * methods, then reads the widgets that result. The constructor lays a chain of three quests over
 * the sample content before it creates the interface objects, so the nested view has a known tree
 * to draw. Panels are opened and found again through UIMainManager, and Host.Step runs frames
 * between an action and the checks on what it opened, filled or closed.
 */
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Houses;
using Tessu.Progression;
using Tessu.Session;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Progression;

/// <summary>The quest reward popup, the nested form of the condition view, and the rights row that a list of rights is made of.</summary>
public sealed class QuestPiecesTests : QuestRig
{
    public QuestPiecesTests()
    {
        // Ten asks for nothing, Twenty asks for Ten, and Thirty asks for level 3 and then for
        // Twenty. Needs and Level each return a whole JSON array, so [1..^1] cuts off their
        // brackets to let both conditions share one array.
        Install(
            ("thai/json/quest/quest_10", Quest(10, "SIDE", Step(0, 1001), name: "Ten")),
            ("thai/json/quest/quest_20", Quest(20, "SIDE", Step(0, 1001), Needs(10), name: "Twenty")),
            ("thai/json/quest/quest_30", Quest(30, "SIDE", Step(0, 1001), $"[{Level(3)[1..^1]},{Needs(20)[1..^1]}]", name: "Thirty")));
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
    }

    public override void Dispose()
    {
        NewQuestManager.DestroyAll();
        base.Dispose();
    }

    private static string Needs(int quest) => $$"""[{"method":"checkQuestFinished","parameters":["0","{{quest}}","1"]}]""";

    private static string Level(int level) => $$"""[{"method":"checkLevel","parameters":["0","{{level}}"]}]""";

    /// <summary>
    /// Raises the rewards as game events once the popup has been created and has had a frame, then
    /// gives it another frame to show them. The result is read back from the manager, so it is the
    /// popup still open at the end.
    /// </summary>
    private QuestRewardPR OpenRewards(params (GameSceneEvent Kind, object[] Args)[] rewards)
    {
        UIMainManager.Instance.QuestCompletePanelCreate();
        Host.Step();
        foreach (var (kind, args) in rewards)
        {
            GameScene.InvokeGameSceneEvent(kind, args);
        }

        Host.Step();
        return UIMainManager.Instance.QuestCompletePanel!;
    }

    [Fact]
    public void An_experience_alone_shows_the_item_part_and_its_confirm_closes_the_popup()
    {
        // The text is built from the second argument, 75; the leading 2 does not appear in it.
        var popup = OpenRewards((GameSceneEvent.EVENT_EXP_QUEST_REWARD, [2, 75]));
        Assert.Equal(("EXP 75", true, false), (popup.expText.Text, popup.itemRewardPanel.Rect.IsActiveSelf, popup.skillRewardPanel.Rect.IsActiveSelf));
        popup.OnConfirmButton();
        Host.Step();
        Assert.Null(UIMainManager.Instance.QuestCompletePanel);
    }

    [Fact]
    public void Diamonds_show_with_their_own_sprite_and_a_skill_keeps_the_popup_until_its_own_confirm()
    {
        var popup = OpenRewards((GameSceneEvent.EVENT_ITEM_QUEST_REWARD, [QuestRewardPR.DiamondItemId, 30]), (GameSceneEvent.EVENT_SKILL_QUEST_REWARD, [3]));
        Assert.Equal("30", popup.goldText.Text);
        Assert.Same(UIResource.instance.diamondSprite, popup.coinImage.Sprite);
        Assert.Empty(popup.ItemQuestReward.Rect.GetComponentsInChildren<LoadIconItemReborn>());
        // The skill reward is still to be confirmed, so this confirm must leave the popup open;
        // only the skill's own confirm closes it.
        popup.OnConfirmButton();
        Host.Step();
        Assert.NotNull(UIMainManager.Instance.QuestCompletePanel);
        popup.OnConfirmSkillButton();
        Host.Step();
        Assert.Null(UIMainManager.Instance.QuestCompletePanel);
    }

    [Fact]
    public void The_nested_form_puts_each_quest_under_the_one_that_asks_for_it_and_shows_every_kind()
    {
        var view = UIMainManager.Instance.ConditionViewPanelCreate();
        // The view knows no text for addGold, yet the condition still takes a row: its name stays
        // empty and its button is hidden.
        view.InitRecursiveHierachy("H", "D", "Go",
        [
            new() { method = "checkQuestFinished", parameters = ["0", "30", "1"] },
            new() { method = "checkLevel", parameters = ["0", "5"] },
            new() { method = "addGold", parameters = ["100"] },
        ]);
        Host.Step();

        // Looks at direct children only, so rows nested deeper are not mixed in, and OfType drops
        // children that carry no row.
        static IEnumerable<ConditionViewPanel.DataDisplayOject> Under(SceneObject container) =>
            container.Children.Select(child => child.GetComponent<ConditionViewPanel.DataDisplayOject>()).OfType<ConditionViewPanel.DataDisplayOject>();
        var top = Under(view.Rows[0].Rect.Parent!).ToList();
        // The number after a quest's name is the level in its own conditions: 3 for Thirty, and 1
        // for Twenty and Ten, which name none.
        Assert.Equal([Language.Format(ConditionViewPanel.QuestRowText, "Thirty", 3), Language.Format(ConditionViewPanel.LevelRowText, 5), ""],
            top.Select(row => row.displayName.Text));
        Assert.Equal([true, false, false], top.Select(row => row.container.Rect.IsActiveSelf));
        Assert.All(top, row => Assert.False(row.line.Rect.IsActiveSelf || row.toggleTessu.IsOn));
        Assert.False(top[2].button.Rect.IsActiveSelf);

        // Thirty asks for a level first and then for Twenty, which asks for Ten: each under the one before, with its line shown.
        var underThirty = Under(top[0].container.Contents).ToList();
        Assert.Equal([Language.Format(ConditionViewPanel.LevelRowText, 3), Language.Format(ConditionViewPanel.QuestRowText, "Twenty", 1)],
            underThirty.Select(row => row.displayName.Text));
        var ten = Assert.Single(Under(underThirty[1].container.Contents));
        Assert.Equal(Language.Format(ConditionViewPanel.QuestRowText, "Ten", 1), ten.displayName.Text);
        Assert.All([.. underThirty, ten], row => Assert.True(row.line.Rect.IsActiveSelf));
        // The view's list holds nested rows too: three at the top, two under Thirty and one under
        // Twenty.
        Assert.Equal(6, view.allData.Count);
    }

    [Fact]
    public void A_rights_row_marks_itself_edited_only_when_a_right_is_set_and_locks_the_own_row()
    {
        var other = Template.Create<PermissionSlotR>();
        other.Init(new PlayerPermission(Player.SelfPlayerUid + 1, "Niran", add: true, info: true));
        Assert.Equal((true, false, false, true, false, false),
            (other.AddIsOn, other.MoveIsOn, other.RemoveIsOn, other.InfoIsOn, other.ReceiveWorkIsOn, other.edited));
        // Assigning the property moves the toggle without counting as an edit, as Init does; only
        // the setter method below marks the row.
        other.MoveIsOn = true;
        Assert.False(other.edited);
        other.SetReceiveWorkIsOn(true);
        Assert.True(other.edited && other.ReceiveWorkIsOn && other.addToggle.Interactable);

        var own = Template.Create<PermissionSlotR>();
        // The uid is the player's own, and all five toggles stay locked although every right is
        // granted.
        own.Init(new PlayerPermission(Player.SelfPlayerUid, "Mali", true, true, true, true, true, isOwner: true));
        Assert.All([own.addToggle, own.moveToggle, own.removeToggle, own.infoToggle, own.receiveWorkToggle], toggle => Assert.False(toggle.Interactable));
    }
}
