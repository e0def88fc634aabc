/*
 * Moves the player's settings between the menu's rows and the Config and CharacterConfig objects.
 * OnEnabled runs LoadData and then InitGraphic; OnDisabled and LogOut run Save, which fills both
 * objects from the rows before it writes their files. Lists such as SoundRows and OtherRows pair a
 * row with its setting, and a Load method and its Save walk the same list. Save takes whatever the
 * rows hold, so they must have been loaded first. The dropdowns set up by InitDropdown and the
 * resolution list act as soon as a choice is made. The other methods answer buttons, by opening a
 * panel or sending a request through TCPSend.
 */
namespace Tessu.Core;

/// <summary>
/// The settings tab of the main menu. Each time it is shown it reads every setting into its rows, and each time it is hidden it writes
/// them back and saves the files; a few rows apply their value at once.
/// </summary>
public sealed partial class SettingPanel : Template
{
    public const string DefaultMicrophone = VoiceChatController.MicrophoneDefault;

    /// <summary>
    /// Room for a number with two decimals, such as "0.25".
    /// </summary>
    private const int MaxDragDelayCharacters = 4;
    private const float MinDragDelay = 0.1f;
    private const float MaxDragDelay = 1;
    /// <summary>
    /// The channel volumes in Config are fractions and their rows show percent, so 0.35 is shown as
    /// 35. The voice chat volumes are kept in percent already and are not scaled.
    /// </summary>
    private const float Percent = 100;

    /// <summary>The settings panel that started last.</summary>
    public static SettingPanel? instance { get => field.OrNull(); private set; }

    /// <summary>Kept as the settings have it: the panel offers no choice of language.</summary>
    public string language { get; private set; } = "thai";

    /// <summary>
    /// Runs parallel to the options of the resolution dropdown: SetResulation uses the chosen
    /// option's index to look up the size here, so the two must keep the same order. Empty until
    /// InitGraphic has run.
    /// </summary>
    public List<Vector2Int> resolutions { get; private set; } = [];

    /// <summary>The address of the game's contact page.</summary>
    public static string ContactPage => ClientSettings.Current.ContactPage;

    /// <summary>
    /// Guard logs the exception of a step that fails and lets the next one run, so a bad sound
    /// setting does not keep the general settings from loading.
    /// </summary>
    public void LoadData()
    {
        Guard(LoadSoundSettings, "LoadSoundSettings");
        Guard(LoadGeneralSettings, "LoadGeneralSettings");
        Guard(LoadLanguage, "LoadLanguage");
        Guard(LoadAppearenceSettings, "LoadAppearenceSettings");
        Guard(LoadOtherSettings, "LoadOtherSettings = ", withFailure: true);
        Guard(LoadKey, "LoadKey = ", withFailure: true);
        Guard(LoadSocialSettings, "LoadSocialSettings");
        LoadGraphicSetting();
    }

    /// <summary>
    /// The rows go into Config and CharacterConfig first and the two files are written last; a
    /// setting copied after the writes would miss the files until the next save.
    /// </summary>
    public void Save()
    {
        SaveSoundSettings();
        SaveGeneralSettings();
        SaveLanguage();
        SaveAppearanceSettings();
        SaveSocialSettings();
        SaveOtherSettings();
        SaveGraphicSettings();
        Config.SaveConfigFile();
        CharacterConfig.Instance.SaveConfigFile();
    }

    public void LoadSoundSettings()
    {
        foreach (var (row, volume, mute) in SoundRows())
        {
            row.slider.Value = volume.Get() * Percent;
            // The switch is on while the channel is heard, the opposite of the stored mute, so the
            // value is turned round here and again on saving.
            row.muteToggle.IsOn = !mute.Get();
        }

        AudioManager.Instance?.FetchAudioDataFromSave();
        var voice = Config.jSONConfig.voiceChat;
        // The row is filled although it is hidden on the next line, because SaveSoundSettings
        // reads its switch back into the settings.
        voiceChatSetting.showPushToTalk.Init(SettingTexts.PushToTalk, voice.showPushToTalk);
        voiceChatSetting.showPushToTalk.Rect.SetActive(false);
        voiceChatSetting.useVoiceChat.Init(SettingTexts.UseVoiceChat, voice.useVoiceChat, SettingTexts.VoiceChatOn, SettingTexts.VoiceChatOff);

        // The default entry takes index 0 and the devices follow it, so the first device found has
        // index 1.
        List<string> microphones = [VoiceChatController.GetMicrophoneDefault(), .. VoiceChatController.GetMicrophoneList()];
        var dropdown = voiceChatSetting.input.deviceDropdown;
        dropdown.Rect.SetActive(true);
        dropdown.Init(Language.GetText(SettingTexts.Microphone), dropdown.dropdown.Value, [.. microphones.Select(name => new DropdownOption(name))]);
        // IndexOf gives -1 for a saved microphone that is no longer listed; the dropdown then
        // stays at the index it was given in Init.
        if (microphones.IndexOf(voice.microphone) is >= 0 and var chosen)
        {
            dropdown.dropdown.SetValueSilently(chosen);
        }

        voiceChatSetting.input.volumeSlider.Rect.SetActive(false);
        // Needed for the hidden input slider too, since its value is written back on saving.
        ShowVolume(voiceChatSetting.input.volumeSlider, voice.input.volume);
        ShowVolume(voiceChatSetting.output.volumeSlider, voice.output.volume);
        voiceChatSetting.input.volumeText.Rect.SetActive(false);
        voiceChatSetting.input.volumeText.Says(SettingTexts.InputVolume);
        voiceChatSetting.output.volumeText.Says(SettingTexts.OutputVolume);
    }

    public void SaveSoundSettings()
    {
        foreach (var (row, volume, mute) in SoundRows())
        {
            volume.Set(row.slider.Value / Percent);
            mute.Set(!row.muteToggle.IsOn);
        }

        // Has to follow the loop, because the audio manager takes its volumes from Config and
        // would otherwise apply the previous ones to the sounds now playing.
        AudioManager.Instance?.FetchAudioDataFromSave();
        var voice = Config.jSONConfig.voiceChat;
        voice.StandaloneShowPushToTalk = voiceChatSetting.showPushToTalk.IsOn;
        voice.UseVoiceChat = voiceChatSetting.useVoiceChat.IsOn;
        voice.Microphone = SelectedMicrophone();
        // Stored as a whole percent; a half goes to the even neighbour, so 62.5 becomes 62 and
        // 63.5 becomes 64.
        voice.input.Volume = (int)Math.Round(voiceChatSetting.input.volumeSlider.value, MidpointRounding.ToEven);
        voice.output.Volume = (int)Math.Round(voiceChatSetting.output.volumeSlider.value, MidpointRounding.ToEven);
    }

    public void LoadGeneralSettings()
    {
        language = Config.Language;
        playerAvatar.slider.Value = Config.MaxPlayerAvatar;
        target_Fps.Init(Config.TargetFPS, Config.minFPS, Config.MaxFPS);
        // Reads the value back from the row after Init has given it its range, so that Config and
        // the row agree from here on. The cast drops any fraction. The animation quality below is
        // treated the same way.
        Config.TargetFPS = (int)target_Fps.value;
        animationQuality.Init(Config.AnimationQuality, Config.MinAnimationQuality, Config.MaxAnimationQuality);
        Config.AnimationQuality = (int)animationQuality.value;
        ApplyLanguage();
    }

    public void SaveGeneralSettings()
    {
        // The panel never changes this value itself, so what was last loaded from Config goes back
        // into it.
        Config.Language = language;
        Config.MaxPlayerAvatar = (int)playerAvatar.value;
        Config.TargetFPS = (int)target_Fps.value;
        Config.AnimationQuality = (int)animationQuality.value;
        ApplyLanguage();
    }

    public void LoadLanguage()
    {
        language = Config.Language;
        ApplyLanguage();
    }

    public void SaveLanguage() => Config.Language = language;

    /// <summary>
    /// Sets the four switches silently, as this is a load and not a choice by the player, then has
    /// the skill panel, if there is one, set up its skill set again.
    /// </summary>
    public void LoadAppearenceSettings()
    {
        var character = CharacterConfig.Instance;
        skillSwitchOnRight.SetIsOnSilently(character.SkillSwithOnRight);
        holdPointerToSwitch.SetIsOnSilently(character.HoldPointerToSwitch);
        dragToSwitchSetSkill.SetIsOnSilently(character.DragToSwitchSetSkill);
        showSetSkillButton.SetIsOnSilently(character.ShowSetSkillButton);
        SkillPanelReborn.instance?.InitSkillSet();
    }

    /// <summary>
    /// Changes only the CharacterConfig object; its file is written at the end of Save.
    /// </summary>
    public void SaveAppearanceSettings()
    {
        var character = CharacterConfig.Instance;
        character.SkillSwithOnRight = skillSwitchOnRight.IsOn;
        character.HoldPointerToSwitch = holdPointerToSwitch.IsOn;
        character.DragToSwitchSetSkill = dragToSwitchSetSkill.IsOn;
        character.ShowSetSkillButton = showSetSkillButton.IsOn;
    }

    /// <summary>
    /// Fills the rows listed by SocialRows. SaveSocialSettings walks the same list, so a setting
    /// added there is both loaded and saved.
    /// </summary>
    public void LoadSocialSettings()
    {
        foreach (var (row, label, setting) in SocialRows())
        {
            row.Init(label, setting.Get());
        }
    }

    public void SaveSocialSettings()
    {
        foreach (var (row, _, setting) in SocialRows())
        {
            setting.Set(row.IsOn);
        }
    }

    /// <summary>
    /// Sets up sliders, switches and dropdowns, with their captions in the current language. It
    /// runs at each showing, so whatever it attaches must first be cleared, as InitDropdown does.
    /// </summary>
    public void LoadOtherSettings()
    {
        chatsizeText.Says(SettingTexts.ChatSize);
        ballonChatTimeText.Says(SettingTexts.BalloonDelay);
        chatSize.Init(Config.ChatSize, Config.MINCHATSIZE, Config.MAXCHATSIZE);
        balloonTextDelay.Init(Config.balloonTextDelay, Config.minBalloonTextDelay, Config.maxBalloonTextDelay);
        foreach (var (row, label, active, disabled, setting) in OtherRows())
        {
            row.Init(label, setting.Get(), active, disabled);
        }

        // The index of an option is cast straight to the enum, so the texts must stand in the
        // order of the enum's numbers: choosing the second one stores (Config.MoveType)1. The drag
        // mode and name plate dropdowns below depend on their order in the same way.
        InitDropdown(movementTypeDropDown, SettingTexts.MovementType, (int)Config.MovementType,
            [SettingTexts.Joystick, SettingTexts.Touch, SettingTexts.TouchDestination], value => Config.MovementType = (Config.MoveType)value);
        InitDropdown(inventoryDragMode, SettingTexts.DragMode, (int)Config.jSONConfig.dynamicScrollRect.dragType,
            [SettingTexts.EmptyScrollSwipeDrag, SettingTexts.HoldActionSwipeScroll, SettingTexts.HoldScrollSwipeAction],
            value => Config.jSONConfig.dynamicScrollRect.dragType = (DragType)value);
        InitDropdown(namePlateDisplayMode, SettingTexts.NamePlateOrder, (int)Config.GetNamePlateSortType(),
            [SettingTexts.AlwaysFront, SettingTexts.WithUnit], value => Config.SetNamePlateSortType((SortType)value, fromSetting: true));
        InitDropdown(showPlayerNameMode, SettingTexts.ShowPlayerName, Config.GetShowNameMode(),
            [SettingTexts.HideAllNames, SettingTexts.ShowAllNames, SettingTexts.ShowSelfOnly, SettingTexts.ShowSelfAndParty],
            Config.SetShowNameMode);
        inventoryDragDelay.displayText.Says(SettingTexts.DragDelay);
        // The range runs from 0.1 to 1, so fractions have to be allowed before Init sets the range
        // and the value.
        inventoryDragDelay.slider.WholeNumbers = false;
        inventoryDragDelay.Init(Config.jSONConfig.dynamicScrollRect.waitTime, MinDragDelay, MaxDragDelay);
        inventoryDragDelay.inputField.Kind = InputKind.Decimal;
        inventoryDragDelay.inputField.CharacterLimit = MaxDragDelayCharacters;
    }

    /// <summary>
    /// The movement type, drag mode and name plate order are absent here because their dropdowns
    /// have already written them to the settings on being changed. The cast of the two slider
    /// values drops any fraction.
    /// </summary>
    public void SaveOtherSettings()
    {
        Config.ChatSize = (int)chatSize.value;
        Config.balloonTextDelay = (int)balloonTextDelay.value;
        foreach (var (row, _, _, _, setting) in OtherRows())
        {
            setting.Set(row.IsOn);
        }

        Config.SetShowNameMode(showPlayerNameMode.dropdown.Value);
        Config.jSONConfig.dynamicScrollRect.waitTime = inventoryDragDelay.value;
    }

    /// <summary>
    /// Only the caption of the resolution row is set here; its options and selection come from
    /// InitGraphic, which OnEnabled calls afterwards.
    /// </summary>
    public void LoadGraphicSetting()
    {
        foreach (var (row, label, active, disabled, setting) in GraphicRows())
        {
            row.Init(label, setting.Get(), active, disabled);
        }

        resolutionDropdown.displayText.Says(SettingTexts.Resolution);
    }

    /// <summary>
    /// The resolution is not among what is stored here, since SetResulation hands it to the display
    /// when it is chosen.
    /// </summary>
    public void SaveGraphicSettings()
    {
        foreach (var (row, _, _, _, setting) in GraphicRows())
        {
            setting.Set(row.IsOn);
        }
    }

    /// <summary>
    /// Sets captions only and no values, so it can be repeated after every load or save of the
    /// language. Rows that take their caption through Init, such as the social ones, get it when
    /// they are loaded.
    /// </summary>
    public void ApplyLanguage()
    {
        foreach (var (tab, text) in TabLabels())
        {
            tab.Label.Says(text);
        }

        skillSettingsHeader.Says(SettingTexts.SkillSettings);
        accountHeader.Says(SettingTexts.Account);
        soundHeader.Says(SettingTexts.SoundHeader);
        foreach (var (row, text) in SoundLabels())
        {
            row.displayText.Says(text);
        }

        playerAvatar.displayText.Says(SettingTexts.PlayerCount);
        target_Fps.displayText.Says(SettingTexts.FrameRate);
        animationQuality.displayText.Says(SettingTexts.AnimationQuality);
        speedText.Says(SettingTexts.Speed);
        qualityText.Says(SettingTexts.Quality);
        skillSwitchOnRight.Label.Says(SettingTexts.SkillSwitchOnRight);
        holdPointerToSwitch.Label.Says(SettingTexts.HoldPointerToSwitch);
        dragToSwitchSetSkill.Label.Says(SettingTexts.DragToSwitchSetSkill);
        showSetSkillButton.Label.Says(SettingTexts.ShowSetSkillButton);
        logOutButton.Label.Says(SettingTexts.LogOut);
        changeChannelButton.Label.Says(SettingTexts.ChangeChannel);
        linkAccountButton.Label.Says(SettingTexts.LinkAccount);
        linkAccButton.Label.Says(SettingTexts.LinkAccount);
        sosButton.Label.Says(SettingTexts.EmergencyReturn);
        newsButton.Label.Says(SettingTexts.News);
        contactButton.Label.Says(SettingTexts.Contact);
        developerButton.Label.Says(DeveloperTexts.OpenMenu);
        keyResetButton.Label.Says(SettingTexts.KeyReset);
        keybindingHeader.Says(SettingTexts.KeyBindingHeader);
    }

    /// <summary>Lists the screen's resolutions and selects the last that is the current one.</summary>
    public void InitGraphic()
    {
        resolutions = [.. Host.Display.Resolutions];
        var dropdown = resolutionDropdown.dropdown;
        // The panel runs this at each showing, so the old handler is removed or SetResulation
        // would be attached once more every time. With no handler left, filling the list cannot
        // change the screen's resolution.
        dropdown.Changed.Clear();
        dropdown.SetOptions(resolutions.Select(size => $"{size.X} x {size.Y}"));
        // If no size matches, FindLastIndex gives -1 and Max turns it into 0, the first entry. If
        // the current size is listed at 3 and at 4, 4 is selected.
        dropdown.SetValueSilently(Math.Max(0, resolutions.FindLastIndex(size => size == Host.Display.Size)));
        dropdown.Changed.Add(SetResulation);
    }

    /// <summary>
    /// An index outside the list is ignored. Whether the game is full screen stays as it is.
    /// </summary>
    public void SetResulation(int index)
    {
        if (index >= 0 && index < resolutions.Count)
        {
            Host.Display.SetResolution(resolutions[index], Host.Display.IsFullScreen);
        }
    }

    /// <summary>For a quality control: the engine holds the index to its levels.</summary>
    public void SetQuality(int index) => Quality.Level = index;

    /// <summary>At least one of the two ways of switching the skill set stays on.</summary>
    public void CheckDragSetSkillAndShowButton(Toggle toggle)
    {
        // Expects one of these two switches, the one just turned off. With both off it is turned
        // on again; passing some other switch would leave both off.
        if (!dragToSwitchSetSkill.IsOn && !showSetSkillButton.IsOn)
        {
            toggle.IsOn = true;
        }
    }

    /// <summary>Saves what the panel shows first, since the session ends before the panel is hidden.</summary>
    public void LogOut()
    {
        Save();
        GameManager.Instance?.Disconnect();
    }

    /// <summary>
    /// A channel can be changed only on a map that is not an instance. Inside an instance the
    /// player gets a notice instead, and with no map there is only a log line.
    /// </summary>
    public void ChangeChannel()
    {
        if (Map.Instance is not { } map)
        {
            GameManager.DebugLog("Map.Instance == null");
        }
        else if (map.instanceType == InstanceType.NOT_INSTANCE)
        {
            TCPSend.ChannelSwitchOpen();
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, SettingTexts.NoChannelInInstance);
        }
    }

    /// <summary>
    /// The menu closes in either case, but the request is sent only if the check of the bundle data
    /// succeeds.
    /// </summary>
    public void SOS()
    {
        UIMainManager.Instance.Menu?.ActualClose();
        if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory())
        {
            TCPSend.EmergencyReturn();
        }
    }

    public void LinkAccount() => UIMainManager.Instance.GuestRegisterCreate();

    public void OnLinkAccountButtonClick()
    {
        UIMainManager.Instance.Menu?.ClosePanel();
        var form = UIMainManager.Instance.RegisterFormCreate();
        // The first callback asks for confirmation before anything is sent. On cancel the form's
        // buttons are enabled again, with OrNull covering a form that has been destroyed while the
        // question was open. The second callback removes the form.
        form.Init(
            info => UIMainManager.Instance.PopupActionsPanelCreate(
                SettingTexts.LinkAccount, SettingTexts.LinkAccountQuestion, UITexts.Confirm, () => TCPSend.SendAnonymousRegister(info),
                UITexts.Cancel, () => form.OrNull()?.SetButtonInteractible(true)),
            () => form.Rect.Destroy());
    }

    public void OnNewsButtonClick()
    {
        UIMainManager.Instance.Menu?.ClosePanel();
        UIMainManager.Instance.NewsPanelRebornCreate().OnOpenNewsPanel();
    }

    public void OnContactButtonClick() => Host.OpenUrl(ContactPage);

    public void OnDeveloperButtonClick()
    {
        UIMainManager.Instance.Menu?.ClosePanel();
        UIMainManager.Instance.DeveloperMenuPanelCreate();
    }

    protected override void OnStart()
    {
        instance = this;
        toggleGroup.AllowsNoneOn = false;
        // Attached here rather than in OnEnabled, which runs at each showing and would add the
        // handler again.
        dragModeHint.Clicked.Add(() =>
            UIMainManager.Instance.PopupScrollerActionsPanelCreate(SettingTexts.DragModeHintHeader, SettingTexts.DragModeHint));
    }

    protected override void OnEnabled()
    {
        LoadData();
        keyBindingToggle.Rect.SetActive(false);
        InitGraphic();
        target_Fps.Rect.SetActive(true);
        animationQuality.Rect.SetActive(true);
        // Offered only inside an instance; with no map the pattern fails and the button is hidden.
        sosButton.Rect.SetActive(Map.Instance is { } map && map.instanceType != InstanceType.NOT_INSTANCE);
    }

    /// <summary>Once the session has ended there is nothing left to save into.</summary>
    protected override void OnDisabled()
    {
        if (GameScene.Instance is not null)
        {
            Save();
        }

        // Stands outside the condition, so that a key capture is ended even when nothing is saved.
        EndKeyCapture();
    }

    /// <summary>
    /// Runs one loading step and logs its exception instead of passing it on. The log holds only
    /// the name, or, with withFailure, the name followed by the exception, which is why those names
    /// end in " = ".
    /// </summary>
    private static void Guard(Action load, string name, bool withFailure = false)
    {
        try
        {
            load();
        }
        catch (Exception failure)
        {
            Log.Error(withFailure ? $"{name}{failure}" : name);
        }
    }

    /// <summary>
    /// Clears the handlers before Init and adds the new one after it, so that showing the stored
    /// value does not apply it again and repeated loads do not pile up handlers.
    /// </summary>
    private static void InitDropdown(DropDownElement row, int label, int value, int[] options, Action<int> apply)
    {
        row.dropdown.Changed.Clear();
        row.Init(Language.GetText(label), value, [.. options.Select(option => new DropdownOption(Language.GetText(option)))]);
        row.dropdown.Changed.Add(apply);
    }

    /// <summary>Set at once rather than eased: the panel may be hidden, and the slider read back, before an easing would end.</summary>
    private static void ShowVolume(SliderTessu slider, float volume)
    {
        (slider.minValue, slider.maxValue) = (0, Percent);
        // A stored volume outside the range is shown at its nearest end: 130 becomes 100.
        slider.value = Math.Clamp(volume, 0, Percent);
        slider.onValueChange = null;
    }

    /// <summary>
    /// The microphone is stored by the text of its option. If the selected index has no option, as
    /// in an empty list, the exception is caught and the default name is stored.
    /// </summary>
    private string SelectedMicrophone()
    {
        try
        {
            var dropdown = voiceChatSetting.input.deviceDropdown.dropdown;
            return dropdown.Options[dropdown.Value].Text;
        }
        catch (ArgumentOutOfRangeException)
        {
            return DefaultMicrophone;
        }
    }
}
