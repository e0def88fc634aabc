/*
 * Checks how a group photo is put together and what becomes of it: layers merged into one texture,
 * pictures loaded by id, the held photo, saving, sharing, fitting the result on screen, and the
 * settings and canvas it starts from. Layers given as pixel data are merged at once, while
 * pictures named by id and avatars arrive only as the host runs, so those tests wait for a
 * callback or a flag. The held photo and the phone's share hook are static, so the tests that set
 * them also clear them.
 */
using Tessu.Avatars;
using Tessu.Client.Tests.Content;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Maths;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Media;
using Tessu.Sandbox.Content;
using PixelData = Tessu.Media.TakePhotoCanvas.PixelData;
using Setting = Tessu.Media.TakePhoto.TakePhotoSetting;

namespace Tessu.Client.Tests.Photos;

public sealed class PhotoCompositionTests : ContentRig
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    [Fact]
    public void Layers_are_centred_background_first_and_clipped_where_they_overflow()
    {
        Texture? photo = null;
        var background = Solid((4, 2), Red);
        var characters = Solid((2, 2), Green);
        // Index 0 is the bottom left pixel, so the clear one falls on (1, 1) from the top left and
        // the red background must show through there.
        characters.pixels[0] = default;
        var foreground = Solid((1, 1), Blue);

        TakeGroupPhoto.CreatePhotoTexture(false, "TEST", (4, 2), foreground, background, characters, texture => photo = texture);

        // From the top left the characters land at (1, 0) and the foreground at (2, 1); the texture's first row is the bottom one.
        Assert.Equal("TEST", photo!.Name);
        // The bottom row comes first. Its second pixel is red through the clear character pixel,
        // and its third is the foreground's blue over the characters' green.
        Assert.Equal([Red, Red, Blue, Red, Red, Green, Green, Red], photo.GetPixels().Select(pixel => (Color)pixel));
    }

    /// <summary>
    /// Each size is halved as a whole number before subtracting. A width of 1081 gives 540 - 540 =
    /// 0 and loses its last column, and 1078 gives 540 - 539 = 1, leaving a clear column on each
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1081, 0)]
    [InlineData(1080, 0)]
    [InlineData(1078, 1)]
    public void A_layer_is_offset_by_half_the_difference_rounded_down(int width, int expectedX)
    {
        var into = new PixelData((1080, 1));
        var layer = Solid((width, 1), Red);

        into.Merge(layer, ((1080 / 2) - (width / 2), 0));

        // The new buffer starts clear, so the first pixel with any alpha marks the layer's left
        // edge.
        Assert.Equal(expectedX, Array.FindIndex(into.pixels, pixel => pixel.A > 0));
        Assert.Equal(Math.Min(width, 1080 - expectedX), into.pixels.Count(pixel => pixel.A > 0));
    }

    [Fact]
    public void Pixel_data_is_none_for_an_empty_size_or_no_texture_and_greyed_when_asked()
    {
        Assert.Null(TakeGroupPhoto.CreatePixelData((0, 5)));
        Assert.Null(TakeGroupPhoto.CreatePixelData(null, 0.5f));

        var texture = new Texture(2, 1, [new Color32(255, 0, 0, 255), new Color32(0, 255, 0, 128)]);
        // A grey value of 0.5 turns pure red and pure green into the same grey and leaves their
        // alpha alone; the -1 in the next call keeps the colours.
        var grey = TakeGroupPhoto.CreatePixelData(texture, 0.5f)!;
        var kept = TakeGroupPhoto.CreatePixelData(texture, -1)!;
        // The texture goes before the pixels are read, so the pixel data has to hold its own copy.
        texture.Destroy();

        Assert.Equal([new Color(0.5f, 0.5f, 0.5f, 1), new Color(0.5f, 0.5f, 0.5f, 128 / 255f)], grey.pixels);
        Assert.Equal(Red, kept.pixels[0]);
    }

    [Fact]
    public void A_held_photo_is_freed_when_another_replaces_it_and_comes_colour_first()
    {
        // One pixel is enough here, since only the identity and the lifetime of the textures
        // matter.
        var (color, depth, next) = (new Texture(1, 1), new Texture(1, 1), new Texture(1, 1));

        TakeGroupPhoto.SetPhotoTexture(color, depth);
        Assert.Equal([color, depth], TakeGroupPhoto.GetPhotoTexture());
        // Replacing the pair frees both old textures, even though the new photo has no depth
        // picture.
        TakeGroupPhoto.SetPhotoTexture(next, null);

        Assert.True(color.IsDestroyed && depth.IsDestroyed);
        Assert.Equal([next], TakeGroupPhoto.GetPhotoTexture());
        // Clearing also destroys the held texture and leaves nothing in the static holder for
        // another test to find.
        TakeGroupPhoto.ClearPhotoTexture();
        Assert.Empty(TakeGroupPhoto.GetPhotoTexture());
        Assert.True(next.IsDestroyed);
    }

    [Fact]
    public void A_photo_of_pictures_by_id_takes_the_depth_version_and_a_white_foreground_in_3D()
    {
        TakeThread();
        // One package answers for both ids: the background and foreground are read from the same
        // folder entry, and the depth photo takes the grayscale picture in place of the
        // background.
        Cache($"{Extension.PhotoFolder}/7", new PackageWriter()
            .Add("background", Picture((2, 2), Red)).Add("grayscale", Picture((2, 2), new Color(0.25f, 0.25f, 0.25f, 1)))
            .Add("foreground", Picture((1, 1), Blue)).ToBytes());
        Texture? color = null, depth = null;

        // The typed null picks the overload that takes pixel data and means that there is no
        // character layer.
        TakeGroupPhoto.CreatePhotoTexture(false, "C", (2, 2), 7, 7, (PixelData?)null, texture => color = texture);
        TakeGroupPhoto.CreatePhotoTexture(true, "D", (2, 2), 7, 7, (PixelData?)null, texture => depth = texture);
        // Both pictures load in the background, so neither callback can be counted on until the
        // host has run.
        Host.RunUntil(() => color is not null && depth is not null);

        // The 1 x 1 foreground lands at (1, 1) from the top left: the bottom row's second pixel.
        Assert.Equal([Red, Blue, Red, Red], color!.GetPixels().Select(pixel => (Color)pixel));
        // The blue foreground becomes plain white in the depth photo, at the same place as in the
        // colour one.
        Assert.Equal(new Color32(255, 255, 255, 255), depth!.GetPixels()[1]);
        // A grey of 0.25 is stored as a byte: 0.25 x 255 = 63.75, which rounds to 64.
        Assert.Equal(new Color32(64, 64, 64, 255), depth.GetPixels()[0]);
    }

    [Fact]
    public void A_missing_picture_leaves_its_layer_out()
    {
        TakeThread();
        Texture? photo = null;

        // Neither 404 nor 405 is in the cache. The callback must still come, with the characters
        // as the only layer.
        TakeGroupPhoto.CreatePhotoTexture(false, "C", (1, 1), 404, 405, Solid((1, 1), Green), texture => photo = texture);
        Host.RunUntil(() => photo is not null);

        Assert.Equal(Green, (Color)photo!.GetPixels()[0]);
    }

    [Fact]
    public void Saving_reports_success_only_when_every_picture_is_saved()
    {
        var album = Path.Combine(Host.Device.GalleryFolder, "Album");
        string[] names = ["FIRST", "FIRST_DEPTH"];
        // The results are collected in the order of the calls and compared together at the end,
        // the folder included.
        var results = new List<(bool, string)>();

        TakeGroupPhoto.SaveImageToGallery("Album", names, ".png", [[1], [2]], (saved, folder) => results.Add((saved, folder)));
        Assert.Equal([1], File.ReadAllBytes(Path.Combine(album, "FIRST.png")));

        // A folder in the way of the first file fails it, though the second is saved.
        Directory.CreateDirectory(Path.Combine(album, "BLOCKED.png"));
        TakeGroupPhoto.SaveImageToGallery("Album", ["BLOCKED", "OTHER"], ".png", [[1], [2]], (saved, folder) => results.Add((saved, folder)));
        // Two names with one picture, an empty list and a missing picture are refused before a
        // folder is chosen, which is why these three report an empty path and the blocked save
        // above reports the album.
        TakeGroupPhoto.SaveImageToGallery("Album", names, ".png", [[1]], (saved, folder) => results.Add((saved, folder)));
        TakeGroupPhoto.SaveImageToGallery("Album", [], ".png", [], (saved, folder) => results.Add((saved, folder)));
        TakeGroupPhoto.SaveImageToGallery("Album", ["NONE"], ".png", [null], (saved, folder) => results.Add((saved, folder)));

        Assert.Equal([(true, album), (false, album), (false, ""), (false, ""), (false, "")], results);
        // One file that fails does not stop those after it from being written.
        Assert.True(File.Exists(Path.Combine(album, "OTHER.png")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_share_hands_over_every_picture_at_once_and_leaves_no_file_behind(bool shared)
    {
        List<string> handed = [];
        var heard = new List<bool>();
        // Stands in for the phone's share sheet. The files have to exist while it runs, and its
        // answer becomes the result of the share.
        PhoneServices.ShareFiles = (files, done) =>
        {
            handed.AddRange(files);
            Assert.All(files, file => Assert.True(File.Exists(file)));
            done(shared);
        };

        try
        {
            TakeGroupPhoto.ShareImageFromGallery("Album", ["A", "B"], ".png", [[1], [2]], heard.Add);
            // One name for two pictures is refused without reaching the share sheet, so the handed
            // list still holds just A and B.
            TakeGroupPhoto.ShareImageFromGallery("Album", ["A"], ".png", [[1], [2]], heard.Add);
        }
        finally
        {
            // The hook is static and would otherwise stay for later tests; the next call also
            // needs it gone, to show that a share without a sheet reports failure.
            PhoneServices.ShareFiles = null;
        }

        TakeGroupPhoto.ShareImageFromGallery("Album", ["A"], ".png", [[1]], heard.Add);

        Assert.Equal([shared, false, false], heard);
        Assert.Equal(["A.png", "B.png"], handed.Select(Path.GetFileName));
        Assert.All(handed, file => Assert.False(File.Exists(file)));
    }

    /// <summary>
    /// The tighter side decides the scale. For 1080 x 1333 the height does: 503 / 1333 = 0.377 and
    /// 1080 x 0.377 is about 407.6. For 820 x 360 the width does: 1013 / 820 = 1.235 and 360 x
    /// 1.235 is about 444.7, so small pictures are enlarged.
    /// </summary>
    [Theory]
    [InlineData(1080, 1333, 407.6, 503)]
    [InlineData(820, 360, 1013, 444.7)]
    public void A_result_fits_its_area_keeping_its_proportions(int width, int height, float shownWidth, float shownHeight)
    {
        var size = TakeGroupPhoto.ResultPhoto.FitSize(width, height);

        Assert.Equal(shownWidth, size.X, 0.1f);
        Assert.Equal(shownHeight, size.Y, 0.1f);
    }

    [Fact]
    public void Settings_missing_from_the_file_keep_their_built_in_pictures()
    {
        // The file gives just the single section, so the top-level pictures must come from the
        // built-in values and the group section stays null.
        Cache(Setting.FILE_PATH, """{ "single": { "foreground": [3], "background": [{ "id": 5, "has_grayscale": true, "avatar_grayscale": 0.5 }] } }""");

        var setting = Setting.Load();

        Assert.Equal([3], setting.single!.foreground);
        Assert.Equal((5, true, 0.5f), (setting.single.background[0].id, setting.single.background[0].has_grayscale, setting.single.background[0].avatar_grayscale));
        Assert.Equal(11, setting.foreground.Length);
        Assert.Equal([true, true, true, true, false, false, false, false, false], setting.background.Select(data => data.has_grayscale));
        Assert.Null(setting.group);
    }

    [Fact]
    public void A_canvas_films_only_once_its_avatars_have_loaded_and_reuses_a_taken_slot()
    {
        TakeThread();
        SampleCache.Install(Host.Device.DataFolder);
        var canvas = new TakePhotoCanvas();
        var avatar = canvas.AddTakePhotoAvatar(0, 5, Gender.FEMALE)!;

        // The avatar has not loaded yet, so there is no picture to take and the call reports
        // false.
        Assert.False(canvas.TrySnapShot(out _, out _));
        // Slot 0 is taken, so the same avatar is handed back with the new UID and gender instead
        // of a second one being made.
        Assert.Same(avatar, canvas.AddTakePhotoAvatar(0, 6, Gender.MALE));
        Assert.Equal((6, Gender.MALE), (avatar.UID, avatar.Gender));
        Host.RunUntil(() => avatar.IsLoadComplete);

        Assert.True(canvas.TrySnapShot(out var snapshot, out var sprite));
        Assert.Equal((1080, 1333), (snapshot.Width, snapshot.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
        // The size alone would also fit an empty picture; an opaque pixel shows that something was
        // drawn.
        Assert.Contains(snapshot.GetPixels(), pixel => pixel.A == 255);
        // The snapshot belongs to the caller, so the test frees it.
        snapshot.Destroy();

        // Destroying the canvas ends its avatars too, and from then on it refuses new ones and
        // takes no snapshots.
        canvas.Destroy();
        Assert.True(avatar.IsDestroyAvatar);
        Assert.Null(canvas.AddTakePhotoAvatar(1, 5, Gender.MALE));
        Assert.False(canvas.TrySnapShot(out _, out _));
    }

    /// <summary>
    /// Fills the whole buffer with one colour, so a test can tell from a pixel which layer it came
    /// from.
    /// </summary>
    private static PixelData Solid((int, int) size, Color color)
    {
        var data = new PixelData(size);
        Array.Fill(data.pixels, color);
        return data;
    }

    private static Texture Picture((int Width, int Height) size, Color color) =>
        new(size.Width, size.Height, Enumerable.Repeat((Color32)color, size.Width * size.Height).ToArray());
}
