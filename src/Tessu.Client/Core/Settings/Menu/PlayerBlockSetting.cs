namespace Tessu.Core;

/// <summary>The players this character has blocked in chat. Unticking a row and saving unblocks that player.</summary>
public sealed class PlayerBlockSetting : Template
{
    public const string NamelessPlayer = "Player id {0}";

    public Label panel_header { get; private set; } = null!;

    public Label block_detail { get; private set; } = null!;

    public ScrollView blockedPlayerContainer { get; private set; } = null!;

    public List<MutedPlayerObject> mutedPlayerObjects { get; } = [];

    public Button saveButton { get; private set; } = null!;

    public Button refreshButton { get; private set; } = null!;

    public static string LabelOf(MutedPlayer player) => player.name.Length > 0 ? player.name : string.Format(NamelessPlayer, player.id);

    public void RefreshBlockedPlayerList()
    {
        mutedPlayerObjects.ForEach(row => row.Destroy());
        mutedPlayerObjects.Clear();
        foreach (var player in ChatManager.ChatMute.GetMutedPlayers())
        {
            var row = RowTemplate(LabelOf(player)).On();
            row.Rect.SetParent(blockedPlayerContainer.Content);
            mutedPlayerObjects.Add(new MutedPlayerObject(player, row));
        }
    }

    public void OnClickSaveButton()
    {
        foreach (var row in mutedPlayerObjects.Where(row => !row.toggleTessu.IsOn))
        {
            ChatManager.ChatMute.RemovePlayer(row.mutedPlayer.id);
        }

        Config.SaveConfigFile();
        RefreshBlockedPlayerList();
    }

    // A page of the community tab, beside the party and the friends: the tab shows and hides it, so it has no close of its own.
    protected override Widget Layout() =>
        Column(Gap.Medium,
            panel_header = Heading(),
            block_detail = SoftText(),
            blockedPlayerContainer = ScrollList().Grow(),
            Footer(
                refreshButton = Button(default, RefreshBlockedPlayerList, Glyphs.ArrowsClockwise),
                saveButton = PrimaryButton(default, OnClickSaveButton, Glyphs.FloppyDisk)));

    protected override void OnStart()
    {
        panel_header.Says(SettingTexts.BlockedPlayers);
        block_detail.Says(SettingTexts.BlockedDetail);
        saveButton.Label.Says(SettingTexts.Save);
        refreshButton.Label.Says(SettingTexts.Refresh);
    }

    protected override void OnEnabled() => RefreshBlockedPlayerList();

    private static ToggleTessu RowTemplate(string label) => Checkbox<ToggleTessu>(label).Named("BlockedPlayer");

    /// <summary>A row of the list: the blocked player and its toggle, ticked while the player stays blocked.</summary>
    public sealed record MutedPlayerObject(MutedPlayer mutedPlayer, ToggleTessu toggleTessu)
    {
        public void Destroy() => toggleTessu.SceneObject.Destroy();
    }
}
