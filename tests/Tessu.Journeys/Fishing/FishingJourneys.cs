using Tessu.Avatars;
using Tessu.Sandbox.Fishing;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class FishingJourneys
{
    [Fact]
    public Task A_player_casts_at_the_pier_plays_the_rod_and_lands_a_sardine() => Journey.InTown(game =>
    {
        game.EquipRod();
        game.Server.Run(() => game.Server.Module<FishingModule>().NextFish = SampleFish.Sardine);
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
        int sardines = game.Held(SampleFish.Sardine.ItemId);
        game.Screenshot("fishing-prompt").ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null);
        var panel = UIMainManager.Instance.NewFishingPanel!;
        Assert.Equal(0, UIMainManager.Instance.GetCanvasGroup(UIType.SKILL_PANEL)!.Alpha);

        game.Until(() => panel.fish?.spawned == true, seconds: 10).Screenshot("fishing-bite", 0.2).Press(KeyCode.Space);
        Assert.True(panel.EnableFishingCalculation);
        game.PlayTheRod(panel, seconds: 3).Screenshot("fishing-fight", 0);
        game.PlayTheRod(panel).Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 1);
        Assert.True(Landed(game.Server.Received(TCPCommand.FISHING_END)[0]));
        game.Until(() => game.Held(SampleFish.Sardine.ItemId) == sardines + 1).Pass(1).Screenshot("fishing-caught", 0);

        // The next cast comes by itself; stopping ends it, and the player walks again.
        game.Until(() => game.Server.Received(TCPCommand.FISHING_START).Count == 2, seconds: 12).Until(() => panel.fish is not null);
        game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 2);
    });

    [Fact]
    public Task In_the_fight_a_fishing_skill_costs_gp_and_slackens_the_line() => Journey.InTown(game =>
    {
        game.EquipRod();
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
        game.ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null);
        var panel = UIMainManager.Instance.NewFishingPanel!;
        game.Until(() => panel.fish?.spawned == true, seconds: 10).Press(KeyCode.Space);
        Assert.Equal(FishingSkills.SlackLine.Id, panel.skillButtons[0].SkillID);
        Assert.Contains(panel.skillButtons, button => button.SkillID == FishingSkills.SteadyReel.Id);

        // Pulled until the line is taut, then let go with the first skill's key.
        game.KeyDown(KeyCode.Space).Until(
            () =>
            {
                if (panel.RageControl.SceneObject.IsActive)
                {
                    InputFeed.KeyDown(Config.skill4.primary);
                    InputFeed.KeyUp(Config.skill4.primary);
                }

                return panel.fishingRod!.Tension > 40;
            },
            seconds: 10).KeyUp(KeyCode.Space);

        // Let go, the line slackens and the reel turns back with it, in the drawn frames.
        Assert.True(game.DrawnChange(panel.Named<Label>("Reel").Rect, 3, 0.1) >= 6, "The reel does not turn as the line slackens");
        float taut = panel.fishingRod!.Tension;

        // The first skill goes by its key, held a moment as a player does: once for the press, however long it is held.
        // The slack comes with the server's word on the skill, which may follow its word on the GP, and the fish pulls the line
        // taut again after it, so the lowest tension since the press is what shows it.
        float lowest = taut;
        game.Hold(Config.skill1.primary, 0.2).Until(
            () =>
            {
                lowest = Math.Min(lowest, panel.fishingRod!.Tension);
                return Player.SelfPlayer!.Status.GP == FishingSkills.MaxGp - FishingSkills.SlackLine.Gp && lowest < taut - 20;
            },
            what: "the line slackened and the GP taken");
        game.Screenshot("fishing-skill", 0);
        Assert.Single(game.Server.Received(TCPCommand.FISHING_SKILL_USE));

        // The steady reel's button is clicked as well, and takes its own GP.
        var steady = Array.FindIndex(panel.skillButtons, button => button.SkillID == FishingSkills.SteadyReel.Id);
        game.ClickNamed($"FishingSkill{steady + 1}")
            .Until(() => Player.SelfPlayer!.Status.GP == FishingSkills.MaxGp - FishingSkills.SlackLine.Gp - FishingSkills.SteadyReel.Gp);

        // The GP bar slides down to what is left over half a second, in the drawn frames.
        Assert.True(game.DrawnChange(panel.Named<Widget>("Gp").Rect, 4, 0.1) >= 6, "The GP bar does not move to its new value over the drawn frames");
        game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
    });

    [Fact]
    public Task A_raging_fish_is_answered_with_the_rage_key_and_the_fight_goes_on() => Journey.InTown(game =>
    {
        game.EquipRod();
        game.Server.Run(() => game.Server.Module<FishingModule>().NextFish = SampleFish.Sardine);
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
        game.ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null);
        var panel = UIMainManager.Instance.NewFishingPanel!;

        // The fish rages at the first change of its mood; every other rage asks for the button, so the notice comes again until it does.
        game.Until(() => panel.fish?.spawned == true, seconds: 10);
        panel.fish!.rotation.Clear();
        panel.fish.rotation.Add(FishingNewPanel.FishRotation.RAGE);
        game.Press(KeyCode.Space).Until(() => panel.fish?.currentFishRotation == FishingNewPanel.FishRotation.RAGE);
        while (!panel.RageControl.SceneObject.IsActive)
        {
            panel.OnFishRage(true, panel.fish!.fishDirection);
        }

        game.Pass(0.3).Screenshot("fishing-rage", 0);
        // The rage flickers the tension bar's border: a strip of it, clear of the bar inside, changes between drawn frames.
        var border = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "TensionBorder").ScreenRect;
        Assert.True(game.DrawnChange(new Rect(border.X + 20, border.Y + border.Height - 3, border.Width - 40, 2)) >= 6,
            "The tension bar's border does not flicker");
        // The answer stands clear of the fisher's name, which the camera keeps in the middle of the screen.
        var plate = Scene.FindComponents<UnitNameText>().Single(plate => plate.unit == Player.SelfPlayer).nameText.Bounds;
        var name = Rect.Around([Camera.Main!.WorldToScreen(plate.Min), Camera.Main.WorldToScreen(plate.Max)]);
        Assert.False(panel.RageControl.Rect.ScreenRect.Overlaps(name),
            $"The rage button at {panel.RageControl.Rect.ScreenRect} covers the fisher's name at {name}.");

        // The answer calms the fish at once, into the mood that its bag holds next.
        panel.fish!.rotation.Add(FishingNewPanel.FishRotation.IDLE);
        game.Press(Config.skill4.primary).Until(() => panel.fish?.currentFishRotation == FishingNewPanel.FishRotation.IDLE);
        game.Pass(1);
        Assert.False(panel.RageControl.SceneObject.IsActive);
        Assert.True(panel.EnableFishingCalculation);
        Assert.Empty(game.Server.Received(TCPCommand.FISHING_END));
        game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
    });

    [Fact]
    public Task A_pull_before_the_bite_loses_the_fish_and_casts_again() => Journey.InTown(game =>
    {
        // Without a rod in hand the prompt tells where one is sold, and nothing is cast.
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive)
            .ClickNamed("FishHere").Until(() => UIMainManager.Instance.GetPopupActionsPanel() is not null).Screenshot("fishing-no-rod");
        Assert.Empty(game.Server.Received(TCPCommand.FISHING_START));
        game.Click(game.Find<PopupActionsPanel>().confirmButton).UntilGone<PopupActionsPanel>();

        game.EquipRod().ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null).Press(KeyCode.Space);
        game.Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 1);
        Assert.False(Landed(game.Server.Received(TCPCommand.FISHING_END)[0]));
        game.Until(() => game.Server.Received(TCPCommand.FISHING_START).Count == 2, seconds: 12);

        // Walking off the pier closes the game without a new cast.
        game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
        game.StepOnto(new Vector2(46, 56)).Until(() => !UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
    });

    [Fact]
    public Task The_cancel_key_puts_the_rod_away_while_the_next_cast_waits() => Journey.InTown(game =>
    {
        game.EquipRod().WarpTo(SampleMaps.Town, new Vector2(51, 56))
            .Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive)
            .ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null).Press(KeyCode.Space);
        game.Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 1 && UIMainManager.Instance.NewFishingPanel?.fish is null);
        Assert.NotNull(UIMainManager.Instance.NewFishingPanel);

        game.Press(Config.cancel.primary).Until(() => UIMainManager.Instance.NewFishingPanel is null);
        Assert.Single(game.Server.Received(TCPCommand.FISHING_START));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

        // The prompt offers to cast again, not to stop a fishing that is over.
        var prompt = UIMainManager.Instance.mainUI!.fishingSpotNotification;
        game.Screenshot("fishing-put-away");
        Assert.True(prompt.EnterButton.SceneObject.IsActive);
        Assert.False(prompt.ExitButton.SceneObject.IsActive);
    });

    [Fact]
    public Task A_cast_sent_twice_keeps_its_try_and_a_fish_for_a_full_bag_slips_away() => Journey.InTown(game =>
    {
        game.EquipRod();
        game.Server.Run(() => game.Server.Module<FishingModule>().NextFish = SampleFish.Sardine);
        var prompt = UIMainManager.Instance.mainUI!.fishingSpotNotification;
        game.WarpTo(SampleMaps.Town, new Vector2(51, 56)).Until(() => prompt.SceneObject.IsActive);
        var ends = new List<bool>();
        void Heard(object[] values) => ends.Add((bool)values[1]);
        FishingNew.onReceiveFishingEnd.AddListener(Heard);
        try
        {
            // The cast goes out twice before its answer; the fish that the game takes is the one the server lands.
            int sardines = game.Held(SampleFish.Sardine.ItemId);
            game.ClickNamed("FishHere");
            FishingNew.SendFishingStart(prompt.fishingSpot!);
            game.Until(() => game.Server.Received(TCPCommand.FISHING_START).Count == 2 && UIMainManager.Instance.NewFishingPanel?.fish is not null);
            var panel = UIMainManager.Instance.NewFishingPanel!;

            // An end under a key that is not the try's ends nothing: the fish stays on the line.
            FishingNew.SendFishingEnd(panel.securityKey + 1, true);
            game.Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 1).Pass(0.5);
            Assert.Empty(ends);
            panel.fishingRod!.FishingRodLenght = 0;
            game.Until(() => ends.Count == 1);
            Assert.True(ends[0]);
            Assert.Equal(sardines + 1, game.Held(SampleFish.Sardine.ItemId));

            // The next fish has no room in the bag: the server says so, and the try ends without it.
            game.Until(() => game.Server.Received(TCPCommand.FISHING_START).Count == 3, seconds: 12).Until(() => panel.fish is not null);
            game.Server.Run(() => game.Server.Module<InventoryModule>().Give(game.OnServer, SampleFish.Sardine.ItemId, 100_000, notify: false));
            int held = game.Held(SampleFish.Sardine.ItemId);
            panel.fishingRod!.FishingRodLenght = 0;
            game.Until(() => ends.Count == 2).Screenshot("fishing-bag-full");
            Assert.False(ends[1]);
            Assert.Equal(held, game.Held(SampleFish.Sardine.ItemId));
            game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
        }
        finally
        {
            FishingNew.onReceiveFishingEnd.RemoveListener(Heard);
        }
    });

    [Fact]
    public Task Another_player_sees_the_cast_and_the_end_of_a_try() => Journey.InTown(game =>
    {
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        int maliId = Player.SelfPlayerUid;
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Town, new Vector2(47, 57));
        niran.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived());
        game.EquipRod().WarpTo(SampleMaps.Town, new Vector2(51, 56))
            .Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);

        // Mali is drawn on Niran's screen as soon as she turns up on the pier, not at the next round of the draw cap.
        var pier = new Vector2(51, 56);
        niran.Do(other => other.Until(() => Player.GetPlayer(maliId) is { Main: not null } mali && Vector2.Distance(mali.IsometricPosition.XY, pier) < 1)
            .Step(2));
        Assert.True(niran.Ask(_ => Player.GetPlayer(maliId)!.PlayerAvatar.IsShowAvatar));
        game.ClickNamed("FishHere").Until(() => UIMainManager.Instance.NewFishingPanel?.fish is not null);
        niran.Do(other => other.Until(() => FishingNew.GetFishingNew(maliId)?.fisher?.uId == maliId).Pass(1).Screenshot("fishing-seen-by-another"));

        // Mali lets the bite pass; Niran sees the try end, and is never told of a fishing of her own.
        game.Until(() => game.Server.Received(TCPCommand.FISHING_END).Count == 1, seconds: 15);
        niran.Do(other => other.Pass(1).Screenshot("fishing-ended-seen-by-another"));
        Assert.Null(niran.Ask(_ => (int?)FishingNew.GetFishingNew(Player.SelfPlayerUid)?.fisher?.uId));
        game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
    });

    private static bool Landed(Packet end)
    {
        _ = end.ReadInt();
        return end.ReadBool();
    }
}

public static class FishingActions
{
    /// <summary>The tension above which the player lets the line run.</summary>
    private const float SafeTension = 55;

    extension(Game game)
    {
        /// <summary>Puts the bamboo rod on from the bag, as the bag's equip does.</summary>
        public Game EquipRod()
        {
            int slot = game.Server.Run(() => game.OnServer.Character.Bag[Items.ItemType.EQUIPMENT]
                .FindIndex(piece => piece is not null && ItemCatalogue.Get(piece.ItemId).Slot == EquipmentType.FISHING_ROD));
            TCPSend.SendEquipmentEquip(slot, false);
            return game.Until(() => Player.SelfPlayer!.GetEquipment().GetItemEquipment(EquipmentType.FISHING_ROD) is not null);
        }

        /// <summary>Holds the pull while the line is slack and lets go as it tightens, and answers every rage.</summary>
        public Game PlayTheRod(FishingNewPanel panel, double seconds = 60)
        {
            bool held = false;
            int frames = 0;
            return game.Until(
                () =>
                {
                    if (panel.IsDestroyed || !panel.EnableFishingCalculation)
                    {
                        return true;
                    }

                    if (panel.RageControl.SceneObject.IsActive)
                    {
                        InputFeed.KeyDown(Config.skill4.primary);
                        InputFeed.KeyUp(Config.skill4.primary);
                    }

                    bool pull = (panel.fishingRod?.Tension ?? 0) < SafeTension;
                    if (pull != held)
                    {
                        (pull ? (Action<KeyCode>)InputFeed.KeyDown : InputFeed.KeyUp)(KeyCode.Space);
                        held = pull;
                    }

                    return ++frames > seconds * 50;
                },
                seconds: seconds + 5).KeyUp(KeyCode.Space);
        }

        public int Held(int itemId) => game.Server.Run(() => game.OnServer.Character.Bag[ItemCatalogue.Get(itemId).Type]
            .Sum(stack => stack?.ItemId == itemId ? stack.Amount : 0));
    }
}
