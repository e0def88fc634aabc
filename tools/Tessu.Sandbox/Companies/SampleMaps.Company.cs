using Tessu.Minigames;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Sandbox.Maps;

public static partial class SampleMaps
{
    public const string CompanyOfficeFile = "vtq_company_001";

    /// <summary>
    /// The floor of a company's building: a bare office that its members furnish from the company's store. Every floor of every
    /// company is a copy of its own, and the stairs by the door call the elevator.
    /// </summary>
    public static SampleMap CompanyOffice { get; } =
        new SampleMap(907120, CompanyOfficeFile, 13, 13) { Spawn = new(9, 10), IsIndoors = true, MaxZoom = 420, Instance = InstanceType.COMPANY_HOUSING }
            .Cover(Ground.None, 0, 0, 12, 12).Cover(Ground.Planks, 1, 1, 12, 12).Cover(Ground.Carpet, 3, 3, 8, 8)
            .AlongX(Wall, 1, 4, 0).AlongX(WindowWall, 5, 8, 0).AlongX(Wall, 9, 12, 0)
            .AlongY(Wall, 0, 1, 4).AlongY(WindowWall, 0, 5, 8).AlongY(Wall, 0, 9, 12)
            .Place(PottedPlant, (12, 1), (1, 12)).Place(Shelf, 10, 1)
            .Place(Staircase, 11, 11, name: "office_stairs");
}
