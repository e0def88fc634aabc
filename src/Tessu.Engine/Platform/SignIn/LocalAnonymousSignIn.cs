/*
 * Keeps a player id in a text file: Initialize writes one if none exists, and SignIn reads it into
 * PlayerId. Initialize has to finish first, as SignIn doesn't check for the file. SignOut leaves
 * the file alone, so the next SignIn brings the same id back.
 */
using System.Security.Cryptography;

namespace Tessu.Engine.Platform;

/// <summary>A random player id, made on first use and kept in the data folder.</summary>
internal sealed class LocalAnonymousSignIn : IAnonymousSignIn
{
    private const string FileName = "player-id.txt";
    private const int IdLength = 32;

    public string? PlayerId { get; private set; }

    private static string IdFile => Path.Combine(Host.Device.DataFolder, FileName);

    public Task Initialize()
    {
        if (!File.Exists(IdFile))
        {
            SafeFile.Write(IdFile, RandomNumberGenerator.GetHexString(IdLength));
        }

        return Task.CompletedTask;
    }

    public Task SignIn()
    {
        PlayerId = File.ReadAllText(IdFile).Trim();
        return Task.CompletedTask;
    }

    public void SignOut() => PlayerId = null;
}
