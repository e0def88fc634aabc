/*
 * Checks what the hub holds on to when an object is made twice, destroyed or made beside the HUD's
 * own copy. A table gives each plain object its creator, the hub property that keeps it, its
 * canvas and the rule for a second request, and one theory works through it. The other tests deal
 * with the static instances that the HUD's parts and the extra copies compete for, and with
 * objects that are already leaving. Destroy takes effect at the next host step and DestroyNow at
 * once, and several tests depend on that gap.
 */
using Tessu.Engine.UI;
using Tessu.Progression;
using Tessu.Social;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.UI;

/// <summary>
/// The plain objects that the hub keeps, each on its canvas under its rule; the target marks that the targeting clears by their
/// flags; the balloons that are reused; and the extra copies of the HUD's own parts, which leave the HUD's the one that counts.
/// </summary>
public sealed class HubKeptObjectTests : HubRig
{
    public enum Rule
    {
        /// <summary>
        /// The new object takes the place of the old one, which is destroyed.
        /// </summary>
        Replace,
        /// <summary>
        /// The hub refers to the new object while the old one lives on, so whoever made the old one
        /// has to destroy it.
        /// </summary>
        LatestKept,
        /// <summary>
        /// A second request makes nothing and leaves the live object in place.
        /// </summary>
        Single,
    }

    /// <summary>
    /// The creators are wrapped as actions, so the result is read back through Kept, which tests
    /// the hub's own reference and not the return value. OnHud chooses uiReborn; otherwise the
    /// object belongs on uiRebornPopUp.
    /// </summary>
    private static readonly Dictionary<string, (Action<UIMainManager> Create, Func<UIMainManager, RectObject?> Kept, bool OnHud, Rule Rule)> Objects = new()
    {
        ["target mark"] = (hub => hub.TargettingIndicatorCreate(), hub => hub.TargettingIndicator, true, Rule.Replace),
        ["soft target mark"] = (hub => hub.SoftTargettingIndicatorCreate(), hub => hub.SoftTargettingIndicator, true, Rule.Replace),
        ["hand-outs"] = (hub => hub.HandoutGiftManagerCreate(), hub => hub.HandoutGiftManagerPanel, true, Rule.Replace),
        ["furniture dummy"] = (hub => hub.FurnitureDummyCreate(), hub => hub.FurnitureDummy, false, Rule.LatestKept),
        ["waiting"] = (hub => hub.CreateWaitingPanel(), hub => hub.WaitingPanel, false, Rule.Single),
    };

    public static TheoryData<string> Names => [.. Objects.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_object_goes_on_its_canvas_and_is_kept_by_its_rule(string name)
    {
        var hub = UIMainManager.Instance;
        var (create, kept, onHud, rule) = Objects[name];
        create(hub);
        var first = kept(hub)!;
        host.Step();
        create(hub);
        var second = kept(hub)!;
        // A replaced object is gone only after this step, so the checks on IsDestroyed must come
        // later.
        host.Step();

        Assert.Same(onHud ? hub.uiReborn : hub.uiRebornPopUp, second.Parent);
        Assert.False(second.IsDestroyed);
        switch (rule)
        {
            case Rule.Replace:
                Assert.True(first.IsDestroyed);
                Assert.NotSame(first, second);
                break;
            case Rule.LatestKept:
                Assert.False(first.IsDestroyed);
                Assert.NotSame(first, second);
                // The hub no longer refers to this one, so the test removes it by hand.
                first.DestroyNow();
                break;
            case Rule.Single:
                Assert.Same(first, second);
                break;
        }

        second.DestroyNow();
        // The property gives a true null once its object is destroyed, so callers can test it
        // without looking at IsDestroyed.
        Assert.Null(kept(hub));
    }

    [Fact]
    public void A_waiting_screen_asked_for_in_the_frame_the_last_one_goes_is_a_new_one_that_stays()
    {
        var hub = UIMainManager.Instance;
        hub.CreateWaitingPanel();
        var first = hub.WaitingPanel!;
        // Destroy marks the screen, which stays in the scene until the step. If the hub took it
        // for a live one under the Single rule, the waiting screen would vanish a frame later.
        first.Destroy();
        hub.CreateWaitingPanel();
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(hub.WaitingPanel!.IsDestroyed);
        hub.WaitingPanel.DestroyNow();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Clearing_the_targets_removes_the_marks_that_its_flags_name(bool clearTarget, bool clearSoftTarget)
    {
        var hub = UIMainManager.Instance;
        var (target, soft) = (hub.TargettingIndicatorCreate(), hub.SoftTargettingIndicatorCreate());
        Targetting.ClearTarget(clearTarget, clearSoftTarget);
        host.Step();

        // The flags serve as the expected result too: (true, false) must leave the first mark
        // destroyed and the second alive.
        Assert.Equal((clearTarget, clearSoftTarget), (target.IsDestroyed, soft.IsDestroyed));
        // Only the marks that survived are left to remove, hence OrNull before the call.
        target.OrNull()?.DestroyNow();
        soft.OrNull()?.DestroyNow();
    }

    [Fact]
    public void Extra_copies_of_the_huds_parts_leave_the_huds_own_the_ones_that_count()
    {
        var hub = UIMainManager.Instance;
        var hud = hub.MainUI_PCCreate();
        host.Step();

        // The HUD switches its interaction button on, and the button hides itself until something usable comes in reach.
        Assert.Same(hud.interactionButton, InteractionButton.Instance);
        Assert.False(hud.interactionButton.Rect.IsActiveSelf);

        // While the HUD has its notice, asking for one makes none.
        AchievementNotification.Create();
        Assert.Null(hub.AchivementNotificationButton);
        Assert.Single(hub.uiReborn.GetComponentsInChildren<AchievementNotification>(includeInactive: true));

        // Called on the hub directly, these factories do make a copy although the HUD has its own,
        // unlike AchievementNotification.Create above.
        hub.InteractionButtonCreate();
        var pins = hub.PinQuestPanelCreate();
        var notice = hub.CreateAchivementNotification();
        host.Step();

        Assert.Same(hud.interactionButton, InteractionButton.Instance);
        Assert.Same(hud.pinQuestPanel, PinQuestPanel.instance);
        Assert.Same(hud.achievementNotification, AchievementNotification.instance);
        // Inactive ones are counted because the HUD's button has hidden itself: one from the HUD
        // and one extra.
        Assert.Equal(2, hub.uiReborn.GetComponentsInChildren<InteractionButton>(includeInactive: true).Count);
        Assert.Same(pins, hub.PinQuestPanel);
        Assert.Same(notice, hub.AchivementNotificationButton);
        Assert.Same(hub.uiReborn, pins.Rect.Parent);

        // A change of what waits shows on the HUD's button, not on the extra one.
        bool extraLit = notice.toggle.IsOn;
        AchievementNotification.ShowNotice(!extraLit, 3);
        Assert.Equal(!extraLit, hud.achievementNotification.toggle.IsOn);
        Assert.Equal(extraLit, notice.toggle.IsOn);

        hud.Rect.DestroyNow();
        pins.Rect.DestroyNow();
        notice.Rect.DestroyNow();
        // The extra interaction button was not kept in a variable, so it is found by searching the
        // canvas.
        hub.uiReborn.GetComponentsInChildren<InteractionButton>(includeInactive: true).ForEach(button => button.Rect.DestroyNow());
    }

    [Fact]
    public void Without_a_hud_an_extra_copy_counts_until_the_hud_comes()
    {
        var hub = UIMainManager.Instance;
        hub.InteractionButtonCreate();
        var pins = hub.PinQuestPanelCreate();
        host.Step();
        var button = InteractionButton.Instance;
        Assert.NotNull(button);
        Assert.Same(pins, PinQuestPanel.instance);

        // Making the HUD moves both static instances over to its own parts, though the extra
        // copies are still alive.
        var hud = hub.MainUI_PCCreate();
        host.Step();
        Assert.Same(hud.interactionButton, InteractionButton.Instance);
        Assert.Same(hud.pinQuestPanel, PinQuestPanel.instance);

        hud.Rect.DestroyNow();
        pins.Rect.DestroyNow();
        button!.Rect.DestroyNow();
    }

    [Fact]
    public void A_balloon_on_its_way_out_is_passed_over_for_the_live_one_under_the_same_object()
    {
        var holder = new SceneObject("Holder");
        var leaving = BalloonTextR.Take(holder);
        // Not stepped on purpose: the balloon is still a child of the holder, where a plain search
        // would find it first.
        leaving.Destroy();
        var live = UIMainManager.GetBalloonText(BalloonTextR.Take, holder);
        Assert.NotSame(leaving, live);

        Assert.Same(live, UIMainManager.GetBalloonText(BalloonTextR.Take, holder));
        Assert.Same(live, UIMainManager.Instance.BalloonTextCreate(holder, "hello", Color.White, 3));
        // Two are the leaving balloon, still present in this frame, and the live one that the
        // three requests shared.
        Assert.Equal(2, holder.GetComponentsInChildren<BalloonTextR>().Count);
        holder.DestroyNow();
    }
}
