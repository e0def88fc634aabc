namespace Tessu.Session;

/// <summary>What a sign-in method is used for.</summary>
public enum AccessType
{
    LOGIN,
    ACCOUNT_LINK,
    REGISTER,
    DELETE_ACCOUNT,
    FORGOT_PASSWORD,
}
