namespace Tessu.UI;

// The cutscene player and its parts on the popup canvas.
public sealed partial class UIMainManager
{
    public Cutscene CutsceneCreate() => OnPopup<Cutscene>();

    /// <summary>Its click asks the playing cutscene whether to skip.</summary>
    public SkipCutScene SkipCutsceneCreate() => OnPopup<SkipCutScene>();

    public StoryTeller StoryTellerCreate() => OnPopup<StoryTeller>();
}
