/*
 * Turns text into a self-contained Base64 string and back, given the same pass phrase. Encrypt
 * draws a new salt and vector for each call and puts them in front of the cipher text, and Decrypt
 * cuts them off again by their fixed lengths. Both directions share Transform, so key derivation,
 * mode and padding can't drift apart. Null or empty input gives an empty string either way,
 * without any cipher work.
 */
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tessu.Session;

/// <summary>Enciphers a text under a pass phrase: Base64 of salt, vector and Rijndael cipher text with a 256-bit block.</summary>
public static class Encryption
{
    private const int Keysize = 256;
    private const int DerivationIterations = 1000;
    /// <summary>
    /// Salt, vector, key and cipher block are all this long, 32 bytes.
    /// </summary>
    private const int BlockLength = Keysize / 8;

    public static string Encrypt(string? plainText, string passPhrase)
    {
        if (string.IsNullOrEmpty(plainText))
        {
            return "";
        }

        var (salt, vector) = (Generate256BitsOfRandomEntropy(), Generate256BitsOfRandomEntropy());
        var body = Transform(encrypt: true, Encoding.UTF8.GetBytes(plainText), passPhrase, salt, vector);
        // The order is what Decrypt slices by. A 5-byte text is padded to one block, giving 32 +
        // 32 + 32 = 96 bytes, or 128 Base64 characters.
        return System.Convert.ToBase64String([.. salt, .. vector, .. body]);
    }

    /// <summary>Throws for a damaged text or another pass phrase.</summary>
    public static string Decrypt(string? cipherText, string passPhrase)
    {
        if (string.IsNullOrEmpty(cipherText))
        {
            return "";
        }

        var bytes = System.Convert.FromBase64String(cipherText);
        var (salt, vector) = (bytes[..BlockLength], bytes[BlockLength..(2 * BlockLength)]);
        return Encoding.UTF8.GetString(Transform(encrypt: false, bytes[(2 * BlockLength)..], passPhrase, salt, vector));
    }

    private static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BlockLength);

    private static byte[] Transform(bool encrypt, byte[] input, string passPhrase, byte[] salt, byte[] vector)
    {
        // Iteration count, hash and key length aren't stored in the output, so changing one of
        // them makes existing texts unreadable.
        var key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, BlockLength);
        // The 256-bit block is why Rijndael is used here and not AES, whose block is fixed at 128
        // bits.
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), vector));
        return cipher.DoFinal(input);
    }
}
