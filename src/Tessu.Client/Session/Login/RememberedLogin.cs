namespace Tessu.Session;

/// <summary>The e-mail address and password in the settings file. The password deciphers only on this device.</summary>
public static class RememberedLogin
{
    public static string UserName => Config.UsernameSave ? Config.Username : "";

    private static string PassPhrase => Host.Device.Id + ClientSettings.Current.PassPhraseSuffix;

    /// <summary>Empty when none is remembered, or when it does not decipher.</summary>
    public static string ReadPassword()
    {
        try
        {
            return Config.PasswordSave ? Encryption.Decrypt(Config.Password, PassPhrase) : "";
        }
        catch (Exception error) when (error is FormatException or ArgumentException or Org.BouncyCastle.Crypto.CryptoException)
        {
            GameManager.DebugLogWarning("The remembered password could not be read.");
            return "";
        }
    }

    public static void Store(string userName, string password, bool remember)
    {
        Config.PasswordSave = Config.UsernameSave = remember;
        (Config.Username, Config.Password) = remember ? (userName, Encryption.Encrypt(password, PassPhrase)) : ("", "");
        Config.SaveConfigFile();
    }
}
