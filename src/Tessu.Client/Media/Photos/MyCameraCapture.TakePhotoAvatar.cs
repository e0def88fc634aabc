/*
 * Makes a photo of a character in stages that hand over by callback, since loading, waiting and
 * saving can finish later. SavePhoto sets isSavingPhoto, ShapShot films a copy of the character
 * into a texture, Compose films that texture again between background and foreground, and Finish
 * writes the result as PNG. With a depth picture, Compose first runs once more on flat grey
 * silhouettes. Textures are freed by the stage that last uses them, and a path that ends the photo
 * has to clear isSavingPhoto, as Report and After do, or no later one can start.
 */
namespace Tessu.Media;

public static partial class MyCameraCapture
{
    /// <summary>
    /// The simple photo: an enlarged copy of a character filmed at a far-away place, laid between a background and a foreground,
    /// with a grey depth image for a 3D one, and saved into the album. One is made at a time.
    /// </summary>
    public static class TakePhotoAvatar
    {
        public const float CharacterScale = 2.5f;
        public const string StartSound = "system_vtq_menu_open01";

        private const float CopyWait = 2.5f;
        private const float SceneWait = 0.5f;
        private const float AlertSeconds = 1.5f;
        private const float FarY = -5000;
        private const int Farthest = -30000;
        private const int Step = 500;
        /// <summary>
        /// Goes with the orthographic size set in Film: a half-height of 333.25 units shows 666.5
        /// units on 1333 pixels, two pixels to a unit, so pictures are laid at half size. Change
        /// one and the other has to follow.
        /// </summary>
        private const float CompositionScale = 0.5f;
        private const string TimeStamp = "yyyyMMddHHmmss";

        private static readonly Vector3 Lens = new(0, 155, -10);

        /// <summary>
        /// True from the start alert until the result is reported, but not yet while the overload
        /// that takes ids is loading its pictures.
        /// </summary>
        public static bool isSavingPhoto { get; private set; }

        public static int worldPositionShapShot { get; private set; } = Farthest;

        public static void SavePhoto(PlayerAvatar? source, int foreground, int background, Action<bool, string>? complete = null) =>
            SavePhoto(source, foreground, background, false, 0, complete);

        /// <summary>Loads the pictures by id, one after another, and goes on with them; a missing picture counts as none.</summary>
        public static void SavePhoto(PlayerAvatar? source, int foreground, int background, bool grayscale, float graycharacter,
            Action<bool, string>? complete = null)
        {
            // The depth picture shares the background's id and differs by name. Without grayscale
            // its id is 0, which Load answers with null, and the photo is colour only.
            Load(foreground, "foreground", front =>
                Load(background, "background", back =>
                    Load(grayscale ? background : 0, "grayscale", depth =>
                        SavePhoto(source, front, back, depth, graycharacter, complete))));
        }

        public static void SavePhoto(PlayerAvatar? source, Sprite? foreground, Sprite? background, Action<bool, string>? complete = null) =>
            SavePhoto(source, foreground, background, null, 0, complete);

        /// <summary>The photo itself, with a depth image when a depth picture is given.</summary>
        public static void SavePhoto(PlayerAvatar? source, Sprite? foreground, Sprite? background, Sprite? grayscale, float graycharacter,
            Action<bool, string>? complete = null)
        {
            // A request made while a photo is under way is dropped, and its complete is not
            // called.
            if (isSavingPhoto)
            {
                return;
            }

            isSavingPhoto = true;
            AlertPopup.Create(Language.GetText(PhotoTexts.PhotoStarted), AlertSeconds, StartSound);
            // A null source is not refused: the empty place is filmed, and the photo shows the
            // pictures alone.
            ShapShot(source, CharacterScale, camera => camera.SceneObject.LocalPosition = Lens, Failed, character =>
            {
                if (grayscale is null)
                {
                    Compose(foreground, background, character, color => Finish(character, null, color, complete));
                    return;
                }

                // In the depth image the foreground is pure white and the character has the one
                // shade graycharacter, both laid over the depth picture in place of the
                // background.
                var whiteFront = foreground is null ? null : Silhouette(foreground.Texture, 1);
                var greyCharacter = Silhouette(character, graycharacter);
                Compose(Whole(whiteFront), grayscale, greyCharacter, depth =>
                {
                    // The silhouettes must last until the depth image is filmed. The character's
                    // texture stays, as the colour photo is composed from it next.
                    whiteFront?.Destroy();
                    greyCharacter.Destroy();
                    Compose(foreground, background, character, color => Finish(character, depth, color, complete));
                });
            });

            // A character that cannot be drawn is no photo, and must not keep every later one from being taken.
            void Failed() => Report(false, "", complete);
        }

        /// <summary>Films a copy of the character at the capture place once it has loaded, or the empty place.</summary>
        public static void ShapShot(PlayerAvatar? source, float scale, Action<Camera>? onBeforeCapture, Action<Texture> onAfterCapture) =>
            ShapShot(source, scale, onBeforeCapture, null, onAfterCapture);

        /// <summary>The same, and when the copy can never load, it is freed and <paramref name="onFailed"/> runs instead.</summary>
        private static void ShapShot(PlayerAvatar? source, float scale, Action<Camera>? onBeforeCapture, Action? onFailed,
            Action<Texture> onAfterCapture)
        {
            var place = GetWorldShapShotPosition();
            if (source is not null && scale != 0)
            {
                var copy = source.Clone();
                copy.SetWorldPosition(place.X, place.Y);
                // Without onFailed, as from the public overload, a copy that cannot load ends here
                // and onAfterCapture does not run.
                copy.AddLoadFailed(() =>
                {
                    copy.Destroy();
                    onFailed?.Invoke();
                });
                copy.AddLoadComplete(loaded => After(CopyWait, () =>
                {
                    var camera = CreateCaptureCamera();
                    // The children are enlarged, not the groups themselves; OfType passes over a
                    // group that is null.
                    foreach (var group in new[] { loaded.Main?.fallingGroup, loaded.Main?.groundGroup }.OfType<SceneObject>())
                    {
                        foreach (var part in group.Children)
                        {
                            part.LocalScale *= scale;
                        }
                    }

                    loaded.SetDisplayCamera(camera);
                    Film(camera, onBeforeCapture, onAfterCapture, loaded.Destroy);
                }));
                return;
            }

            var container = new SceneObject("Capture Camera Container") { Position = new Vector3(place, 0) };
            After(SceneWait, () =>
            {
                var camera = CreateCaptureCamera();
                // Under the container the camera sits at the capture place once Film has zeroed
                // its local position, and the container is what Film is given to destroy.
                camera.SceneObject.SetParent(container);
                Film(camera, onBeforeCapture, onAfterCapture, container.DestroyNow);
            });
        }

        public static Vector2 GetWorldShapShotPosition()
        {
            worldPositionShapShot = Math.Max(worldPositionShapShot - Step, Farthest);
            return new Vector2(worldPositionShapShot, FarY);
        }

        private static void Film(Camera camera, Action<Camera>? onBeforeCapture, Action<Texture> onAfterCapture, Action destroy)
        {
            // Kept in a local because the camera lets go of its target before the target is
            // destroyed.
            var target = camera.Target!;
            // Reset before GetTexture2D runs onBeforeCapture, so that a position set there, such
            // as Lens, stands.
            camera.SceneObject.LocalPosition = Vector3.Zero;
            camera.SceneObject.LocalAngle = 0;
            // The width cancels out, leaving a quarter of the height: 1333 / 4 = 333.25.
            camera.OrthographicSize = target.Width / (4f * target.Width / target.Height);
            var texture = GetTexture2D(camera, onBeforeCapture);
            camera.Target = null;
            target.Destroy();
            // The filmed objects go before the callback, which may start the next shot at the same
            // place.
            destroy();
            onAfterCapture(texture);
        }

        /// <summary>Renders the three pictures over each other at one photo pixel to a picture pixel.</summary>
        private static void Compose(Sprite? foreground, Sprite? background, Texture character, Action<Texture> done) =>
            ShapShot(null, 0, camera =>
            {
                var composition = new SceneObject(TAKE_PHOTO_CHARACTER_PATH);
                // Stays hidden until its layers are in place. As a child of the camera it moves
                // along with it, so Lens does not shift the pictures in the view.
                composition.SetActive(false);
                composition.SetParent(camera.SceneObject);
                (composition.LocalPosition, composition.LocalScale) = (Vector3.Zero, new Vector3(CompositionScale, CompositionScale, 1));
                Layer(composition, BACKGROUND_TEXTURE, background, 0);
                Layer(composition, CHARACTER_TEXTURE, Whole(character), 1);
                Layer(composition, FOREGROUND_TEXTURE, foreground, 2);
                camera.SceneObject.LocalPosition = Lens;
                composition.SetActive(true);
            }, done);

        private static void Layer(SceneObject composition, string name, Sprite? picture, int order)
        {
            var layer = new SceneObject(name);
            layer.SetParent(composition);
            layer.LocalPosition = Vector3.Zero;
            layer.AddComponent(new SpriteRenderer
            {
                Sprite = picture,
                Color = picture is null ? Color.Clear : Color.White,
                SortingOrder = order,
            });
        }

        private static void Finish(Texture character, Texture? depth, Texture color, Action<bool, string>? complete)
        {
            // Both images are composed by now, so nothing needs the character's texture any more.
            character.Destroy();
            var stamp = Clock.Now.ToString(TimeStamp);
            // Depth comes first, so the path reported at the end is that of the colour photo. Both
            // names carry the same stamp, which pairs them.
            var pictures = new[] { (depth, SAVE_CHARACTER_PHOTO_GRAY_FILE_NAME), (color, SAVE_CHARACTER_PHOTO_COLOR_FILE_NAME) }
                .Where(picture => picture.Item1 is not null).ToList();
            SaveNext(0, true, "");

            // Saved only when every picture of the photo was: a depth image lost while its colour one was kept is no photo.
            void SaveNext(int index, bool saved, string path)
            {
                if (index == pictures.Count)
                {
                    Report(saved, path, complete);
                    return;
                }

                var (texture, name) = pictures[index];
                var bytes = texture!.EncodePng();
                texture.Destroy();
                // The next picture is saved even after a failure, but saved then stays false to
                // the end.
                SaveImageUtility.SaveImageToGallery(bytes, SAVE_CHARACTER_PHOTO_ALBUM_NAME, string.Format(name, stamp),
                    SAVE_CHARACTER_PHOTO_FILE_EXTENSION, (success, at) => SaveNext(index + 1, saved && success, at));
            }
        }

        private static void Report(bool success, string path, Action<bool, string>? complete)
        {
            // Cleared before complete runs, so that complete may start another photo.
            isSavingPhoto = false;
            if (success)
            {
                if (path.Length > 0)
                {
                    ChatManager.Instance?.SendMessageToPlayer(Language.Format(PhotoTexts.SavedWhere, path.Replace('\\', '/')));
                }

                AlertPopup.Create(Language.GetText(PhotoTexts.PhotoSaved), AlertSeconds, TakeGroupPhoto.SuccessSound);
            }
            else
            {
                AlertPopup.Create(Language.GetText(PhotoTexts.PhotoNotSaved), AlertSeconds, TakeGroupPhoto.FailSound);
            }

            complete?.Invoke(success, path);
        }

        /// <summary>Every seen pixel in one opaque grey, every other one clear, sharp at its edges.</summary>
        private static Texture Silhouette(Texture picture, float grey)
        {
            var shade = (Color32)new Color(grey, grey, grey, 1);
            // Even the faintest pixel, with an alpha of 1, turns fully opaque.
            var pixels = Array.ConvertAll(picture.GetPixels(), pixel => pixel.A > 0 ? shade : default);
            return new Texture(picture.Width, picture.Height, pixels) { Filter = TextureFilter.Nearest };
        }

        private static Sprite? Whole(Texture? texture) => texture is null ? null : new Sprite(texture);

        private static void Load(int id, string name, Action<Sprite?> next)
        {
            // Answers at once, within the call, without asking for a resource.
            if (id < 1)
            {
                next(null);
                return;
            }

            Extension.LoadTakePhotoResource(id, name, next);
        }

        private static void After(float seconds, Action callback)
        {
            // With no host to wait on, the callback never runs and nothing is reported; only the
            // flag is released.
            if (GameManager.Instance is { } host)
            {
                WaitForSecond.Start(seconds, host, callback);
            }
            else
            {
                isSavingPhoto = false;
            }
        }
    }
}
