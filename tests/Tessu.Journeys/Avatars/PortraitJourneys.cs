/*
 * Checks the pictures of characters drawn into textures: PlayerFace portraits, AvatarCapture
 * pictures and the pages of PlayerAnimationCheck. The journeys mostly judge the pixels themselves,
 * since a texture can exist before anything is drawn on it. Portrait hangs a PlayerFace under the
 * main UI, UntilDrawn waits for a figure, and IsBlue finds hair that a journey has dyed on the
 * server.
 */
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class PortraitJourneys
{
    private const uint Blue = 0x0000FFFF;
    private const int Wave = 23;
    private const int RowBelowTheFeet = 22;

    [Fact]
    public Task The_own_portrait_follows_its_player_and_outlives_a_warp() => Journey.InTown(game =>
    {
        var own = game.Find<PlayerFace>();
        int residentId = game.Server.Module<ResidentModule>().Residents.First().Id;
        var other = Portrait(game, residentId, captureDelay: -1);
        UntilDrawn(game, () => own.characterImage.Texture);
        UntilDrawn(game, () => other.characterImage.Texture);
        // Each portrait's avatar stands at its own spot, 500 apart, so that one does not stand in
        // the other's picture.
        Assert.Equal([-20000, -20500], new[] { own, other }.Select(face => face.avatar!.GetWorldPosition().X));
        game.Screenshot("portrait");

        game.WarpTo(SampleMaps.Field);
        // The resident stays behind in town, so the portrait must drop its avatar and show its
        // error text until the player returns.
        Assert.Null(other.avatar);
        Assert.True(other.errorText!.Rect.IsActive);
        var look = game.OnServer.Character.Appearance;
        look.colorHairMain = Blue;
        game.OnServer.Send(TCPCommand.APPEARANCE_SET, m => m.Int(Player.SelfPlayerUid).Appearance(look));
        // Nothing calls Init again here: the new hair has to reach the portrait through the
        // server's appearance message alone.
        game.Until(() => own.characterImage.Texture!.GetPixels().Count(IsBlue) > 200, seconds: 5);

        game.WarpTo(SampleMaps.Town);
        UntilDrawn(game, () => other.characterImage.Texture);
        Assert.Equal(-20500, other.avatar!.GetWorldPosition().X);
    });

    [Fact]
    public Task A_portrait_with_a_delay_keeps_a_still_and_frees_its_copy() => Journey.InTown(game =>
    {
        var face = Portrait(game, Player.SelfPlayerUid, captureDelay: 1);
        // The order matters: the picture is first a live RenderTexture, and only after the delay
        // is the avatar dropped and a still left in its place.
        game.Until(() => face.characterImage.Texture is RenderTexture).Until(() => face.avatar is null).Step(2);
        // IsType accepts the exact type only, so a RenderTexture left in place would fail here.
        var still = Assert.IsType<Texture>(face.characterImage.Texture);
        UntilDrawn(game, () => still);
        Assert.Null(face.displayCamera);

        face.Rect.Destroy();
        game.Until(() => still.IsDestroyed);
    });

    [Fact]
    public Task Captures_show_players_who_are_here_and_players_who_are_not() => Journey.InTown(game =>
    {
        var absent = game.Server.Data.Characters.Single(character => character.Name == "Niran");
        (absent.Gender, absent.Appearance.colorHairMain) = (Gender.LGBT, Blue);
        AvatarCapture[] captures = [new(), new()];
        captures[0].Reset(0, Player.SelfPlayerUid, Gender.MALE);
        captures[0].PlayAnimationAction(Wave, 0.5f, 1, false, 0);
        captures[0].SetAngle(15);
        captures[1].Reset(1, absent.Id, Gender.MALE);
        captures[1].SetRotation(135);
        AvatarCapture.Reload(captures);
        foreach (var capture in captures)
        {
            // Index 0 lands at -300 and index 1 at 300, which leaves 88 between two pictures 512
            // wide.
            RawPicture(capture.GetRenderTexture()).Size(512).Anchor(Anchor.MiddleCenter, (capture.GetIndex() * 600) - 300, 0)
                .Rect.SetParent(UIMainManager.Instance!.uiRebornPopUp);
            UntilDrawn(game, capture.GetRenderTexture);
        }

        game.Until(() => captures[1].GetRenderTexture().GetPixels().Count(IsBlue) > 200, seconds: 5).Screenshot("captures");
        Assert.Equal(Gender.LGBT, captures[1].GetGender());
        // Blue in the first picture would mean that the second character had leaked into it.
        Assert.DoesNotContain(captures[0].GetRenderTexture().GetPixels(), IsBlue);

        // Turning away must not bring the shadow back.
        captures[1].SetRotation(225);
        game.Pass(0.2);
        Assert.All(captures[1].GetRenderTexture().GetPixels(0, RowBelowTheFeet, 512, 1), pixel => Assert.Equal(0, pixel.A));

        UIMainManager.Instance!.uiRebornPopUp.DestroyChildren();
        Array.ForEach(captures, capture => capture.Destroy());
        // A capture that was never Reset must also bear being destroyed.
        new AvatarCapture().Destroy();
        game.Pass(0.5);
        Assert.Null(Scene.Find(AvatarCapture.PREFAB_PATH));
    });

    [Fact]
    public Task The_clip_viewer_turns_its_pages() => Journey.InTown(game =>
    {
        var viewer = Template.Create<PlayerAnimationCheck>(UIMainManager.Instance!.uiRebornPopUp);
        // Queried anew on each call, because turning a page changes which faces exist.
        List<PlayerFace> Faces() => viewer.Rect.GetComponentsInChildren<PlayerFace>();
        game.Pass(0.5).ClickNamed("next").UntilSeen($"displaying 0 to 10 max range{PlayerAnimationCheck.animList.Count}");
        game.Until(() => Faces().All(face => face.displayCamera is not null)).Screenshot("clip-viewer");
        Assert.Equal(PlayerAnimationCheck.animList.Take(10), Faces().Select(face => face.avatar!.GetAnimationAction()));

        game.Fill(viewer.range, "many").ClickNamed("next").UntilSeen("displaying 0 to 10 ");
        // This step also proves the one before it: had "many" moved the page on, the next page
        // would not start at 10.
        game.Fill(viewer.range, "3").ClickNamed("next").UntilSeen("displaying 10 to 13 ");
        // Going back ends where the shown page began and stops at 0: from 10 to 13, a range of 50
        // gives 0 to 10. One more step back has nothing left to show.
        game.Fill(viewer.range, "50").ClickNamed("back").UntilSeen("displaying 0 to 10 ").ClickNamed("back").Step(2);
        Assert.Empty(Faces());
    });

    private static bool IsBlue(Color32 pixel) => pixel is { R: < 10, G: < 10, B: > 150, A: 255 };

    private static PlayerFace Portrait(Game game, int uid, int captureDelay)
    {
        var frame = Area().Size(400).Anchor(Anchor.MiddleRight);
        frame.Rect.SetParent(game.Find<MainUI>().Rect);
        return Template.Create<PlayerFace>(frame).With(face => face.Init(uid, "", 45, 0, 85, 110, captureDelay));
    }

    /// <summary>Waits for a solid figure on a clear ground, with room above its head.</summary>
    private static void UntilDrawn(Game game, Func<Texture?> picture)
    {
        // While there is no texture the count is null, and null > 2000 is false, so the wait
        // simply goes on.
        game.Until(() => picture()?.GetPixels().Count(pixel => pixel.A == 255) > 2000, seconds: 10);
        var texture = picture()!;
        Assert.All(texture.GetPixels(0, texture.Height - 1, texture.Width, 1), pixel => Assert.Equal(0, pixel.A));
    }
}
