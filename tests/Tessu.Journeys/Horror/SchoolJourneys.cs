using Tessu.Net;
using Tessu.Sandbox.Horror;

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
}
