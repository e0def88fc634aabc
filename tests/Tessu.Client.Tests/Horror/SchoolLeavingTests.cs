using Tessu.Client.Tests.UI;
using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

/// <summary>What the second school gives back when the player leaves it.</summary>
public sealed class SchoolLeavingTests : HubRig
{
    private static readonly string[] StationPictures =
    [
        SchoolHorror2.TALISMAN_RESOURCE_PATH,
        SchoolHorror2.TV_RESOURCE_PATH,
        SchoolHorror2.CANDLE_RESOURCE_PATH,
        SchoolHorror2.CHEMICAL_RESOURCE_PATH,
        SchoolHorror2.DOCUMENT_2_PATH,
    ];

    [Fact]
    public void Leaving_the_second_school_frees_its_stations_pictures_and_keeps_the_others()
    {
        TakeThread();
        var package = new PackageWriter().Add("clip", AudioClip.FromSamples([0], 8000)).ToBytes();
        string[] loaded = [.. StationPictures, "resource/image/elsewhere"];
        var heard = 0;
        foreach (var path in loaded)
        {
            Cache(path, package);
            ResourceManager.LoadBundleLambda(path, _ => heard++);
        }

        host.RunUntil(() => heard == loaded.Length);
        SchoolHorror2.Create();
        SchoolHorror2.DestroyAll();
        host.Step(3);

        Assert.Null(SchoolHorror2.instance);
        Assert.Equal(["resource/image/elsewhere"], ResourceManager.CachedPackages.Where(loaded.Contains));
    }
}
