namespace Tessu.UI;

/// <summary>
/// One window's share in a game-input lock. The lock lifts when the last share is released or destroyed, so a window that goes
/// while another of its kind has taken its place leaves the player held. Shares belong to one game: the engine stopping, or the
/// input manager letting go of every lock, forgets them.
/// </summary>
public sealed class SharedInputLock : Component
{
    private static readonly List<SharedInputLock> Holders = [];

    private string key = "";

    public void Hold(string lockKey)
    {
        Release();
        key = Normalize(lockKey);
        Holders.Add(this);
        GameLoop.ForgetAtStop(Forget);

        // The input manager lists a name once for every time it is locked.
        Extension.UnlockInput(key);
        Extension.LockGameInput(key);
    }

    public void Release()
    {
        if (Holders.Remove(this) && !Holders.Exists(other => other.key == key && !other.IsDestroyed))
        {
            Extension.UnlockInput(key);
        }
    }

    /// <summary>Drops every share without touching the locks, which whoever forgets them has lifted already.</summary>
    internal static void Forget() => Holders.Clear();

    protected override void OnDestroyed() => Release();

    // The input manager names a lock the same in any case and with blanks around it.
    private static string Normalize(string lockKey) => lockKey.Trim().ToLowerInvariant();
}
