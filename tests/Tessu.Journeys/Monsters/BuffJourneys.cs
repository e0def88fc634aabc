using Tessu.Sandbox.Monsters;

namespace Tessu.Journeys;

public sealed class BuffJourneys
{
    private static BuffPanelR Bar => BuffPanelR.instance!;

    [Fact]
    public Task Own_buffs_count_down_in_their_row_and_in_the_list_and_go_when_removed() => Journey.InTown(game =>
    {
        // A monster that roams up to her gives her buffs of its own, its blows another stack of stickiness, and whether one does
        // comes down to how long the field has roamed when she looks: the field is calmed, so that she has only the buffs given here.
        game.EnterField().Monsters.Calm();
        game.Until(() => Bar.selfPlayerBuffList.Count == 1);
        var snack = Assert.Single(Bar.selfPlayerBuffList);
        Assert.Equal(BuffContent.WellFed.Id, snack.buff.id);
        game.Until(() => snack.buffSlotR!.Fill is > 0.9f and < 1);

        var self = game.OnServer;
        int uid = Player.SelfPlayerUid;
        game.Monsters.AddBuff(self, UnitType.PLAYER, uid, BuffContent.Sticky, 3, stack: 2);
        game.Monsters.AddBuff(self, UnitType.PLAYER, uid, BuffContent.Poisoned, 30);
        game.Until(() => Bar.selfPlayerBuffList.Count == 3);
        var sticky = Bar.selfPlayerBuffList.Single(entry => entry.buff.id == BuffContent.Sticky.Id).buffSlotR!;
        Assert.Equal("2", sticky.StackShown);

        game.Click(Bar.SceneObject.GetComponentsInChildren<Toggle>().Single()).Until(() => Bar.displayBuffScrollView is not null);
        var list = Bar.displayBuffScrollView!;
        game.Until(() => list.displayBuffPanels.Count == 3).Screenshot("buffs-own-list");

        // The list is drawn in front of the HUD's groups, the chat among them, yet stops above the chat, scrolling what does not
        // fit there: all of it shows, and it takes a press on it.
        var chatPanel = UIMainManager.Instance.mainUI!.chatPanelReborn;
        var (shown, chat) = (list.Rect.ScreenRect, chatPanel.Rect.ScreenRect);
        Assert.True(list.SceneObject.GetComponentInParent<Canvas>()!.SortingOrder > chatPanel.SceneObject.GetComponentInParent<Canvas>()!.SortingOrder);
        Assert.True(shown.Y > chat.Top, $"the list {shown} should stand above the chat {chat}");
        Assert.True(PointerRouter.HitTest(shown.Center)?.Rect.IsWithin(list.Rect));
        Assert.Contains(list.displayBuffPanels, panel => panel.TimeShown.EndsWith(Language.GetText(BuffTexts.Minutes), StringComparison.Ordinal));
        game.UntilSeen(BuffContent.Poisoned.Description.In(Journey.Language));

        // The sticky buff runs out on the server, which removes it: its slot plays out, and the list loses its panel.
        game.Until(() => sticky.IsDestroyed);
        Assert.Equal(2, Bar.selfPlayerBuffList.Count);
        Assert.Equal(2, list.displayBuffPanels.Count);
        game.Screenshot("buffs-own-row");
        game.Click(Bar.SceneObject.GetComponentsInChildren<Toggle>().Single()).Until(() => Bar.displayBuffScrollView is null);

        // A press on an icon of the row names its buff beside it; the popup goes by itself a few seconds later.
        var poisoned = Bar.selfPlayerBuffList.Single(entry => entry.buff.id == BuffContent.Poisoned.Id).buffSlotR!;
        // It fades in and, as it goes, fades out over the drawn frames, and is there a second before it is destroyed.
        game.Click(poisoned).Until(() => DisplayDetailsManager.instance!.displayBuffPanel?.buffId == BuffContent.Poisoned.Id);
        var popup = DisplayDetailsManager.instance!.displayBuffPanel!;
        var words = popup.Rect.GetComponentsInChildren<Label>().First(label => label.Rect.IsActive && label.Text.Length > 0);
        float Shown(double seconds) => game.Pass(seconds).AsDrawn(() => words.IsDestroyed ? 0 : DrawnOpacity(words.SceneObject));
        var (rising, risen) = (Shown(0), Shown(0.3));
        game.UntilSeen(BuffContent.Poisoned.Description.In(Journey.Language)).Screenshot("buffs-popup");
        game.Until(() => popup.IsClosing);
        var (fading, faded) = (Shown(0), Shown(0.04));
        var (closed, stillThere) = (Shown(0.6), !popup.IsDestroyed);
        Assert.True(rising < 0.9f && risen == 1 && fading > faded + 0.1f && faded > 0 && closed == 0 && stillThere,
            $"The popup opening: {rising}, {risen}; going: {fading}, {faded}, {closed}; there after its fade: {stillThere}");
        game.Pass(0.4);
        Assert.Null(DisplayDetailsManager.instance!.displayBuffPanel);

        static float DrawnOpacity(SceneObject? at) => at is null ? 1
            : (at.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * (at.GetComponent<IOpacity>()?.Opacity ?? 1) * DrawnOpacity(at.Parent);
    });

    [Fact]
    public Task A_monster_touched_by_the_player_leaves_her_dizzy_and_the_target_row_shows_one_unit_at_a_time() => Journey.InTown(game =>
    {
        game.EnterField();
        var slime = Monster.GetMonster(MonsterModule.FirstUid)!;
        var mushroom = game.Monsters.Monsters.First(roamer => roamer.Kind == MonsterContent.Mushroom);
        game.Until(() => slime.Status.GetBuff(BuffContent.Bouncy.Id) is not null);

        // The slime roams where it likes; from near by it is clicked in the open, not under a panel at the edge.
        game.WalkTo(slime.IsometricPosition.XY, () => Vector2.Distance(game.Position, slime.IsometricPosition.XY) < 3);
        game.ClickUnit(slime).Until(() => Bar.targettingUnitBuffList.Count == 1);
        Assert.Same(slime.Status, Bar.TargettingUnitStatus);
        Bar.ShowBuff(Monster.GetMonster(mushroom.Uid)!);
        Assert.Empty(Bar.targettingUnitBuffList);
        Bar.ShowBuff(slime);
        Bar.ShowBuff(slime);
        Assert.Single(Bar.targettingUnitBuffList);

        game.WalkTo(slime.IsometricPosition.XY, () => Player.SelfPlayer!.Status.GetBuff(BuffContent.Sticky.Id) is not null);
        game.Screenshot("buffs-target-row");
        Bar.ClearTargettingBuff();
        Assert.Empty(Bar.targettingUnitBuffList);
    });

    [Fact]
    public Task A_targeted_monster_and_the_player_count_their_buffs_down_beside_a_summon_with_its_hp() => Journey.InTown(game =>
    {
        game.EnterField();
        var caller = game.Monsters.Monsters.First(roamer => roamer.Kind == MonsterContent.Mushroom);
        var mushroom = Monster.GetMonster(caller.Uid)!;
        var puff = Summon.GetSummon(MonsterModule.GlowPuffUid)!;
        game.Monsters.AddBuff(null, UnitType.MONSTER, caller.Uid, BuffContent.Sticky, 20);
        game.Monsters.AddBuff(game.OnServer, UnitType.PLAYER, Player.SelfPlayerUid, BuffContent.Poisoned, 20);

        // Just out of its sight, the mushroom strolls on with its lamp spirit and leaves her be.
        game.WalkTo(mushroom.IsometricPosition.XY, () => Vector2.Distance(game.Position, mushroom.IsometricPosition.XY) < 7);
        game.Until(() => puff is { isLoadCompleted: true, HPBar: not null } && mushroom.Status.GetBuff(BuffContent.Sticky.Id) is not null);
        game.ClickUnitInTheOpen(mushroom).Until(() => Bar.targettingUnitBuffList.Count == 1);
        var target = Bar.targettingUnitBuffList[0].buffSlotR!;
        var own = Bar.selfPlayerBuffList.Single(entry => entry.buff.id == BuffContent.Poisoned.Id).buffSlotR!;
        var (targetFill, ownFill) = (target.Fill, own.Fill);
        game.Until(() => target.Fill < targetFill && own.Fill < ownFill).Screenshot("buffs-summon-and-target");
        Assert.Same(mushroom.Status, Bar.TargettingUnitStatus);
    });
}
