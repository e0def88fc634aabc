/*
 * Draws one fighter's score as a badge on a world canvas of its own. AttachTo makes that canvas
 * under the given display group and moves the badge into it; from then on Place and Destroy act on
 * the canvas, and before that on the badge itself.
 */
namespace Tessu.Minigames;

/// <summary>A fighter's score over their head, in their team's colour.</summary>
public sealed class SongkranPVPTeam : Template
{
    private const float WorldScale = 0.5f;

    /// <summary>Above the bar of a channelled action, which sits at the head too.</summary>
    private const float Lift = 56;

    private Canvas? canvas;

    public Label pointText { get; private set; } = null!;

    public int team { get; private set; }

    public void SetTeam(int team)
    {
        this.team = team;
        // A team that is neither of the two is stored, but the text keeps the colour it had.
        if (team == (int)Team.TEAM0)
        {
            pointText.Color = new Color(1, 0, 0, 1);
        }
        else if (team == (int)Team.TEAM1)
        {
            pointText.Color = new Color(0, 1, 1, 1);
        }
    }

    public void AttachTo(SceneObject displayGroup)
    {
        canvas = Canvas.Create("Songkran Score", UnitNameText.FrontOrder, CanvasMode.World, displayGroup);
        (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
        Rect.SetParent(canvas.Rect);
        Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);
        Rect.LocalPosition = new Vector3(0, Lift, 0);
    }

    /// <summary>
    /// Moving the canvas and not the badge keeps Lift as the distance between them.
    /// </summary>
    public void Place(Vector3 position) => (canvas.OrNull()?.SceneObject ?? SceneObject).LocalPosition = position;

    public void Destroy() => (canvas.OrNull()?.SceneObject ?? SceneObject).Destroy();

    protected override Widget Layout() =>
        Pill(pointText = OneLine("0").Sized(44).Bold().Outlined(), Theme.Ink.WithAlpha(0.6f)).ClickThrough();
}
