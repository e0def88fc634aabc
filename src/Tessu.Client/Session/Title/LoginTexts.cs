/*
 * Names the numeric keys under which the title's screens look up their texts, and maps two kinds
 * of failure to such keys. CreationError does so for the server's answer to a character creation,
 * and Status for the verdict of TitleScene's login check. The numbers have to agree with the
 * language data: a changed number shows the player another text.
 */
namespace Tessu.Session;

/// <summary>The texts of the title screen.</summary>
public static class LoginTexts
{
    /// <summary>
    /// Heads the popup of TitleScene.CheckLoginGame, whose message comes from Status.
    /// </summary>
    public const int StatusHeader = 50;
    public const int Maintenance = 51;
    public const int ClientTooOld = 52;
    /// <summary>
    /// Also what Status falls back on.
    /// </summary>
    public const int NetworkError = 53;
    public const int PatchTooOld = 62;
    /// <summary>
    /// Also what CreationError falls back on for a code that it does not list.
    /// </summary>
    public const int CreationFailed = 101;
    public const int NameTaken = 102;
    public const int NameNotAllowed = 103;
    public const int SlotInUse = 104;
    public const int CreateCharacter = 108;
    public const int Email = 200;
    public const int Password = 201;
    public const int Remember = 202;
    public const int SignIn = 203;
    public const int EmailHeader = 204;
    public const int Register = 205;
    public const int ForgotPassword = 206;
    public const int Welcome = 207;
    public const int ChooseMethod = 209;
    public const int WithGoogle = 216;
    public const int WithFacebook = 217;
    public const int WithEmail = 218;
    public const int DeleteAccount = 219;
    public const int WithApple = 220;
    public const int WithGuest = 221;
    public const int OtherMethods = 222;
    public const int ChooseCharacter = 1001;
    public const int Play = 1003;
    public const int ChooseCharacterFirst = 1008;
    public const int ChooseChannel = 1012;
    public const int ChannelName = 1016;
    public const int Exit = 1225;
    public const int LoginUnavailable = 201400;
    public const int LinkUnavailable = 201500;
    public const int EventChannel = 204001;
    public const int DeleteCharacter = 908100;
    public const int DeleteQuestion = 908101;
    public const int RestartForLanguage = 210;
    public const int BackToMethods = 215;
    public const int LanguageHeader = 531;
    public const int LinkHeader = 201000;
    public const int LinkDescription = 201001;
    public const int LinkEmail = 201002;
    public const int LinkFacebook = 201003;
    public const int LinkGoogle = 201004;
    public const int LinkApple = 201005;
    public const int LinkLater = 201010;
    public const int FormHeader = 201100;
    public const int FirstName = 201101;
    public const int LastName = 201102;
    public const int Phone = 201103;
    public const int FormEmail = 201104;
    public const int FormPassword = 201105;
    public const int PasswordAgain = 201106;
    public const int Agreement = 201107;
    public const int FormSend = 201108;
    public const int FormBack = 201109;
    public const int FirstLinkError = 201200;
    public const int LinkServiceDown = 201300;
    public const int NotAGuest = 201301;
    public const int LinkFailed = 201302;
    public const int Linked = 201303;

    /// <summary>
    /// Expects a code other than 0, which OnCreatePlayerFinish treats as success and which would
    /// end in the last arm here. Code 4 gives 103 and code 9 gives 101.
    /// </summary>
    public static int CreationError(int errorCode) => errorCode switch
    {
        3 => NameTaken,
        4 => NameNotAllowed,
        5 => SlotInUse,
        _ => CreationFailed,
    };

    /// <summary>
    /// Meant for a status other than SUCCESS, which the last arm would turn into a network error;
    /// CheckLoginGame tests for that first. CLIENT_OLDER gives 52.
    /// </summary>
    public static int Status(TitleScene.ConnectStatus status) => status switch
    {
        TitleScene.ConnectStatus.SERVER_MAINTRANCE => Maintenance,
        TitleScene.ConnectStatus.CLIENT_OLDER => ClientTooOld,
        TitleScene.ConnectStatus.PATCH_OLDER => PatchTooOld,
        _ => NetworkError,
    };
}
