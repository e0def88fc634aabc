namespace Tessu.UI;

// The cutscene player and its parts on the popup canvas.
public sealed partial class UIMainManager
{
    public Cutscene CutsceneCreate() => OnPopup<Cutscene>();

    /// <summary>The latest skip button, kept until its cutscene ends.</summary>
    public SkipCutScene? SkipCutsceneButton { get => field.OrNull(); private set; }

    /// <summary>Its click asks the cutscene that plays now whether to skip; a later cutscene has a button of its own.</summary>
    public SkipCutScene SkipCutsceneCreate() => SkipCutsceneButton = OnPopup<SkipCutScene>().With(button => button.SkipOf(Cutscene.Instance));

    public StoryTeller StoryTellerCreate() => OnPopup<StoryTeller>();
}
