/*
 * Keeps a fold-out panel and its title in opposite states: OnHideButton shows one, hides the other
 * and records the result in setActive. Layout builds both and ties the tab to that method, and
 * OnStart then brings the panel into line with the recorded state.
 */
namespace Tessu.Horror;

/// <summary>
/// The school's skill panel: its tab folds it away and opens it again; open, it shows the school's two quick moves. A drag on it is
/// only noted.
/// </summary>
public sealed class InstanceSchool2SetSkillPanel : Template, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Button HideButton { get; private set; } = null!;

    public Widget Panel { get; private set; } = null!;

    public Widget SetSkill { get; private set; } = null!;

    public InstanceSchool2Skill skills { get; private set; } = null!;

    /// <summary>
    /// True while the panel is open; it must change together with the two widgets, since
    /// OnHideButton decides by it alone.
    /// </summary>
    public bool setActive { get; private set; }

    public void OnHideButton()
    {
        if (setActive)
        {
            Panel.Rect.SetActive(false);
            SetSkill.Rect.SetActive(true);
            setActive = false;
        }
        else
        {
            Panel.Rect.SetActive(true);
            SetSkill.Rect.SetActive(false);
            setActive = true;
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => GameManager.DebugLog("OnBeginDrag");

    public void OnDrag(PointerEvent pointer) => GameManager.DebugLog("OnDrag");

    public void OnEndDrag(PointerEvent pointer) => GameManager.DebugLog("OnEndDrag");

    /// <summary>
    /// Layout leaves the panel showing, so with setActive still false this folds it away and only
    /// the tab and title remain.
    /// </summary>
    protected override void OnStart() => Panel.Rect.SetActive(setActive);

    protected override Widget Layout() =>
        HudPanel(
                Row(Gap.Small,
                    HideButton = IconButton(Glyphs.Lightning, OnHideButton).Named("SchoolSkillTab"),
                    SetSkill = OneLine(HorrorTexts.SchoolSkills).Bold(),
                    Panel = Stack(skills = Create<InstanceSchool2Skill>()).Named("SchoolSkillPanel"))
                .AlignItems(Align.Center))
            .Named("SchoolSkills").Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin);
}
