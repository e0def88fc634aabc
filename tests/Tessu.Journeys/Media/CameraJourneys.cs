/*
 * Checks the camera mode, which hides the interface and the name plates for a clear view, saves a
 * picture at the shutter and restores everything at the next tap. The first journey follows that
 * cycle while a second client arrives in the middle of it; the second makes sure that the mode
 * does not start beside a board game. Name plates hidden by the mode are kept in the static
 * `CameraButton.nameObject`, which must be empty again afterwards.
 */
using Tessu.BoardGames;
using Tessu.Engine.Platform;
using Tessu.Engine.Scenes;
using Tessu.Media;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Journeys;

public class CameraJourneys
{
    [Fact]
    public Task The_camera_button_clears_the_view_until_the_next_tap_and_its_shutter_keeps_a_picture() => Journey.InTown(game =>
    {
        var hud = UIMainManager.Instance;
        // At least one plate must be showing first, or the later check that none is active would
        // prove nothing.
        game.Until(() => Plates().Any(plate => plate.IsActive));
        int before = Plates().Count;
        game.ClickNamed("CameraButton").Step(2);
        Assert.Equal(0, hud.GetCanvasGroup(UIType.CHAT_PANEL)!.Alpha);
        Assert.Equal(0, hud.GetCanvasGroup(UIType.SKILL_PANEL)!.Alpha);
        Assert.DoesNotContain(Plates(), plate => plate.IsActive);

        // Whoever arrives meanwhile has no name either, until the view comes back.
        var niran = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Hidden plates count too, so the newcomer's plate is noticed although it never shows. The
        // extra steps give it time to appear wrongly.
        game.Until(() => Plates().Count > before).Step(5);
        Assert.DoesNotContain(Plates(), plate => plate.IsActive);
        Assert.All(Plates(), plate => Assert.Contains(plate, CameraButton.nameObject));
        game.Screenshot("camera-mode");

        var folder = game.Host.Device.DataFolder;
        var shutter = Scene.Objects().OfType<RectObject>().Single(rect => rect.Name == "Shutter" && rect.IsActive).ScreenRect;
        game.ClickNamed("Shutter").Step(2);
        Assert.Equal(0, hud.uiRebornCanvasGroup.Alpha);
        // The picture, taken without the interface, flashes over it; once the flash has passed the interface shows again.
        static bool Flashing() => Scene.Objects().OfType<RectObject>().Any(rect => rect.Name == "ScreenShotPreview" && rect.IsActive);
        // Keeps the pixels where the shutter button stands while the flash covers it, to compare
        // with the same area once the flash has passed.
        var flashed = game.Until(Flashing, what: "the flash").DrawnPixels(shutter);
        // Three things must all have happened: the file is written, the interface is opaque again
        // and the flash is gone.
        game.Until(() => Directory.GetFiles(folder, "*" + ScreenShot.FileExtension).Length == 1 && hud.uiRebornCanvasGroup.Alpha == 1 && !Flashing());
        // Too small a change would mean that the button was already visible through the flash.
        Assert.True(Game.Change(flashed, game.DrawnPixels(shutter)) >= 6, "The shutter shows through the flash");
        var picture = Directory.GetFiles(folder, "*" + ScreenShot.FileExtension).Single();
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}-\d{6}\.png$", Path.GetFileName(picture));
        Assert.True(new FileInfo(picture).Length > 1000);

        game.ClickAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f)).Step(2);
        Assert.Equal(1, hud.GetCanvasGroup(UIType.CHAT_PANEL)!.Alpha);
        Assert.Equal(1, hud.GetCanvasGroup(UIType.CAMERA_BUTTON)!.Alpha);
        Assert.All(Plates(), plate => Assert.True(plate.IsActive));
        Assert.Empty(CameraButton.nameObject);
        game.Screenshot("camera-mode-ended");
        // Keeps the second client reachable up to this point, so it cannot be collected while its
        // player is still needed in town.
        GC.KeepAlive(niran);
    });

    [Fact]
    public Task The_camera_button_does_nothing_beside_a_board_game() => Journey.InTown(game =>
    {
        game.UseMachine("game_table").Click(10020104).Find<UI_Boardgame>();
        var camera = game.Find<CameraButton>();
        // Called directly rather than by a click, so the refusal is tested in the method itself.
        camera.HideUI();
        Assert.False(camera.blockerButton.Rect.IsActiveSelf);
        Assert.True(CameraButton.isShowName);
        Assert.Equal(1, UIMainManager.Instance.GetCanvasGroup(UIType.CHAT_PANEL)!.Alpha);
    });

    /// <summary>
    /// Searches the scene afresh on each call and includes inactive plates, which lets callers tell
    /// a hidden plate from a missing one.
    /// </summary>
    private static List<SceneObject> Plates() =>
        [.. Scene.FindComponents<PlayerNameText>(includeInactive: true).Select(plate => plate.SceneObject)];
}
