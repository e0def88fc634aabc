/*
 * Turns the game scene's quest reward events into two windows, one for items, currency and
 * experience and one for skills. Both start hidden; ReceiveEvent shows the window that a reward
 * belongs to and fills it. Each confirm button hides its own window, and CloseWhenDone destroys
 * the popup when neither is left active. While enabled, the popup listens for events and holds the
 * shared input lock.
 */
using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The popup of a finished quest's rewards: its items, gold and experience in one part, a skill it teaches in the other. Each
/// part shows once the session reports a reward of its kind, its confirm button puts it away, and the popup goes with the last.
/// </summary>
public sealed class QuestRewardPR : Panel
{
    /// <summary>
    /// The name under which this popup holds the shared input lock.
    /// </summary>
    public const string LockKey = nameof(QuestRewardPR);

    /// <summary>The item ids that stand for gold and diamonds.</summary>
    public const int GoldItemId = -1;
    public const int DiamondItemId = -2;

    public ColumnLayout itemRewardPanel { get; private set; } = null!;

    public Label titleText { get; private set; } = null!;

    public Label headerText { get; private set; } = null!;

    public Label expText { get; private set; } = null!;

    public Label goldText { get; private set; } = null!;

    public Image coinImage { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    /// <summary>Where the item icons go.</summary>
    public Widget ItemQuestReward { get; private set; } = null!;

    public ColumnLayout skillRewardPanel { get; private set; } = null!;

    public Label skillHeaderText { get; private set; } = null!;

    public Widget skillRewardContainer { get; private set; } = null!;

    public Button skillConfirmButton { get; private set; } = null!;

    public Label skillText { get; private set; } = null!;

    /// <summary>
    /// The row around the coin picture and the amount, kept so that both appear together; it serves
    /// gold and diamonds alike.
    /// </summary>
    private Widget goldLine = null!;

    /// <summary>
    /// Each case checks the types of the arguments as well as the event, so an event of another
    /// shape is passed over silently. Arguments -1 and 500 show 500 beside the gold picture; 12 and
    /// 3 add an icon for three of item 12.
    /// </summary>
    public void ReceiveEvent(GameSceneEvent typeEvent, object?[] args)
    {
        switch (typeEvent)
        {
            case GameSceneEvent.EVENT_ITEM_QUEST_REWARD when args is [int itemId, int amount, ..]:
                ShowItemReward(itemId, amount);
                break;
            // The amount is the second number; the first must be there but is not used. Arguments
            // 7 and 250 give "EXP 250".
            case GameSceneEvent.EVENT_EXP_QUEST_REWARD when args is [int, int experience, ..]:
                itemRewardPanel.Rect.SetActive(true);
                expText.Text = "EXP " + experience.ToString(CultureInfo.InvariantCulture);
                expText.Rect.SetActive(true);
                break;
            case GameSceneEvent.EVENT_SKILL_QUEST_REWARD when args is [int skillId, ..]:
                ShowSkillReward(skillId);
                break;
        }
    }

    /// <summary>
    /// The window has to be hidden before CloseWhenDone runs, because that reads its active flag.
    /// </summary>
    public void OnConfirmButton()
    {
        itemRewardPanel.Rect.SetActive(false);
        CloseWhenDone();
    }

    public void OnConfirmSkillButton()
    {
        skillRewardPanel.Rect.SetActive(false);
        CloseWhenDone();
    }

    /// <summary>
    /// Both windows, the currency line and the experience line start hidden, and the events switch
    /// them on. Each confirm button also answers the cancel and submit keys.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Row(Gap.Large,
                    itemRewardPanel = Window(TitleIcon(Glyphs.Gift), titleText = Title(),
                            headerText = Heading().Centered(),
                            goldLine = Row(Gap.Small, coinImage = Picture().Size(48), goldText = OneLine().Bold().Named("Gold"))
                                .Justify(Align.Center).Hidden(),
                            expText = OneLine().Bold().Centered().Named("Exp").Hidden(),
                            ItemQuestReward = Row(Gap.Large).Justify(Align.Center).Named("Items"),
                            Footer(confirmButton = PrimaryButton("", OnConfirmButton).Named("ConfirmItems").Answers(WindowKey.Cancel | WindowKey.Submit)))
                        .Width(720).With(InRow).Hidden(),
                    skillRewardPanel = Window(TitleIcon(Glyphs.Star), skillHeaderText = Title(),
                            skillRewardContainer = Row(Gap.Large).Justify(Align.Center).Named("Skills"),
                            skillText = SoftText().Centered(),
                            Footer(skillConfirmButton = PrimaryButton("", OnConfirmSkillButton).Named("ConfirmSkill").Answers(WindowKey.Cancel | WindowKey.Submit)))
                        .Width(620).With(InRow).Hidden())
                .Anchor(Anchor.MiddleCenter));

    /// <summary>Both parts stand side by side when both show, rather than one over the other in the middle of the screen.</summary>
    private static void InRow(ColumnLayout window) => window.Rect.IgnoresLayout = false;

    /// <summary>
    /// Sets only the item window's texts; those of the skill window are set when a skill arrives.
    /// </summary>
    protected override void OnCreated()
    {
        titleText.Says(QuestTexts.QuestComplete);
        headerText.Says(QuestTexts.Rewards);
        confirmButton.Label.Says(UITexts.Ok);
        // Bound to being enabled, so rewards reported while the popup is disabled do not reach it.
        ListenWhileEnabled(() => GameScene.AddEventListener(ReceiveEvent), () => GameScene.RemoveEventListener(ReceiveEvent));
    }

    /// <summary>
    /// Reuses a lock component that is already on the object, so enabling the popup again does not
    /// add another.
    /// </summary>
    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    /// <summary>
    /// Looks the lock up without creating it, so there is nothing to release if it was never held.
    /// </summary>
    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();

    /// <summary>
    /// Gold and diamonds arrive as items with negative ids and go to the currency line, returning
    /// before an icon is made. Any other id adds one more icon, so several item events fill the row
    /// side by side.
    /// </summary>
    private void ShowItemReward(int itemId, int amount)
    {
        itemRewardPanel.Rect.SetActive(true);
        if (itemId is GoldItemId or DiamondItemId)
        {
            goldText.Text = amount.ToString(CultureInfo.InvariantCulture);
            coinImage.Sprite = itemId == GoldItemId ? UIResource.instance.goldSprite : UIResource.instance.diamondSprite;
            goldLine.Rect.SetActive(true);
            return;
        }

        // A bare icon shows no details of its own when it is touched.
        Template.Create<LoadIconItemReborn>(ItemQuestReward).Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(itemId, amount)));
    }

    /// <summary>
    /// Each skill event adds an icon to the row; the texts are the same for every skill, so setting
    /// them again changes nothing.
    /// </summary>
    private void ShowSkillReward(int skillId)
    {
        skillRewardPanel.Rect.SetActive(true);
        Template.Create<RewardSkillIcon>(skillRewardContainer).Init(-1, skillId);
        skillHeaderText.Says(QuestTexts.SkillReward);
        skillText.Says(QuestTexts.SkillRewardText);
        skillConfirmButton.Label.Says(UITexts.Ok);
    }

    /// <summary>
    /// Called only from the confirm buttons: both windows are hidden at the start, so a check
    /// before the first reward would destroy the popup. With both showing, confirming the items
    /// leaves the skill window active and the popup stays; confirming the skill then destroys it.
    /// </summary>
    private void CloseWhenDone()
    {
        if (!itemRewardPanel.Rect.IsActiveSelf && !skillRewardPanel.Rect.IsActiveSelf)
        {
            Rect.Destroy();
        }
    }

    /// <summary>The picture of a skill that the quest teaches.</summary>
    public sealed class RewardSkillIcon : SkillLoadIcon
    {
        /// <summary>
        /// Layout must assign the inherited icon, here a framed picture with nothing beside it.
        /// </summary>
        protected override Widget Layout() => SlotFrame(icon = Picture().Fill(8));
    }
}
