namespace Tessu.Houses;

// The own rights in the house, and the owner's table of everyone's rights.
public sealed partial class EditHouse
{
    /// <summary>In a company house the rank decides; in a private one the own row, every right refused until it has come.</summary>
    /// <exception cref="NotImplementedException">The layer is in no house.</exception>
    public PlayerPermission GetSelfPlayerPermission()
    {
        int self = Player.SelfPlayerUid;
        return instanceType switch
        {
            InstanceType.COMPANY_HOUSING => CompanyPermission.GetPlayerPermission(self, out var rank)
                ? CompanyPermission.ParseToPlayerPermission(rank, self, Player.SelfPlayer is { } player ? Extension.GetUnitName(player) : "")
                : new PlayerPermission(self, ""),
            InstanceType.PRIVATE_HOUSING => selfPlayerPermission ?? new PlayerPermission(self, ""),
            _ => throw new NotImplementedException(instanceType.ToString()),
        };
    }

    /// <summary>Administrators may do everything; a refusal shows its popup when asked.</summary>
    public bool CheckPermissionSelfPlayer(PlayerPermission.Permission permission, bool isShowPopupWhenError)
    {
        if (Player.SelfPlayer is not { } self || self.Status.IsAdmin)
        {
            return true;
        }

        bool granted = GetSelfPlayerPermission().Has(permission);
        if (!granted && isShowPopupWhenError)
        {
            CreatePopupPermission(permission);
        }

        return granted;
    }

    public static void CreatePopupPermission(PlayerPermission.Permission permission)
    {
        if (permission is >= PlayerPermission.Permission.ADD and <= PlayerPermission.Permission.RECEIVEWORK)
        {
            CreatePopupPanel(HouseTexts.RightRefused + (int)permission);
        }
    }

    public void SetSelfPlayerPermission(PlayerPermission value) => selfPlayerPermission = value;

    /// <summary>A row from the server, after the session's table has taken it.</summary>
    public static void HousingPermission(PlayerPermission playerPermission)
    {
        if (instance is not { } layer)
        {
            return;
        }

        if (playerPermission.charId == Player.SelfPlayerUid)
        {
            layer.SetSelfPlayerPermission(playerPermission);
        }

        layer.permissionInfo.UpdatePermission(playerPermission);
    }

    /// <summary>The rights table: one row per character, which only the owner edits, and never his own row.</summary>
    public sealed class PermissionInfo
    {
        internal const float NameWidth = 220;

        /// <summary>A column of the developer's list of rights, whose headings wrap inside it.</summary>
        internal const float RightWidth = 170;

        internal const float RowHeight = Theme.ControlHeight;

        private static readonly int[] Headers =
            [HouseTexts.RightAdd, HouseTexts.RightMove, HouseTexts.RightRemove, HouseTexts.RightInfo, HouseTexts.RightReceiveWork];

        /// <summary>The own row has come and says that the own player owns the house.</summary>
        private bool isSelfOwner;

        public Dictionary<int, PermissionObject> permissionObjectDict { get; } = [];

        public Widget root { get; private set; } = null!;

        private Routine? hiding;

        public Label permissionHeader { get; private set; } = null!;

        public Button sendPermissionButton { get; private set; } = null!;

        public Button closePermissionPanelButton { get; private set; } = null!;

        public PermissionGroupObject permissionAdd { get; } = new();

        public PermissionGroupObject permissionMove { get; } = new();

        public PermissionGroupObject permissionRemove { get; } = new();

        public PermissionGroupObject permissionInfo { get; } = new();

        public PermissionGroupObject permissionReceiveWork { get; } = new();

        public PermissionNameObject permissionPlayerName { get; } = new();

        /// <summary>The columns in the order of their headings: add, move, remove, information, receive work.</summary>
        public PermissionGroupObject[] Columns => [permissionAdd, permissionMove, permissionRemove, permissionInfo, permissionReceiveWork];

        public Widget Layout() => root = SolidPanel(
                Row(permissionHeader = Heading(HouseTexts.Rights).Grow(),
                    closePermissionPanelButton = CloseButton(Close).Named("CloseRights")),
                Row(Gap.Medium, [OneLine().Width(NameWidth), .. Columns.Select((column, at) => column.HeaderLayout(at))]),
                ScrollList(Row(Gap.Medium, [permissionPlayerName.Layout(), .. Columns.Select(column => column.ListLayout())])
                    .Named("RightsRows")).Height(300),
                Footer(sendPermissionButton = PrimaryButton(HouseTexts.Send, SendPermission).Named("SendRights")))
            .Named("Rights").PopsIn(1).Hidden();

        /// <summary>
        /// A column's heading in the developer's list, which wraps inside its column less a margin, so that two long ones, as Thai
        /// writes them without a space, never run together.
        /// </summary>
        internal static Label ColumnHeading(int id, int at) =>
            SoftText(id).Centered().With(label => label.Margin = new Edges(Gap.Small, 0)).Width(RightWidth).Named($"RightHeading{at}");

        public void Init()
        {
            SetPermissionHeaderName();
            foreach (var column in Columns)
            {
                column.permissionToggle.SetActive(false);
                column.UpdateSize();
            }

            permissionPlayerName.template.Rect.SetActive(false);
            sendPermissionButton.Label?.Says(HouseTexts.Send);
            permissionHeader.Says(HouseTexts.Rights);
            Close();
        }

        public void SetPermissionHeaderName()
        {
            for (int at = 0; at < Headers.Length; at++)
            {
                Columns[at].permissionHeader.Says(Headers[at]);
            }
        }

        /// <summary>Fades the table in, or back in while it was fading out.</summary>
        public void Open()
        {
            hiding?.Stop();
            hiding = null;
            if (root.Rect.IsActiveSelf)
            {
                Fade.Appear();
            }
            else
            {
                root.SetActive(true);
            }
        }

        /// <summary>Fades the table out, its toggles no longer answering, and then folds it away; one that is not showing goes at once.</summary>
        public void Close()
        {
            if (!root.Rect.IsActive)
            {
                root.SetActive(false);
            }
            else if (hiding is null)
            {
                Fade.LockControls();
                Fade.Vanish();
                hiding = Fade.CallAfter(Appearance.Seconds, () =>
                {
                    hiding = null;
                    root.SetActive(false);
                });
            }
        }

        private Appearance Fade => root.Rect.GetComponent<Appearance>()!;

        public void UpdatePermission(PlayerPermission row)
        {
            if (!permissionObjectDict.TryGetValue(row.charId, out var rowObject))
            {
                rowObject = permissionObjectDict[row.charId] = new PermissionObject(row.charId, this);
                rowObject.SetActive(true);
            }

            SetPermisson(row, rowObject);
            if (row.charId == Player.SelfPlayerUid)
            {
                isSelfOwner = row.isOwner;
                foreach (var other in permissionObjectDict.Values)
                {
                    SetInteractable(other, other.playerUid != row.charId && isSelfOwner);
                }
            }
            else
            {
                // A row that comes after the own one follows the same rule.
                SetInteractable(rowObject, isSelfOwner);
            }
        }

        /// <summary>
        /// An owner's row shows every right on. A right that this turns on or off marks the row changed, as the owner's own click
        /// does, so that the next send repeats it.
        /// </summary>
        public void SetPermisson(PlayerPermission row, PermissionObject rowObject)
        {
            rowObject.playerNameDisplay.Text = row.charName;
            rowObject.playerNameDisplay.Rect.SetActive(true);
            bool[] values = row.isOwner ? [true, true, true, true, true] : [row.add, row.move, row.remove, row.info, row.receiveWork];
            for (int at = 0; at < values.Length; at++)
            {
                rowObject.Toggles[at].IsOn = values[at];
            }
        }

        public void SetInteractable(PermissionObject rowObject, bool interactable) =>
            Array.ForEach(rowObject.Toggles, toggle => toggle.Interactable = interactable);

        /// <summary>Sends the changed rows of the others; nothing shows until the server sends them back.</summary>
        public void SendPermission()
        {
            Close();
            foreach (var rowObject in permissionObjectDict.Values.Where(row => row.playerUid != Player.SelfPlayerUid && row.hasChange))
            {
                var on = rowObject.Toggles.Select(toggle => toggle.IsOn).ToArray();
                GameManager.DebugLogWarning($"send set permision {rowObject.playerUid},{on[0]}, {on[1]}, {on[2]}, {on[3]}, {on[4]}");
                TCPSend.HousingPermission(rowObject.playerUid, on[0], on[1], on[2], on[3], on[4]);
                rowObject.hasChange = false;
            }
        }
    }

    /// <summary>One right's column of the table: its heading, and under it one box for each character.</summary>
    public sealed class PermissionGroupObject
    {
        public Label permissionHeader { get; private set; } = null!;

        public ColumnLayout contentLayoutGroup { get; private set; } = null!;

        /// <summary>The box that each new row copies, hidden at the head of the column.</summary>
        public RectObject permissionToggle { get; private set; } = null!;

        /// <summary>The column is as wide as its heading wants to be, so that a heading never breaks.</summary>
        public void UpdateSize()
        {
            permissionHeader.Rect.MinWidth = null;
            float width = permissionHeader.Rect.MeasureWidth().Preferred;
            permissionHeader.Rect.MinWidth = contentLayoutGroup.Rect.MinWidth = width;
        }

        /// <summary>A copy of the template box at the foot of the column, and its toggle.</summary>
        public Toggle AddToggle() =>
            ((RectObject)permissionToggle.Clone(contentLayoutGroup.Contents)).GetComponentInChildren<Toggle>(includeInactive: true)!;

        internal Label HeaderLayout(int at) =>
            permissionHeader = SoftText().Centered().With(label => label.Margin = new Edges(Gap.Tiny, 0)).Named($"RightHeading{at}");

        internal ColumnLayout ListLayout() =>
            contentLayoutGroup = Column(Gap.Small, PermissionObject.Cell(Checkbox()).With(cell => permissionToggle = cell.Rect));
    }

    /// <summary>The column of the characters' names.</summary>
    public sealed class PermissionNameObject
    {
        public ColumnLayout content { get; private set; } = null!;

        public Label template { get; private set; } = null!;

        public Label AddName() => ((RectObject)template.Rect.Clone(content.Contents)).GetComponent<Label>()!;

        internal ColumnLayout Layout() =>
            content = Column(Gap.Small, template = OneLine().Bold().Height(PermissionInfo.RowHeight)).Width(PermissionInfo.NameWidth);
    }

    /// <summary>One character's row in the rights table: a name in the first column and a box in each of the others.</summary>
    public sealed class PermissionObject
    {
        public PermissionObject(int playerUid, PermissionInfo table)
        {
            this.playerUid = playerUid;
            permissionAdd = table.permissionAdd.AddToggle();
            permissionInfo = table.permissionInfo.AddToggle();
            permissionMove = table.permissionMove.AddToggle();
            permissionRemove = table.permissionRemove.AddToggle();
            permissionReceiveWork = table.permissionReceiveWork.AddToggle();
            playerNameDisplay = table.permissionPlayerName.AddName();
            foreach (var toggle in Toggles)
            {
                toggle.Changed.Add(_ => hasChange = true);
            }
        }

        public int playerUid { get; }

        public Label playerNameDisplay { get; }

        public Toggle permissionAdd { get; }

        public Toggle permissionMove { get; }

        public Toggle permissionRemove { get; }

        public Toggle permissionInfo { get; }

        public Toggle permissionReceiveWork { get; }

        public bool hasChange { get; set; }

        public Toggle[] Toggles => [permissionAdd, permissionMove, permissionRemove, permissionInfo, permissionReceiveWork];

        /// <summary>Shows or hides the row's boxes.</summary>
        public void SetActive(bool value) => Array.ForEach(Toggles, toggle => toggle.Rect.Parent!.SetActive(value));

        /// <summary>A right's box, in the middle of its column under the column's heading.</summary>
        internal static Widget Cell(Toggle toggle) => Stack(toggle.AlignSelf(Align.Center)).Height(PermissionInfo.RowHeight);
    }
}
