/*
 * Runs one reusable form for two jobs: InitCreateLobby prepares it for a new lobby,
 * ChangeLobbySetting for the options of an existing one. Build must run first, since the widget
 * properties hold null until it assigns them. Both entry points fill the texts, call Rewire to
 * drop the previous use's button handlers, rebuild the option rows with CreateSettingField, and
 * only then add their own confirm handler. Confirm reads the rows through Results, sends the
 * request and ends in Close, which hides the form and runs the caller's callback.
 */
namespace Tessu.Minigames;

public sealed partial class Matchmaking
{
    /// <summary>
    /// The form that makes a lobby, and in change mode the one that changes a lobby's options. Its option fields are built from the
    /// instance's lobby options.
    /// </summary>
    public sealed class LobbyCreate
    {
        /// <summary>
        /// Limits tested when the player confirms a new lobby: a name of 3 characters or more, and
        /// a password of 4 to 8 characters or none at all.
        /// </summary>
        public const int MinNameLength = 3;
        public const int MinPasswordLength = 4;
        public const int MaxPasswordLength = 8;

        /// <summary>
        /// Callback of the latest opening. Rewire replaces it, and Close runs it after confirm,
        /// cancel and the close button alike.
        /// </summary>
        private Action? closeAction;

        public Widget gameObject { get; private set; } = null!;

        public Button close { get; private set; } = null!;

        public Button confirm { get; private set; } = null!;

        public Button cancel { get; private set; } = null!;

        public Label header { get; private set; } = null!;

        public Label room_name_text { get; private set; } = null!;

        public Label password_text { get; private set; } = null!;

        public Label spectatorPassword_text { get; private set; } = null!;

        public Label requirePassword_text { get; private set; } = null!;

        public InputField room_name { get; private set; } = null!;

        public InputField password { get; private set; } = null!;

        public Toggle spectatorPassword { get; private set; } = null!;

        /// <summary>
        /// The whole spectator row, kept so that InitCreateLobby can hide the checkbox and both its
        /// labels in one step.
        /// </summary>
        public Widget spectatorPasswordObject { get; private set; } = null!;

        public ColumnLayout setting_content { get; private set; } = null!;

        /// <summary>
        /// One entry per option row, in the order of the instance's player_settings. The list
        /// object stays the same; CreateSettingField empties and refills it.
        /// </summary>
        public List<SettingField> settingFields { get; } = [];

        /// <summary>
        /// The assignments inside the nested calls keep each widget as the tree is put together.
        /// Buttons are made with null handlers because Rewire and the two entry points attach them
        /// at each opening.
        /// </summary>
        public Widget Build() =>
            gameObject = Overlay(Backdrop(),
                Window(TitleIcon(Glyphs.PlusCircle), header = Title(), close = CloseButton(null).Named("CloseLobbyForm"),
                        Row(room_name_text = OneLine().Width(300), room_name = Field().Grow().Named("LobbyNameField")),
                        Row(password_text = OneLine().Width(300), password = Field().Grow().Named("LobbyPasswordField")),
                        spectatorPasswordObject = Row(spectatorPassword_text = OneLine().Width(300),
                            spectatorPassword = Checkbox().Named("SpectatorBypass"), requirePassword_text = OneLine().Grow()),
                        setting_content = Column(Gap.Medium).Named("LobbyOptions"),
                        Footer(cancel = Button("", null).Named("CancelLobbyForm"), confirm = PrimaryButton("", null).Named("ConfirmLobbyForm")))
                    .Width(1000)).Hidden();

        /// <summary>
        /// Runs created only when the input passes the checks, while closed runs however the form
        /// ends, cancelling included.
        /// </summary>
        public void InitCreateLobby(int instanceId, Action created, Action closed)
        {
            var definition = InstanceData.GetData(instanceId);
            header.Says(MatchmakingTexts.CreateLobby);
            confirm.Label.Says(MatchmakingTexts.CreateLobby);
            cancel.Label.Says(MatchmakingTexts.CancelCreate);
            // The "#" and four digits make five characters by themselves, so the suggested name
            // passes MinNameLength whatever the unit name is.
            room_name.Text = $"{Extension.GetUnitName(Player.SelfPlayer)}#{Rng.Range(1000, 9999)}";
            room_name.Interactable = true;
            room_name.Placeholder.Says(MatchmakingTexts.LobbyName);
            room_name_text.Says(MatchmakingTexts.LobbyName);
            // ChangeLobbySetting leaves this field locked, in plain text and holding a status
            // phrase. All three are reset here, or that phrase could be sent as the new lobby's
            // password.
            password.Interactable = true;
            password.Kind = InputKind.Password;
            password.Text = "";
            password.Placeholder.Says(MatchmakingTexts.Password);
            password_text.Says(MatchmakingTexts.Password);
            spectatorPassword_text.Says(MatchmakingTexts.SpectatorOption);
            // The checkbox keeps its state from the last opening, so its label is set from that
            // state now instead of waiting for a change.
            ShowSpectatorState(spectatorPassword.IsOn);
            // Clearing first keeps one handler on the checkbox however often the form is opened.
            spectatorPassword.Changed.Clear();
            spectatorPassword.Changed.Add(ShowSpectatorState);
            // With no definition the comparison is false, so the row is hidden just as it is for a
            // max_spectator of 0.
            spectatorPasswordObject.Rect.SetActive(definition?.max_spectator > 0);
            // Has to come before confirm gets its handler below, because Rewire clears that button
            // too.
            Rewire(closed);
            CreateSettingField(definition, setting_content, settingFields, null);
            confirm.Clicked.Add(() =>
            {
                // A failed check returns without Close, so the form stays open with what was
                // typed. "ab" is refused and "abc" passes.
                if (room_name.Text.Length < MinNameLength)
                {
                    UIMainManager.Instance.PopupActionsPanelCreate(MatchmakingTexts.NameTooShortHeader, MatchmakingTexts.NameTooShort);
                    return;
                }

                // Length 0 passes and means no password; 1 to 3 and 9 or more are refused; 4 to 8
                // pass.
                if (password.Text.Length is > 0 and (< MinPasswordLength or > MaxPasswordLength))
                {
                    UIMainManager.Instance.PopupActionsPanelCreate(MatchmakingTexts.NameTooShortHeader, MatchmakingTexts.PasswordLength);
                    return;
                }

                // Runs before the request is sent, so it tells the caller that the input was
                // accepted here, not that the server has made the lobby.
                created();
                var (settingIds, choiceIds) = Results();
                SendMatchmakingCreateLobby(instanceId, room_name.Text, password.Text, settingIds, choiceIds, spectatorPassword.IsOn);
                Close();
            });
        }

        /// <summary>
        /// Shows name and password state as read-only and sends back just the options. Making the
        /// form visible is left to the caller.
        /// </summary>
        public void ChangeLobbySetting(LobbyData lobby, Action closed)
        {
            header.Says(MatchmakingTexts.LobbySettings);
            confirm.Label.Says(MatchmakingTexts.SaveSettings);
            cancel.Label.Says(MatchmakingTexts.CancelSettings);
            room_name.Text = lobby.lobbyName;
            room_name.Interactable = false;
            password.Kind = InputKind.Text;
            // Shows a phrase saying whether a password is set, never the password itself, which is
            // why the field's kind is plain text here.
            password.Text = Language.GetText(lobby.hasPassword ? MatchmakingTexts.HasPassword : MatchmakingTexts.NoPassword);
            password.Interactable = false;
            Rewire(closed);
            // Passing the lobby's packet makes the drop-downs start at its current choices; a null
            // packet makes them start at the defaults.
            CreateSettingField(lobby.GetInstanceData(), setting_content, settingFields, lobby.settingPacket);
            confirm.Clicked.Add(() =>
            {
                var (settingIds, choiceIds) = Results();
                // Sends the value of every row, changed or not.
                TCPSend.MatchMakingSetSettings(lobby.lobbyUid, settingIds, choiceIds);
                Close();
            });
        }

        /// <summary>
        /// Replaces the rows of the given list with one per option of the instance. It uses only
        /// its arguments, so the caller must pass the list that belongs to the given parent.
        /// </summary>
        public static void CreateSettingField(InstanceData? definition, ColumnLayout parent, List<SettingField> fields, SettingPacket? packet)
        {
            // The old rows' scene objects go before the list is cleared, as the list is what leads
            // to them; otherwise they would stay in the column above the new ones.
            foreach (var field in fields)
            {
                field.gameObject.SceneObject.Destroy();
            }

            fields.Clear();
            // A missing definition or one without settings leaves the list empty, and Results then
            // gives two empty arrays.
            if (definition is not { hasSetting: true })
            {
                return;
            }

            foreach (var option in definition.player_settings)
            {
                // An unlisted type throws instead of being passed over, so no option can silently
                // go missing from the arrays that are sent.
                SettingField field = option.types switch
                {
                    InstanceData.PlayerSetting.SettingType.STRING_FIELD or InstanceData.PlayerSetting.SettingType.INT_FIELD =>
                        new SettingInputField(option, parent),
                    InstanceData.PlayerSetting.SettingType.DROP_DOWN =>
                        new SettingDropdownField(option, parent, packet?.GetSettingData(option.setting_id)),
                    _ => throw new NotImplementedException(option.types.ToString()),
                };
                fields.Add(field);
            }
        }

        public static void CheckSetting()
        {
        }

        /// <summary>
        /// Two parallel arrays in row order: rows for settings 3 and 7 with choices 1 and 0 give
        /// [3, 7] and [1, 0]. Both must come from the same unchanged list, or ids and choices would
        /// no longer pair up.
        /// </summary>
        private (int[] SettingIds, int[] ChoiceIds) Results() =>
            ([.. settingFields.Select(field => field.playerSetting.setting_id)], [.. settingFields.Select(field => field.GetResultValue())]);

        private void ShowSpectatorState(bool isOn) =>
            requirePassword_text.Says(isOn ? MatchmakingTexts.SpectatorSkipsPassword : MatchmakingTexts.SpectatorNeedsPassword);

        /// <summary>
        /// Resets the buttons for a new use. Without the clearing, a confirm handler from an
        /// earlier opening would run as well and send its request again.
        /// </summary>
        private void Rewire(Action closed)
        {
            closeAction = closed;
            foreach (var button in new[] { confirm, cancel, close })
            {
                button.Clicked.Clear();
            }

            cancel.Clicked.Add(Close);
            close.Clicked.Add(Close);
        }

        /// <summary>
        /// Hides the form first, so the callback finds it already closed.
        /// </summary>
        private void Close()
        {
            gameObject.Rect.SetActive(false);
            closeAction?.Invoke();
        }

        /// <summary>
        /// One option row: a label and a control, with the subclass deciding how the control's
        /// state becomes a choice id.
        /// </summary>
        public abstract class SettingField
        {
            protected SettingField(InstanceData.PlayerSetting option, Widget control, ColumnLayout parent)
            {
                playerSetting = option;
                settingType = option.types;
                display_text = OneLine(option.display_name ?? "").Width(300).Named("DisplayText");
                gameObject = Row(display_text, control.Grow()).Named($"Option{option.setting_id}");
                gameObject.Rect.SetParent(parent.Rect);
            }

            public Widget gameObject { get; }

            public Label display_text { get; }

            public InstanceData.PlayerSetting.SettingType settingType { get; }

            public InstanceData.PlayerSetting playerSetting { get; }

            public abstract int GetResultValue();
        }

        /// <summary>A typed option. Only drop-downs load, so none of these is made from the sample content.</summary>
        public sealed class SettingInputField : SettingField
        {
            /// <summary>
            /// Makes the control and hands it to the private constructor, because the base
            /// constructor needs it for the row and this class needs to keep it.
            /// </summary>
            public SettingInputField(InstanceData.PlayerSetting option, ColumnLayout parent)
                : this(option, parent, Field().Named("InputField"))
            {
            }

            private SettingInputField(InstanceData.PlayerSetting option, ColumnLayout parent, InputField field)
                : base(option, field, parent)
            {
                inputField = field;
                field.Kind = option.types == InstanceData.PlayerSetting.SettingType.INT_FIELD ? InputKind.Integer : InputKind.Text;
            }

            public InputField inputField { get; }

            public override int GetResultValue() => throw new NotImplementedException(settingType.ToString());
        }

        public sealed class SettingDropdownField : SettingField
        {
            /// <summary>
            /// Takes the stored choice, or null to start at the option's default. The list is made
            /// here for the same reason as the input field above.
            /// </summary>
            public SettingDropdownField(InstanceData.PlayerSetting option, ColumnLayout parent, SettingPacket.SettingData? chosen)
                : this(option, parent, chosen, Dropdown().Named("DropDownTessu"))
            {
            }

            private SettingDropdownField(InstanceData.PlayerSetting option, ColumnLayout parent, SettingPacket.SettingData? chosen, Dropdown list)
                : base(option, list, parent)
            {
                dropdown = list;
                dropdownValues = [.. option.ConvertToDropdownValue() ?? []];
                list.SetOptions(option.GetAllValue());
                int position = chosen?.choiceID ?? option.default_value;
                // Guards the index: with three options, 0 to 2 are selected, while -1 or 3 leaves
                // the list as SetOptions set it.
                if (position >= 0 && position < list.Options.Count)
                {
                    list.SetValueSilently(position);
                }
            }

            public Dropdown dropdown { get; }

            /// <summary>
            /// The choices with their ids. The drop-down itself holds just texts, so GetResultValue
            /// finds the id by name in here.
            /// </summary>
            public List<InstanceData.PlayerSetting.DropdownValue> dropdownValues { get; }

            /// <summary>The choice whose name is the one shown, spaces aside; the first such.</summary>
            public override int GetResultValue() =>
                ChoiceNamed(dropdownValues, dropdown.Options.ElementAtOrDefault(dropdown.Value)?.Text ?? "", playerSetting.setting_id);

            /// <summary>
            /// Trims both names and compares them exactly, case included: with choices 5 "Easy" and
            /// 9 "Hard ", a shown " Hard" gives 9. Nothing selected arrives as an empty string.
            /// </summary>
            internal static int ChoiceNamed(IReadOnlyList<InstanceData.PlayerSetting.DropdownValue> choices, string shown, int settingId)
            {
                string name = shown.Trim();
                if (choices.FirstOrDefault(choice => choice.display_name.Trim() == name) is { } match)
                {
                    return match.choice_id;
                }

                // A missing name is logged and answered with 0 rather than thrown, so confirm
                // still goes through.
                GameManager.DebugLogError($"no choice named {name} in setting {settingId}");
                return 0;
            }
        }
    }
}
