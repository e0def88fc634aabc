using Tessu.Sandbox.Maps;
using Tessu.Skills;
using Tessu.WorldMaps;

namespace Tessu.Journeys;

/// <summary>Jumping, dashing, a combo that another player watches, a cast bar and damage numbers.</summary>
public sealed class SkillJourneys
{
    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task The_player_jumps_and_dashes_with_keys_and_buttons() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        game.Press(KeyCode.Space).Until(() => Self.PhysicsController!.GetPhysicsFalling(), what: "the jump");
        game.Until(() => !Self.PhysicsController!.GetPhysicsFalling(), what: "the landing").UntilMoveEnds();

        var start = game.Position;
        game.Press(KeyCode.LeftShift).Until(() => Vector2.Distance(game.Position, start) > 0.5f, what: "the dash");
        game.Until(() => game.SkillButton(PlayerSkillManager.SKILL_DASH_INDEX).IsUsable is false, what: "the dash's cooldown");
        game.Screenshot("skill-bar-cooldown", settleSeconds: 0.1);
        game.Until(() => game.SkillButton(PlayerSkillManager.SKILL_DASH_INDEX).IsUsable, what: "the dash to cool down");

        game.UntilMoveEnds().Click(game.SkillButton(PlayerSkillManager.SKILL_JUMP_INDEX))
            .Until(() => Self.PhysicsController!.GetPhysicsFalling(), what: "the jump from the button");
    });

    [Fact]
    public Task A_combo_chains_on_key_presses_and_another_player_sees_each_move() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int selfId = Player.SelfPlayerUid;
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true }));
        game.UntilSkillsArrive();

        string[] swings = ["combo_chain_straightpunch", "combo_finnisher_uppercut", "combo_chain_karatechop(alt)"];
        foreach (var (index, swing) in swings.Index())
        {
            game.UntilMoveEnds().Press(KeyCode.Alpha1);
            game.Until(() => PlayerSkillManager.Instance!.currentPlayerCombo.Count == index + 1, what: $"move {index + 1}");
            Assert.Equal(index, PlayerSkillManager.Instance!.currentPlayerCombo[^1].nodeIndex);
            friend.Do(other => other.Until(() => Player.GetPlayer(selfId)?.PlayerAvatar.GetAnimationAction() == swing, what: swing));
            if (index == 1)
            {
                Assert.True(game.SkillButton(0).IsComboLit);
                game.Screenshot("combo-hint", settleSeconds: 0.1);
                var combo = UIMainManager.Instance!.ComboFlyText!;
                Assert.Equal(Language.Format(SkillTexts.Combo, "2"), combo.Text);
                Assert.False(combo.comboTextRect.ScreenRect.Overlaps(MapPanelR.instance!.Rect.ScreenRect), "the combo counter lies over the minimap");
            }
        }

        // The counter of the last move slides in as it fades in, stays, and slides back out as it fades, in the drawn frames.
        var counter = UIMainManager.Instance!.ComboFlyText!.comboTextRect;
        var frames = Enumerable.Range(0, 70).Select(_ => game.AsDrawn(() => (Alpha: counter.InheritedAlpha, counter.LocalPosition.X))).ToList();
        var coming = frames.TakeWhile(frame => frame.Alpha < 1).Where(frame => frame.Alpha > 0).ToList();
        var going = frames.SkipWhile(frame => frame.Alpha < 1).SkipWhile(frame => frame.Alpha == 1).Where(frame => frame.Alpha > 0).ToList();
        Assert.True(coming.Count > 3 && going.Count > 3, $"The counter's frames: {string.Join(" ", frames)}");
        Assert.True(coming[^1].Alpha > coming[0].Alpha && coming[^1].X > coming[0].X, $"The counter as it comes: {coming[0]}, {coming[^1]}");
        Assert.True(going[^1].Alpha < going[0].Alpha && going[^1].X < going[0].X, $"The counter as it goes: {going[0]}, {going[^1]}");

        game.UntilMoveEnds();
        Assert.Equal(1, PlayerSkillManager.Instance!.currentPlayerCombo.Count(node => node.nodeIndex == 2));
        friend.Do(other => other.Screenshot("combo-seen-by-another"));
    });

    [Fact]
    public Task A_combo_on_a_monster_hurts_it_with_numbers_and_levels_the_player_up() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive().WarpTo(SampleMaps.Field);
        int pointsBefore = PlayerSkillManager.Instance!.GetCurrentJobSkillPoint();
        int levelBefore = Self.Status.Level;
        var first = Living(game);
        int hpBefore = first.Status.HP;
        for (int blow = 0; Self.Status.Level < 2; blow++)
        {
            Assert.True(blow < 40, "the player should have levelled up by now");
            var monster = Living(game);
            game.UntilMoveEnds();
            int numbers = Scene.FindComponents<DamageFlyText>().Count(number => number.state is not null);
            StandBeside(monster);
            game.Press(KeyCode.Alpha1).Until(
                () => Scene.FindComponents<DamageFlyText>().Count(number => number.state is not null) > numbers, what: $"blow {blow + 1} to land");
            if (blow == 1)
            {
                game.Screenshot("combo-on-monster", settleSeconds: 0.15);
            }
        }

        Assert.True(first.Status.HP < hpBefore || first.Status.IsDead());
        // The blows' numbers come by the fast channel and the level by the sure one, so blows can land after the one that filled
        // the level before she is seen at it, and take her up another: a point for each level.
        game.Until(() => PlayerSkillManager.Instance.GetCurrentJobSkillPoint() == pointsBefore + (Self.Status.Level - levelBefore),
            what: "a skill point for each level");
    });

    private static Monster Living(Game game) =>
        game.WaitFor(() => Monster.GetAllMonster().FirstOrDefault(each => each.isLoadCompleted && !each.Status.IsDead()));

    /// <summary>Puts the own player a little to the side of the monster that it faces.</summary>
    private static void StandBeside(Monster monster)
    {
        float ahead = Self.Main!.isFlipX ? -60 : 60;
        var offset = new Vector3((ahead / 32) / 2, -(ahead / 32) / 2, 0);
        Self.IsometricPosition = monster.IsometricPosition + offset;
    }

    [Fact]
    public Task A_learned_skill_with_a_cast_shows_its_bar_and_damage_shows_numbers() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        TCPSend.SendSkillLearn(SkillCatalogueIds.Headbutt);
        game.Until(() => PlayerSkillManager.Instance!.GetSkillLevel(SkillCatalogueIds.Headbutt) == 0, what: "the headbutt to be learned");
        PlayerSkillManager.Instance!.SendSkillEquip(3, SkillCatalogueIds.Headbutt);
        game.Until(() => game.SkillButton(3).SkillID == SkillCatalogueIds.Headbutt, what: "the headbutt on the bar");

        game.Press(KeyCode.Alpha4).Until(() => game.Has<CastSkillPanel>(), what: "the cast bar");
        game.Screenshot("cast-bar", settleSeconds: 0.3);
        game.UntilMoveEnds().UntilGone<CastSkillPanel>();

        var at = Self.IsometricPosition.XY;
        foreach (var (kind, critical, value) in new[] { (0, false, 38), (0, true, 125), (5, false, -50), (2, false, 12) })
        {
            game.OnServer.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(Player.SelfPlayerUid).Byte(UnitType.PLAYER)
                .Int(Player.SelfPlayerUid).Byte(kind).Bool(critical).Bool(false).Bool(false).Int(value).Float(0).Vector(at));
        }

        // The numbers come as datagrams, one after another and not always in one frame: the heal after the critical is waited for
        // as well, not taken to have come with it.
        game.Until(() => Scene.FindComponents<DamageFlyText>().Count(number => number.damageText.Text == "125!") == 1, what: "a critical");
        game.Until(() => Scene.FindComponents<DamageFlyText>().Exists(number => number.damageText.Text == "50" && number.state == DamageFlyText.DamageHeal),
            what: "the heal after it");
        game.Screenshot("damage-numbers", settleSeconds: 0.2);

        // The camera button fades the numbers out with the rest of the view: a fresh one is still drawn a tenth of a second after
        // the tap, and gone once the fifth of a second has run, long before its own flight would have taken it.
        // It lands on the thing nearest beside her that stands still, clear of her face.
        var beside = Decoration.GetAllDecoration().Where(deco => deco.isLoadCompleted && deco.Main is not null
            && Vector2.Distance(deco.IsometricPosition.XY, at) is > 2 and < 6).MinBy(deco => Vector2.Distance(deco.IsometricPosition.XY, at))!;
        game.OnServer.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(Player.SelfPlayerUid).Byte(UnitType.DECORATION)
            .Int(beside.uId).Byte(0).Bool(false).Bool(false).Bool(false).Int(777).Float(0).Vector(beside.IsometricPosition.XY));
        var fresh = game.WaitFor(() => Scene.FindComponents<DamageFlyText>().FirstOrDefault(number => number.damageText.Text == "777"));
        game.ClickNamed("CameraButton").Pass(0.1);
        var (low, high) = (Camera.Main!.WorldToScreen(fresh.damageText.Bounds.Min), Camera.Main.WorldToScreen(fresh.damageText.Bounds.Max));
        var box = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        var fading = game.DrawnPixels(box);
        game.Screenshot("camera-numbers-fading", 0);
        var faded = game.Pass(0.25).DrawnPixels(box);
        var later = game.Pass(1.5).DrawnPixels(box);
        game.Screenshot("camera-numbers-gone", 0);
        Assert.True(Game.Change(fading, faded) >= 20 && Game.Change(faded, later) <= 8,
            $"The number changed by {Game.Change(fading, faded)} as the camera's view came, and by {Game.Change(faded, later)} after.");
    });
}
