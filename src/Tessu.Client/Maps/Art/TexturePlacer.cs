/*
 * Builds the scene objects for a map's texture entries, turning sprites and sheets into shared
 * meshes where it can. The first entry of a name instantiates the package's template; ToMeshObject
 * may replace that picture with a mesh object, which meshObjects keeps as the source for later
 * clones. Lights, and pictures that cannot be converted, are instantiated anew each time and go
 * through SetUpCopy and ApplyLight. Meshes and Sheets gather what the conversions used, one
 * addition per converted name.
 */
using Newtonsoft.Json.Linq;
using static Tessu.Maps.MySpriteSheetData;

namespace Tessu.Maps;

/// <summary>Places the textures of one load. Every copy of a still sprite or a sheet draws with one mesh and one material.</summary>
internal sealed class TexturePlacer(MyIsometricMap map)
{
    private readonly Dictionary<string, SceneObject> meshObjects = [];

    public List<MeshTextureAsset> Meshes { get; } = [];

    /// <summary>The objects that this load took from the map's texture pool; it takes none itself.</summary>
    public List<SceneObject> Pooled { get; } = [];

    public List<MySpriteSheetData> Sheets { get; } = [];

    public void Place(JToken entry, BundleData package, SceneObject group, int sortingLayer, int order)
    {
        var name = $"[texture][{entry.Name}][{entry.Required<string>("tag")}]";
        var position = new Vector3(entry.Required<float>("position_x"), entry.Required<float>("position_y"), 0);
        var scale = new Vector3(entry.Required<float>("scale_x"), entry.Required<float>("scale_y"), 1);
        var isLight = sortingLayer == Constant.LAYER_SORTING_INDEX_LIGHT;

        SceneObject placed;
        // Lights skip the lookup, since they stay separate pictures with their own colour and
        // angle, even if an ordinary texture has the same name.
        if (!isLight && meshObjects.TryGetValue(name, out var source))
        {
            placed = source.Clone(group);
        }
        else if (package.GetBundle<ObjectTemplate>(name) is { } asset)
        {
            placed = asset.Children[0].Instantiate(group);
            if (!isLight && ToMeshObject(name, placed, package) is { } meshObject)
            {
                // The picture can go only now, because ToMeshObject reads its sprite or clip,
                // parent, tag and layer.
                placed.DestroyNow();
                placed = meshObjects[name] = meshObject;
            }
        }
        else
        {
            return;
        }

        (placed.Name, placed.Position, placed.LocalAngles, placed.LocalScale) = (name, position, Vector3.Zero, scale);
        // Sorting belongs to each copy's renderers, so clones that share a mesh and material can
        // still lie on different layers.
        placed.GetComponents<Renderer>().ForEach(renderer => (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, order));
        // Mesh objects must stay out: SetUpCopy would take their MeshRenderer for a video screen
        // and swap the shared material on it. A "light" object in their entries is therefore not
        // read.
        if (isLight || !meshObjects.ContainsKey(name))
        {
            SetUpCopy(placed, isLight);
            ApplyLight(placed, entry["light"] as JObject);
        }

        if (entry["specific"] is JObject specific)
        {
            map.AddTextureObjectToGroupID((byte)specific.Required<int>("floor_id"), placed);
        }
    }

    private static void SetUpCopy(SceneObject placed, bool isLight)
    {
        placed.GetComponent<Animator>()?.CullsOffScreen = true;
        if (isLight)
        {
            placed.Layer = Constant.LAYER_CAMERA_INDEX_LIGHT;
        }

        placed.GetComponent<SpriteRenderer>()?.Material =
            isLight ? Constant.MATERIAL_SPRITE_VISIBLE_LIGHT : Constant.MATERIAL_SPRITE_VISIBLE_SHOW;
        if (placed.GetComponent<MeshRenderer>() is { } screen)
        {
            screen.Material = isLight ? Constant.MATERIAL_SPRITE_VISIBLE_LIGHT : Constant.MATERIAL_MESH_YOUTUBE_SCREEN;
            if (!isLight)
            {
                YoutubeManager.Instance.SetPlayerRenderer(screen);
            }
        }
    }

    private static void ApplyLight(SceneObject placed, JObject? light)
    {
        if (light is null)
        {
            return;
        }

        placed.GetComponent<SpriteRenderer>()?.Color = MyColorLightData.ValueToColor(light.Required<int>("color"));
        // Replaces the zero angle that Place has just set.
        placed.LocalAngle = light.Required<float>("rotation");
        if (light["dynamic"] is JObject pulse)
        {
            // The template may already carry a cycler, whose values are then overwritten.
            var cycler = placed.GetOrAddComponent<LightColorCycler>();
            cycler.colorChannel = (LightColorCycler.Channel)pulse.Required<int>("channel");
            cycler.waveFunction = (LightColorCycler.Wave)pulse.Required<int>("wave");
            (cycler.offset, cycler.amplitude) = (pulse.Required<float>("offset"), pulse.Required<float>("amplitude"));
            (cycler.phase, cycler.frequency) = (pulse.Required<float>("phase"), pulse.Required<float>("frequency"));
            cycler.affectsIntensity = pulse.Required<bool>("faded");
        }
    }

    /// <summary>A mesh object beside the picture that shows the same; null when it is neither a still sprite nor a sheet.</summary>
    private SceneObject? ToMeshObject(string name, SceneObject picture, BundleData package)
    {
        var renderer = new MeshRenderer();
        var animator = picture.GetComponent<Animator>();
        if (animator is null && picture.GetComponent<SpriteRenderer>()?.Sprite is { } sprite)
        {
            var asset = new MeshTextureAsset(name);
            Meshes.Add(asset);
            // Replaces the unit quad that the asset starts with by one of the sprite's size round
            // its pivot.
            KeyFrame.Start(sprite, asset.mesh, asset.material, renderer);
        }
        else if (animator?.Machine?.Clips.FirstOrDefault() is { } clip && package.GetBundle<MySpriteSheetData>(clip.Name) is { } sheet)
        {
            // The sheet is found by the name of the animator's first clip. Starting it at the
            // present game time puts its mesh on the frame that is due now, not on the first.
            Sheets.Add(sheet);
            KeyFrame.Start(Clock.Time, sheet, renderer);
        }
        else
        {
            return null;
        }

        return new SceneObject(name, picture.Parent) { Tag = picture.Tag, Layer = picture.Layer }.AddComponent(renderer).SceneObject;
    }
}
