/*
 * Drives the character creation panel for the journeys, opening each tab by the name of its
 * AppearanceType and clicking the second toggle of every group shown.
 */
using Tessu.Avatars;
using Tessu.Engine.UI;
namespace Tessu.Journeys;

public static class CreationActions
{
    /// <summary>Goes through every tab of character creation and picks the second part and the second of each colour.</summary>
    public static Game ChooseSecondOfEverything(this Game game)
    {
        foreach (var part in Enum.GetValues<AppearanceType>())
        {
            game.ClickNamed(part.ToString()).ChooseSecondOfShownGroups();
            // The eyes have a further page of colours, which the tab's own click does not show.
            if (part == AppearanceType.EYES)
            {
                game.ClickNamed("Next eye colours").ChooseSecondOfShownGroups().Screenshot("character-creation-eyes");
            }
        }

        return game;
    }

    private static Game ChooseSecondOfShownGroups(this Game game)
    {
        // Looked up anew after two steps, so the groups are those of the page just opened.
        var list = game.Step(2).Find<CreateCharacterPanelReborn>().Rect.GetComponentsInChildren<ScrollView>()[0];
        list.Rect.GetComponentsInChildren<ToggleGroup>().ForEach(group => game.Click(group.Toggles[1]));
        return game;
    }
}
