namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SelectCharacterPanel? CharacterSelect { get => field.OrNull(); set; }

    public LoginPanel NewLoginPanelCreate() => OnHud<LoginPanel>();

    public SelectCharacterPanel CharacterSelectCreate() => CharacterSelect = Replace(CharacterSelect, OnHud<SelectCharacterPanel>);

    public SelectChannelPanel SelectChannelPanelCreate() => OnPopup<SelectChannelPanel>();
}
