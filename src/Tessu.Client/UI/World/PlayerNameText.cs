/*
 * Builds a player's plate and keeps it in step with the player's stats and the display setting.
 * OnAttached makes the lines, so it must have run before Init, which binds the player, subscribes
 * to the stats and hands the name and icon lines to PlayerNameData for colouring. From then on
 * OnStatChanged and the config event drive the updates, and OnDestroyed ends the stat
 * subscription. The ForceSet methods write straight to the lines, past all this.
 */
using Tessu.Engine.Text;

namespace Tessu.UI;

/// <summary>A player's plate: the name in the colour of its rank or team, the rank's icon beside it, and the title below.</summary>
public sealed partial class PlayerNameText : UnitNameText
{
    private const int AdminPlate = 1;
    private const int FirstRankPlate = 2;
    // Just under the feet, so that in a crowd a name is not read as that of whoever stands in front.
    private const float NameDrop = -11;
    private const float TitleSize = 10;

    /// <summary>
    /// Parent of the name, icon and title, so that switching it hides all three while the plate's
    /// own object stays active.
    /// </summary>
    private SceneObject shown = null!;
    private WorldText playerIconText = null!;
    private Player? player;
    private PlayerNameData? playerNameData;

    public WorldText playerTitleText { get; private set; } = null!;

    /// <summary>
    /// Adds the plate numbers of the popularity rank and the VIP rank to the first rank plate.
    /// Numbers 3 and 10 give 3 + 10 + 2 = 15; a player with neither rank gets 2.
    /// </summary>
    public static int GetVoteAndVIPNamePlate(Player player) =>
        (PopularityData.GetRank(player.Status.Popularity)?.nameplate ?? 0) + (player.Status.GetVIPRank()?.nameplate ?? 0) + FirstRankPlate;

    /// <summary>
    /// An admin gets the admin plate whatever the popularity or VIP rank.
    /// </summary>
    public static NamePlateData? GetNamePlateData(Player? player) =>
        player is null ? null : NamePlateData.Get(player.Status.IsAdmin ? AdminPlate : GetVoteAndVIPNamePlate(player));

    public static Color ParseHtmlColor(string colorCode)
    {
        if (!Color.TryParse("#" + colorCode, out var color))
        {
            // A bad code is logged and does not throw; the caller still receives what TryParse
            // left in color.
            GameManager.DebugLogError("color code " + colorCode + "can't parse to color");
        }

        return color;
    }

    public void Init(Player player, int sortingOrder, PlayerNameData playerNameData)
    {
        Init(player, player.Status.Name, sortingOrder);
        (this.player, this.playerNameData) = (player, playerNameData);
        player.Status.AddStatListener(OnStatChanged);
        // Must come before AssignText, which draws at once and needs the player for the name and
        // plate.
        playerNameData.Init(player, this);
        playerNameData.AssignText(nameText, playerIconText);
        ShowName(Config.ShowPlayerNameMode);
        CameraButton.HideWhileInCameraMode(SceneObject);
        UpdateTitle();
    }

    public void ShowName(ShowNameMode mode)
    {
        // A plate without a player yet counts as the own one.
        var isOwn = player is null || player.uId == Player.SelfPlayerUid;
        var isMember = player is not null && PartyManager.currentParty?.GetMember(player.uId) is not null;
        shown.SetActive(mode == ShowNameMode.SHOW_ALL
            || (isOwn && mode is ShowNameMode.SHOW_SELF_ONLY or ShowNameMode.SHOW_SELF_AND_PARTY_ONLY)
            || (isMember && mode == ShowNameMode.SHOW_SELF_AND_PARTY_ONLY));
    }

    public void UpdateTitle()
    {
        if (player is not null && Extension.GetTitleData(player, out var title))
        {
            title.ApplyTitleToText(playerTitleText);
        }
        else
        {
            playerTitleText.Text = "";
        }
    }

    /// <summary>
    /// The base sorts only the name, so the icon and title are given the same layer and order here.
    /// </summary>
    public override void SetSorting(int sortingLayerID, int sortingOrder)
    {
        base.SetSorting(sortingLayerID, sortingOrder);
        playerTitleText.SortingLayer = playerIconText.SortingLayer = sortingLayerID;
        playerTitleText.SortingOrder = playerIconText.SortingOrder = sortingOrder;
    }

    public void ForceSetTitleText(string text) => playerTitleText.Text = text;

    public void ForceSetTitleColor(string hex) => playerTitleText.Color = FromHex(hex);

    public void ForceSetTitleColor(float r, float g, float b, float a) => playerTitleText.Color = new Color(r, g, b, a);

    public void ForceSetTitleOutlineColor(string hex) => playerTitleText.OutlineColor = FromHex(hex);

    /// <summary>
    /// Takes channels from 0 to 1, unlike Color32, which wants bytes.
    /// </summary>
    public void ForceSetTitleOutlineColor(float r, float g, float b, float a) =>
        playerTitleText.OutlineColor = new Color32(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public void ForceSetTitleUnderlayColor(string hex) => playerTitleText.UnderlayColor = FromHex(hex);

    public void ForceSetTitleUnderlayColor(float r, float g, float b, float a) => playerTitleText.UnderlayColor = new Color(r, g, b, a);

    /// <summary>
    /// Holds only until PlayerNameData next refreshes, which writes the name's colour again.
    /// </summary>
    public void ForceSetPlayerNameColor(string hex) => nameText.Color = FromHex(hex);

    public void ForceSetPlayerNameColor(float r, float g, float b, float a) => nameText.Color = new Color(r, g, b, a);

    protected override void OnAttached()
    {
        base.OnAttached();
        shown = new SceneObject("Lines", SceneObject) { LocalPosition = new Vector3(0, NameDrop, 0) };
        nameText.SceneObject.SetParent(shown);

        // Players choose their own names, so a name is never markup.
        nameText.RichText = false;
        playerIconText = CreateLine(shown, "Icon", NameSize);
        // One name size below the name: -15 here and -11 from the parent put it 26 under the
        // plate's origin.
        playerTitleText = CreateLine(shown, "Title", TitleSize, -NameSize);
        playerTitleText.UnderlayOffset = new Vector2(0, -1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(Config.configChangeValueEvent, ShowName);
    }

    protected override void OnDestroyed()
    {
        // Pairs with Init; otherwise the player's status would go on calling a destroyed plate.
        player?.Status.RemoveStatListener(OnStatChanged);
        base.OnDestroyed();
    }

    /// <summary>
    /// Clamps first, so 1.2 gives 255 rather than overflowing the byte; 0.5 gives 127.5, which
    /// rounds to the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(MathUtil.Clamp01(channel) * 255, MidpointRounding.ToEven);

    /// <summary>
    /// Accepts the code with or without the leading '#'.
    /// </summary>
    private static Color FromHex(string hex) => Extension.HexColorToColor(hex.StartsWith('#') ? hex : "#" + hex);

    private void OnStatChanged(StatID stat, object value)
    {
        // Popularity and VIP rank choose the name plate, so they change colour and icon just as a
        // new name changes the text.
        if (stat is StatID.NAME or StatID.VIP or StatID.POPULARITY)
        {
            playerNameData?.RefreshColor();
        }
        else if (stat == StatID.TITLE)
        {
            UpdateTitle();
        }

        ShowName(Config.ShowPlayerNameMode);
    }
}
