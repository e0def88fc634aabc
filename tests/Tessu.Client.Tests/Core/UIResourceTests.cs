/*
 * Checks the registry of interface pictures: that its sprites have something to show and are freed
 * with it, that icon tags in texts find their sprites, and that lookups without an entry get a
 * fallback. Each test works on its own registry in its own headless host.
 */
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Shops;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

public sealed class UIResourceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Initialisers run in the order they are written, so the host exists before this scene object
    /// is created in it.
    /// </summary>
    private readonly UIResource resource = SceneObject.Create<UIResource>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_picture_can_be_painted_and_is_freed_with_the_registry()
    {
        int before = Texture.LiveCount;
        // Reading each property fetches its picture, so textures made on the way are counted
        // against the registry when it is destroyed.
        var values = typeof(UIResource).GetProperties().Select(property => property.GetValue(resource)).ToList();
        Assert.All(values.OfType<Sprite>(), sprite => Assert.Contains(sprite.Texture.GetPixels(), pixel => pixel.A == 255));
        resource.SceneObject.DestroyNow();
        Assert.Equal(before, Texture.LiveCount);
    }

    [Fact]
    public void The_sprites_that_texts_name_are_in_the_sheets()
    {
        string[] tags =
        [
            .. Enum.GetValues<PaymentType>().Select(type => type.ToRichTextWithOnlyIcon(1)),
            .. new[] { 31, 35, 36, 68, 79, 126, 128 }.Select(index => Extension.GetSpriteText("IconA", index)),
            .. new[] { 127, 220, 222 }.Select(index => Extension.GetSpriteText("iconB", index, "FF0000FF")),
            .. new[] { "12", "null", "empty1" }.Select(name => Extension.GetSpriteText("gem_icon", "gem_icon_" + name)),
            .. Enumerable.Range(0, 9).Select(index => Extension.GetSpriteText("NamePlate", index)),
        ];
        var label = Widget.Create<Label>();
        // U+FFFC is the Unicode placeholder for an embedded object. A label shows it where a
        // sprite was found, so a tag with a wrong sheet or index fails here.
        Assert.All(tags, tag => Assert.Contains(label.InfoOf(tag).Characters, shown => shown.Character == '\uFFFC'));
    }

    [Fact]
    public void A_role_without_a_card_shows_the_logo()
    {
        Sprite? shown = null;
        ((Tessu.Minigames.WereWolf.Role)99).GetRolePicture(picture => shown = picture);
        Assert.Same(resource.tessuLogo, shown);
    }

    [Fact]
    public void Gaps_are_filled_with_fallbacks()
    {
        resource.AddMissing();
        // The second call must add nothing, as a doubled stat would break the exact comparison
        // with the enum.
        resource.AddMissing();
        Assert.Equal(Enum.GetValues<StatID>(), resource.statDatas.Select(data => data.statID).Order());
        Assert.Same(resource.scientistIcon, resource.ReturnJobIconImage(6));
        // Job 6 has an icon and logs nothing, which must be checked before the next two lookups,
        // since 7 and -1 each log an error and fall back.
        Assert.Empty(host.Errors);
        Assert.Same(resource.unemployIcon, resource.ReturnJobIconImage(7));
        Assert.Same(resource.unemployIcon, resource.ReturnJobIconImage(-1));
        Assert.Equal(2, host.Errors.Count());
    }
}
