/*
 * Decides whether a sign-in may go ahead and can tell the player why not. The public
 * CheckLoginGame fetches the settings on a live release and passes none on otherwise; the private
 * one turns them into a status, through Judge if there are any. The callback gets the status
 * whatever it is, so callers have to test for SUCCESS.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Session;

// Whether signing in makes sense right now.
public sealed partial class TitleScene
{
    public enum ConnectStatus
    {
        SERVER_MAINTRANCE,
        CLIENT_OLDER,
        PATCH_OLDER,
        NETWORK_ERROR,
        SUCCESS,
    }

    private static bool IsLiveRelease => !Host.Current.IsDebugBuild && Network.server == NetworkSettings.Server.LIVE_SERVER;

    /// <summary>What a settings file means for a client version that was started with a patch redirect.</summary>
    public static ConnectStatus Judge(JToken settings, string version, string? redirect)
    {
        // JSON of another shape counts as a network error; login_status has to be a real boolean,
        // not the text "true".
        if ((settings as JObject)?["maintenance"] is not JObject gate
            || gate["login_status"] is not { Type: JTokenType.Boolean } isOpen || gate["allow_version"] is not JArray rows)
        {
            return ConnectStatus.NETWORK_ERROR;
        }

        var row = rows.Select(text => text.ToString().Replace(" ", "").Split(':')).FirstOrDefault(fields => fields[0] == version);
        // Maintenance outranks a version mismatch. A missing second field and a null redirect both
        // count as empty: the row "A:b" suits version A with redirect b, and gives PATCH_OLDER
        // without one.
        return !(bool)isOpen ? ConnectStatus.SERVER_MAINTRANCE
            : row is null ? ConnectStatus.CLIENT_OLDER
            : (row.ElementAtOrDefault(1) ?? "") == (redirect ?? "") ? ConnectStatus.SUCCESS
            : ConnectStatus.PATCH_OLDER;
    }

    public void CheckLoginGame(bool isShowPopup, Action<ConnectStatus> callback)
    {
        if (!IsLiveRelease || PatchSceneManager.PlatformPath is not { } paths)
        {
            CheckLoginGame(isShowPopup, null, callback);
            return;
        }

        CheckUpdateManager.CheckAppGameUpdate(
            paths.serverIP, paths.appGamePath, ResourceManager.VERSION_FILE, ResourceManager.VERSION_EXTENSION, this,
            settings => CheckLoginGame(isShowPopup, settings, callback), (_, _, _, _) => CheckLoginGame(isShowPopup, null, callback));
    }

    private static void CheckLoginGame(bool isShowPopup, JToken? settings, Action<ConnectStatus> callback)
    {
        var status = settings is not null ? Judge(settings, Host.Version, PatchSceneManager.RedirectPatchData)
            : IsLiveRelease ? ConnectStatus.NETWORK_ERROR
            : ConnectStatus.SUCCESS;
        if (isShowPopup && status != ConnectStatus.SUCCESS)
        {
            // The verbatim string matches a backslash and a letter as typed in the text, not a
            // real line break.
            StandOverSignIn(Hub.PopupActionsPanelCreate(LoginTexts.StatusHeader, Language.GetText(LoginTexts.Status(status)).Replace(@"\r\n", "<br>")),
                Instance?.SignInWindow);
        }

        callback(status);
    }
}
