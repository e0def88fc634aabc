namespace Tessu.Social;

/// <summary>
/// One other member on the party bar: face, name, level, health and stamina, job and buffs. The values are live while the member's
/// unit is on the map, and empty while it is not.
/// </summary>
public sealed class PartyStatusBarSlotR : Template
{
    /// <summary>The face is filmed larger than the round frame that shows it, so that the frame holds the head alone.</summary>
    private const float FilmSize = 340;
    private const float FaceSize = 80;

    /// <summary>How wide the words for a face that cannot be filmed may run inside the round frame.</summary>
    private const float NoFaceWidth = 66;

    /// <summary>How far those words stand above the film's middle, clear of the job mark at the frame's foot.</summary>
    private const float NoFaceRaise = 14;

    private Label partyPlayerName = null!;
    private Label levelCaption = null!;
    private Label levelText = null!;
    private Label hpText = null!;
    private Slider hpBar = null!;
    private Slider spBar = null!;
    private Image jobIcon = null!;
    private PlayerFace playerFace = null!;
    private Button playerFaceButton = null!;
    private BuffPartyPanelR buffRow = null!;

    public int uId { get; private set; } = -1;

    public PartyManager.PartyMember? member { get; private set; }

    /// <summary>The member's unit found at the last initialisation.</summary>
    public Player? player { get; private set; }

    public bool inited { get; private set; }

    /// <summary>The member's buffs.</summary>
    public BuffPartyPanelR BuffRow => buffRow;

    public string HpShown => hpText.Text;

    public string LevelShown => levelText.Text;

    public float HpFill => hpBar.Value;

    public float SpFill => spBar.Value;

    public static float Fill(int value, int maximum) => maximum > 0 ? Math.Clamp((float)value / maximum, 0, 1) : 0;

    public void Init(PartyManager.PartyMember member)
    {
        (this.member, uId) = (member, member.uId);
        partyPlayerName.Text = member.name;
        player = uId >= 1 ? Player.GetPlayer(uId) : null;
        MemberStatusChange();
        if (!inited)
        {
            playerFace.Init(uId, member.name, rotation: 45, camPosX: 0, camPosY: 70, camSize: 400, captureDelay: -1);
            inited = true;
        }

        buffRow.Init(member);
    }

    public void ReInit()
    {
        if (member is { } kept)
        {
            Init(kept);
        }
    }

    public void MemberStatusChange()
    {
        if (player is { } unit)
        {
            var status = unit.Status;
            ShowHp(status);
            spBar.Value = Fill(status.Stamina, status.StaminaMax);
            levelText.Text = $"{status.Level}";
            levelCaption.Rect.SetActive(true);
            if (status.Job is { } job)
            {
                UpdateJobImage(job.jobId);
            }

            PlayerSpawn();
        }
        else
        {
            jobIcon.Sprite = UIResource.instance.unemployIcon;
            PlayerDeSpawn();
        }
    }

    public void UpdateJobImage(int jobId)
    {
        if (UIResource.instance.ReturnJobIconImage(jobId) is { } sprite)
        {
            jobIcon.Sprite = sprite;
        }
    }

    /// <summary>Listens to the unit; listening twice is listening once.</summary>
    public void PlayerSpawn()
    {
        player?.Status.AddStatListener(OnStatChanged);
        if (member is { } kept)
        {
            buffRow.PlayerSpawn(kept);
        }
    }

    public void PlayerDeSpawn()
    {
        (levelText.Text, hpText.Text) = ("", "");
        levelCaption.Rect.SetActive(false);
        (hpBar.Value, spBar.Value) = (0, 0);
        RemoveStatListener();
    }

    public void RemoveStatListener()
    {
        if (uId >= 1 && player is { } unit)
        {
            unit.Status.RemoveStatListener(OnStatChanged);
        }

        if (member is { } kept)
        {
            buffRow.PlayerDeSpawn(kept);
        }
    }

    public void OnStatChanged(StatID stat, object value)
    {
        try
        {
            if (Player.GetPlayer(uId) is not { } unit)
            {
                return;
            }

            var status = unit.Status;
            switch (stat)
            {
                case StatID.NAME:
                    partyPlayerName.Text = status.Name;
                    break;
                case StatID.LEVEL:
                    levelText.Text = $"{status.Level}";
                    ShowHp(status);
                    break;
                case StatID.HP or StatID.MAX_HP:
                    ShowHp(status);
                    break;
                case StatID.SP or StatID.MAX_SP:
                    spBar.Value = Fill(status.Stamina, status.StaminaMax);
                    break;
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
        }
    }

    /// <summary>The face opens the member's card.</summary>
    public void OnPlayerFaceButtonClick() => TCPSend.PlayerInfo(uId, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);

    public void Destroy() => SceneObject.Destroy();

    // The buffs stand beside the member's panel, toward the middle of the screen, rather than under it: a full party then keeps
    // to the band between the minimap and the skills.
    protected override Widget Layout() =>
        Row(Gap.Small,
            buffRow = Create<BuffPartyPanelR>(),
            HudPanel(
                Row(Gap.Small,
                    Stack(
                        Area(Area(playerFace = Create<PlayerFace>()).Size(FilmSize).Anchor(Anchor.MiddleCenter, 0, -10)).Fill().Clipped(FaceSize / 2),
                        playerFaceButton = Clickable(Spacer(80)).Fill().Named("Face"),
                        Stack(jobIcon = Picture()).Pad(4).Size(32).Background(Theme.Raised, Theme.Round).Anchor(Anchor.LowerRight, 4, -4))
                    .Size(FaceSize).Background(Theme.Text, Theme.Round),
                    Column(4,
                        Row(Gap.Small,
                            partyPlayerName = Heading().Plain().Small().Grow(),
                            levelCaption = OneLine(WorldTexts.Level).Small().Colored(Theme.Highlight).Named("LevelCaption"),
                            levelText = Heading().Small().Colored(Theme.Highlight)),
                        hpBar = Bar(Theme.Danger).Height(22).Holding(hpText = Heading().Sized(Theme.TinySize).Anchor(Anchor.MiddleCenter)),
                        spBar = Bar(Theme.Accent).Height(12))
                    .Grow()))
            .Width(400))
        .AlignItems(Align.Center);

    protected override void OnCreated()
    {
        playerFaceButton.Clicked.Add(OnPlayerFaceButtonClick);

        // A member's open buff list stays open when her buffs run out, and takes her next buff as it comes.
        buffRow.KeepsEmptyList = true;

        // The words for a member whose face cannot be filmed wrap inside the round frame, rather than across the whole film.
        float inset = (FilmSize - NoFaceWidth) / 2;
        playerFace.errorText?.Fill(new Edges(inset, 0, inset, 2 * NoFaceRaise)).Sized(Theme.TinySize);
    }

    protected override void OnDestroyed() => RemoveStatListener();

    private void ShowHp(UnitStatus status)
    {
        hpText.Text = $"{Math.Max(status.HP, 0)} / {status.HPMax}";
        hpBar.Value = Fill(status.HP, status.HPMax);
    }
}
