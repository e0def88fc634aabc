namespace Tessu.Maps;

/// <summary>How the map editor describes a light picture. The values reach the game through the map file.</summary>
public sealed class MyColorLightData : Component
{
    public Color colorLight = Color.White;
    public float rotation;
    public bool isDynamicLight;
    public LightColorCycler.Channel colorChannel = LightColorCycler.Channel.All;
    public LightColorCycler.Wave waveFunction;
    public float offset;
    public float amplitude = 1;
    public float phase;
    public float frequency = 0.5f;
    public bool affectsIntensity = true;

    /// <summary>Packs a colour as 0xRRGGBBAA.</summary>
    public static int ColorToValue(Color32 color) => color.R << 24 | color.G << 16 | color.B << 8 | color.A;

    public static Color32 ValueToColor(int value) => new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
}
