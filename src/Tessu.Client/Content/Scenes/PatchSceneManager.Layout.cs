/*
 * Builds the update scene's widgets and keeps those that the rest of the class changes later. At
 * first the picture, the progress panel and the popups are hidden and the hourglass stands in;
 * ShowProgress and SetShown switch them. The popups start with English texts, which Describe
 * replaces through each popup's key, and their buttons call the click handlers that move the
 * update on or quit.
 */
namespace Tessu.Content;

public sealed partial class PatchSceneManager
{
    private const string Close = "Close";

    private Image background = null!;
    private Label gameVersionText = null!;
    private Label progressStatusText = null!;
    private Label progressDetailText = null!;
    private Image progressBarPartFill = null!;
    private Image progressBarCompleteFill = null!;
    private Widget progressBarPanel = null!;
    private Widget loadImagePanel = null!;
    private PatchPopup serverGameMaintainPopup = null!;
    private PatchPopup clientGameVersionOlderPopup = null!;
    private PatchPopup downloadPatchAlertPopup = null!;
    private PatchPopup networkErrorPopup = null!;
    private PatchPopup instanceErrorPopup = null!;
    private PatchPopup spaceErrorPopup = null!;

    /// <summary>
    /// Looked up through the popup on each use, because the button exists only after the popup's
    /// own layout has run.
    /// </summary>
    private Label buttonAgainText => networkErrorPopup.YesButton.Label;

    /// <summary>
    /// Popup keys must match sections of the description file: one missing section makes Describe
    /// drop all of the file's texts. The network popup passes true to its handlers to mark a
    /// player's press, which resets the retry count; the countdown passes false.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Box(Theme.Panel, 0).Fill(),
            background = Picture().With(picture => picture.Covers = true).Fill().Hidden(),
            loadImagePanel = Glyph(Glyphs.Hourglass, 96).Colored(Theme.SoftText).Anchor(Anchor.MiddleCenter),
            progressBarPanel = HudPanel(
                    Row(progressStatusText = Heading().Grow(), gameVersionText = OneLine().Small().Colored(Theme.SoftText)),
                    Area(progressBarCompleteFill = BarFill(Theme.Well), progressBarPartFill = BarFill(Theme.Accent)).Height(24),
                    progressDetailText = OneLine().Plain().Small().Colored(Theme.SoftText).Height(34))
                .Pad(Theme.WindowPadding, Gap.Large).Width(1200).Anchor(Anchor.LowerCenter, 0, 48).Hidden(),
            serverGameMaintainPopup = Popup("server_game_maintain_popup", "Closed for maintenance", "Please come back a little later.",
                (Close, OnClickPopupServerGameMaintainButtonClose), ("Contact us", OnClickPopupServerGameMaintainButtonContact)),
            clientGameVersionOlderPopup = Popup("client_game_version_older_popup", "A new version is out", "Please download it to play.",
                (Close, OnClickPopupClientGameVersionOlderButtonClose), ("Download", OnClickPopupClientGameVersionOlderButtonDownload)),
            downloadPatchAlertPopup = Popup("download_patch_alert_popup", "Check for updates?", "Skip to play with the files you have.",
                ("Skip", OnClickPopupDownloadPatchAlertButtonCancle), ("Update", OnClickPopupDownloadPatchAlertButtonConfirm)),
            networkErrorPopup =
                Popup("network_error_popup", "Connection problem", "The server cannot be reached. Please check your connection.",
                (Close, () => OnClickPopupNetworkErrorButtonClose(true)), ("Try again", () => OnClickPopupNetworkErrorButtonAgain(true))),
            instanceErrorPopup = Popup("instance_error_popup", "Already updating", "Another window of the game is updating.",
                (Close, OnClickPopupInstanceErrorButtonClose)),
            spaceErrorPopup = Popup("space_error_popup", "Not enough space", "Please free some disk space and start again.",
                (Close, OnClickPopupSpaceErrorButtonClose)));

    /// <summary>
    /// The pivot on the left edge makes a horizontal scale grow rightwards: a scale of 0.25 fills
    /// the left quarter.
    /// </summary>
    private static Image BarFill(Color color) => Box(color, 6).Fill().Pivot(0, 0.5f);

    /// <summary>
    /// Without a second button the handler is null and PatchPopup hides the button, but it still
    /// exists, so the description file needs a yes_button text for that popup too.
    /// </summary>
    private static PatchPopup Popup(string key, string title, string info, (string, Action) no, (string, Action?)? yes = null) =>
        Create(new PatchPopup { Key = key, Wording = (title, info), No = no, Yes = yes ?? ("", null) });
}
