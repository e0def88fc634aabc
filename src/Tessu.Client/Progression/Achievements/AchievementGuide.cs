namespace Tessu.Progression;

/// <summary>The buttons of a guide's rows: one that leads the player there, and one that shows the place on the open map.</summary>
public static partial class AchievementGuide
{
    /// <summary>Closes the full-screen map first, when one is open, so that the player sees where the guide points.</summary>
    public static Button CreateNavButton(DataElement row, FullScreenMap? fullScreenMap, Action action) =>
        row.CreateButton(Language.GetText(WorldMapTexts.Navigate), () =>
        {
            if (fullScreenMap.OrNull() is { } map)
            {
                map.closeButton.Clicked.Invoke();
            }

            action();
        });

    /// <summary>Only with a full-screen map to show it on.</summary>
    public static Button? CreateFocusButton(DataElement row, FullScreenMap? fullScreenMap, Action action) =>
        fullScreenMap.OrNull() is null ? null : row.CreateButton(Language.GetText(WorldMapTexts.Focus), action);
}
