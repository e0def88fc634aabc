/*
 * Fills the card from a PacketPlayerInfo and turns its buttons into requests or further panels.
 * Init writes the record into the labels, looks the player up on the map and hands both to
 * SetButtonState, which adds the click handlers and then decides which buttons show. OnStart takes
 * two input locks and OnDestroyed gives them back under the same names. A proposal is a round
 * trip: AskToPropose sends the request and raises waitForAllowPropose, and ReceiveAllowPropose
 * finds the card again through the static instance. The card must therefore stay open until that
 * answer comes.
 */
using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// One player's card, the own or another's: the profile from the server's player information, and the actions on that player.
/// At most one is open; it holds the game's input while it lives.
/// </summary>
public sealed partial class PlayerCardPanelR : Panel
{
    /// <summary>
    /// The names under which OnStart locks the input; OnDestroyed has to release with the same two
    /// strings, or the locks stay.
    /// </summary>
    public const string GameLock = "PlayerCardGame";
    public const string UILock = "PlayerCardUI";

    /// <summary>
    /// Literal strings, where the card's other popups take text ids; Propose shows them to an
    /// administrator while weddings are closed.
    /// </summary>
    private const string AdminProposalHeader = "Marriage disabled by event setting file";
    private const string AdminProposalText = "*Only GM will see this popup* press confirm to proceed marriage proposal";
    private const string AdminProposalConfirm = "proceed";
    private const string AdminProposalCancel = "Cancel";

    private static readonly Color MaleColor = new(0.15f, 0.53f, 0.76f, 1);
    private static readonly Color FemaleColor = new(0.91f, 0.45f, 0.73f, 1);
    private static readonly Color OtherColor = new(0.65f, 0.37f, 1, 1);

    /// <summary>
    /// Null until CharacterRawImage has run, which Init does when it finds the player on the map.
    /// </summary>
    private PlayerFace? characterFace;
    /// <summary>
    /// The status object that OnStart subscribed to, kept so that OnOwnStatChanged reads the
    /// diamonds from the same one.
    /// </summary>
    private PlayerStatus? ownStatus;

    /// <summary>The card that is open, if any.</summary>
    public static PlayerCardPanelR? instance { get => field.OrNull(); private set; }

    /// <summary>A copy of the record that the card shows.</summary>
    public PacketPlayerInfo playerInfo { get; private set; }

    public int CharacterID => playerInfo.playerID;

    /// <summary>The copy of the player's figure, when the player is on the map.</summary>
    public PlayerAvatar? avatar => characterFace?.avatar;

    public bool IsShowingCharacter => characterFace is not null;

    /// <summary>Closes the open card the way its close button does.</summary>
    public static void Destroy()
    {
        // Goes through the button's event rather than ClosePanel, so every listener of the button
        // runs, ClosePanel among them.
        if (instance is { } card)
        {
            card.closeButton.Clicked.Invoke();
        }
    }

    /// <summary>A request to propose has gone out and waits for its answer.</summary>
    public bool waitForAllowPropose { get; private set; }

    /// <summary>The server's answer to a wish to propose: the proposal opens when it was asked for from the open card and allowed.</summary>
    public static void ReceiveAllowPropose(bool allowed)
    {
        // The card was closed before the answer came, so the answer is dropped.
        if (instance is not { } card)
        {
            return;
        }

        if (card.waitForAllowPropose && allowed)
        {
            // Taken before the card closes, so the proposal needs nothing from a destroyed panel.
            var (uid, name) = (card.CharacterID, card.playerInfo.name);
            card.ClosePanel();
            UIMainManager.Instance.MarriageProposalCreate(uid, name);
        }

        // Cleared on a refusal too; otherwise AskToPropose would stay blocked for the rest of the
        // card's life.
        card.waitForAllowPropose = false;
    }

    /// <summary>
    /// Call it once per card: SetButtonState adds click handlers through SetOnClick without
    /// removing earlier ones, so a second call would make one click act twice.
    /// </summary>
    public void Init(PacketPlayerInfo info)
    {
        playerInfo = info;
        nameText.Text = info.name;
        // A gender without a look gives null, and then glyph and background keep what they had.
        if (GenderLook(info.gender) is var (glyph, color))
        {
            (gender.Text, genderBG.Color) = (glyph, color);
        }

        idTextValue.Text = $"{info.playerID}";
        levelText.Text = $"{info.level}";
        goldText.Text = info.gold.ToString(CultureInfo.InvariantCulture);
        diamondText.Text = info.diamond.ToString(CultureInfo.InvariantCulture);
        popularVoteText.Text = $"{info.popularity}";
        // A name that is null, empty or only spaces counts as no spouse.
        if (string.IsNullOrWhiteSpace(info.spouseName))
        {
            statusText.Says(PlayerCardTexts.Single);
        }
        else
        {
            statusText.Text = info.spouseName;
        }

        // Null when the player is not on this map; the figure, the error text, the company invite
        // and the title block all depend on it.
        var onMap = Player.GetPlayer(info.playerID);
        if (onMap is not null)
        {
            CharacterRawImage(onMap);
        }

        characterErrorText.SetActive(onMap is null);
        // A failure of the censorship must not cost the rest of the card, the buttons included: it
        // is logged and the about text stays blank.
        try
        {
            infoInputField.Text = ChatManager.ApplyCensorship(info.aboutMe);
        }
        catch (Exception error)
        {
            GameManager.DebugLog($"{info.aboutMe} {error}");
            infoInputField.Text = "";
        }

        // A job missing from the table shows as an empty text instead of throwing.
        jobValue.Text = JobData.jobData.GetValueOrDefault(JobData.GetJobKey(info.jobId, info.jobClass))?.displayName ?? "";
        companyValue.Text = info.companyName;
        header.Says(PlayerCardTexts.Header);
        companyText.Says(ChatTexts.Company);
        var rank = VIPData.GetRank(info.vipStatus);
        vipText.Text = rank.display_name;
        vipValue.Text = $"{info.vipStatus}";
        vipText.OutlineColor = vipValue.OutlineColor = rank.VipTextOutLine;
        var self = Player.SelfPlayer;
        // Whose card it is follows from the ids alone, so the own card is recognised even while
        // there is no SelfPlayer object; without one the administrator flag is false.
        SetButtonState(info.playerID == Player.SelfPlayerUid, self?.Status.IsAdmin ?? false, info, onMap);
        vipIconDisplay.Init(rank);
    }

    /// <summary>The picture and colour of a gender; none for a value that has neither.</summary>
    public static (string Glyph, Color Color)? GenderLook(Gender value) => value switch
    {
        Gender.MALE => ("\u2642", MaleColor),
        Gender.FEMALE => ("\u2640", FemaleColor),
        Gender.LGBT => ("\u2661", OtherColor),
        _ => null,
    };

    /// <summary>The player's figure, filmed far from every map.</summary>
    public void CharacterRawImage(Player player)
    {
        // Assigning the field is what makes avatar and IsShowingCharacter answer for the figure.
        characterFace = Create<PlayerFace>(characterRawImage);
        characterFace.Fill();
        characterFace.Init(player.uId, player.Status.Name, rotation: 45, camPosX: 0, camPosY: 85, camSize: 110, captureDelay: -1);
    }

    /// <summary>
    /// Decides per button between the own card and another's. The handlers go on hidden buttons as
    /// well, so visibility alone keeps an action from being offered.
    /// </summary>
    public void SetButtonState(bool isSelf, bool isAdmin, PacketPlayerInfo info, Player? target)
    {
        SetOnClick(info, target);
        var other = !isSelf;
        houseButton.SetActive(true);
        addFriendButton.SetActive(other);
        tradeButton.SetActive(other);
        partyButton.SetActive(other);
        whisperButton.SetActive(other);
        voteButton.SetActive(other);
        playerBlockButton.SetActive(other);
        playerBlockStatus.SetActive(other);
        // Comparing with true also hides the button while there is no GameManager, since null is
        // not true.
        giftButton.SetActive(other && GameManager.Instance?.loadHandoutGidtData == true);
        dailyLoginButton.SetActive(isSelf);
        // No map counts as NOT_INSTANCE, which keeps the leave button hidden.
        var instanceType = Map.Instance?.instanceType ?? InstanceType.NOT_INSTANCE;
        // Needs the own card, no iOS review and an instance type other than the four listed; in a
        // private house, for example, the button stays hidden.
        leaveInstanceButton.SetActive(isSelf && !CheckUpdateManager.isReviewStatusForIOS && instanceType is not (InstanceType.NOT_INSTANCE
            or InstanceType.PRIVATE_HOUSING or InstanceType.COMPANY_HOUSING or InstanceType.DUNGEON_STEVE));
        SetCompanyButton(info, target);
        proposalButton.SetActive(other && ((Player.SelfPlayer?.Status.PartnerUID ?? PlayerStatus.None) > 0 || string.IsNullOrWhiteSpace(info.spouseName)));
        cameraButton.SetActive(isSelf || Player.SelfPlayer?.Status.IsAdmin == true);
        topUpButton.SetActive(true);
        // OnStart hooks the end of editing on every card, so these two lines are what keeps
        // another player's about text from being edited and sent as the own.
        infoInputField.IsReadOnly = !isSelf;
        infoInputField.Interactable = isSelf;
        playerTitle.SetIsSelfPlayer(isSelf, target, info);
        // Cleared first, so a click opens the rank view once, for the record passed last.
        vipBadgeButton.Clicked.Clear();
        vipBadgeButton.Clicked.Add(() => UIMainManager.Instance.CreateVipRankViewMidScreen(info.vipStatus, info.playerID));
        SetBlockToggle(info);
    }

    /// <summary>
    /// Destroying the rect leads to OnDestroyed, where the input locks are released.
    /// </summary>
    public void ClosePanel() => Rect.Destroy();

    /// <summary>Sends the about text as it stands when editing ends.</summary>
    public void OnEndEditInfo() => TCPSend.PlayerEditAbout(infoInputField.Text);

    protected override void OnCreated()
    {
        // OnDestroyed does not reset this; readers get the field through OrNull.
        instance = this;
        closeButton.Clicked.Add(ClosePanel);
        if (IAPPackageManager.Instance is { } packages)
        {
            packages.RequestPackageInfo();
            // Both lambdas name the same method, so the removal matches the subscription and the
            // manager does not go on calling a closed card.
            Listen(() => packages.onNotificationChange += ShowPromotionNotice, () => packages.onNotificationChange -= ShowPromotionNotice);
        }
    }

    protected override void OnStart()
    {
        characterErrorText.Says(PlayerCardTexts.NotOnThisMap);
        jobText.Says(PlayerCardTexts.Job);
        Extension.LockGameInput(GameLock);
        // Without an InputManager this lock is not taken, yet OnDestroyed releases its name all
        // the same.
        InputManager.instance?.LockUIInput(UILock);
        ownStatus = Player.SelfPlayer?.Status;
        if (ownStatus is { } status)
        {
            // The lambdas hold the local status, so the listener is removed from the object it was
            // added to even if SelfPlayer has changed since.
            Listen(() => status.AddStatListener(OnOwnStatChanged), () => status.RemoveStatListener(OnOwnStatChanged));
        }
        // The event's argument is ignored; OnEndEditInfo reads the field itself.
        infoInputField.EditEnded.Add(_ => OnEndEditInfo());
    }

    protected override void OnDestroyed()
    {
        characterFace = null;
        Extension.UnlockInput(GameLock);
        Extension.UnlockInput(UILock);
    }

    /// <summary>
    /// Called when the package manager reports a change; true shows the notice mark, false hides
    /// it.
    /// </summary>
    private void ShowPromotionNotice(bool anyToCollect) => promotionNotiImage.Rect.SetActive(anyToCollect);

    /// <summary>The own diamonds as they change, on the own card only.</summary>
    private void OnOwnStatChanged(StatID stat, object value)
    {
        // The listener runs on every card, so without the id check the own diamonds would
        // overwrite another player's. The amount comes from the status, not from the event's
        // value.
        if (stat == StatID.CRYSTAL && ownStatus is { } own && CharacterID == Player.SelfPlayerUid)
        {
            diamondText.Text = own.Cash.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The handlers capture the id and name as locals, which lets them close the card first and act
    /// afterwards.
    /// </summary>
    private void SetOnClick(PacketPlayerInfo info, Player? target)
    {
        var (uid, name) = (info.playerID, info.name);
        addFriendButton.Clicked.Add(() =>
        {
            ClosePanel();
            // With no manager the card still closes and nothing is sent; trade and whisper behave
            // alike.
            FriendManager.Instance?.SendFriendRequest(uid);
        });
        tradeButton.Clicked.Add(() =>
        {
            ClosePanel();
            GameScene.Instance?.SendTradeRequest(uid);
        });
        partyButton.Clicked.Add(() =>
        {
            ClosePanel();
            PartyManager.SendPartyInvite(uid, name);
        });
        whisperButton.Clicked.Add(() =>
        {
            ClosePanel();
            ChatPanelReborn.Instance?.SelectDirectChat(uid, name);
        });
        voteButton.Clicked.Add(() =>
        {
            ClosePanel();
            // The vote goes out only on Ok, by which time the card is gone; the callback needs
            // nothing but the captured id.
            UIMainManager.Instance.PopupActionsPanelCreate(PlayerCardTexts.Vote, PlayerCardTexts.VoteQuestion, UITexts.Ok,
                () => TCPSend.VotePopularity(uid), UITexts.Cancel, null);
        });
        // Unlike its neighbours this leaves the card open, because ReceiveAllowPropose looks for
        // the asking card.
        proposalButton.Clicked.Add(Propose);
        // The card goes either way: it holds the player still, and she has to walk closer before she tries again.
        giftButton.Clicked.Add(() =>
        {
            ClosePanel();
            if (!HandoutGiveManager.CheckDistance(uid))
            {
                ChatManager.AddToastText(Language.GetText(GiftTexts.TooFar));
                return;
            }

            UIMainManager.Instance.HandoutGiftCreate(uid);
        });
        topUpButton.Clicked.Add(() =>
        {
            ClosePanel();
            Extension.TopUpPromotion(uid);
        });
        dailyLoginButton.Clicked.Add(() =>
        {
            ClosePanel();
            DailyLogin.Instance.CreateDailyLoginPanel();
        });
        houseButton.Clicked.Add(() =>
        {
            // A missing own player gives null, and null != false is true, so the click is ignored
            // both when dead and when there is no player.
            if (Player.SelfPlayer?.Status.IsDead() != false)
            {
                return;
            }

            ClosePanel();
            UIMainManager.Instance.GetHomePanelCreate().Init(uid);
        });
        cameraButton.Clicked.Add(() =>
        {
            ClosePanel();
            // The player is looked up again at the click, since they may have left the map after
            // the card was filled; then the card closes and no photo opens.
            if (CheckUpdateManager.CheckBundleDataFromMemoryOrDirectory() && Player.GetPlayer(uid) is { } shown)
            {
                UIMainManager.Instance.CreateTakeGroupPhoto(TakeGroupPhoto.PhotoMode.SINGLE, shown);
            }
        });
        leaveInstanceButton.Clicked.Add(() =>
        {
            // Leaving is sent on confirmation; the card closes whatever the answer.
            UIMainManager.Instance.PopupActionsPanelInvertCreate("", PlayerCardTexts.LeaveQuestion, PlayerCardTexts.LeaveConfirm,
                TCPSend.InstanceLeave, PlayerCardTexts.LeaveCancel, null);
            ClosePanel();
        });
    }

    /// <summary>While weddings are closed only an administrator may go on, after a word; otherwise the server is asked once.</summary>
    private void Propose()
    {
        if (GameEventSettings.GetData().wedding_coming_soon)
        {
            // Administrators get this toast too, followed by the popup that lets them go on.
            ChatManager.AddToastText(Language.GetText(PlayerCardTexts.WeddingsSoon));
            if (Player.SelfPlayer?.Status.IsAdmin == true)
            {
                UIMainManager.Instance.PopupActionsPanelCreate(AdminProposalHeader, AdminProposalText, AdminProposalConfirm, AskToPropose,
                    AdminProposalCancel, null);
            }

            return;
        }

        AskToPropose();
    }

    private void AskToPropose()
    {
        // Until the answer clears the flag, further presses send nothing.
        if (!waitForAllowPropose)
        {
            TCPSend.WeddingAllowPropose(CharacterID);
            waitForAllowPropose = true;
        }
    }

    /// <summary>A company to visit, or an invite to a player without one who stands here, when the own rank allows it.</summary>
    private void SetCompanyButton(PacketPlayerInfo info, Player? target)
    {
        // The company id picks the case: 3 offers a visit, -1 an invite if the player stands here
        // and the own rank permits it, and 0 falls through to the hidden button.
        if (info.companyUid >= 1)
        {
            companyButton.SetActive(true);
            companyButton.Label.Says(PlayerCardTexts.GoToCompany);
            companyButton.Clicked.Add(() =>
            {
                // Here a missing own player passes, as null == true is false; the house button
                // stops in that case.
                if (Player.SelfPlayer?.Status.IsDead() == true)
                {
                    return;
                }

                TCPSend.CompanyEnter(info.companyUid);
                ClosePanel();
            });
        }
        else if (info.companyUid < 0 && target is not null && CompanyPermission.CheckPlayerInvitePermission(Player.SelfPlayerUid))
        {
            companyButton.SetActive(true);
            companyButton.Label.Says(PlayerCardTexts.CompanyInvite);
            companyButton.Clicked.Add(() =>
            {
                ClosePanel();
                TCPSend.SendCompanyInvite(info.playerID);
            });
        }
        else
        {
            companyButton.SetActive(false);
        }
    }

    /// <summary>The status follows the toggle at once; the change itself waits for the player to confirm it.</summary>
    private void SetBlockToggle(PacketPlayerInfo info)
    {
        // Added before IsOn is set, while the confirming listener comes after, so taking over the
        // stored state cannot open a popup.
        playerBlockButton.Changed.Add(isOn => playerBlockStatus.Says(isOn ? PlayerCardTexts.Blocked : PlayerCardTexts.Block));
        playerBlockButton.IsOn = ChatManager.ChatMute.GetMutedPlayer(info.playerID, out _);
        // Written directly as well, so the text is right even if the assignment above changed
        // nothing and raised no event.
        playerBlockStatus.Says(playerBlockButton.IsOn ? PlayerCardTexts.Blocked : PlayerCardTexts.Block);
        playerBlockButton.Changed.Add(isOn =>
        {
            // Asked anew at each change. When a cancelled block sets the toggle back to off, isOn
            // and muted are both false, neither branch applies, and no second popup opens.
            bool muted = ChatManager.ChatMute.GetMutedPlayer(info.playerID, out _);
            if (isOn && !muted)
            {
                UIMainManager.Instance.PopupActionsPanelCreate("", PlayerCardTexts.BlockQuestion, PlayerCardTexts.Block,
                    () => ChatManager.ChatMute.AddPlayer(info.playerID, info.name), UITexts.Cancel, () => playerBlockButton.IsOn = false);
            }
            else if (!isOn && muted)
            {
                UIMainManager.Instance.PopupActionsPanelCreate("", PlayerCardTexts.UnblockQuestion, PlayerCardTexts.Unblock,
                    () =>
                    {
                        // Removing and saving share one callback, so cancelling leaves both the
                        // mute list and the configuration file alone.
                        ChatManager.ChatMute.RemovePlayer(info.playerID);
                        Config.SaveConfigFile();
                    }, UITexts.Cancel, () => playerBlockButton.IsOn = true);
            }
        });
    }
}
