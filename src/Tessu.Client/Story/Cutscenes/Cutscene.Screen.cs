/*
 * Handles the script commands that act on the whole screen: camera moves, fades of a colour
 * overlay, and sounds that a script can stop later by key. Camera moves and fades run as routines
 * over many frames while the command itself calls RunScript at once, so a script that should see
 * one finish needs a Wait after it. The routine fields let a later command stop the one still
 * running. Fades and colour changes share a single overlay, which EnsureFadeObject makes when
 * there is none.
 */
namespace Tessu.Story;

// The commands on the whole screen: the camera, the fade overlay and sounds kept by a key.
public sealed partial class Cutscene
{
    private const string FadeObjectName = "fadeInOut";
    /// <summary>
    /// At speed 2 a move takes 5 / 2 = 2.5 seconds.
    /// </summary>
    private const float MoveSecondsAtSpeedOne = 5;
    /// <summary>
    /// Turns a script's speed into a change per second: speed 10 gives 0.5, so a full fade takes 2
    /// seconds.
    /// </summary>
    private const float FadeRatePerSpeed = 0.05f;
    /// <summary>
    /// Compared with a squared distance, so the camera counts as arrived within 0.00001 units.
    /// </summary>
    private const float ArrivedSquared = 1e-10f;

    private Routine? cameraMoveRoutine;
    private Routine? cameraFadeInRoutine;
    private Routine? cameraFadeOutRoutine;
    private Routine? cameraChangeColorRoutine;

    /// <summary>The full-screen colour that carries every fade; made on first use and gone with the cutscene.</summary>
    public static Image? FadeObject { get => field.OrNull(); private set; }

    private void Camera(List<string> values)
    {
        switch (values.Text(0))
        {
            case "move":
                MoveCamera(new Vector2(values.Decimal(1), values.Decimal(2)), values.Decimal(3), onCutsceneMap: false);
                break;
            case "newMove":
                MoveCamera(new Vector2(values.Decimal(1), values.Decimal(2)), values.Decimal(3), onCutsceneMap: true);
                break;
            // With no self actor the case does not match; nothing changes and the script still
            // goes on.
            case "followTarget" when cutsceneUnit.GetValueOrDefault(CutsceneActor.SelfName) is { } self:
                cutsceneCamera?.SetCameraFocus(self);
                cutsceneCamera?.isFollow = true;
                break;
            case "shake" when cutsceneCamera is { } camera:
                camera.CameraShaker(values.Decimal(1), values.Decimal(2), camera.SceneObject);
                break;
            case "fadeIn":
                Fade(values.Decimal(1), values.Text(2), toOpaque: true);
                break;
            case "fadeOut":
                // The colour may be left out here and is then white, while fadeIn reads it without
                // a default.
                Fade(values.Decimal(1), values.Has(2) ? values.Text(2) : "white", toOpaque: false);
                break;
            case "changeColor":
                (float speed, string color) = (values.Decimal(1), values.Text(2));
                cameraChangeColorRoutine?.Stop();
                cameraChangeColorRoutine = StartRoutine(ChangeColor(speed * FadeRatePerSpeed, color));
                break;
            case "zoom":
                _ = (values.Decimal(1), values.Decimal(2));
                break;
        }

        RunScript();
    }

    /// <summary>
    /// Stops the earlier move first, as two routines would both write the camera position.
    /// Following is switched off too, until a followTarget command sets it again.
    /// </summary>
    private void MoveCamera(Vector2 to, float speed, bool onCutsceneMap)
    {
        cameraMoveRoutine?.Stop();
        cameraMoveRoutine = StartRoutine(onCutsceneMap ? MoveCameraOnMap(to, speed) : MoveCameraTo(to, speed));
        cutsceneCamera?.isFollow = false;
    }

    /// <summary>Lasts <see cref="MoveSecondsAtSpeedOne"/> / speed seconds, whatever the distance.</summary>
    private IEnumerator<Wait> MoveCameraTo(Vector2 to, float speed)
    {
        if (cutsceneCameraTransform is not { } camera)
        {
            yield break;
        }

        // The end takes its Z from the start, so only X and Y change.
        var start = camera.Position;
        yield return Wait.For(Glide(camera, start, new Vector3(to, start.Z), speed));
    }

    /// <summary>
    /// The same move toward a tile of the cutscene map, once that map has loaded. It sets out from where the camera stood when the
    /// command came.
    /// </summary>
    private IEnumerator<Wait> MoveCameraOnMap(Vector2 tile, float speed)
    {
        if (cutsceneCameraTransform is not { } camera)
        {
            yield break;
        }

        var start = camera.Position;
        yield return Wait.NextFrame;
        // Waits only while a map exists and is still loading; with no map the loop ends at once
        // and the check below ends the routine.
        while (CutsceneMap.Instance is { mapLoadComplete: false })
        {
            yield return Wait.NextFrame;
        }

        // The camera may have been destroyed during the wait, so it is tested again before use.
        if (CutsceneMap.Instance?.Main is not { } map || !camera.IsAlive())
        {
            yield break;
        }

        var world = Convert.Transform.Position.IsometricToWorld(new Vector3(tile, Constant.GetIsometricFloor(tile, map)));
        yield return Wait.NextFrame;
        // The height of the tile is folded into Y: a world point of (3, 2, 1) becomes X 3, Y 3,
        // and the camera keeps its own Z.
        yield return Wait.For(Glide(camera, start, new Vector3(world.X, world.Y + world.Z, camera.Position.Z), speed));
    }

    /// <summary>
    /// Sets the position from start, end and the share f, not from the last position, so the path
    /// stays on the line. At speed 2 a frame of 0.1 seconds adds 0.04 to f, which makes 25 such
    /// frames. The loop ends on arrival and not on f, so the speed must be above zero.
    /// </summary>
    private static IEnumerator<Wait> Glide(SceneObject camera, Vector3 start, Vector3 end, float speed)
    {
        for (float f = 0; camera.IsAlive() && Vector3.DistanceSquared(camera.Position, end) >= ArrivedSquared;)
        {
            f = MathUtil.Clamp01(f + (Clock.Delta * speed / MoveSecondsAtSpeedOne));
            camera.Position = Vector3.Lerp(start, end, f);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Here toOpaque, the script's fadeIn, covers the screen with the colour, and fadeOut uncovers
    /// it. Both directions are stopped first because they write the same alpha, which then restarts
    /// from 0 or 1 whatever it was. A colour other than "black" counts as white.
    /// </summary>
    private void Fade(float speed, string color, bool toOpaque)
    {
        cameraFadeInRoutine?.Stop();
        cameraFadeOutRoutine?.Stop();
        var fade = EnsureFadeObject();
        var tint = color == "black" ? Color.Black : Color.White;
        fade.Color = tint with { A = toOpaque ? 0 : 1 };
        var routine = StartRoutine(FadeTo(fade, speed * FadeRatePerSpeed, toOpaque ? 1 : -1));
        (cameraFadeInRoutine, cameraFadeOutRoutine) = toOpaque ? (routine, cameraFadeOutRoutine) : (cameraFadeInRoutine, routine);
    }

    /// <summary>Moves the alpha by the rate each second until it is full or gone: 20 / speed seconds.</summary>
    private static IEnumerator<Wait> FadeTo(Image fade, float rate, int direction)
    {
        // The clamp below lets the last step land exactly on 0 or 1, which is what ends this loop.
        while (fade.IsAlive() && (direction > 0 ? fade.Color.A < 1 : fade.Color.A > 0))
        {
            fade.Color = fade.Color with { A = MathUtil.Clamp01(fade.Color.A + (direction * Clock.Delta * rate)) };
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Black is set in one step, while white is reached by raising the channels a little each
    /// frame: from black at speed 10 that takes 2 seconds. The overlay is opaque from the first
    /// step on. Another colour name leaves the overlay's colour as it is.
    /// </summary>
    private IEnumerator<Wait> ChangeColor(float rate, string color)
    {
        var fade = EnsureFadeObject();
        if (color == "black")
        {
            fade.Color = Color.Black;
            yield break;
        }

        // Testing red alone is enough when the overlay is black, white or a grey between, as its
        // three channels are then equal.
        while (color == "white" && fade.IsAlive() && fade.Color.R < 1)
        {
            float step = Clock.Delta * rate;
            var now = fade.Color;
            fade.Color = new Color(MathUtil.Clamp01(now.R + step), MathUtil.Clamp01(now.G + step), MathUtil.Clamp01(now.B + step), 1);
            yield return Wait.EndOfFrame;
        }
    }

    private Image EnsureFadeObject()
    {
        if (FadeObject is { } existing)
        {
            return existing;
        }

        var rect = new RectObject(FadeObjectName, Scene.Find(UIMainManager.HudCanvasName) ?? uiMainManager.uiReborn);
        rect.Stretch();
        // Placed last among its siblings so that it draws over them.
        rect.SetAsLastSibling();
        // Starts clear and lets the pointer through, so it neither shows nor blocks clicks until a
        // caller gives it a colour.
        var image = rect.AddComponent<Image>();
        (image.Color, image.CatchesPointer) = (Color.Clear, false);
        return FadeObject = image;
    }

    /// <summary>
    /// An unknown name throws before RunScript is reached, but with no audio manager the command
    /// plays nothing and the script goes on. The second value is an optional key for StopAudio;
    /// using a key again makes it point to the newer sound.
    /// </summary>
    private void PlayAudio(List<string> values, bool asMusic)
    {
        string name = values.Text(0);
        TessuAudio? playing = null;
        if (AudioManager.Instance is { } audio)
        {
            if (!audio.HasAudio(name))
            {
                throw new ArgumentException($"There is no sound {name}.");
            }

            playing = asMusic ? audio.PlayAudioAsBGM(name) : audio.PlayAudio(name);
        }

        // A sound that is refused (muted, or at the cap) still takes its key, which then holds nothing to stop.
        if (values.Has(1))
        {
            playingAudio[values[1]] = playing;
        }

        RunScript();
    }

    /// <summary>A key that no sound of this cutscene was started under is a fault of the script, which stops there.</summary>
    private void StopAudio(List<string> values)
    {
        string key = values.Text(0);
        if (!playingAudio.TryGetValue(key, out var playing))
        {
            GameManager.DebugLogError($"StopAudio {key} failed. Audio doesn't exist.");
            return;
        }

        // The key stays in playingAudio, so stopping it a second time is not treated as an unknown
        // key.
        AudioManager.Instance?.StopAudio(playing, 0);
        RunScript();
    }
}
