using Tessu.Net;
using Tessu.Sandbox.Horror;
using Tessu.Sandbox.Maps;
using static Tessu.UI.UIMainManager;

namespace Tessu.Journeys;

public sealed class SchoolJourneys
{
    [Fact]
    public Task The_fuse_box_brings_the_lower_floors_back_at_the_old_school() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var school = game.WaitFor(() => SchoolHorror.instance);
        game.Until(() => school.bundle_data.Count > 0).UntilSeen(HorrorTexts.FloorRoof);
        Assert.All(school.Floors, floor => Assert.False(floor.IsOn));

        game.UseInSchool("fuse_box").Until(() => school.floor_1f.IsOn).Screenshot("school-power");
        Assert.True(school.floor_b1.IsOn);
        Assert.False(school.floor_2f.IsOn);

        // The roof is floor 4; floors 5 to 9 change nothing, and a floor beyond them is refused.
        game.ExpectError(nameof(TCPCommand.SH_SCHOOL_ELECTRICITY_STATUS)).ExpectError(nameof(SchoolHorror.SH_SchoolElectricityStatus));
        foreach (int floor in (int[])[4, 7, 12, -1])
        {
            game.OnServer.Send(TCPCommand.SH_SCHOOL_ELECTRICITY_STATUS, m => m.Int(floor).Bool(true));
        }

        game.Until(() => school.floor_rf.IsOn).Pass(0.2);
        Assert.Equal([true, true, false, false, true], school.Floors.Select(floor => floor.IsOn));

        game.ClickNamed("SchoolBag").Until(() => school.instanceInventoryPanel.Rect.IsActiveSelf).ClickNamed("SchoolBagDetails")
            .UntilSeen(HorrorTexts.NoItemChosen).Screenshot("school-bag");
        game.ClickNamed("SchoolBag").Until(() => !school.instanceInventoryPanel.Rect.IsActiveSelf);
        Assert.False(school.inventory_showDetail.IsOn);

        // From the corridor behind it, the switchboard stands over her: it is drawn half see-through, and whole again once she has
        // stepped aside.
        game.LeaveRoom().WalkTo(new Vector2(12.5f, 12.8f)).Until(() => school.lastAlphaChangeSprite.Count > 0, what: "something see-through");
        var (_, over) = school.lastAlphaChangeSprite.Single();
        var switchboard = Decoration.FindDecorationRefName("switchboard")!.Single();
        Assert.Same(switchboard, over.SceneObject.GetComponentInParent<MyIsometricTransform>()?.mapBindingData);
        var behind = game.DrawnPixels(Lower());
        game.Screenshot("school-see-through", 0);
        game.WalkTo(new Vector2(10.5f, 11)).Until(() => over.Color.A > 0.99f, what: "the switchboard whole again");
        var whole = game.Pass(0.1).DrawnPixels(Lower());
        game.Screenshot("school-see-through-after", 0);
        var (seen, solid) = (behind.Count(Dark), whole.Count(Dark));
        Assert.True(solid > seen + (whole.Length / 10), $"The switchboard drew {seen} dark pixels over her and {solid} once she stepped aside.");

        // The lower part of it on the screen, clear of her.
        Rect Lower()
        {
            var (low, high) = (Camera.Main!.WorldToScreen(over.Bounds.Min), Camera.Main.WorldToScreen(over.Bounds.Max));
            var box = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
            return new Rect(box.X, box.Y, box.Width, box.Height * 0.4f);
        }

        // The switchboard's dark steel, as against the planks seen through it.
        static bool Dark(Color32 pixel) => pixel.R + pixel.G + pixel.B < 250;
    });

    [Fact]
    public Task The_annex_gives_objectives_and_a_note_to_read_while_the_lamp_burns_down() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        var school = game.WaitFor(() => SchoolHorror2.instance);
        game.Until(() => school.fuelLevel.fuelGauge.Rect.IsActiveSelf && school.timerPanel.timerText.Rect.IsActiveSelf);
        game.ClickNamed("SchoolObjectives").UntilSeen(HorrorSandboxTexts.ReadTheNote).Screenshot("annex-objectives");
        game.ClickNamed("SchoolDocuments").UntilSeen(TaskList.LockedTitle);
        Assert.Equal(HorrorContent.Documents, school.taskList.documents);
        game.ClickNamed("SchoolDocumentsClose").Until(() => !school.taskList.showAllDocument.Rect.IsActiveSelf);

        game.UseInSchool("paper_desk");
        var reader = game.WaitFor(() => DocumentScreen.instance);
        game.UntilSeen(HorrorContent.CaretakersPages[0].In(Journey.Language)).Screenshot("annex-document");
        Assert.True(reader.nextButton.Rect.IsActiveSelf);
        Assert.False(reader.backButton.Rect.IsActiveSelf);
        game.ClickNamed("DocumentNext").UntilSeen(HorrorContent.CaretakersPages[1].In(Journey.Language)).ClickNamed("DocumentClose").UntilGone<DocumentScreen>()
            .Until(() => game.Server.Received(TCPCommand.DOCUMENT_SCREEN_OPEN).Any(packet => packet.ReadInt() > 0 && !packet.ReadBool()),
                what: "the closed page to reach the server");

        // The note read is struck through in red above the next objective, for a while.
        game.ClickNamed("SchoolObjectives").UntilSeen(HorrorSandboxTexts.RefuelTheLamp).Screenshot("annex-objectives-done");
        Assert.Contains(school.taskList.taskListContainer.Rect.GetComponentsInChildren<TaskList.ObjectiveRow>(),
            row => row.text.Text.Contains("<s>", StringComparison.Ordinal) && row.text.RichText);
        game.ClickNamed("SchoolDocuments")
            .UntilSeen(HorrorContent.CaretakersNote.In(Journey.Language)).Screenshot("annex-documents").ClickNamed("SchoolDocumentsClose");

        // The fuse box is an active spot, and filling the lamp there is the next objective.
        var fuse = Decoration.FindDecorationRefName("fuse_box")![0];
        Assert.Equal(1, SchoolHorror2.SH2GetDecorationType(fuse.id));
        Assert.Equal(3, SchoolHorror2.SH2GetDecorationType(Decoration.FindDecorationRefName("paper_desk")![0].id));
        game.LeaveRoom().UseInSchool("fuse_box")
            .Until(() => UnitNotification.GetUnitNotice(fuse)?.ActiveNotice.Contains(UnitNotification.NoticeType.SOFT_TARGET) == true)
            .Screenshot("annex-fuse-box").Until(() => school.fuelLevel.currentFuel > 0.95f);
    });

    [Fact]
    public Task Emergency_return_leaves_the_school_for_the_town_and_no_new_start_finds_her_inside() => Journey.InTown(game =>
    {
        var town = game.HiddenGroups();
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var school = game.WaitFor(() => SchoolHorror.instance);
        game.Until(() => school.bundle_data.Count > 0).UntilSeen(HorrorTexts.FloorRoof).Screenshot("school-hud");
        Assert.Contains(UIType.MINI_MAP, game.HiddenGroups());

        // The menu's button is hidden in the school; its key opens the settings.
        var panel = game.SettingsByKey();
        Assert.True(panel.sosButton.Rect.IsActive);
        game.Click(panel.sosButton).Until(() => LoadManager.IsLoading).UntilArrived();
        game.ShowsTheTown(town).Screenshot("school-emergency-return");

        // Signed out inside, she signs in again where she went in.
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var door = game.Server.Run(() => game.OnServer.Character.CameFrom is { } from ? new Vector2(from.X, from.Y) : default);
        Assert.True(Vector2.Distance(door, new Vector2(SampleMaps.Town.Spawn.X, SampleMaps.Town.Spawn.Y)) > 3, "She went in by the games host, away from the square's spawn.");
        game.Click(game.SettingsByKey().logOutButton).Until(game.Has<LoginPanelLandingPage>);
        game.EnterWorld().ShowsTheTown(town);
        Assert.True(Vector2.Distance(door, game.Position) < 1, $"She came back at {game.Position}, not where she went in at {door}.");

        // And so after the sandbox has stopped with her inside, and started again from its save file.
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        var again = game.RestartWithSandbox().Do(next => next.ToTitle().EnterWorld().ShowsTheTown(town).Screenshot("school-restart-town"));
        Assert.True(again.Ask(next => Vector2.Distance(door, next.Position) < 1));
    });

    [Fact]
    public Task Night_after_night_in_one_session_each_school_sets_up_its_own_hud() => Journey.InTown(game =>
    {
        var town = game.HiddenGroups();
        foreach (var (id, type) in ((int, InstanceType)[])[(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR),
            (HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2), (HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR)])
        {
            game.EnterSchool(id, type);
            if (type == InstanceType.SURVIVAL_HORROR)
            {
                game.Until(() => SchoolHorror.instance?.bundle_data.Count > 0).UntilSeen(HorrorTexts.FloorRoof);
            }
            else
            {
                game.Until(() => SchoolHorror2.instance?.fuelLevel.fuelGauge.Rect.IsActive == true);
            }

            // Out by the emergency return, or by the way out at the foot of the corridor.
            Assert.Contains(UIType.MINI_MAP, game.HiddenGroups());
            if (type == InstanceType.SURVIVAL_HORROR)
            {
                game.Click(game.SettingsByKey().sosButton).Until(() => LoadManager.IsLoading).UntilArrived();
            }
            else
            {
                game.WalkThroughWarp(SampleMaps.Town);
            }

            game.ShowsTheTown(town);
            Assert.Null(SchoolHorror2.instance);
        }

        game.Screenshot("school-nights-town");
    });

    [Fact]
    public Task A_character_that_an_older_save_left_in_the_school_signs_in_on_the_square() => Journey.BeforeLaunch(game =>
    {
        // Such a save knows only the map, not that it was an instance.
        game.Server.Run(() =>
        {
            var mali = game.Server.Data.Characters.Single(character => character.Name == "Mali");
            (mali.MapName, mali.X, mali.Y) = (SampleMaps.School.File, SampleMaps.School.Spawn.X, SampleMaps.School.Spawn.Y);
        });

        game.ToTitle().EnterWorld().Until(() => Map.Instance?.mapName == SampleMaps.Town.File);
        Assert.Equal(new Vector2(SampleMaps.Town.Spawn.X, SampleMaps.Town.Spawn.Y), game.Position);
        Assert.Null(SchoolHorror.instance);
    });
}

internal static class SchoolReturnActions
{
    extension(Game game)
    {
        /// <summary>The groups of the HUD that something keeps hidden now.</summary>
        public UIType[] HiddenGroups() => [.. Enum.GetValues<UIType>().Where(UIMainManager.Instance.IsHidden)];

        /// <summary>Opens the settings on their general tab with the settings key.</summary>
        public SettingPanel SettingsByKey()
        {
            var panel = game.Press(KeyCode.Semicolon).WaitFor(() => SettingPanel.instance is { Rect.IsActive: true } shown ? shown : null);
            game.Click(panel.generalToggle);
            return panel;
        }

        /// <summary>Checks that she stands in the town with its own HUD: nothing of the school's is left, and no more is hidden than there.</summary>
        public Game ShowsTheTown(UIType[] hiddenInTown)
        {
            game.Until(() => SchoolHorror.instance is null);
            Assert.Equal((SampleMaps.Town.File, InstanceType.NOT_INSTANCE), (Map.Instance!.mapName, Map.Instance.instanceType));
            Assert.Equal(hiddenInTown, game.HiddenGroups());
            return game;
        }
    }
}
