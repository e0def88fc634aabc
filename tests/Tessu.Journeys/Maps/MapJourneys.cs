using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class MapJourneys
{
    [Fact]
    public Task A_player_climbs_the_terrace_swims_and_sees_night_fall() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayer!;
        game.WarpTo(SampleMaps.Town, new Vector2(25, 25)).WalkTo(new Vector2(16, 16)).Screenshot("map-terrace");
        Assert.Equal(4, self.IsometricPosition.Z, 0.01f);

        game.WarpTo(SampleMaps.Town, new Vector2(57, 47)).WalkTo(new Vector2(57, 55)).Screenshot("map-swimming");
        Assert.Equal(WaterTile.DEEP, self.PlayerAvatar.waterClippingTypeActual);

        game.WarpTo(SampleMaps.Town);
        SetHour(23);
        game.Pass(12).Screenshot("map-night");
        Assert.InRange(GameManager.MainCamera!.LightCamera!.BackgroundColor.R, 0.3f, 0.5f);
        Assert.NotNull(self.Main!.fallingGroup.GetComponentInChildren<SpriteLightFilter>());
    });

    [Fact]
    public Task The_fog_lifts_from_a_room_as_the_player_enters() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Inn, new Vector2(11, 7.5f)).Screenshot("map-inn-hall");
        var fog = Map.Root!.floorGroup.Find("Fog Map Group/[group][2]")!;
        Assert.True(fog.IsActive);

        game.WalkTo(new Vector2(20, 7.5f)).Screenshot("map-inn-room");
        Assert.False(fog.IsActive);
    });

    [Fact]
    public Task Walls_cut_a_flashlight_short() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayer!;
        game.WarpTo(SampleMaps.Town, new Vector2(35.5f, 31));
        Map.Instance!.SetCustomLightFilter(Color.Hex(0x202030, 0));
        self.IsometricRotation = Approximate.DEGREES_045;
        self.SetLightFilterPreset(Player.LightPreset.SH_FLASHLIGHT_ON, false, true, Player.DefaultLightRadius, 45);
        game.Screenshot("map-flashlight");

        // The middle ray meets the fountain two and a half tiles ahead.
        var cone = self.Main!.fallingGroup.GetComponentInChildren<SpotLightFilter>()!.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal((32, 90), (cone.Vertices.Length, cone.Indices.Length));
        Assert.InRange(Vector2.Distance(new Vector2(80, -40), cone.Vertices[16].Position), 0, 1);
    });

    private static void SetHour(int hour)
    {
        while (GameScene.Instance!.GetCurrentGameTime() is var time && (time.hour != hour || time.minute > 5))
        {
            GameScene.Instance.CustomOffsetTime++;
        }
    }
}
