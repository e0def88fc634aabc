/*
 * Opens a hub window, dismisses it and opens it again before the fade has ended, for many kinds of
 * window. One group of tests checks that the hub hands out a new window instead of the fading one;
 * the other checks that the old window's end does not free the player while the new one is open.
 * Both need the second call to come straight after the dismissal, with no frame between, and then
 * a run long enough for the fade to finish.
 */
using Tessu.Core;
using Tessu.Session;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>The windows that the hub keeps one of, opened again while the last one fades out.</summary>
public sealed class SinglePanelTests : HubRig
{
    /// <summary>
    /// Windows of which the hub hands back the same one for as long as it is open and not
    /// dismissed.
    /// </summary>
    private static readonly Dictionary<string, Func<UIMainManager, Panel>> Factories = new()
    {
        ["channels"] = hub => hub.SwitchChannelPanelCreate(),
        ["encyclopedia"] = hub => hub.CreateWikiPanelFullScreen(),
        ["weddings"] = hub => hub.WeddingCeremonyInstanceListCreate(),
        ["mailbox"] = hub => hub.InboxPanelCreate(mailCount: 0, pageCount: 1),
        ["machine"] = hub => hub.AutoWorkRecipeSelectPanelCreate(new() { decoUid = 7, machineName = "" }),
    };

    public static TheoryData<string> Names => [.. Factories.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_window_opened_while_the_last_one_fades_out_is_a_new_one_that_stays(string name)
    {
        var open = Factories[name];
        var first = open(UIMainManager.Instance);
        host.Step();
        // While the window is open, a second call must return it; this sets the open case against
        // the fading one below.
        Assert.Same(first, open(UIMainManager.Instance));

        first.Dismiss();
        // No frame has passed since the dismissal, so the first window still exists and could
        // wrongly be handed back.
        var second = open(UIMainManager.Instance);
        host.Run(2);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed || second.IsDismissed);
        // The end of the first window must not have cleared the hub's reference to the second.
        Assert.Same(second, open(UIMainManager.Instance));
        second.Rect.DestroyNow();
    }

    // Windows that a new one of their kind replaces, or that stand beside one another.
    private static readonly Dictionary<string, Func<UIMainManager, Panel>> Others = new()
    {
        ["dungeons"] = hub => hub.EnterDungeonPanelCreate(npcUid: 7, serviceIndex: 0),
        ["jobs"] = hub => hub.SwitchJobPanelCreate(),
        ["tower"] = hub => hub.TowerSkipPanelCreate(),
        ["travel"] = hub => hub.TravelSelectPanelCreate(),
        ["quests"] = hub => hub.AcceptQuestPanelCreate(),
        ["recipes"] = hub =>
        {
            // This panel is given its Init here, since the factory takes no arguments for its
            // contents.
            var panel = hub.CraftRecipeSelectPanelCreate();
            panel.Init(7, "", []);
            return panel;
        },
        ["crafting"] = hub => hub.CraftPanelCreate(),
        ["reward"] = hub => hub.AchievementRewardReceivePanelCreate(),
        ["trade"] = hub => hub.TradePanelCreate(0),
        ["announcement"] = hub => hub.MarriageAnnouncePopupCreate(),
        ["stall"] = hub => hub.PlayerShopPanelCreate(),
        ["shops"] = hub => hub.ShopSelectPanelCreate(),
        ["rings"] = hub => hub.WeddingRingShopCreate(),
        ["furniture"] = hub => hub.HouseShopPanelCreate(),
        ["map"] = hub => hub.FullScreenMapCreate(),
    };

    /// <summary>
    /// The names of windows that lock movement, drawn from both tables: every entry of Others, and
    /// every one of Factories but the encyclopedia.
    /// </summary>
    public static TheoryData<string> Holding =>
    [
        "channels", "weddings", "dungeons", "mailbox", "machine", "jobs", "tower", "travel", "quests", "recipes",
        "crafting", "reward", "trade", "announcement", "stall", "shops", "rings", "furniture", "map",
    ];

    [Theory]
    [MemberData(nameof(Holding))]
    public void A_window_opened_while_the_last_one_fades_out_keeps_the_player_in_place_until_it_goes(string name)
    {
        // The manager exists before any window opens, so that there is one to take the first
        // window's lock.
        var input = Engine.Scenes.SceneObject.Create<InputManager>();
        // A name that is in neither table throws here, so a misspelt entry fails instead of being
        // passed over.
        var open = Factories.GetValueOrDefault(name) ?? Others[name];
        var first = open(UIMainManager.Instance);
        host.Step();
        first.Dismiss();
        var second = open(UIMainManager.Instance);
        host.Run(2);

        Assert.True(first.IsDestroyed);
        // The first window is gone by now and has given up its own hold; the lock must rest on the
        // second alone.
        Assert.True(input.IsLocked(InputType.MOVEMENT));

        second.Dismiss();
        host.Run(2);
        // Shows that the lock was the window's: with both gone nothing may still hold the player.
        Assert.False(input.IsLocked(InputType.MOVEMENT));
    }

    [Theory]
    [InlineData("title")]
    [InlineData("world")]
    public void A_channel_list_opened_while_the_cancelled_one_fades_out_keeps_the_player_in_place(string screen)
    {
        Engine.Scenes.SceneObject.Create<InputManager>();
        // Both factories are read as the same panel type, so one test body serves the title screen
        // and the world.
        Func<SelectChannelPanel> open = screen == "title"
            ? () => UIMainManager.Instance.SelectChannelPanelCreate()
            : () => UIMainManager.Instance.SwitchChannelPanelCreate();
        var first = open();
        host.Step();
        // Closes by DestroyPanel, the panel's own way out, where the tests above use Dismiss.
        first.DestroyPanel();
        var second = open();
        host.Run(2);

        Assert.True(first.IsDestroyed);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        second.DestroyPanel();
        host.Run(2);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    }

    [Fact]
    public void A_second_gathering_bar_replaces_the_first()
    {
        // Both bars are made within one frame; a single step must be enough to remove the first.
        var first = UIMainManager.Instance.GatheringPanelCreate();
        var second = UIMainManager.Instance.GatheringPanelCreate();
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        second.Rect.DestroyNow();
    }
}
