using Tessu.Sandbox.Fishing;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class NewcomerFishingJourneys
{
    [Fact]
    public Task A_newcomer_puts_the_rod_on_walks_out_onto_the_pier_and_lands_a_fish_with_the_mouse_and_keys() =>
        Journey.BeforeLaunch(game =>
        {
            game.WithPageTutorials().ToTitle(Journey.Language).EnterWorld();
            var mail = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
            game.Click(mail.closeButton!).Until(() => mail.IsDestroyed);
            game.Server.Run(() => game.Server.Module<FishingModule>().NextFish = SampleFish.Sardine);

            // The rod is put on from the Tools tab of the equipment.
            game.OpenMenu().Click(MenuReborn.instance!.equipment).Until(() => EquipmentPanelReborn.instance is { Rect.IsActive: true });
            var equipment = EquipmentPanelReborn.instance!;
            game.Click(equipment.Named<Toggle>("ToolSet")).Click(equipment.Named<Button>($"{EquipmentType.FISHING_ROD}_SLOT"))
                .Until(() => equipment.changeEquipmentPanel is { isOpen: true, equipmentType: EquipmentType.FISHING_ROD });
            var rod = game.WaitFor(() => equipment.changeEquipmentPanel.Rect.GetComponentsInChildren<EquipmentToggle>()
                .FirstOrDefault(entry => entry.Index?.slotType == InventoryMapperSlot.SlotType.LINKED_PLAYER_INVENTORY));
            game.Click(rod.toggle).Click(equipment.changeEquipmentPanel.Named<Button>("Wear"))
                .Until(() => Player.SelfPlayer!.GetEquipment().GetItemEquipment(EquipmentType.FISHING_ROD) is not null)
                .Screenshot("newcomer-fishing-rod-on");
            game.CloseMenu();

            // From the path by the pond she walks out onto the pier: the prompt comes as soon as she is over the water, not only
            // at its end.
            var prompt = UIMainManager.Instance.mainUI!.fishingSpotNotification;
            game.WarpTo(SampleMaps.Town, new Vector2(42, 56)).WalkTo(new Vector2(46, 56));
            Assert.False(prompt.SceneObject.IsActive);
            var ripples = FishingSpot.fishingSpotDictionary.Values.Single().Main!.fallingGroup.GetComponentInChildren<SpriteRenderer>()!;
            var still = ripples.Sprite;
            game.Screenshot("newcomer-fishing-pier");
            game.WalkTo(new Vector2(52, 56), () => prompt.SceneObject.IsActive);
            Assert.True(game.Position.X < 49, $"The prompt came only at {game.Position}, near the pier's end.");
            game.Until(() => ripples.Sprite != still, what: "the spot's ripples lit");
            game.Pass(0.5).Screenshot("newcomer-fishing-prompt");

            // Her first cast opens the guide's fishing pages, whose last tells her what to do.
            int sardines = game.Held(SampleFish.Sardine.ItemId);
            game.ClickNamed("FishHere");
            var guide = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Fishing.Name));
            game.Click(guide.nextButton).UntilSeen(SamplePageTutorials.Fishing.Pages[1].Text.In(Journey.Language))
                .Screenshot("newcomer-fishing-guide");
            game.Click(guide.closeButton!).Until(() => guide.IsDestroyed);

            // She waits for the ring round the reel, and clicks the reel.
            var panel = game.WaitFor(() => UIMainManager.Instance.NewFishingPanel);
            game.Until(() => panel.fish?.spawned == true, seconds: 20, what: "a bite").Screenshot("newcomer-fishing-bite", 0.2);
            game.Click(panel.PullControl).Until(() => panel.EnableFishingCalculation, what: "the fight");

            // In the fight the fishing skills stand beside the reel, on the number keys.
            Assert.Equal(FishingSkills.SlackLine.Id, panel.skillButtons[0].SkillID);
            Assert.True(panel.skillButtons[0].SceneObject.IsActive);
            game.PlayTheRod(panel, seconds: 2).Screenshot("newcomer-fishing-fight", 0);
            game.Press(Config.skill1.primary).Until(() => game.Server.Received(TCPCommand.FISHING_SKILL_USE).Count == 1);
            game.PlayTheRod(panel).Until(() => game.Held(SampleFish.Sardine.ItemId) == sardines + 1, what: "the sardine in the bag")
                .Pass(1).Screenshot("newcomer-fishing-caught", 0);
            game.ClickNamed("StopFishing").Until(() => UIMainManager.Instance.NewFishingPanel is null);
            Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));

            // Back on the path, the prompt goes and the ripples lose their gold.
            game.WalkTo(new Vector2(46, 56)).Until(() => !prompt.SceneObject.IsActive && ripples.Sprite == still, what: "the spot's ripples still")
                .Pass(0.5).Screenshot("newcomer-fishing-left");
        });
}
