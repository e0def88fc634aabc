namespace Tessu.Maps;

// The built-in materials are shared: copy one before changing it for a single renderer.
public static partial class Constant
{
    private const int LightCircleSize = 128;

    /// <summary>x is the share of the reach over which the light fades, y the distance from its source.</summary>
    private const string VolumeShader = """
        half4 main(float2 uv) { return half4(1.0 - smoothstep(1.0 - max(uv.x, 0.001), 1.0, uv.y)); }
        """;

    /// <summary>x is the distance from the source, y how far toward the beam's side.</summary>
    private const string FlashlightShader = """
        half4 main(float2 uv) { return half4((1.0 - smoothstep(0.45, 1.0, uv.x)) * (1.0 - smoothstep(0.0, 1.0, uv.y))); }
        """;

    /// <summary>
    /// The placement outline: its frame runs from the footprint's edge (0 and 1) in to 0.21875 and 0.78125. A crisp line round
    /// the footprint with a soft glow either side, so that the tint reads as a border and not as a slab.
    /// </summary>
    private const string SelectionOutlineShader = """
        half4 main(float2 uv) {
            float2 away = max(0.21875 - uv, uv - 0.78125);
            float d = clamp(max(away.x, away.y) / 0.21875, 0.0, 1.0);
            float line = 1.0 - smoothstep(0.1, 0.18, abs(d - 0.42));
            float glow = (1.0 - smoothstep(0.0, 0.9, abs(d - 0.42))) * 0.45;
            return half4(max(line, glow));
        }
        """;

    public static Material MATERIAL_MESH_TEXTURE { get; } = new() { Name = "mesh_texture" };

    public static Material MATERIAL_MESH_FOG_MAP_MAIN { get; } = new() { Name = "mesh_fogmap_main", Color = Color.Hex(0x14111F) };

    public static Material MATERIAL_MESH_FOG_MAP_SUB { get; } = new() { Name = "mesh_fogmap_sub", Color = Color.Hex(0x14111F, 0.55f) };

    public static Material MATERIAL_MESH_EDIT_HOUSE_SELECTION_DUMMY { get; } =
        new() { Name = "mesh_edithouse_selection_dummy", Color = Color.Hex(0xF4B73F, 0.85f), Shader = new Shader(SelectionOutlineShader) };

    public static Material MATERIAL_MESH_EDIT_HOUSE_SELECTION_GROUND { get; } =
        new() { Name = "mesh_edithouse_selection_ground", Color = Color.Hex(0x1F9E92, 0.6f), Shader = new Shader(SelectionOutlineShader) };

    public static Material MATERIAL_SPRITE_VISIBLE_HIDE { get; } = new() { Name = "sprite_visible_hide", Color = Color.Clear };

    public static Material MATERIAL_SPRITE_VISIBLE_SHOW { get; } = new() { Name = "sprite_visible_show" };

    public static Material MATERIAL_SPRITE_VISIBLE_AMBIENT { get; } = new() { Name = "sprite_visible_ambient", Blend = BlendMode.Multiply };

    public static Material MATERIAL_SPRITE_VISIBLE_FLASHLIGHT =>
        field ??= new() { Name = "sprite_visible_flashlight", Blend = BlendMode.Additive, Shader = new Shader(FlashlightShader) };

    public static Material MATERIAL_SPRITE_VISIBLE_VOLUME =>
        field ??= new() { Name = "sprite_visible_volume", Blend = BlendMode.Additive, Shader = new Shader(VolumeShader) };

    /// <summary>Lamps and windows. The day cycle sets its alpha.</summary>
    public static Material MATERIAL_SPRITE_VISIBLE_LIGHT { get; } = new() { Name = "sprite_visible_light", Blend = BlendMode.Additive };

    /// <summary>Clear while nothing plays, so that the screen shows what the decoration draws under it.</summary>
    public static Material MATERIAL_MESH_YOUTUBE_SCREEN { get; } = new() { Name = "mesh_youtube_screen", Color = Color.Clear };

    public static Material MATERIAL_SKELETON_BASE { get; } = new() { Name = "skeleton_base" };

    public static Material MATERIAL_SKELETON_GUI { get; } = new() { Name = "skeleton_gui" };

    /// <summary>A white disc that fades to its edge.</summary>
    public static Sprite SPRITE_LIGHT_CIRCLE => field ??= new Sprite(Painter.Paint(LightCircleSize, LightCircleSize, painter =>
    {
        var fade = new Gradient((0.25f, Color.White), (0.7f, Color.White.WithAlpha(0.3f)), (1, Color.White.WithAlpha(0)));
        painter.Fill(Brush.Radial(painter.Area.Center, LightCircleSize / 2f, fade));
    }))
    { Name = "light_circle" };
}
