/*
 * Offers the fade curves by preset to static callers, through the one instance that registered
 * itself last. MyDayLightManager takes its day curve and its fallback curve from here.
 */
namespace Tessu.Maps;

/// <summary>The curves along which the map's light fades: the weight of the new colour over seconds.</summary>
public sealed class LightMapFilter : Component
{
    public CurvePreset mapDayLightTime = CurvePreset.DAY_LIGHT_TIME;

    /// <summary>
    /// In POWER_OUTAGE the weight falls back on the way: the new colour is full at 0.1 s, down to a
    /// tenth at 0.25 s, and stays only from 0.8 s.
    /// </summary>
    public LightMapCurve[] listAnimationCurve =
    [
        new(CurvePreset.NONE, 1),
        new(CurvePreset.DAY_LIGHT_TIME, Curve.Eased((0, 0), (10, 1))),
        new(CurvePreset.YOUTUBE_LIGHT, Curve.Eased((0, 0), (1.5f, 1))),
        new(CurvePreset.POWER_OUTAGE, Curve.Linear((0, 0), (0.1f, 1), (0.25f, 0.1f), (0.35f, 0.9f), (0.6f, 0.3f), (0.8f, 1))),
    ];

    public enum CurvePreset
    {
        NONE = 0,
        DAY_LIGHT_TIME = 1,
        YOUTUBE_LIGHT = 2,
        POWER_OUTAGE = 3,
    }

    public static LightMapFilter? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Null without an instance or without an entry for the preset; of two entries with the same
    /// preset, the first counts.
    /// </summary>
    public static Curve? GetAnimationCurve(CurvePreset preset) =>
        Array.Find(Instance?.listAnimationCurve ?? [], entry => entry.curvePreset == preset)?.animationCurve;

    public static Curve? GetAnimationCurveDayLightTime() => Instance is { } filter ? GetAnimationCurve(filter.mapDayLightTime) : null;

    protected override void OnCreated() => Instance = this;

    public sealed record LightMapCurve(CurvePreset curvePreset, Curve animationCurve);
}
