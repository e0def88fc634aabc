using System.Globalization;

namespace Tessu.Progression;

/// <summary>
/// The rewards just taken from the battle pass, which gather while the popup stays open, and below them what the premium track
/// would have given so far, with a button that leads to its purchase.
/// </summary>
public sealed class BattlePassRewardReceive : Panel
{
    private Label headerText = null!;
    private Label premiumText = null!;
    private ScrollView receivedRow = null!;
    private ScrollView premiumRowArea = null!;

    public static BattlePassRewardReceive? instance { get => field.OrNull(); private set; }

    public List<IconItemRewardReceived> iconItemList { get; } = [];

    public Button upgradeButton { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button exitButton { get; private set; } = null!;

    public Widget premiumRow { get; private set; } = null!;

    /// <summary>A list of rewards for trying the popup out: n items on the free track, whose ids and amounts run from 1.</summary>
    public static List<Reward> CreateRewardListTest(int n) =>
        [.. Enumerable.Range(1, n).Select(index => new Reward((int)ProgressionTier.FREE, RewardType.ITEM, index, index))];

    public void Init(List<Reward> received, List<Reward> premium)
    {
        received.ForEach(reward => CreateIconItem(reward, ProgressionTier.ALL));
        receivedRow.Offset = Vector2.Zero;
        if (premium.Count > 0)
        {
            premium.ForEach(reward => CreateIconItem(reward, ProgressionTier.PAID));
            premiumRowArea.Offset = Vector2.Zero;
        }
    }

    /// <summary>A later answer: an amount of what is shown already is added to it, anything else gets an icon of its own.</summary>
    public void AddItem(List<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            var shown = reward.type switch
            {
                RewardType.ITEM => iconItemList.Find(each => each.type == RewardType.ITEM && each.id == reward.id),
                RewardType.GOLD or RewardType.DIAMOND => iconItemList.Find(each => each.type == reward.type),
                _ => null,
            };
            if (reward.type is not (RewardType.ITEM or RewardType.GOLD or RewardType.DIAMOND))
            {
                continue;
            }

            if (shown is null)
            {
                CreateIconItem(reward, ProgressionTier.ALL);
                continue;
            }

            shown.amout += reward.amount;
            if (shown.type == RewardType.ITEM)
            {
                shown.item.Amount = shown.amout;
            }
            else
            {
                shown.item.SetAmountText(shown.amout);
            }
        }

        receivedRow.Offset = Vector2.Zero;
    }

    /// <summary>An icon in the received row (<see cref="ProgressionTier.ALL"/>) or in the premium row.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Any other row.</exception>
    public void CreateIconItem(Reward reward, ProgressionTier row)
    {
        var area = row switch
        {
            ProgressionTier.ALL => receivedRow,
            ProgressionTier.PAID => premiumRowArea,
            _ => throw new ArgumentOutOfRangeException(nameof(row), row, "The popup has a received and a premium row."),
        };
        var icon = Template.Create<BattlePassRewardIconItem>(area);
        var art = UIResource.instance;
        switch (reward.type)
        {
            case RewardType.ITEM:
                icon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(reward.id, reward.amount)));
                break;
            case RewardType.GOLD:
                icon.ShowCurrency(art.goldSprite, reward.amount);
                break;
            case RewardType.DIAMOND:
                icon.ShowCurrency(art.diamondSprite, reward.amount);
                break;
            default:
                icon.Init(new InventoryMapperSlot(InventoryMapperSlot.NoIndex, null));
                break;
        }

        if (row == ProgressionTier.ALL)
        {
            iconItemList.Add(new IconItemRewardReceived(reward.id, reward.amount, reward.type, icon));
        }
    }

    /// <summary>The upgrade and the premium row show only to a player without the premium track, while the pass is open.</summary>
    public void CheckPremiumUser()
    {
        if (BattlePassPanel.instance is { } pass)
        {
            upgradeButton.SceneObject.SetActive(!pass.unlockPremium);
            premiumRow.SceneObject.SetActive(!pass.unlockPremium);
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Gift), headerText = Title(), exitButton = CloseButton(Close),
                receivedRow = ScrollRow().Height(Theme.SlotSize + Gap.Large).Named("Received"),
                premiumRow = Well(
                        Row(Glyph(Glyphs.Crown, 32).Colored(Theme.Gold), premiumText = OneLine().Bold()),
                        premiumRowArea = ScrollRow().Height(Theme.SlotSize + Gap.Large))
                    .Named("PremiumRow").Hidden(),
                Footer(
                    upgradeButton = Button(BattlePassTexts.Premium, Upgrade, Glyphs.Crown).Named("Upgrade").Hidden(),
                    confirmButton = PrimaryButton(BattlePassTexts.Confirm, Close).Answers(WindowKey.Submit)))
            .Width(1000)

            // It tells the player what she took, and keeps its own size over the pass rather than stretch into an empty band.
            .With(window => window.Rect.GetComponent<WindowStacking>()!.IsMessage = true));

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        headerText.Says(BattlePassTexts.RewardsReceived);
        premiumText.Says(BattlePassTexts.PremiumWouldGive);
        CheckPremiumUser();
    }

    private void Close()
    {
        BattlePassPanel.instance?.EnableDisplayItemPanel(true);
        Rect.Destroy();
    }

    private void Upgrade()
    {
        Close();
        if (BattlePassPanel.instance is not null)
        {
            UIMainManager.Instance.BattlePassPremiumPanelCreate();
        }
    }

    /// <summary>An icon of the received row, with the amount gathered so far.</summary>
    public sealed class IconItemRewardReceived(int id, int amout, RewardType type, BattlePassRewardIconItem item)
    {
        public int id { get; } = id;

        public int amout { get; set; } = amout;

        public RewardType type { get; } = type;

        public BattlePassRewardIconItem item { get; } = item;
    }
}
