using System.Security.Cryptography;
using System.Text;

namespace Tessu.Session;

/// <summary>The cipher of the guest sign-in: a key of 32 ASCII characters and a vector of 16.</summary>
public static class Aes256Cbc
{
    private const int KeyLength = 32;

    public static byte[] Encrypt(string plainText, string key, string iv)
    {
        using var aes = Create(key);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), Encoding.ASCII.GetBytes(iv));
    }

    /// <param name="cipherText">The cipher bytes in Base64.</param>
    public static string Decrypt(string cipherText, string key, string iv)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(System.Convert.FromBase64String(cipherText), Encoding.ASCII.GetBytes(iv)));
    }

    private static Aes Create(string key)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(key.Length, KeyLength);
        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes;
    }
}
