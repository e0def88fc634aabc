namespace Tessu.UI;

/// <summary>The texts that every feature shares, and those of the common popups.</summary>
public static class UITexts
{
    public const int Ok = 1;
    public const int Cancel = 2;
    public const int Confirm = 3;
    public const int Warning = 4;
    public const int Accept = 5;
    public const int Agree = 6;
    public const int Connecting = 58;

    /// <summary>The header of a message about something that did not work.</summary>
    public const int Notice = 100;

    public const int QueuePosition = 214;

    /// <summary>What stays in the bag of a material, besides what is being added.</summary>
    public const int ItemsLeft = 428;

    public const int UnstableNetwork = 431;

    /// <summary>How many of an item are still missing: its name, then the number.</summary>
    public const int ItemsShort = 622;

    public const int NotEnoughItems = 623;
    public const int ChooseColor = 636;
    public const int MaterialsChanged = 2736;
    public const int MaterialsChangedMessage = 2737;

    /// <summary>Adds what is still needed of a material, as far as the bag allows.</summary>
    public const int Fill = 2738;

    public const int Defeated = 2800;
    public const int Revive = 2801;
    public const int ReviveCountdown = 2802;
    public const int ReviveInMatch = 6021;
    public const int SomethingWentWrong = 9000;
    public const int ConnectionLost = 9001;
    public const int ItemsNeeded = 27838;
    public const int TermsOfService = 908900;
    public const int PrivacyPolicy = 908901;
}
