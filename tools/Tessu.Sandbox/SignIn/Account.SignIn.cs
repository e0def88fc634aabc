/*
 * Gives an account its ways to sign in: an e-mail address with a salted password hash, and digests
 * of the secrets that providers know the player by.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tessu.Sandbox.Server;

public sealed partial class Account
{
    private const int HashIterations = 10_000;
    private const int HashLength = 32;

    public string? Email { get; set; }

    public byte[] PasswordSalt { get; set; } = [];

    public byte[] PasswordHash { get; set; } = [];

    /// <summary>A digest of the guest id or token with which each provider knows the player.</summary>
    public Dictionary<string, string> Identities { get; init; } = [];

    public bool IsGuest { get; set; }

    public bool IsAdmin { get; set; }

    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public void SetLogin(string email, string password)
    {
        (Email, PasswordSalt) = (email, RandomNumberGenerator.GetBytes(HashLength));
        // Hash reads PasswordSalt, so the new salt has to be in place before this line.
        PasswordHash = Hash(password);
    }

    public bool HasEmail(string email) => string.Equals(Email, email, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An account without a login has an empty hash, and 0 bytes against 32 never match.
    /// </summary>
    public bool HasPassword(string password) => CryptographicOperations.FixedTimeEquals(PasswordHash, Hash(password));

    private byte[] Hash(string password) =>
        Rfc2898DeriveBytes.Pbkdf2(password, PasswordSalt, HashIterations, HashAlgorithmName.SHA256, HashLength);
}
