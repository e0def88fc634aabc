using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class VentJourneys
{
    [Fact]
    public Task The_old_school_s_vent_gives_a_lamp_a_look_into_the_computer_room_and_a_way_out() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var vent = game.EnterVent();
        game.Screenshot("vent-start");

        // The vent has no button to close it: Escape leaves her in it, and only a way out or a fall lets her go.
        game.Press(KeyCode.Escape).Pass(0.3);
        Assert.Same(vent, AirVent.instance);
        Assert.False(Player.SelfPlayer!.IsMovementControllerEnabled);
        Assert.Equal(new Vector2Int(1, 5), vent.currentBlock!.block_index);
        Assert.Equal(AirVent.Direction.EAST, vent.currentDirection);
        vent.monsterList.Clear();

        // East along the middle duct, up past the junction, and on to the lamp at the end of the top one.
        game.Crawl("FFFFFFF");

        // A move shows the old view, the three pictures on the way and the one it rests on, one after another in the drawn frames.
        Image[] views = [vent.old_image, vent.display_image1, vent.display_image2, vent.display_image3, vent.display_image4];
        int ShownIn(double seconds) => game.Pass(seconds).AsDrawn(() => Array.FindIndex(views, view => view.Color.A * view.Rect.InheritedAlpha > 0.9f));
        game.Press(KeyCode.W);
        var shown = new[] { ShownIn(0), ShownIn(0.12), ShownIn(0.3) };
        Assert.True(shown[0] < shown[1] && shown[1] < shown[2] && shown[2] == 4, $"The views shown in a move: {string.Join(", ", shown)}");
        game.Until(() => vent.walkCoolDown is null).Screenshot("vent-duct").Crawl("LFF").Screenshot("vent-corner").Crawl("RFFFF");
        Assert.Equal(AirVent.AirVentBlock.AirventType.ITEM, vent.currentBlock!.airventType);
        Assert.Equal("airvent_sd4_i1", vent.CurrentDisplayData[3]);
        game.Screenshot("vent-lamp").ClickNamed("VentInteract")
            .Until(() => InstanceInventory.HasItems(VentMazes.UvLamp) && vent.RecordOf(vent.currentBlock)?.isUsed == true);
        game.Crawl("RL");
        Assert.Equal("airvent_sd4_i2", vent.CurrentDisplayData[3]);

        // Back to the middle duct, west to the last turning before the start, and up to the grille.
        game.Crawl("RRFFFFLFFRFFF").Screenshot("vent-map");
        Assert.Equal(new Vector2Int(6, 5), vent.currentBlock!.block_index);
        game.Crawl("RFFLFFFFF");
        Assert.Equal(AirVent.AirVentBlock.AirventType.PEEK, vent.currentBlock!.airventType);
        game.ClickNamed("VentPeek");
        var peek = game.WaitFor(() => Scene.Objects().OfType<RectObject>().Select(rect => rect.GetComponent<ComputerRoomPeek>()).FirstOrDefault(found => found is { resource_loaded: true }));
        game.Until(() => peek.images.All(digit => digit.Sprite is not null)).Screenshot("vent-peek-computer-room");
        Assert.Equal(VentMazes.ComputerCode.Select(digit => $"{digit}"), peek.password);
        game.ClickNamed("LeaveHide").UntilGone<HideScreen>();
        Assert.NotNull(AirVent.instance);

        // Down the west duct to the way out, which puts her back in the corridor.
        game.Crawl("RRFFFFFRFFRFFFLFFLFFFFRFFRFFFFFF");
        Assert.Equal(AirVent.AirVentBlock.AirventType.WARP, vent.currentBlock!.airventType);
        game.Screenshot("vent-exit").ClickNamed("VentInteract").UntilGone<AirVent>().Until(() => Player.SelfPlayer!.IsMovementControllerEnabled);
        game.Until(() => Vector2.Distance(game.Position, VentMazes.SchoolHall.Exit) < 0.5f);

        // The lamp waits in the school bag, and its bin throws it away.
        var bag = SchoolHorror.instance!.instanceInventoryPanel;
        game.ClickNamed("SchoolBag").Until(() => bag.Rect.IsActiveSelf);
        var lamp = game.WaitFor(() => bag.Rect.GetComponentsInChildren<InstanceInventorySlot>().FirstOrDefault(slot => slot.item?.itemId == VentMazes.UvLamp));
        game.Click(lamp).Screenshot("vent-lamp-in-bag").Click(bag.deleteItemButton)
            .Until(() => !InstanceInventory.HasItems(VentMazes.UvLamp) && lamp.item is null);
        game.ClickNamed("SchoolBag").Until(() => !bag.Rect.IsActiveSelf);

        // The cells she found are still found when she goes in again.
        vent = game.EnterVent();
        game.Until(() => vent.imageDict.Count(cell => cell.Value.Color == Color.White) > 20).Screenshot("vent-again");
    });

    [Fact]
    public Task A_monster_of_the_vent_chases_strikes_and_flees_the_uv_light() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var vent = game.EnterVent();
        // Seeded in the vent, as the way here takes longer in one language than in another while the petals draw from the same
        // randomness: the duct's own monsters then come out alike in every language.
        Rng.Seed(19);
        int hp = game.OnServer.Character.Hp;

        // A spider three cells along the duct comes at her, turns her round to face it, and strikes.
        var spider = Release(game, vent, AirVent.SpiderKind);
        game.Until(() => vent.isAnyMonsterChasing && vent.chasingMonster == spider, 20);
        game.Until(() => vent.isMonsterShowing && vent.airVentMonsterAnimation.monsterRawImage.Texture is not null)
            .Pass(1.2).Screenshot("vent-monster");
        Assert.Equal(AirVent.Direction.EAST, vent.currentDirection);
        game.Until(() => game.OnServer.Character.Hp == hp - 20, 10).Screenshot("vent-claws", 0.1);
        Assert.False(vent.isMonsterShowing);
        game.Pass(0.1);
        Assert.True(spider.distance_to_player > AirVent.MONSTER_VIEW_DISTANCE);

        // Without the lamp the light does not come on.
        game.ClickNamed("VentUvLight").UntilSeen(VentTexts.NoUvLight);
        Assert.Null(vent.uvCoolDown);

        // With it, the next one flees, and a second press within the cooldown does nothing more.
        game.Crawl("FFFFFFFFLFFRFFFF").ClickNamed("VentInteract").Until(() => InstanceInventory.HasItems(VentMazes.UvLamp)).Crawl("RR");
        var boss = Release(game, vent, AirVent.BossKind);
        game.Until(() => vent.isAnyMonsterChasing && boss.distance_to_player < AirVent.UV_RANGE, 20);
        var glow = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "Glow").GetComponent<Image>()!;
        float Glow() => game.AsDrawn(() => glow.Color.A * glow.Rect.InheritedAlpha);
        float GlowIn(double seconds) => game.Pass(seconds).AsDrawn(() => glow.Color.A * glow.Rect.InheritedAlpha);
        Assert.Equal(0, Glow());
        game.ClickNamed("VentUvLight").Until(() => vent.uvCoolDown is not null);

        // The light flickers as it comes on, in the drawn frames.
        var lit = new[] { Glow(), GlowIn(0.08), GlowIn(0.1) };
        Assert.True(lit.Max() > 1.5f * lit.Min() && lit.Min() > 0, $"The light as it comes on: {string.Join(", ", lit)}");
        game.Screenshot("vent-uv", 0.1);
        Assert.True(boss.isFleeing);
        Assert.False(vent.isAnyMonsterChasing);
        var cooldown = vent.uvCoolDown;
        vent.OnUVLightUse();
        Assert.Same(cooldown, vent.uvCoolDown);
        game.Until(() => !boss.isFleeing, 5);
        Assert.True(boss.distance_to_player > AirVent.UV_RANGE);

        // A turn puts the light out: it fades over the drawn frames and is gone.
        game.Press(KeyCode.D);
        var fading = new[] { Glow(), GlowIn(0.15) };
        Assert.True(fading[0] > 1.5f * fading[1] && fading[1] > 0, $"The light as it goes out: {string.Join(", ", fading)}");
        Assert.Equal(0, GlowIn(0.4));
    });

    [Fact]
    public Task The_vent_refuses_a_missing_maze_and_lets_her_out_at_a_bad_start_and_when_she_falls() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        var vent = game.EnterVent();
        Assert.Equal(VentMazes.AnnexHall.MapId, vent.current_map_id);
        int uid = Player.SelfPlayerUid;

        // A vent that is not there, or a name that reaches out of the puzzle folder, is refused: the open vent stays as it was, and
        // with none open nothing opens and she keeps her legs.
        game.ExpectError(nameof(TCPCommand.SH_VENT_ENTER)).ExpectError("is not the name of a vent");
        game.Crawl("F");
        var cell = vent.currentBlock;
        foreach (var name in (string[])["vent_nowhere", "../settings/network/url"])
        {
            game.OnServer.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(uid).String(name).Int(1).Int(3).Int(1).Byte(1));
        }

        game.Pass(0.5);
        Assert.Same(cell, AirVent.instance?.currentBlock);
        game.OnServer.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(uid).String(VentMazes.AnnexHall.Name).Int(0).Int(0).Int(1).Byte(0));
        game.UntilGone<AirVent>().Until(() => Player.SelfPlayer!.IsMovementControllerEnabled);
        game.OnServer.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(uid).String("vent_nowhere").Int(1).Int(3).Int(1).Byte(1));
        game.Pass(0.5);
        Assert.Null(AirVent.instance);
        Assert.True(Player.SelfPlayer!.IsMovementControllerEnabled);
        vent = game.EnterVent();

        // Another player's way out leaves her where she is; a start that is no cell of the maze closes it.
        game.OnServer.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(uid + 1).String("").Int(0).Int(0).Int(0).Byte(0));
        game.Pass(0.3);
        Assert.NotNull(AirVent.instance);
        game.ExpectError("Invalid staringpoint (40, 40)");
        game.OnServer.Send(TCPCommand.SH_VENT_ENTER, m => m.Int(uid).String(VentMazes.AnnexHall.Name).Int(40).Int(40).Int(1).Byte(1));
        game.UntilGone<AirVent>();
        Assert.Empty(vent.monsterList);

        // At her last hit points a blow from the vent's dancer fells her, and the window goes with her.
        vent = game.EnterVent();
        game.Server.Run(() => game.OnServer.Character.Hp = 30);
        var dancer = Release(game, vent, AirVent.BossKind);
        game.Until(() => AirVent.instance is null, 30).Until(() => game.OnServer.Character.Hp == 0);
        Assert.Empty(vent.monsterList);

        // The window was opened again and again, yet the blow was reported once.
        Assert.Single(game.Server.Received(TCPCommand.SH_HIDING_TAKE_DAMAGE));
    });

    [Theory]
    [InlineData("english", "Turn with A and D")]
    [InlineData("thai", "หันซ้ายขวาด้วย")]
    [InlineData("japanese", "AとDで向きを変え")]
    public Task The_annex_s_vent_looks_into_classroom_2_b_in_every_language(string language, string hint) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        var vent = game.EnterVent();
        vent.monsterList.Clear();
        game.UntilSeen(hint).Screenshot($"vent-annex-{language}");
        game.Crawl("FFFFFFFFLFFRFFFFF");
        Assert.Equal(AirVent.AirVentBlock.AirventType.PEEK, vent.currentBlock!.airventType);
        game.Screenshot($"vent-annex-grille-{language}").ClickNamed("VentPeek");
        var peek = game.WaitFor(() => Scene.Objects().OfType<RectObject>().Select(rect => rect.GetComponent<AirventPeek>())
            .FirstOrDefault(found => found is not null && found.view.Rect.IsActiveSelf));
        Assert.IsNotType<ComputerRoomPeek>(peek);
        Assert.NotNull(peek.bg.Sprite);
        game.Screenshot($"vent-peek-classroom-{language}").ClickNamed("LeaveHide").UntilGone<HideScreen>();
        game.ClickNamed("VentUvLight").UntilSeen(VentTexts.NoUvLight).Screenshot($"vent-no-lamp-{language}", 0.2);
    });

    [Theory]
    [InlineData("thai", "ท่อระบายอากาศ")]
    [InlineData("japanese", "通気口")]
    public Task The_old_school_s_vent_looks_into_the_computer_room_in_every_language(string language, string title) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var vent = game.EnterVent();
        vent.monsterList.Clear();
        game.UntilSeen(title).Crawl("FFFFFLFFLFFFFF");
        Assert.Equal(AirVent.AirVentBlock.AirventType.PEEK, vent.currentBlock!.airventType);
        game.Screenshot($"vent-grille-{language}").ClickNamed("VentPeek");
        var peek = game.WaitFor(() => Scene.Objects().OfType<RectObject>().Select(rect => rect.GetComponent<ComputerRoomPeek>())
            .FirstOrDefault(found => found is { resource_loaded: true }));
        game.Until(() => peek.images.All(digit => digit.Sprite is not null)).Screenshot($"vent-peek-computer-room-{language}");
        game.ClickNamed("LeaveHide").UntilGone<HideScreen>();
    });

    /// <summary>Lets a monster of a kind loose three cells ahead of her, crawling straight at her.</summary>
    private static AirventMonster Release(Game game, AirVent vent, int kind)
    {
        var player = vent.currentBlock!;
        var ahead = player.GetDirectionData(vent.currentDirection).lastIndex;
        var step = ahead.X == player.block_index.X ? new Vector2Int(0, Math.Sign(ahead.Y - player.block_index.Y)) : new Vector2Int(Math.Sign(ahead.X - player.block_index.X), 0);
        var from = vent.blockDict[AirVent.PositionToBlockId(player.block_index + step + step + step)];
        int before = vent.monsterList.Count;
        vent.SpawnAirventMonster([new AirVent.MonsterSpawn { monster_id = kind, max_amount = 1, spawn_chance = 1, pos_x = 900, pos_y = 900 }]);
        var monster = vent.monsterList[before];
        vent.monsterList.RemoveAll(other => other != monster);
        monster.SetNewDirection(from, vent.blockDict[player.block_id], AirVent.ReverseDirection(vent.currentDirection), 0);
        game.Pass(0.1);
        return monster;
    }
}
