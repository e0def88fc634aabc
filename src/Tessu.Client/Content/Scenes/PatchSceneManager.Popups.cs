/*
 * Shows the update scene's popups and carries out their buttons. A network failure keeps the
 * failed step in checkUpdateAction so that it can be run again, while the maintenance, version,
 * instance and space popups can only be closed by quitting. StartTryAgainCount arms a countdown,
 * OnUpdate drives it through UpdateTryAgainCount, and a press or the deadline ends it through
 * ResetTryAgainCount.
 */
namespace Tessu.Content;

public sealed partial class PatchSceneManager
{
    public const int TRY_AGAIN_ATTEMPT = 15;
    public const float TRY_AGAIN_DELAY = 5;

    private static readonly Color BehindPopup = new Color32(64, 64, 64);

    private string? contactGameURL;
    private string? downloadAppGameURL;
    private Action<ContentPath>? checkUpdateAction;
    private bool isPopupError;
    private float popupErrorDelay;
    /// <summary>
    /// Counts network failures of the settings check and the patch check together; only a player's
    /// press sets it back to 0.
    /// </summary>
    private int popupErrorAttempt;
    private string? buttonAgainMessage;

    private static void OpenPage(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            Host.OpenUrl(url);
        }
    }

    private void PopupServerGameMaintain(string? url)
    {
        // Kept for the contact button, which opens the page and leaves the popup up.
        contactGameURL = url;
        SetShown(serverGameMaintainPopup, true);
    }

    private void PopupClientGameVersionOlder(string? url)
    {
        downloadAppGameURL = url;
        SetShown(clientGameVersionOlderPopup, true);
    }

    private void PopupDownloadPatchAlert() => SetShown(downloadPatchAlertPopup, true);

    private void PopupInstanceError() => SetShown(instanceErrorPopup, true);

    private void PopupSpaceError() => SetShown(spaceErrorPopup, true);

    private void PopupNetworkError(Action<ContentPath> retry)
    {
        StartTryAgainCount();
        checkUpdateAction = retry;
        SetShown(networkErrorPopup, true);
    }

    private void OnClickPopupServerGameMaintainButtonContact() => OpenPage(contactGameURL);

    private void OnClickPopupServerGameMaintainButtonClose() => HideAndQuit(serverGameMaintainPopup);

    private void OnClickPopupClientGameVersionOlderButtonDownload() => OpenPage(downloadAppGameURL);

    private void OnClickPopupClientGameVersionOlderButtonClose() => HideAndQuit(clientGameVersionOlderPopup);

    private void OnClickPopupInstanceErrorButtonClose() => HideAndQuit(instanceErrorPopup);

    private void OnClickPopupSpaceErrorButtonClose() => HideAndQuit(spaceErrorPopup);

    private void OnClickPopupDownloadPatchAlertButtonConfirm()
    {
        SetShown(downloadPatchAlertPopup, false);
        CheckUpdatePatchData(GetContentPath());
    }

    private void OnClickPopupDownloadPatchAlertButtonCancle()
    {
        SetShown(downloadPatchAlertPopup, false);
        LoadNextScene();
    }

    private void OnClickPopupNetworkErrorButtonAgain(bool manual)
    {
        // The reset and the hiding come before the retry: one that fails at once arms a new
        // countdown and shows the popup again, which they would otherwise undo.
        ResetTryAgainCount(manual);
        if (checkUpdateAction is not null)
        {
            SetShown(networkErrorPopup, false);
            checkUpdateAction(GetContentPath());
        }
    }

    private void OnClickPopupNetworkErrorButtonClose(bool manual)
    {
        ResetTryAgainCount(manual);
        HideAndQuit(networkErrorPopup);
    }

    /// <summary>The popup retries by itself a number of times; after that it waits for the player.</summary>
    private void StartTryAgainCount()
    {
        // Failures 1 to 15 arm a countdown of 5 seconds; the 16th does not, so the popup waits for
        // a press. The caption is saved because the countdown overwrites it.
        if (++popupErrorAttempt <= TRY_AGAIN_ATTEMPT)
        {
            (buttonAgainMessage, popupErrorDelay, isPopupError) = (buttonAgainText.Text, Clock.Time + TRY_AGAIN_DELAY, true);
        }
    }

    private void UpdateTryAgainCount()
    {
        if (isPopupError && Clock.Time > popupErrorDelay)
        {
            OnClickPopupNetworkErrorButtonAgain(manual: false);
        }
        else if (isPopupError)
        {
            // Rounded up, so 4.2 seconds left shows as (5).
            buttonAgainText.Text = $"{buttonAgainMessage} ({MathUtil.CeilToInt(popupErrorDelay - Clock.Time)})";
        }
    }

    private void ResetTryAgainCount(bool manual)
    {
        (isPopupError, popupErrorDelay) = (false, 0);
        // Until a first countdown has started the saved caption is null, and the button keeps its
        // text.
        buttonAgainText.Text = buttonAgainMessage ?? buttonAgainText.Text;
        if (manual)
        {
            popupErrorAttempt = 0;
        }
    }

    private void SetShown(PatchPopup popup, bool shown)
    {
        // One background serves all the popups, so hiding one also lifts the shade; only one may
        // be up at a time.
        background.Color = shown ? BehindPopup : Color.White;
        popup.Rect.SetActive(shown);
    }

    private void HideAndQuit(PatchPopup popup)
    {
        SetShown(popup, false);
        WaitForSeconds(0, Host.Current.Quit);
    }

    private void WaitForSeconds(float seconds, Action callback) => CheckUpdateManager.WaitForSecond.Start(seconds, this, callback);
}
