using Tessu.Sandbox;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using static Tessu.Sandbox.Maps.SampleDecorations;

namespace Tessu.Benchmarks.Town;

/// <summary>The sample content with a town that is planted up to a given number of decorations.</summary>
public static class TownContent
{
    private static readonly SampleDecoration[] Plantings = [Tree, Bush, Daisies, Lamp, Tulips, Rock, Pine, Tuft, BerryBush, Crate];

    /// <summary>Writes the content into a folder of the artifacts and gives its path. The extra plants stand on open ground, never on a street, and several may share a tile.</summary>
    public static string Build(int decorations)
    {
        var town = SampleMaps.Town;
        var random = new Random(3);
        while (town.Decorations.Count < decorations)
        {
            var (x, y) = (random.Next(1, town.Size.X - 1), random.Next(1, town.Size.Y - 1));
            if (town.GroundAt(x, y) is Ground.Grass or Ground.Sand or Ground.Soil)
            {
                town.Place(Plantings[town.Decorations.Count % Plantings.Length], x, y);
            }
        }

        var folder = Path.Combine(Workspace.Artifacts, $"town-content-{decorations}");
        ContentFolder.Write(folder, ContentBuilder.Build(Modules.Create<ContentModule>()));
        return Path.GetFullPath(folder);
    }
}
