/*
 * Draws one reward in a square slot, in two steps: SetReward stores the kind, id, amount and group
 * style, then Init turns them into a picture. Init hides the mark and the amount box, then chooses
 * by kind. Experience, gold and scores go through ShowMark, which puts a sprite over an empty
 * slot; diamonds and skills put their sprite in the slot itself; items fill the slot as real
 * items. Storing a new reward changes nothing on screen until Init runs again.
 */
using System.Globalization;

namespace Tessu.Progression;

/// <summary>A reward's picture with its amount: of an achievement's row, a score reward, the reward popup or the battle pass.</summary>
public sealed class RewardDisplayObject : Template
{
    /// <summary>The tint of the couple's score in a love-styled group.</summary>
    public static readonly Color LoveScoreTint = Color.Hex(0xD92F49);

    /// <summary>
    /// These three give the width of the amount box: 7 needs 15 + 10 = 25 and is raised to 40, 50
    /// needs exactly 40, and 100 gets 3 * 15 + 10 = 55.
    /// </summary>
    private const float MinAmountWidth = 40;
    private const float AmountDigitWidth = 15;
    private const float AmountPadding = 10;

    public Image icon { get; private set; } = null!;

    public LoadIconItemReborn item { get; private set; } = null!;

    public Widget itemQuantityImage { get; private set; } = null!;

    public Label amount { get; private set; } = null!;

    public AchievementRewardType rewardType { get; private set; }

    public int rewardItemID { get; private set; }

    public int rewardAmount { get; private set; }

    /// <summary>
    /// Init reads this only for a SCORE reward, where it picks the sprite and the tint.
    /// </summary>
    public UiType uiType { get; private set; } = UiType.NOT_SPECIFY;

    /// <summary>Set by the rows of a group for married players; the icon does not read it.</summary>
    public bool isLoveMission { get; set; }

    /// <summary>The amount box grows with the digits, but never below its least width.</summary>
    public static float AmountWidth(int amount) =>
        Math.Max(MinAmountWidth, (AmountDigitWidth * amount.ToString(CultureInfo.InvariantCulture).Length) + AmountPadding);

    public void SetReward(AchievementReward reward, UiType uiType) => SetReward(reward.reward_type, reward.item_id, reward.amount, uiType);

    /// <summary>
    /// Only stores the values; Init must follow, as it reads the width, the picture and the text
    /// from them.
    /// </summary>
    public void SetReward(AchievementRewardType rewardType, int rewardItemID, int rewardAmount, UiType uiType) =>
        (this.rewardType, this.rewardItemID, this.rewardAmount, this.uiType) = (rewardType, rewardItemID, rewardAmount, uiType);

    /// <summary>Draws the reward: a mark of its kind, or the item, the diamond or the skill.</summary>
    public void Init()
    {
        var art = UIResource.instance;
        itemQuantityImage.Width(AmountWidth(rewardAmount));
        // Both overlays start hidden, so a second Init with another kind does not keep the last
        // one's mark or amount; the cases below show again what they need.
        itemQuantityImage.SceneObject.SetActive(false);
        icon.SceneObject.SetActive(false);
        icon.Color = Color.White;
        switch (rewardType)
        {
            case AchievementRewardType.EXP:
                ShowMark(art.expSprite, Color.White);
                break;
            case AchievementRewardType.GOLD:
                ShowMark(art.goldSprite, Color.White);
                break;
            case AchievementRewardType.SCORE:
                // The same score looks different by group style: MARRIAGE gets the love sprite in
                // LoveScoreTint, while a style not listed gets the plain score sprite untinted.
                var (sprite, tint) = uiType switch
                {
                    UiType.MARRIAGE => (art.loveScoreSprite, LoveScoreTint),
                    UiType.MARRIAGE_EFFECT => (art.trueLoveScoreSprite, Color.White),
                    UiType.EVENT => (art.eventScoreSprite, Color.White),
                    _ => (art.scoreSprite, Color.White),
                };
                ShowMark(sprite, tint);
                break;
            case AchievementRewardType.MARRIAGE_EFFECT:
                ShowMark(art.trueLoveScoreSprite, Color.White);
                break;
            case AchievementRewardType.BATTLEPASS_EXP:
                ShowMark(art.scoreSprite, Color.White);
                break;
            case AchievementRewardType.DIAMOND:
                // The slot is emptied before it gets the sprite, so the diamond is drawn by the
                // slot and the separate mark stays hidden.
                item.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
                item.SetSprite(art.diamondSprite);
                ShowAmount();
                break;
            case AchievementRewardType.SKILL:
                item.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
                // An id that finds no skill leaves an empty slot without an amount, and raises no
                // error.
                if (SkillPlayerData.Lookup(rewardItemID) is { } skill)
                {
                    item.SetSprite(UIMainManager.Instance.LoadSprite(skill.icon_filename, skill.icon_name));
                    icon.Enabled = true;
                    amount.Text = "";
                    itemQuantityImage.SceneObject.SetActive(false);
                }

                break;
            case AchievementRewardType.TITLE:
                icon.Enabled = false;
                itemQuantityImage.SceneObject.SetActive(false);
                break;
            // ITEM lands here, as does a kind not named above, so rewardItemID is taken as an
            // item's id. The amount goes into the created item, and the separate box stays hidden.
            default:
                item.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, Item.CreateItem(rewardItemID, rewardAmount)));
                itemQuantityImage.SceneObject.SetActive(false);
                break;
        }
    }

    protected override Widget Layout() =>
        Stack(
            item = Create<LoadIconItemReborn>(),
            icon = Picture().Size(Theme.SlotSize * 0.6f, Theme.SlotSize * 0.6f).ClickThrough().Hidden(),
            itemQuantityImage = Row(amount = OneLine().Small().Bold().Centered().Grow()).Background(Theme.Well, Theme.WellRadius).Height(28)
                .Anchor(Anchor.LowerRight, -4, 4).Hidden())
        .Size(Theme.SlotSize, Theme.SlotSize);

    /// <summary>A mark stands on an empty slot, with the amount in its box.</summary>
    private void ShowMark(Sprite sprite, Color tint)
    {
        item.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
        icon.SceneObject.SetActive(true);
        // Needed besides activating the object, because the TITLE case switches Enabled off and
        // Init does not switch it on beforehand.
        icon.Enabled = true;
        icon.Sprite = sprite;
        icon.Color = tint;
        ShowAmount();
    }

    private void ShowAmount()
    {
        itemQuantityImage.SceneObject.SetActive(true);
        // Written in the same culture that AmountWidth counts its characters in, so the box fits
        // the text.
        amount.Text = rewardAmount.ToString(CultureInfo.InvariantCulture);
    }
}
