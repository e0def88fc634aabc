using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>What a second call of a factory leaves behind: how many of its panels live, and which one the hub keeps.</summary>
public sealed class SecondCallTests : HubRig
{
    public enum Rule
    {
        // Two panels, and the hub keeps neither.
        New,

        // Two panels, and the hub keeps the second.
        LatestKept,

        // The first goes at the end of the frame; the second is kept.
        Replace,

        // One panel, asked for twice.
        Single,
    }

    // A factory that hands back nothing is read through the reference the hub keeps.
    private static Func<UIMainManager, Component> Kept(Action<UIMainManager> open, Func<UIMainManager, Component?> kept) => hub =>
    {
        open(hub);
        return kept(hub)!;
    };

    private sealed record Row(Rule Rule, Func<UIMainManager, Component> Open, Func<UIMainManager, Component?>? Kept = null);

    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["tower floors"] = new(Rule.New, hub => hub.TowerSkipPanelCreate()),
        ["travel places"] = new(Rule.New, hub => hub.TravelSelectPanelCreate()),
        ["scores"] = new(Rule.New, hub => hub.ScorePanelCreate()),
        ["conversation topics"] = new(Rule.LatestKept, Kept(hub => hub.NPCConversationPanelCreate([]), hub => hub.NPCConversationPanel), hub => hub.NPCConversationPanel),
        ["change of name"] = new(Rule.LatestKept, Kept(hub => hub.CreateChangeNamePanel(500), hub => hub.ChangeNamePanel), hub => hub.ChangeNamePanel),
        ["quests"] = new(Rule.LatestKept, hub => hub.AcceptQuestPanelCreate(), hub => hub.AcceptQuestPanel),
        ["jobs"] = new(Rule.LatestKept, hub => hub.SwitchJobPanelCreate(), hub => hub.SwitchJobPanel),
        ["menu"] = new(Rule.LatestKept, hub => hub.MenuCreate(), hub => hub.Menu),
        ["sorting notice"] = new(Rule.LatestKept, hub =>
        {
            hub.LoadProcessPanelCreate();
            return hub.LoadProcessPanel!;
        }, hub => hub.LoadProcessPanel),
        ["bank"] = new(Rule.LatestKept, hub => hub.BankInventoryCreate(), hub => hub.BankInventory),
        ["dungeons"] = new(Rule.LatestKept, hub => hub.EnterDungeonPanelCreate(npcUid: 7, serviceIndex: 0), hub => hub.EnterDungeonPanel),

        // A new shop takes over from the last, whose window would go on filling, buying or locking in the new one's name.
        ["item shop"] = new(Rule.Replace, hub => hub.ShopPanelCreate(), hub => hub.ShopPanel),
        ["VIP shop"] = new(Rule.Replace, hub => hub.VIPShopPanelCreate(), hub => hub.VIPShopPanel),
        ["black market"] = new(Rule.Replace, hub => hub.RandomItemShopPanelCreate(), hub => hub.RandomItemShopPanel),
        ["company shop"] = new(Rule.Replace, hub => hub.CompanyShopPanelCreate(), hub => hub.CompanyShopPanel),
        ["house shop"] = new(Rule.Replace, hub => hub.HouseShopPanelCreate(), hub => hub.HouseShopPanel),

        // The ranks have no backdrop, so the badges that open them stay within reach.
        ["VIP ranks"] = new(Rule.Replace, hub => hub.CreateVipRankViewMidScreen(1200, 5), hub => hub.VIPPanel),

        // The floors and the wedding list come again into the window that is open.
        ["elevator"] = new(Rule.Single, Kept(hub => hub.CompanyElevatorPanelCreate(), hub => hub.CompanyElevatorPanel), hub => hub.CompanyElevatorPanel),
        ["weddings"] = new(Rule.Single, hub => hub.WeddingCeremonyInstanceListCreate(), hub => hub.MarriageCeremonyView),

        ["name label"] = new(Rule.Replace, hub => hub.UnitNamePanelCreate(3), hub => hub.UnitNamePanel),
    };

    public static TheoryData<string> Names => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_second_call_leaves_what_the_rule_of_its_factory_says(string name)
    {
        var input = SceneObject.Create<InputManager>();
        var row = Rows[name];
        var hub = UIMainManager.Instance;
        var first = row.Open(hub);
        host.Step();
        var second = row.Open(hub);
        host.Step();

        var live = new[] { first, second }.Distinct().Where(panel => !panel.IsDestroyed).ToList();
        var kept = row.Kept?.Invoke(hub);
        switch (row.Rule)
        {
            case Rule.New:
            case Rule.LatestKept:
                Assert.Equal([first, second], live);
                Assert.Same(row.Rule == Rule.New ? null : second, kept);
                break;
            case Rule.Replace:
                Assert.Equal([second], live);
                Assert.Same(second, kept);
                break;
            case Rule.Single:
                Assert.Same(first, second);
                Assert.Same(first, kept);
                break;
        }

        // Two windows that both hold the player let go of him only when the last one goes.
        if (live.Count == 2 && input.IsLocked(InputType.MOVEMENT))
        {
            first.SceneObject.Destroy();
            host.Step();
            Assert.True(input.IsLocked(InputType.MOVEMENT));
        }

        live.ForEach(panel => panel.SceneObject.DestroyNow());
        host.Step();
        Assert.False(input.IsLocked(InputType.MOVEMENT));
    }
}
