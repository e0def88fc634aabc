/*
 * Lists the outcomes of a Facebook login, of which TitleScene.OnFacebookLoginEvent follows up only
 * SUCCESS.
 */
namespace Tessu.Session;

public enum FacebookResponseType
{
    NULL,
    EMPTY,
    ERROR,
    CANCEL,
    SUCCESS,
}
