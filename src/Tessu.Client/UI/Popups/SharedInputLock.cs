namespace Tessu.UI;

/// <summary>One popup's share in a game-input lock. The lock lifts when the last share is released or destroyed.</summary>
public sealed class SharedInputLock : Component
{
    private static readonly List<SharedInputLock> Holders = [];

    private string key = "";

    public void Hold(string lockKey)
    {
        Release();
        key = lockKey;
        Holders.Add(this);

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

    protected override void OnDestroyed() => Release();
}
