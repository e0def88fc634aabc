/*
 * Checks the hub's factory methods for windows that exist once at a time. A table pairs a name
 * with a factory, and one theory runs through the names, asking twice and comparing the two
 * results. The separate facts take the cases where a second request has a further effect or none:
 * a changed target, a window already on its way out, a missing table row. The tests step the host
 * by hand, because a destroy asked for in a frame takes effect when that frame is over.
 */
using Tessu.Core;
using Tessu.Media;
using Tessu.Minigames;
using Tessu.Progression;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>The feature windows that the hub keeps one of: asking again while one is open gives that one.</summary>
public sealed class FeaturePanelFactoryTests : HubRig
{
    /// <summary>
    /// Delegates cannot be listed as separate theory cases, so the theory is given the keys and
    /// looks the factory up here. A new window needs just a new entry.
    /// </summary>
    private static readonly Dictionary<string, Func<UIMainManager, Component>> Singles = new()
    {
        ["party game"] = hub => hub.PBRGameCreate(),
        ["vowel round"] = hub => hub.PBRGameAeiouCreate(),
        ["tug round"] = hub => hub.PBRGameTugCreate(),
        ["marble round"] = hub => hub.PBRGameMarbleCreate(),
        ["christmas gathering"] = hub => hub.XmasEventCreate(),
        ["songkran gathering"] = hub => hub.SongkranEventCreate(),
        ["boss bar"] = hub => hub.CreateBossHpBar(),
        ["loot roll"] = hub => hub.ItemNGPPanelCreate(),
        ["songkran dungeon 2023"] = hub => hub.DungeonSongKran2023Create(),
        ["songkran dungeon 2024"] = hub => hub.DungeonSongKran2024Create(),
        ["fishing"] = hub => hub.NewFishingPanelCreate(),
        ["get a home"] = hub => hub.GetHomePanelCreate(),
        ["farm"] = hub => hub.FarmManagePanelCreate(),
        ["farm recipes"] = hub => hub.FarmRecipeSelectPanelCreate(),
        ["farm presets"] = hub => hub.FarmPresetViewPanelCreate(),
        ["battle pass rewards"] = hub => hub.BattlePassRewardReceivePanelCreate([], []),
        ["can shooting"] = hub => Arcade(hub.CanShootingGameCreate, () => CanShootingGame.instance),
        ["balloon darts"] = hub => Arcade(hub.BalloonDartsGameCreate, () => BalloonDartsGame.instance),
        ["ball kicking"] = hub => Arcade(hub.BallKickingGameCreate, () => BallKickingGame.instance),
    };

    public static TheoryData<string> Names => [.. Singles.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_window_kept_once_is_the_same_when_asked_for_again(string name)
    {
        var first = Singles[name](UIMainManager.Instance);
        host.Step();
        var second = Singles[name](UIMainManager.Instance);
        // The step lets a pending destroy happen. Had the second request replaced the first
        // window, the check on IsDestroyed below would see it.
        host.Step();

        Assert.Same(first, second);
        Assert.False(first.IsDestroyed);
        first.SceneObject.DestroyNow();
    }

    [Fact]
    public void The_rewards_of_a_group_the_table_lacks_open_no_popup_and_are_logged_as_an_error()
    {
        // 987654 stands for a group without a row. The factory answers null instead of throwing,
        // so callers have to allow for null.
        Assert.Null(UIMainManager.Instance.AchievementRewardReceivePanelCreate(987654, []));
        Assert.Empty(UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<ItemRewardReceive>());
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("AchievementGroupData doesn't exist!"));
    }

    [Fact]
    public void A_roll_that_starts_in_the_frame_the_last_one_ends_gets_a_window_that_stays()
    {
        var hub = UIMainManager.Instance;
        var first = hub.ItemNGPPanelCreate();
        first.SetItem(1, null, 30_000);
        host.Step();

        first.RollResolve(1);
        // There is no step between the resolve and this request, so the first window is still in
        // the scene though it is leaving. Handing it out again would lose roll 2 at the end of the
        // frame.
        var second = hub.ItemNGPPanelCreate();
        second.SetItem(2, null, 30_000);
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Same(second, hub.ItemNGPPanelCreate());
        second.SceneObject.DestroyNow();
    }

    [Fact]
    public void An_arcade_game_open_at_one_stall_stays_there_when_another_asks()
    {
        UIMainManager.Instance.CanShootingGameCreate(7);
        UIMainManager.Instance.CanShootingGameCreate(8);
        // The request for 8 is dropped rather than applied: decoUid keeps the 7 of the first call,
        // unlike the video panel, which moves to its new screen.
        Assert.Equal(7, CanShootingGame.instance!.decoUid);
        CanShootingGame.instance.SceneObject.DestroyNow();
    }

    [Fact]
    public void Matchmaking_asked_again_is_the_one_window_drawn_over_the_hud()
    {
        var hub = UIMainManager.Instance;
        var first = hub.MatchmakingCreate([1], Tessu.Minigames.Matchmaking.MatchMakingType.MINIGAME);
        // Made between the two requests so that the matchmaking window has to come forward again;
        // the second request must leave it as the last child of uiReborn.
        hub.CreateDPSMeter();
        var second = hub.MatchmakingCreate([2, 3], Tessu.Minigames.Matchmaking.MatchMakingType.MINIGAME);

        Assert.Same(first, second);
        Assert.Same(first.Rect, hub.uiReborn.Children[^1]);
        first.SceneObject.DestroyNow();
    }

    [Fact]
    public void A_video_panel_asked_again_is_pointed_at_the_new_screen()
    {
        UIMainManager.Instance.CreateYoutubePlayerPanel(5, isLiveStream: false);
        var open = YouTubePlayer.Instance;
        UIMainManager.Instance.CreateYoutubePlayerPanel(9, isLiveStream: true);

        Assert.Same(open, YouTubePlayer.Instance);
        // Same object, new values: 5 becomes 9 and the live flag turns from false to true.
        Assert.Equal((9, true), (open!.decorationUid, open.isLiveStream));
        open.SceneObject.DestroyNow();
    }

    /// <summary>
    /// The arcade factories return nothing, so the window is read from the game's static instance
    /// after the call. Both requests use stall 7, which leaves sameness as the one thing tested.
    /// </summary>
    private static Component Arcade(Action<int> create, Func<Component?> instance)
    {
        create(7);
        return instance()!;
    }
}
