namespace Tessu.Story;

// The commands that a script may name, and the wait between them.
public sealed partial class Cutscene
{
    /// <summary>Each command calls <see cref="RunScript"/> itself once the script may go on.</summary>
    private static readonly Dictionary<string, Action<Cutscene, List<string>>> Commands = new(StringComparer.Ordinal)
    {
        ["Wait"] = (cutscene, values) => cutscene.WaitSeconds(values),
        ["CreateMap"] = (cutscene, values) => cutscene.CreateMap(values),
        ["DayLight"] = (cutscene, values) => cutscene.DayLight(values),
        ["Camera"] = (cutscene, values) => cutscene.Camera(values),
        ["PlayAudio"] = (cutscene, values) => cutscene.PlayAudio(values, asMusic: false),
        ["PlayAudioAsBGM"] = (cutscene, values) => cutscene.PlayAudio(values, asMusic: true),
        ["StopAudio"] = (cutscene, values) => cutscene.StopAudio(values),
        ["EunCamyDead"] = (cutscene, _) => cutscene.EunCamyDead(),
        ["ComicsPageLoad"] = (cutscene, values) => cutscene.ComicsPageLoad(values),
        ["UnitSpawn"] = (cutscene, values) => cutscene.UnitSpawn(values),
        ["PartySpawn"] = (cutscene, values) => cutscene.PartySpawn(values),
        ["CreateWarp"] = (cutscene, values) => cutscene.CreateWarp(values),
        ["UnitPosition"] = (cutscene, values) => cutscene.UnitPosition(values),
        ["UnitRotation"] = (cutscene, values) => cutscene.UnitRotation(values),
        ["UnitDestroy"] = (cutscene, values) => cutscene.UnitDestroy(values),
        ["UnitEmote"] = (cutscene, values) => cutscene.UnitEmote(values),
        ["UnitAction"] = (cutscene, values) => cutscene.UnitAction(values),
        ["UnitMove"] = (cutscene, values) => cutscene.UnitMove(values, timed: false),
        ["UnitMoveWithTimer"] = (cutscene, values) => cutscene.UnitMove(values, timed: true),
        ["PlayEffect"] = (cutscene, values) => cutscene.PlayEffect(values),
        ["UnitMessage"] = (cutscene, values) => cutscene.UnitMessage(values),
        ["OpenStoryTeller"] = (cutscene, _) => cutscene.OpenStoryTeller(),
        ["CloseStoryTeller"] = (cutscene, _) => cutscene.CloseStoryTeller(),
        ["StoryTellerSetText"] = (cutscene, values) => cutscene.StoryTellerSetText(values),
        ["StoryTellerTextFadeOut"] = (cutscene, _) => cutscene.StoryTellerTextFadeOut(),
        ["StoryTellerSetImage"] = (cutscene, values) => cutscene.StoryTellerSetImage(values),
        ["StoryTellerImageFadeOut"] = (cutscene, _) => cutscene.StoryTellerImageFadeOut(),
        ["StoryTellerFlipPage"] = (cutscene, _) => cutscene.StoryTellerFlipPage(),
        ["StoryTellerZoom"] = (cutscene, values) => cutscene.StoryTellerZoom(values),
    };

    /// <summary>The names that a script may use as commands.</summary>
    public static IReadOnlyCollection<string> CommandNames => Commands.Keys;

    /// <summary>Goes on after the given seconds; a wait of a second or more may be cut short by the page skip.</summary>
    private void WaitSeconds(List<string> values)
    {
        float seconds = values.Decimal(0);
        isPageSkipable = seconds >= SkippableWait;
        CallAfter(seconds, RunScript);
    }

    /// <summary>The cutscene is played on a map of its own from here on; the script goes on once it has loaded.</summary>
    private void CreateMap(List<string> values)
    {
        CutsceneMap.Create(values.Text(0), this, () => { });
        DestroyTableActors();
    }

    private void DayLight(List<string> values)
    {
        switch (values.Text(0))
        {
            case "day":
                RequireMap().SetCustomLightFilter("0730_1630_noon", LightMapFilter.CurvePreset.DAY_LIGHT_TIME);
                break;
            case "night":
                RequireMap().SetCustomLightFilter("roomlight_dark01", LightMapFilter.CurvePreset.DAY_LIGHT_TIME);
                break;
        }

        RunScript();
    }

    /// <summary>Shows comics in place of any shown before; the script goes on when they end, and they stay until the cutscene does.</summary>
    private void ComicsPageLoad(List<string> values)
    {
        comicsManager?.Rect.DestroyNow();
        var comics = comicsManager = uiMainManager.ComicsManagerCreate();
        comics.onComicsEnd += RunScript;
        comics.StartComics(values.Text(0), cutsceneJson?["comics_balloon"]);
        skipCutsceneButton?.Rect.SetAsLastSibling();
    }

    /// <summary>Plays the school's falling scene; the script goes on when it ends, and the scene goes two seconds later.</summary>
    private void EunCamyDead() => uiMainManager.CamyFallingCreate(
        scene =>
        {
            camyFalling = scene;
            skipCutsceneButton?.Rect.SetAsLastSibling();
        },
        () =>
        {
            if (camyFalling is { } scene)
            {
                scene.SceneObject.Destroy(CamyFallingLinger);
                camyFalling = null;
            }
            else
            {
                GameManager.DebugLogError("camyFalling script was already destroyed");
            }

            RunScript();
        });

    private static CutsceneMap RequireMap() => CutsceneMap.Instance ?? throw new InvalidOperationException("There is no cutscene map.");
}
