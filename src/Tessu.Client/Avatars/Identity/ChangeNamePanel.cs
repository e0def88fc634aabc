namespace Tessu.Avatars;

/// <summary>Lets the player give the character a new name at the server's price. It stays open until the name has changed.</summary>
public sealed class ChangeNamePanel : Panel
{
    public const string LockKey = nameof(ChangeNamePanel);

    private Label priceValue = null!;
    private InputField inputField = null!;
    private UnitStatus? listened;

    public void SetPrice(int price) => priceValue.Text = $"{price}";

    /// <summary>Asks first; a cancel there closes the whole panel.</summary>
    public void OnConfirm()
    {
        string name = inputField.Text;
        UIMainManager.Instance.PopupActionsPanelCreate(
            IdentityTexts.ChangeName, $"{Language.GetText(IdentityTexts.NameQuestion)} {name}", UITexts.Confirm, () => TCPSend.ChangeName(name),
            UITexts.Cancel, OnCancle);
    }

    public void OnCancle() => Rect.Destroy();

    public void OnStatChanged(StatID stat, object value)
    {
        if (stat == StatID.NAME)
        {
            Rect.Destroy();
        }
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.UserSwitch), Title(IdentityTexts.ChangeName), CloseButton(OnCancle),
                SoftText(IdentityTexts.NameDescription),
                inputField = Field(IdentityTexts.NewName),
                Well(Row(OneLine(IdentityTexts.NamePrice).Grow(), priceValue = OneLine().Bold())),
                Footer(BackButton(UITexts.Cancel, OnCancle), PrimaryButton(UITexts.Confirm, OnConfirm).Named("ConfirmName")))
            .Width(760));

    protected override void OnStart()
    {
        listened = Player.SelfPlayer?.Status;
        listened?.AddStatListener(OnStatChanged);

        // A panel that replaces this one shares the lock, which lifts when the last of them goes.
        Rect.AddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnDestroyed()
    {
        listened?.RemoveStatListener(OnStatChanged);
    }
}
