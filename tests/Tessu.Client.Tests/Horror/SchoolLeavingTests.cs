using Tessu.Client.Tests.UI;
using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Horror;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>What a school gives back when the player leaves it.</summary>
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

    public static TheoryData<bool> Schools => [false, true];

    /// <summary>Two warps in one frame, out of a school and into it again: the new HUD stays, and the hub stays hidden under it.</summary>
    [Theory]
    [MemberData(nameof(Schools))]
    public void A_school_warped_out_of_and_into_at_once_keeps_a_hud_that_stays(bool second)
    {
        TakeThread();
        var hub = UIMainManager.Instance;
        var groups = Enum.GetValues<UIMainManager.UIType>();
        Action create = second ? SchoolHorror2.Create : SchoolHorror.Create;
        Action leave = second ? SchoolHorror2.DestroyAll : SchoolHorror.DestroyAll;
        Func<Panel?> hud = second ? () => SchoolHorror2.instance : () => SchoolHorror.instance;

        create();
        host.Step(2);
        var first = hud()!;
        var hidden = groups.Where(hub.IsHidden).ToArray();

        leave();
        create();
        host.Step(3);

        Assert.True(first.IsDestroyed);
        var next = Assert.IsAssignableFrom<Panel>(hud());
        Assert.False(next.IsDestroyed);
        Assert.Equal(hidden, groups.Where(hub.IsHidden));
        leave();
        host.Step(2);
    }
}
