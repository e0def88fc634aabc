using static Tessu.Maps.Constant.PackageFolder;
using static Tessu.Maps.LightMapFilter;

namespace Tessu.Maps;

// Weather and light filters arrive late. Every request and every clearing takes a new number, and an answer to an older one is dropped.
public sealed partial class Map
{
    public const string WeatherFile = "file/settings/weather/weather";

    private static Dictionary<string, string?>? listWeatherParticle;
    private static int uidWeatherParticle = int.MaxValue;

    private int uidLightFilter;

    /// <summary>Hangs under the camera, so that it outlives a change to a map with the same weather.</summary>
    public static SceneObject? instanceWeatherParticle { get => field.OrNull(); private set; }

    private MyDayLightManager? DayLight => Main?.GetComponent<MyDayLightManager>();

    /// <summary>The weather of each map by name; null when the table cannot be read.</summary>
    public static Dictionary<string, string?>? LoadWeatherParticle()
    {
        Dictionary<string, string?>? table = null;
        Log.Guard(() => table = TableFile.NotNull(ResourceManager.LoadByteArray(WeatherFile).GetJsonUTF8(), WeatherFile)?.ToObject<Dictionary<string, string?>>());
        return table;
    }

    /// <summary>Shows the current map's weather, or none when it has none or the setting is off.</summary>
    public static void CreateWeatherParticle()
    {
        var name = Config.WeatherSystem && Instance is { mapName.Length: > 0 } map
            ? (listWeatherParticle ??= LoadWeatherParticle())?.GetValueOrDefault(map.mapName)
            : null;
        if (name is not null && instanceWeatherParticle?.Name == name)
        {
            return;
        }

        DestroyWeatherParticle();
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        var uid = uidWeatherParticle;
        ResourceManager.LoadBundleLambda($"{Resource.FILE_WEATHER}/{name}", package =>
        {
            if (uid == uidWeatherParticle && MainCamera is { } camera && package.GetBundle<ObjectTemplate>(name) is { } asset)
            {
                var effect = instanceWeatherParticle = asset.Instantiate(camera.SceneObject);
                (effect.Name, effect.LocalPosition, effect.LocalAngles) = (name, Vector3.Zero, Vector3.Zero);
                effect.GetComponent<ParticleEmitter>()?.SortingLayer = Constant.LAYER_SORTING_INDEX_FOREGROUND;
                effect.GetComponent<ParticleEmitter>()?.SortingOrder = Constant.LAYER_SORTING_ORDER_MAXIMUM;
            }
        });
    }

    public static void DestroyWeatherParticle()
    {
        uidWeatherParticle = unchecked(uidWeatherParticle + 1);
        if (instanceWeatherParticle is { } effect)
        {
            instanceWeatherParticle = null;
            effect.DestroyNow();
            ResourceManager.FreeMemoryByFilePath(isUnloadUnusedAssets: true, $"{Resource.FILE_WEATHER}/{effect.Name}");
        }
    }

    public void SetCustomLightFilter(string? filterName) => SetCustomLightFilter(CurvePreset.NONE, filterName);

    /// <summary>Overrides the day's light with a filter package; without a name, returns to the day's light.</summary>
    public void SetCustomLightFilter(CurvePreset preset, string? filterName)
    {
        var uid = ++uidLightFilter;
        if (filterName is null)
        {
            DayLight?.ResetCustomLightFilter(isSkipFirstFrame: false);
        }
        else if (Main is not null)
        {
            ResourceManager.LoadBundleLambda($"{Resource.FILE_FILTER}/{filterName}", package =>
            {
                if (uid == uidLightFilter && package.GetBundle<ColorLightData>(filterName) is { } filter)
                {
                    SetCustomLightFilter(preset, filter.ambientColor);
                }
            });
        }
    }

    public void SetCustomLightFilter(Color color) => SetCustomLightFilter(CurvePreset.NONE, color);

    public void SetCustomLightFilter(CurvePreset preset, Color color)
    {
        uidLightFilter++;
        DayLight?.SetCustomLightFilter(color.R, color.G, color.B, color.A, GetAnimationCurve(preset), isSkipFirstFrame: false);
    }

    public void ClearCustomLightFilter() => SetCustomLightFilter(null);
}
