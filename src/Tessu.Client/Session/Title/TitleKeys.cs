namespace Tessu.Session;

/// <summary>The keys of the title's pages, which rest while a popup is open.</summary>
internal sealed class TitleKeys
{
    private InputField? edited;
    private bool isEnterOurs;

    public static bool AreFree =>
        UIMainManager.Instance.GetPopupActionsPanel() is null && UIMainManager.Instance.PopupPrivacyPanel is null
        && GuestAccountLinking.Instance is null && RegisterFormPanel.Instance is null;

    /// <summary>Call every frame. An Enter that works the control which Tab has selected is not the page's.</summary>
    public bool EnterReleased()
    {
        if (Keyboard.WasPressed(KeyCode.Return) || Keyboard.WasPressed(KeyCode.KeypadEnter))
        {
            isEnterOurs = AreFree && (!Focus.IsNavigating || LeavesEnterToPage(Focus.Selected));
        }

        return isEnterOurs && AreFree && (Keyboard.WasReleased(KeyCode.Return) || Keyboard.WasReleased(KeyCode.KeypadEnter));
    }

    /// <summary>Call every frame. Tab goes to and fro between two fields; Shift+Tab still reaches the rest of the page.</summary>
    public void TabBetween(InputField first, InputField second)
    {
        if (Keyboard.WasReleased(KeyCode.Tab) && !Keyboard.Shift && AreFree && edited is not null)
        {
            (edited == first ? second : first).Activate();
        }

        if (!Keyboard.IsHeld(KeyCode.Tab))
        {
            edited = first.IsFocused ? first : second.IsFocused ? second : null;
        }
    }

    /// <summary>In a text field, on a character or on a channel, Enter goes on to the next step.</summary>
    private static bool LeavesEnterToPage(SceneObject? control) =>
        control?.GetComponent<Selectable>() is InputField || control?.GetComponent<CharacterCard>() is not null
        || control?.GetComponent<ChannelToggle>() is not null;
}
