/*
 * Checks asset packages: writing assets with PackageWriter, opening the bytes, fetching by name
 * and type, making instances of object trees, linking to other packages and surviving damaged
 * bytes. Sample supplies the shared content: a house tree, a sprite and a text both named "roof",
 * and a sign that points to the sprite. Figure adds an animated skeleton for the damage test. Door
 * and Notices are components that record or hold what the package gives them, so that references
 * and lists can be compared between instances.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Engine.Rendering;
using Tessu.Engine.Tests.Scenes;

namespace Tessu.Engine.Tests.Assets;

public sealed class PackageTests : SceneTest
{
    private readonly Texture texture = new(2, 1, [Color.Red, Color.Blue]) { Name = "page" };

    public PackageTests()
    {
        // A tree may only hold components that are allowed. Probe is not allowed here, and the
        // refusal of the foreign tree depends on that.
        PackageComponents.Allow<Door>();
        PackageComponents.Allow<Notices>();
    }

    [Fact]
    public void Assets_come_back_by_name_and_type_and_are_freed_on_unloading()
    {
        var opening = AssetPackage.OpenAsync(Sample().ToBytes());
        // Opening finishes while the host runs, so frames are stepped until the task completes and
        // its result can be read without blocking.
        Host.RunUntil(() => opening.IsCompleted);
        var package = ResultOf(opening);
        // Names ignore case, and the type decides between the two assets named "roof".
        var sprite = package.Get<Sprite>("ROOF")!;
        Assert.Equal((new Rect(1, 0, 1, 1), new Vector2(0.25f, 1)), (sprite.Rect, sprite.Pivot));
        Assert.Equal(texture.GetPixels(), sprite.Texture.GetPixels());
        Assert.Equal("หลังคา", package.Get<TextAsset>("roof")!.Text);
        // Record equality compares the words and the picture, so the sign must refer to the sprite
        // that Get returned.
        Assert.Equal(new Sign("Inn", sprite), package.Get<Sign>("sign"));
        // Four assets give three names, as "roof" is listed once for its two types.
        Assert.Equal(["house", "roof", "sign"], package.AssetNames.Order());
        Assert.Null(package.Get<Texture>("roof"));

        package.Unload();
        Assert.True(sprite.Texture.IsDestroyed);
        Assert.Null(package.Get<Sprite>("roof"));

        static AssetPackage ResultOf(Task<AssetPackage> finished) => finished.Result;
    }

    [Fact]
    public void A_package_lets_its_file_go_once_every_asset_is_read_and_still_hands_out_the_same_assets()
    {
        var package = AssetPackage.Open(Sample().ToBytes());
        var sprite = package.Get<Sprite>("roof")!;
        // One asset has been read and others have not, so the bytes are still needed. Preload
        // reads the rest and lets them go.
        Assert.True(package.HoldsBytes);

        package.Preload();
        Assert.False(package.HoldsBytes);
        Assert.Same(sprite, package.Get<Sprite>("roof"));
        Assert.Equal(texture.GetPixels(), sprite.Texture.GetPixels());
        Assert.Equal("หลังคา", package.Get<TextAsset>("roof")!.Text);
        // Making an instance now has to work from what was read, as the bytes are gone.
        var house = package.Get<ObjectTemplate>("house")!.Instantiate();
        Assert.Same(sprite, house.Find("Roof")!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Each_instance_of_a_tree_has_its_own_references_before_it_is_created()
    {
        var package = AssetPackage.Open(Sample().ToBytes());
        foreach (var house in new[] { Make(), Make() })
        {
            var roof = house.Find("Roof")!.GetComponent<SpriteRenderer>()!;
            Assert.Equal(("House(Clone)", "home", 9), (house.Name, house.Tag, house.Layer));
            Assert.Equal((false, new Vector3(1, 2, 3)), (roof.SceneObject.IsActiveSelf, roof.SceneObject.LocalPosition));
            Assert.Same(package.Get<Sprite>("roof"), roof.Sprite);
            // Door noted its references in OnCreated, so this proves that they were set before
            // that call. The path "Roof" leads to the child and the empty path to the tree's own
            // root.
            Assert.Equal((roof, house), house.GetComponent<Door>()!.WhenCreated);
        }

        SceneObject Make() => package.Get<ObjectTemplate>("house")!.Instantiate();
    }

    [Fact]
    public void Each_instance_gets_lists_of_its_own_with_the_same_values_and_assets()
    {
        var roof = new Sprite(texture, new Rect(1, 0, 1, 1), new Vector2(0.25f, 1));
        var board = new ObjectTemplate("Board").With<Notices>(new
        {
            Steps = new[] { 3, 1, 2 },
            Names = new List<string> { "Inn", "Well" },
            Pictures = new List<Sprite?> { roof, null, roof },
            Corners = new[] { new Vector2(1, 2) },
        });
        var package = AssetPackage.Open(new PackageWriter().Add("board", board).Add("roof", roof).ToBytes());
        var (first, second) = (Make(), Make());
        // Changes an array element, a list's length and a list's whole content in the first
        // instance. The second must notice none of them.
        first.Steps[0] = 9;
        first.Names.Add("Mill");
        first.Pictures.Clear();
        Assert.Equal([3, 1, 2], second.Steps);
        Assert.Equal(["Inn", "Well"], second.Names);
        Assert.Equal([new Vector2(1, 2)], second.Corners);
        var shared = package.Get<Sprite>("roof");
        // Lists are separate but the sprites in them are shared with the package, and a null entry
        // keeps its place.
        Assert.Collection(second.Pictures, picture => Assert.Same(shared, picture), Assert.Null, picture => Assert.Same(shared, picture));
        // A third instance made after the clearing shows that the template was not changed either.
        Assert.Equal(3, Make().Pictures.Count);

        Notices Make() => package.Get<ObjectTemplate>("board")!.Instantiate().GetComponent<Notices>()!;
    }

    [Fact]
    public void A_linked_asset_is_shared_with_the_package_that_owns_it()
    {
        var shared = AssetPackage.Open(new PackageWriter().Add("page", texture).ToBytes());
        // The link replaces the texture's own data by a package name and an asset name, which
        // findPackage resolves on opening or reading.
        var bytes = Sample().Link(texture, "shared", "page").ToBytes();
        var user = AssetPackage.Open(bytes, findPackage: name => name == "shared" ? shared : null);
        Assert.Equal(["shared"], user.Dependencies);
        Assert.Same(shared.Get<Texture>("page"), user.Get<Sprite>("roof")!.Texture);

        user.Unload();
        // Unloading frees only what the package owns. The linked texture belongs to the other one.
        Assert.False(shared.Get<Texture>("page")!.IsDestroyed);
        // With no way to find the other package, the missing link is reported as damage and not as
        // a null texture.
        Assert.Throws<InvalidDataException>(() => AssetPackage.Open(bytes).Get<Sprite>("roof"));
    }

    [Fact]
    public void A_tree_with_a_foreign_component_or_a_dangling_path_is_refused_and_leaves_nothing()
    {
        var package = AssetPackage.Open(new PackageWriter()
            .Add("foreign", new ObjectTemplate("a").With<Probe>())
            .Add("dangling", new ObjectTemplate("b").With<Door>(new { Roof = "Nowhere" }))
            .ToBytes());
        Assert.Contains(nameof(Probe), Assert.Throws<InvalidDataException>(() => package.Get<ObjectTemplate>("foreign")).Message);
        Assert.Throws<InvalidDataException>(() => package.Get<ObjectTemplate>("dangling")!.Instantiate());
        // Instantiate fails only after part of the tree could have been made, so the scene is
        // checked for remains.
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void Damage_at_any_byte_is_harmless_or_reported_as_damage()
    {
        // 4 MiB. A damaged length must not lead to a huge allocation before it is found to be
        // wrong.
        const int mostBytesAllocated = 4 << 20;
        var sound = Sample().Add("figure", Figure()).Add("bell", AudioClip.FromSamples([0, 1], 8000)).ToBytes();
        // The undamaged bytes must pass first, otherwise the failures below would prove nothing
        // about damage.
        Use(sound);
        for (var at = 0; at < sound.Length; at++)
        {
            // Each shorter prefix must be refused, even one that lacks just the last byte.
            Assert.Throws<InvalidDataException>(() => Use(sound[..at]));
            foreach (var value in (byte[])[0, 1, 2, 0x7F, 0xFF])
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var failure = Record.Exception(() => Use([.. sound[..at], value, .. sound[(at + 1)..]]));
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, mostBytesAllocated);
                // A changed byte may equal the old one or only alter a value, so success is fine.
                // The only failure accepted is InvalidDataException.
                Assert.True(failure is null or InvalidDataException, $"{value} at {at}: {failure}");
            }
        }

        void Use(byte[] bytes)
        {
            var package = AssetPackage.Open(bytes);
            try
            {
                package.Preload();
                package.Get<Sign>("sign");
                package.Get<ObjectTemplate>("house")?.Instantiate();
                package.Get<ObjectTemplate>("figure")?.Instantiate();
                // Lets the created animator and skeleton player run on the damaged data, since
                // some damage shows only in use.
                Host.Step(2);
            }
            finally
            {
                // Destroying a root changes Scene.Roots, so a copy is walked. This runs after
                // failures too, or objects of one round would step along in the next.
                Array.ForEach([.. Scene.Roots], root => root.DestroyNow());
                package.Unload();
            }
        }
    }

    private PackageWriter Sample()
    {
        var roof = new Sprite(texture, new Rect(1, 0, 1, 1), new Vector2(0.25f, 1));
        var house = new ObjectTemplate("House") { Tag = "home", Layer = 9 }
            .With<Door>(new { Roof = "Roof", Building = "" })
            .Add(new ObjectTemplate("Roof") { Active = false, Position = new(1, 2, 3) }.With<SpriteRenderer>(new { Sprite = roof }));
        return new PackageWriter()
            .Add("house", house).Add("roof", roof).Add("roof", new TextAsset("หลังคา")).Add("sign", new Sign("Inn", roof));
    }

    /// <summary>
    /// A skeleton with an animator whose single state returns to itself on a trigger, with a fade
    /// and an event, so that the damage test also reaches these stored forms.
    /// </summary>
    private ObjectTemplate Figure()
    {
        var region = new AtlasRegion("skin", 0, 0, 1, 1);
        var rig = new SkeletonBuilder("rig").Bone("body").Slot("skin", "body")
            .Attach("skin", new QuadAttachment("skin", region, default, new(4)));
        rig.Clip("walk", 1).Move("body", y: 4);
        var machine = new StateMachine().Trigger("again");
        machine.Base.State(new AnimationClip("walk", 1, loops: true).Fade(1).Event(0.5f, "step")).To("walk", When.On("again"));
        return new ObjectTemplate("Figure")
            .With<Animator>(new { Machine = machine })
            .With<SkeletonPlayer>(new { Data = rig.Build(new SkeletonAtlas([new Material { Texture = texture }], [region])) });
    }

    private sealed record Sign(string Words, Sprite Picture);

    /// <summary>
    /// Mixes an array, lists and a plain field among properties, so both kinds of member are filled
    /// from a tree.
    /// </summary>
    private sealed class Notices : Component
    {
        public int[] Steps { get; set; } = [];

        public List<string> Names { get; set; } = [];

        public List<Sprite?> Pictures = [];

        public Vector2[] Corners { get; set; } = [];
    }

    private sealed class Door : Component
    {
        public SpriteRenderer? Roof { get; set; }

        public SceneObject? Building { get; set; }

        public (SpriteRenderer?, SceneObject?) WhenCreated { get; private set; }

        protected override void OnCreated() => WhenCreated = (Roof, Building);
    }
}
