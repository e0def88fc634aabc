using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The game's own message box: a header, a message and up to two buttons, each shown only when it has an action.</summary>
public sealed class UI_DisplayPopup : Template
{
    public PopupData? displayPopupData;
    private TycoonController? property_controller;
    private Label textHeaderMessage = null!;
    private Label textDescriptionMessage = null!;
    private Button buttonConfirmPopup = null!;
    private Button buttonCanclePopup = null!;
    private Widget window = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(window = Window(TitleIcon(Glyphs.ChatCircleDots), textHeaderMessage = Title().Named("TycoonPopupHeader"),
                textDescriptionMessage = Text().Named("TycoonPopupMessage"),
                Footer(buttonCanclePopup = Button("", OnClickCancleButton).Named("TycoonPopupCancel"), Spacer(),
                    buttonConfirmPopup = PrimaryButton("", OnClickConfirmButton).Named("TycoonPopupConfirm")))
            .Width(820).Anchor(Anchor.MiddleCenter))
        .Fill();

    public void PlayAnimationDisplayPopup(bool active, PopupData? data, Action<bool, float> tinting, Action complete)
    {
        SetInteractableButton(false, false);
        if (!active)
        {
            tinting(false, 0.125f);
            displayPopupData = null;
            complete();
            return;
        }

        tinting(true, 0.125f);
        displayPopupData = data ??= new PopupData();
        textHeaderMessage.Text = data.header;
        textDescriptionMessage.Text = data.message;
        buttonConfirmPopup.Label!.Text = data.confirm;
        buttonCanclePopup.Label!.Text = data.cancle;
        buttonConfirmPopup.SceneObject.SetActive(data.onConfirmAction is not null);
        buttonCanclePopup.SceneObject.SetActive(data.onCancleAction is not null);

        // Enter takes a notice's only answer, as a time-out's; of two, such as leaving the table or staying, it takes neither.
        buttonConfirmPopup.Answers(data.onCancleAction is null ? WindowKey.Submit : WindowKey.None);
        void Ready()
        {
            SetInteractableButton(data.onConfirmAction is not null, data.onCancleAction is not null);
            complete();
        }

        if (Controller?.animation is { } animation)
        {
            animation.PlayBounceSpawn(window.SceneObject, Ready);
        }
        else
        {
            Ready();
        }
    }

    public void SetInteractableButton(bool confirm, bool cancle) =>
        (buttonConfirmPopup.Interactable, buttonCanclePopup.Interactable) = (confirm, cancle);

    public void OnAnimationUpdate(float halfCurveFading, float fullCurveFading)
    {
        PulseButton(buttonConfirmPopup, halfCurveFading);
        PulseButton(buttonCanclePopup, halfCurveFading);
    }

    /// <summary>A button that takes clicks and is shown dims and brightens with the board's pulse.</summary>
    public static void PulseButton(Button button, float halfCurveFading)
    {
        if (button.Interactable && button.SceneObject.IsActive && button.TargetGraphic is Image face)
        {
            face.Tint = new Color(halfCurveFading, halfCurveFading, halfCurveFading, 1);
        }
    }

    /// <summary>A price the player can pay glows green, one she cannot glows red.</summary>
    public static Color PriceColor(bool isEnoughMoney, float halfCurveFading, float fullCurveFading) =>
        isEnoughMoney ? new Color(0, halfCurveFading, 0, fullCurveFading) : new Color(halfCurveFading, 0, 0, fullCurveFading);

    public void OnClickConfirmButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CONFIRM);
        displayPopupData?.onConfirmAction?.Invoke();
    }

    public void OnClickCancleButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_CLOSE);
        displayPopupData?.onCancleAction?.Invoke();
    }

    /// <summary>What the popup says, and what its buttons do; a button without an action is not shown.</summary>
    public sealed class PopupData
    {
        public string header = "";
        public string message = "";
        public string confirm = "";
        public string cancle = "";
        public Action? onConfirmAction;
        public Action? onCancleAction;
    }
}
