namespace Tessu.Session;

/// <summary>The sign-in screen's plain message: a header, a text and a confirm button. The screen keeps one for a success and one for an error.</summary>
public sealed class LoginPopup : Template, IPrefabReferenceFind
{
    public Label header { get; private set; } = null!;

    public Label displayText { get; private set; } = null!;

    public ButtonTextWrapper confirmButton { get; private set; } = null!;

    public void FindChildPrefab() => confirmButton.FindChildPrefab();

    public void Init() => GameManager.DebugLogWarning($"Init {GetType()}");

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(header = Title(), displayText = Text(),
                Footer(confirmButton = ButtonTextWrapper.Of(PrimaryButton(UITexts.Confirm)))).Width(640));
}
