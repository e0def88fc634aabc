/*
 * Builds the windows for login, registration, and channel and character choice, on the popup or
 * HUD canvas. The hub keeps just the channel switcher and the character panel; callers hold the
 * rest themselves.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SelectCharacterPanel? CharacterSelect { get => field.OrNull(); set; }

    public SwitchChannel? SwitchChannel { get => field.OrNull(); set; }

    /// <summary>
    /// Reuses a switcher that is still open, whereas the character panel is replaced on each call.
    /// </summary>
    public SwitchChannel SwitchChannelPanelCreate() => SwitchChannel = Open(SwitchChannel) ?? OnPopup<SwitchChannel>();

    public RegisterFormPanel RegisterFormCreate() => OnPopup<RegisterFormPanel>();

    public GuestAccountLinking GuestRegisterCreate() => OnPopup<GuestAccountLinking>();

    public LoginPanelReborn LoginPanelCreate() => OnHud<LoginPanelReborn>();

    public LoginPanel NewLoginPanelCreate() => OnHud<LoginPanel>();

    public SelectCharacterPanel CharacterSelectCreate() => CharacterSelect = Replace(CharacterSelect, OnHud<SelectCharacterPanel>);

    public SelectChannelPanel SelectChannelPanelCreate() => OnPopup<SelectChannelPanel>();
}
