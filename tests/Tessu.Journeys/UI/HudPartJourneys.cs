using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class HudPartJourneys
{
    [Fact]
    public Task A_tap_on_open_ground_takes_the_targets_mark_away_and_leaves_the_mark_of_what_is_in_reach() => Journey.InTown(game =>
    {
        var hub = UIMainManager.Instance;
        var banker = game.WaitFor(() => NPC.GetNPCByID(Townspeople.Banker.Id));
        Targetting.TargetUnit = banker;
        var (target, soft) = (hub.TargettingIndicatorCreate(), hub.SoftTargettingIndicatorCreate());
        game.Pass(0.2);

        // Somewhere on screen that neither the interface nor anything on the map covers.
        var size = Camera.Main!.PixelSize;
        var ground = Enumerable.Range(1, 9).SelectMany(across => Enumerable.Range(1, 5).Select(down => new Vector2(size.X * across / 10, size.Y * down / 6)))
            .First(point => PointerRouter.HitTest(point) is null && MyIsometricTransform.SelectionManager.Find(Camera.Main.ScreenToWorld(point)).Count == 0);
        game.ClickAt(ground).Until(() => target.IsDestroyed);

        Assert.Null(Targetting.TargetUnit);
        Assert.Null(hub.TargettingIndicator);
        Assert.False(soft.IsDestroyed);
        Assert.Same(soft, hub.SoftTargettingIndicator);
    });

    [Fact]
    public Task Extra_hud_parts_leave_the_huds_own_in_charge_and_a_lost_achievements_button_is_made_again() => Journey.InTown(game =>
    {
        var hub = UIMainManager.Instance;
        var hud = hub.mainUI!;
        var own = game.WaitFor(() => AchievementNotification.instance);
        Assert.Same(hud.achievementNotification, own);

        // While the HUD has its own notice, asking for one makes none; extra buttons and pins leave the HUD's the ones that count.
        AchievementNotification.Create();
        hub.InteractionButtonCreate();
        var pins = hub.PinQuestPanelCreate();
        game.Pass(0.3);
        Assert.Same(own, AchievementNotification.instance);
        Assert.Null(hub.AchivementNotificationButton);
        Assert.Same(hud.interactionButton, InteractionButton.Instance);
        Assert.Same(hud.pinQuestPanel, PinQuestPanel.instance);
        Assert.Same(pins, hub.PinQuestPanel);
        pins.Rect.Destroy();

        // Without it, the notice made on request is the one that lights up, and it opens the achievements.
        own.Rect.DestroyNow();
        AchievementNotification.Create();
        var made = game.WaitFor(() => AchievementNotification.instance);
        Assert.Same(made, hub.AchivementNotificationButton);
        Assert.Same(hub.uiReborn, made.Rect.Parent);
        game.Pass(0.3).Screenshot("hud-notice-made-again").Click(made.button).WaitFor(() => game.Find<AchievementViewPanel>());
    });
}
