/*
 * Plays the night school's ending in a running game: using the school gate starts a cutscene, and
 * the falling scene inside it is followed through ghost, breaking glass and ground by the sprite
 * index each stage has reached.
 */
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class FallingSceneJourneys
{
    [Fact]
    public Task The_night_at_the_old_school_ends_with_the_fall_from_the_top_floor() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("school_gate");
        game.Until(() => Cutscene.isPlayCutscene, what: "the cutscene to start");
        // Kept in a local because the cutscene lets go of the scene before the scene itself is
        // destroyed, and both are waited for below.
        var scene = game.WaitFor(() => Cutscene.Instance?.camyFalling);
        Assert.True(scene.camy.sprites.Length == 3 && scene.breakingGlass.sprites.Length == 3);
        game.Until(() => scene.ghost.image.Rect.IsActiveSelf).Pass(0.8).Screenshot("falling-ghost", 0);
        game.Until(() => scene.breakingGlass.current_index == 2).Screenshot("falling-glass", 0);
        Assert.Contains(AudioManager.Instance!.activeAudio, audio => audio.SceneObject.Name == CamyFalling.GlassSound);
        game.Until(() => scene.camyDie.current_index == 0).Pass(0.3).Screenshot("falling-ground", 0);

        // Its end lets the cutscene go on, and the scene goes a little later.
        game.Until(() => Cutscene.Instance?.camyFalling is null, 15).Until(() => scene.IsDestroyed, 5);
        game.Until(() => !Cutscene.isPlayCutscene, 20);
    });
}
