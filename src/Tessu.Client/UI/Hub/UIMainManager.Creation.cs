/*
 * Keeps the latest character creation panel; making another leaves the earlier one undestroyed.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CreateCharacterPanelReborn? CharacterCreationPanel { get => field.OrNull(); set; }

    public CreateCharacterPanelReborn CharacterCreationPanelCreate() => CharacterCreationPanel = OnPopup<CreateCharacterPanelReborn>();
}
