using System.Security.Cryptography;
using System.Text;

namespace Tessu.Net;

/// <summary>The outgoing message counter and the scrambling of TCP payloads.</summary>
public static class PacketEncryption
{
    // Outlives a connection: only the server ever sets it.
    private static int packetIncrement;

    private static uint key => ClientSettings.Current.Network.ScrambleKey;

    public static int GetPacketIncrement() => packetIncrement;

    public static void IncrementPacketIncrement() => packetIncrement = After(packetIncrement);

    public static void OnPacketIncrement(int value)
    {
        packetIncrement = value;
        GameManager.DebugLog($"packetIncrement: {value}");
    }

    /// <summary>A scrambled copy of the bytes.</summary>
    public static byte[] NewEncrypt(ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Scramble(copy, key);
        return copy;
    }

    /// <summary>Unscrambles in place.</summary>
    public static void NewDecrypt(Span<byte> bytes) => Scramble(bytes, key);

    /// <summary>Combines each byte with one of the key's, least significant first. Doing it twice restores the bytes.</summary>
    public static void Scramble(Span<byte> bytes, uint scrambleKey)
    {
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= (byte)(scrambleKey >> (8 * (i % sizeof(uint))));
        }
    }

    /// <summary>Takes back a counter value that was never sent, unless a later one has been taken since.</summary>
    internal static void ReturnPacketIncrement(int value)
    {
        if (packetIncrement == After(value))
        {
            packetIncrement = value;
        }
    }

    private static int After(int value) => value == int.MaxValue ? 0 : value + 1;

    /// <summary>AES with a 128-bit key, CBC and PKCS7 padding; key and IV are given as texts.</summary>
    public static class AES128
    {
        private const int BlockSize = 16;

        public static byte[] Encrypt(byte[] bytes, string key, string iv)
        {
            using var aes = Create(key);
            return aes.EncryptCbc(bytes, GetByteArray(iv));
        }

        public static byte[] Decrypt(byte[] bytes, string key, string iv)
        {
            using var aes = Create(key);
            return aes.DecryptCbc(bytes, GetByteArray(iv));
        }

        /// <summary>The text's UTF-8 bytes, cut or filled with zeros to 16.</summary>
        public static byte[] GetByteArray(string text)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            Array.Resize(ref bytes, BlockSize);
            return bytes;
        }

        private static Aes Create(string key)
        {
            var aes = Aes.Create();
            aes.Key = GetByteArray(key);
            return aes;
        }
    }
}
