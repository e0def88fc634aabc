/*
 * Chooses a target colour each frame, from the custom filter if one is enabled and otherwise from
 * the period that the game time falls in. When the choice changes, Refresh starts a fade from the
 * colour now shown and writes the blend to the light camera and the lamp material. The setters
 * only store their values and call Restart, so the light itself changes at the next update. The
 * same update also prompts the scene's music check every few seconds.
 */
namespace Tessu.Maps;

/// <summary>Fades the light camera from each period of the day to the next, or to a colour that a feature asks for.</summary>
public sealed class MyDayLightManager : Component
{
    /// <summary>
    /// Neither this nor CustomPeriod can come out of GetCurrentDayLightIndex, which returns -1 or a
    /// place in the array.
    /// </summary>
    private const int NoPeriodYet = int.MinValue;
    private const int CustomPeriod = int.MaxValue;
    private const int Noon = 12 * GameTime.MinutesPerHour;
    private const float MusicCheckSeconds = 5;

    private Camera? colorLightCamera;
    /// <summary>
    /// Far enough below zero that the first update already runs the music check.
    /// </summary>
    private float lastUpdateMapBGM = short.MinValue;
    private int currentDayLightIndex = NoPeriodYet;
    private bool isSkipFirstFrame = true;
    private float beginDayLightLerp;
    private float weightDayLightLerp;
    private Color beforeDayLightColor = Color.White;
    private Color afterDayLightColor = Color.White;
    private Color currentDayLightColor = Color.White;
    private Curve? colorLightAnimationCurve;
    private bool isCustomLightEnable;
    private Color customLightFilter = Color.Clear;
    private DayLightElement?[] listDayLightData = [];

    /// <summary>The last period to have begun; before the first, the last of the day before. -1 without any.</summary>
    /// <param name="elements">In ascending time. A period whose filter could not be loaded is null, and is passed over.</param>
    public static int GetCurrentDayLightIndex(int minute, DayLightElement?[] elements)
    {
        // With periods at 6:00 and 18:00, minute 600 gives index 0. Minute 120 is before both, so
        // the result is 1, the evening period still running from the day before.
        var lastOfDay = -1;
        for (var i = elements.Length - 1; i >= 0; i--)
        {
            if (elements[i] is not { } period)
            {
                continue;
            }

            if (GetTimeMinute(period) <= minute)
            {
                return i;
            }

            // The scan runs downwards, so the maximum keeps the first period met, which is the
            // latest one that is not null.
            lastOfDay = Math.Max(lastOfDay, i);
        }

        return lastOfDay;
    }

    public static int GetTimeMinute(DayLightElement element) =>
        element.startTimeHour * GameTime.MinutesPerHour + element.startTimeMinute;

    public DayLightElement?[] GetDayLightData() => listDayLightData;

    public bool GetCustomLightEnable() => isCustomLightEnable;

    public Color GetCustomLightFilter() => customLightFilter;

    /// <summary>Whether the light has come all the way to the colour last asked for.</summary>
    public bool IsFadeDone => currentDayLightIndex != NoPeriodYet && weightDayLightLerp >= 1;

    /// <param name="isSkipFirstFrame">Jumps to the new colour instead of fading.</param>
    public void SetDayLightData(DayLightElement?[]? listDayLightData, bool isSkipFirstFrame)
    {
        this.listDayLightData = listDayLightData ?? [];
        // While a custom light is on, its curve is kept and the new periods wait until it is
        // reset.
        Restart(isCustomLightEnable ? colorLightAnimationCurve : LightMapFilter.GetAnimationCurveDayLightTime(), isSkipFirstFrame);
    }

    public void ResetDayLightData(bool isSkipFirstFrame) => SetDayLightData(null, isSkipFirstFrame);

    public void SetCustomLightFilter(float r, float g, float b, float a, Curve? colorLightAnimationCurve, bool isSkipFirstFrame)
    {
        (isCustomLightEnable, customLightFilter) = (true, new Color(r, g, b, a));
        // Needed even when a custom light is already on, because the index stays CustomPeriod and
        // would not show that the colour has changed.
        Restart(colorLightAnimationCurve, isSkipFirstFrame);
    }

    public void ResetCustomLightFilter(bool isSkipFirstFrame)
    {
        (isCustomLightEnable, customLightFilter) = (false, Color.Clear);
        Restart(LightMapFilter.GetAnimationCurveDayLightTime(), isSkipFirstFrame);
    }

    protected override void OnStart()
    {
        colorLightCamera = ColorLightData.CreateLightCamera();
        // The jump makes the first frame show its target at once instead of fading from white.
        Restart(isCustomLightEnable ? null : LightMapFilter.GetAnimationCurveDayLightTime(), jump: true);
    }

    protected override void OnUpdate()
    {
        // Without a game scene the light is that of noon.
        var minute = GameScene.Instance?.GetCurrentGameTime().totalMinutes ?? Noon;
        var index = isCustomLightEnable ? CustomPeriod : GetCurrentDayLightIndex(minute, listDayLightData);
        // A finished fade costs nothing more until the index changes or a setter restarts it.
        if (isSkipFirstFrame || weightDayLightLerp < 1 || index != currentDayLightIndex)
        {
            Refresh(index);
        }

        if (Clock.Time - lastUpdateMapBGM >= MusicCheckSeconds)
        {
            lastUpdateMapBGM = Clock.Time;
            GameScene.Instance?.MapBGMUpdate();
        }
    }

    private void Restart(Curve? curve, bool jump)
    {
        // Forgetting the index makes the next update begin a new fade, even towards the same
        // period. It also keeps IsFadeDone false until then, though the weight may still be 1 from
        // the last fade.
        colorLightAnimationCurve = curve ?? LightMapFilter.GetAnimationCurve(LightMapFilter.CurvePreset.NONE);
        (currentDayLightIndex, isSkipFirstFrame) = (NoPeriodYet, jump);
    }

    private void Refresh(int index)
    {
        // The start colour is the one now shown, so a fade cut short goes on from its half-mixed
        // colour without a jump.
        if (index != currentDayLightIndex)
        {
            (currentDayLightIndex, beginDayLightLerp, beforeDayLightColor) = (index, Clock.Time, currentDayLightColor);
            // An index that is not negative always points to a period that is not null, as
            // GetCurrentDayLightIndex passes over the others.
            afterDayLightColor = index == CustomPeriod ? customLightFilter
                : index < 0 ? ColorLightData.DEFAULT_AMBIENT_COLOR
                : listDayLightData[index]!.colorLightFilter;
        }

        var duration = colorLightAnimationCurve?.Duration ?? 0;
        // The weight is the share of the curve's time that has passed: 2.5 s into a 10 s curve it
        // is 0.25, and the curve is read at 2.5 s. A curve without length counts as finished,
        // which also avoids dividing by zero.
        weightDayLightLerp = isSkipFirstFrame || duration == 0 ? 1 : (Clock.Time - beginDayLightLerp) / duration;
        isSkipFirstFrame = false;
        var blend = colorLightAnimationCurve?.Evaluate(weightDayLightLerp * duration) ?? 1;
        currentDayLightColor = ColorLightData.LerpAmbientColor(beforeDayLightColor, afterDayLightColor, blend);

        var lamps = Constant.MATERIAL_SPRITE_VISIBLE_LIGHT;
        // The alpha sets the strength of the lamps through one shared material, so it reaches
        // whatever is drawn with it.
        lamps.Color = lamps.Color.WithAlpha(currentDayLightColor.A);
        colorLightCamera.OrNull()?.BackgroundColor = currentDayLightColor;
    }

    public sealed record DayLightElement(int startTimeHour, int startTimeMinute, Color colorLightFilter);
}
