/*
 * Builds a button for each sign-in method and sends clicks and the automatic choice through
 * DoThirdPartyAccess. Layout fills the button table, which Init needs to set texts and visibility
 * from the owner's data; Init also decides on the automatic choice. A click closes
 * AllowInteraction, then runs the method's action, at once or after the owner's validator has
 * agreed, or shows an error for a method that is switched off. The owner's status signal opens it
 * again.
 */
namespace Tessu.Session;

/// <summary>One button per sign-in method, guarded against double clicks.</summary>
public sealed class PlatformLoginWrapper : Template
{
    private const float BlockSeconds = 0.5f;

    private static readonly ThirdPartyType[] Providers = [ThirdPartyType.FACEBOOK, ThirdPartyType.GOOGLE, ThirdPartyType.APPLE];

    /// <summary>
    /// Filled by Method during Layout, so it is empty, and Init has nothing to set, before the
    /// layout is built.
    /// </summary>
    private readonly Dictionary<ThirdPartyType, ButtonTextWrapper> buttons = [];
    private ButtonTextWrapper otherLoginHeader = null!;
    private PlatformLoginInitData platformLoginInitData = new();
    private ThirdPartyType autoSelection;
    private bool allowInteraction = true;
    private float lastInteractioTime;

    public bool IsAutoSelection => autoSelection != ThirdPartyType.NONE;

    public bool AllowInteraction
    {
        // A block lapses by itself, so a missing answer cannot lock the buttons for good. Closed
        // at 10.0 seconds, they are still closed at 10.5 and open just after it.
        get => allowInteraction || Clock.Time > lastInteractioTime + BlockSeconds;
        set => (allowInteraction, lastInteractioTime) = (value, Clock.Time);
    }

    public void Init(PlatformLoginInitData data)
    {
        // Leaves the previous owner's signal first; otherwise a second Init with the same signal
        // would subscribe twice.
        platformLoginInitData.onStatusChangedEvent?.Remove(OnStatusChanged);
        platformLoginInitData = data;
        data.onStatusChangedEvent?.Add(OnStatusChanged);
        foreach (var (method, button) in buttons)
        {
            button.SetDisplayText(data.GetDisplayText(method));
            button.Rect.SetActive(GetShowPlatform(method));
        }

        // Counts providers that are enabled, not those merely shown as disabled. Guest is no
        // provider: with only guest and e-mail enabled this is false, the header is hidden and
        // e-mail is preselected.
        var hasProvider = Providers.Any(data.IsEnabled);
        otherLoginHeader.Rect.SetActive(hasProvider && GetShowPlatform(ThirdPartyType.GUEST));
        if (!hasProvider)
        {
            GameManager.DebugLogWarning("No other option use of email was forced");
        }

        // E-mail is preselected when no provider is enabled, or when it was the last method at a
        // login; it must also be visible, or the choice is NONE. With Google enabled and Facebook
        // used last, this block is skipped.
        if (!hasProvider || data is { accessType: AccessType.LOGIN, defaultValue: ThirdPartyType.EMAIL })
        {
            autoSelection = GetShowPlatform(ThirdPartyType.EMAIL) ? ThirdPartyType.EMAIL : ThirdPartyType.NONE;
        }
    }

    public bool GetShowPlatform(ThirdPartyType type) => platformLoginInitData.GetShowPlatform(type);

    /// <summary>
    /// All five lookups run before Pick chooses, so a method missing from Layout would make this
    /// throw for every type.
    /// </summary>
    public ButtonTextWrapper GetWrapperButton(ThirdPartyType type) => PlatformLoginInitData.Pick(
        type, buttons[ThirdPartyType.GUEST], buttons[ThirdPartyType.EMAIL], buttons[ThirdPartyType.FACEBOOK], buttons[ThirdPartyType.GOOGLE],
        buttons[ThirdPartyType.APPLE]);

    public void ProcessAutoSelection()
    {
        if (IsAutoSelection)
        {
            DoThirdPartyAccess(autoSelection);
        }
    }

    public void DoThirdPartyAccess(ThirdPartyType method)
    {
        GameManager.DebugLog($"DoThirdPartyAccess {method}");
        if (!AllowInteraction)
        {
            GameManager.DebugLogWarning($"Double call on DoThirdPartyAccess with {method} ?");
            return;
        }

        AllowInteraction = false;
        // Kept in a local, so a validator that answers late still uses the data of this click,
        // even if Init has replaced the field meanwhile.
        var data = platformLoginInitData;
        if (data.IsEnabled(method))
        {
            if (data.accessType == AccessType.LOGIN)
            {
                // Saved before the validator answers, so a refused attempt is remembered too.
                // LoginPanel passes it as defaultValue at its next start.
                Config.jSONConfig.lastLoginMethod = method;
                Config.JSONConfig.SaveJsonConfig();
            }

            AudioPanelManager.PlayOpenAudio();
            if (data.validator is { } validator)
            {
                // The block stays on until the owner's status event, or until the next click comes late enough.
                validator(data.accessType, method, isAllowed =>
                {
                    if (isAllowed)
                    {
                        data.GetAction(method)?.Invoke();
                    }
                    else
                    {
                        // A refusal opens the buttons at once, so the player can try again without
                        // waiting for the time limit.
                        AllowInteraction = true;
                    }
                });
                return;
            }

            data.GetAction(method)?.Invoke();
        }
        else
        {
            ShowError(method, data.accessType);
        }

        // Reached only when everything ended within this call: an action without a validator, or
        // the error popup.
        AllowInteraction = true;
    }

    protected override Widget Layout() =>
        Column(Gap.Large,
            Method(ThirdPartyType.EMAIL, Glyphs.Envelope, Theme.Accent),
            Method(ThirdPartyType.GUEST, Glyphs.User, Theme.Raised),
            otherLoginHeader = ButtonTextWrapper.Of(SoftText(LoginTexts.OtherMethods).Centered()),
            Row(Method(ThirdPartyType.FACEBOOK, Glyphs.FacebookLogo, Theme.Blue).Grow(),
                Method(ThirdPartyType.GOOGLE, Glyphs.GoogleLogo, Theme.Danger).Grow(),
                Method(ThirdPartyType.APPLE, Glyphs.AppleLogo, Theme.Well).Grow()));

    /// <summary>
    /// The signal belongs to the owner and may outlive this block, which it would otherwise still
    /// call.
    /// </summary>
    protected override void OnDestroyed() => platformLoginInitData.onStatusChangedEvent?.Remove(OnStatusChanged);

    /// <summary>The texts of the methods follow their header, in the order of the enumeration.</summary>
    private static void ShowError(ThirdPartyType method, AccessType access)
    {
        var header = access switch
        {
            AccessType.LOGIN => LoginTexts.LoginUnavailable,
            AccessType.ACCOUNT_LINK => LoginTexts.LinkUnavailable,
            _ => throw new NotImplementedException($"No popup for {access}."),
        };
        // Keeps the text id within the block after the header: method number 2 reads header + 2. A
        // method added after APPLE needs its texts and a wider limit here.
        if (method is ThirdPartyType.NONE or > ThirdPartyType.APPLE)
        {
            throw new NotImplementedException($"No popup for {method}.");
        }

        UIMainManager.Instance.PopupActionsPanelCreate(header, header + (int)method);
    }

    /// <summary>
    /// The button has no text until Init sets it.
    /// </summary>
    private ButtonTextWrapper Method(ThirdPartyType method, string glyph, Color color) =>
        buttons[method] = ButtonTextWrapper.Of(Button("", () => DoThirdPartyAccess(method), glyph).Colored(color).Named($"{method}"));

    /// <summary>
    /// Success and failure are treated alike, since either one ends the attempt.
    /// </summary>
    private void OnStatusChanged(bool isSuccess) => AllowInteraction = true;
}
