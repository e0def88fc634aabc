namespace Tessu.BoardGames;

/// <summary>
/// The lobby of a board-game room: the game's title and description, a name slot for each seat, the spectators, the information
/// picture, and the buttons to start, stop a countdown and leave. It also owns the frame's message and countdown popups.
/// </summary>
public sealed partial class UI_Boardgame : Panel
{
    public const string ObjectName = "Boardgame Lobby";
    public const string CountdownName = "Boardgame Countdown";
    public const string MessageName = "Boardgame Message";
    public const string DestroyedPrefix = "[DESTROY] ";
    public const string CoverPackage = "resource/image/boardgame_tycoon";
    public const string CoverSprite = "cover";
    public const string EmptyName = "- - - -";
    public const float DestroySeconds = 0.5f;

    private readonly SeatIcon readySprite = new(Glyphs.UserCheck, Theme.Green);
    private readonly SeatIcon warningSprite = new(Glyphs.WarningCircle, Theme.Highlight);
    private readonly SeatIcon otherSprite = new(Glyphs.User, Theme.SoftText);
    private bool destroyed;
    private IBehavior? behavior;
    private Label[] listPlayerObject = [];
    private float delayClickButton = -1;

    /// <summary>What the lobby's buttons ask of the room.</summary>
    public interface IBehavior
    {
        int GetMinPlayer();

        int GetMaxPlayer();

        void OnClickDetailButton();

        void OnClickStartButton();

        void OnClickStopButton();

        void OnClickLeaveButton();
    }

    /// <summary>The lobby that the HUD holds already, or a new one, set up for this room.</summary>
    public static UI_Boardgame Create(IBehavior behavior, bool spectator, string version, string title, string description)
    {
        var hud = UIMainManager.Instance.uiReborn;
        var lobby = hud.Find(ObjectName)?.GetComponent<UI_Boardgame>() ?? Template.Create<UI_Boardgame>(hud);
        lobby.SceneObject.Name = ObjectName;
        lobby.Setup(behavior, spectator, version, title, description);
        return lobby;
    }

    /// <summary>The version is not shown.</summary>
    public void Setup(IBehavior behavior, bool spectator, string version, string title, string description)
    {
        this.behavior = behavior;
        titleText.Text = title;
        descriptionText.Text = description;
        var seats = Math.Max(behavior.GetMaxPlayer(), 0);
        listPlayerObject = new Label[seats];
        var slots = playerGroup.Rect.Children.Select(child => child.GetComponent<SeatSlot>()!).ToList();
        for (var i = 0; i < seats; i++)
        {
            var slot = i < slots.Count ? slots[i] : Template.Create<SeatSlot>(playerGroup);
            slot.SceneObject.Name = $"Player {i + 1}";
            slot.SceneObject.SetActive(true);
            listPlayerObject[i] = slot.nameText;
            SetPlayerName(i, null);
        }

        for (var i = slots.Count - 1; i >= seats; i--)
        {
            if (i == 0)
            {
                slots[i].SceneObject.SetActive(false);
            }
            else
            {
                slots[i].SceneObject.DestroyNow();
            }
        }

        SetSpectatorAmount(0);
        detailButton.Interactable = leaveButton.Interactable = true;
        startButton.Interactable = stopButton.Interactable = !spectator;
        SetClickButtonDelay();
    }

    public void SetPlayerName(int index, string? name)
    {
        if (index < 0 || index >= listPlayerObject.Length)
        {
            return;
        }

        var slot = listPlayerObject[index].SceneObject.GetComponentInParent<SeatSlot>()!;
        var icon = !string.IsNullOrEmpty(name) ? readySprite : index < (behavior?.GetMinPlayer() ?? 0) ? warningSprite : otherSprite;
        slot.icon.Text = icon.glyph;
        slot.icon.Color = icon.color;
        listPlayerObject[index].Text = string.IsNullOrEmpty(name) ? EmptyName : name;
    }

    public void SetSpectatorAmount(int amount) => spectatorText.Text = BoardgameConstant.GetText_BOARDGAME_POPUP(302, amount);

    public void SetClickButtonDelay() => delayClickButton = BoardgameConstant.LOBBY_CLICK_BUTTON_DELAY;

    public bool IsClickButton() => delayClickButton < 0;

    public void UpdateClickButtonDelay()
    {
        if (behavior is not null && delayClickButton >= 0)
        {
            delayClickButton -= Clock.Delta;
        }
    }

    public void OnClickInfoButton() => Press(() => { }, "system_vtq_button_toggle01", toggleInfo: true);

    public void OnClickDetailButton() => Press(() => behavior?.OnClickDetailButton(), "system_vtq_button_toggle01", toggleInfo: true);

    public void OnClickStartButton() => Press(() => behavior?.OnClickStartButton(), "system_vtq_menu_open01");

    public void OnClickStopButton() => Press(() => behavior?.OnClickStopButton(), "system_vtq_menu_close01");

    public void OnClickLeaveButton() => Press(() => behavior?.OnClickLeaveButton(), "system_vtq_menu_close01");

    /// <summary>Only the first call acts: the lobby is renamed, so that it is no longer found, and goes half a second later.</summary>
    public void Destroy()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        SceneObject.Name = DestroyedPrefix + SceneObject.Name;
        SceneObject.SetActive(false);
        SceneObject.Destroy(DestroySeconds);
    }

    /// <summary>A popup whose one button only closes it.</summary>
    public static void CreateMessagePopup(string title, string message, string button) =>
        CreateMessagePopup(title, message, button, null, "", null);

    public static PopupActionsPanel CreateMessagePopup(
        string title, string message, string confirmText, Action? confirmAction, string cancleText, Action? cancleAction)
    {
        var popup = UIMainManager.Instance.PopupActionsPanelCreateBlack(title, message, confirmText, confirmAction, cancleText, cancleAction,
            PopupCanvas());
        popup.SceneObject.Name = MessageName;
        return popup;
    }

    /// <summary>Shows the one countdown popup, or refreshes it in place; without a lobby there is none.</summary>
    public static void CreateCountdownPopup(UI_Boardgame? ui, bool spectator, string title, string message, string button, Action action)
    {
        if (ui is null || ui.IsDestroyed)
        {
            DestroyCountdownPopup();
            return;
        }

        var popup = FindCountdown() ?? UIMainManager.Instance.PopupActionsPanelCreateBlack(title, message, button, action, "", null,
            PopupCanvas());
        popup.SceneObject.Name = CountdownName;

        // Its one answer stops the start, or leaves the room: Enter may give it, Escape does not.
        popup.BacksOutBy(PopupAnswer.None);
        popup.confirmButton.Colors = (spectator ? ui.leaveButton : ui.stopButton).Colors;
        popup.confirmButton.TargetGraphic?.Color = (spectator ? ui.leaveButton : ui.stopButton).TargetGraphic?.Color ?? Color.White;
        popup.header.Text = title;
        popup.header.Rect.SetActive(title != "");
        popup.text1.Text = message;
        // A popup that has been answered is still closing for a moment: it is renamed, so that the next countdown opens a new one.
        popup.ConfirmAction.Set(button, () =>
        {
            Retire(popup);
            action();
        });
        popup.CancelAction.action = () => Retire(popup);
    }

    /// <summary>Closes the countdown popup through its cancel path, with nothing left for its button to do.</summary>
    public static void DestroyCountdownPopup()
    {
        if (FindCountdown() is not { } popup)
        {
            return;
        }

        popup.ConfirmAction.action = null;
        popup.CancelAction.action = null;
        Retire(popup);
        popup.Cancel();
    }

    private static void Retire(PopupActionsPanel popup)
    {
        if (!popup.SceneObject.Name.StartsWith(DestroyedPrefix, StringComparison.Ordinal))
        {
            popup.SceneObject.Name = DestroyedPrefix + popup.SceneObject.Name;
        }
    }

    protected override void OnCreated()
    {
        startText.Text = BoardgameConstant.GetText_BOARDGAME_POPUP(401);
        stopText.Text = BoardgameConstant.GetText_BOARDGAME_POPUP(402);
        leaveText.Text = BoardgameConstant.GetText_BOARDGAME_POPUP(403);
        infoText.Text = Language.GetText(BoardgameConstant.BOARDGAME_INFO_BASE + 3);
        infoImage.Rect.SetActive(false);
        ResourceManager.LoadBundleLambda(CoverPackage, package =>
        {
            if (IsDestroyed)
            {
                ResourceManager.FreeMemoryByFilePath(false, CoverPackage);
                return;
            }

            infoImage.Sprite = package.GetBundle<Sprite>(CoverSprite);
            infoImage.Rect.SetActive(infoImage.Sprite is not null);
        });
        infoButton.Rect.SetActive(false);
    }

    protected override void OnUpdate() => UpdateClickButtonDelay();

    protected override void OnDestroyed() => ResourceManager.FreeMemoryByFilePath(true, CoverPackage);

    private static RectObject PopupCanvas() => UIMainManager.Instance.uiRebornPopUp;

    private static PopupActionsPanel? FindCountdown() =>
        PopupCanvas().Find(CountdownName)?.GetComponent<PopupActionsPanel>() is { IsDestroyed: false } popup ? popup : null;

    private void Press(Action act, string sound, bool toggleInfo = false)
    {
        if (!IsClickButton())
        {
            return;
        }

        SetClickButtonDelay();
        act();
        if (toggleInfo && (infoImage.Sprite is not null || infoText.Text != ""))
        {
            infoButton.Rect.SetActive(!infoButton.Rect.IsActiveSelf);
        }

        AudioManager.Instance?.PlayAudio(sound, false, Player.SelfPlayer?.Main?.SceneObject);
    }

    /// <summary>A seat's icon: a glyph in a colour.</summary>
    private readonly record struct SeatIcon(string glyph, Color color);
}
