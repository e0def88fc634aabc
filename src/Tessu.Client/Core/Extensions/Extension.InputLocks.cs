/*
 * Ties the game's input lock to the editing of a text field. The delegates put on a field's events
 * are remembered by field and key, because removal needs the same ones again.
 */
using System.Runtime.CompilerServices;

namespace Tessu.Core;

public static partial class Extension
{
    /// <summary>
    /// The table holds its fields weakly, so an entry here does not keep a discarded field alive.
    /// </summary>
    private static readonly ConditionalWeakTable<InputField, Dictionary<string, LockBinding>> InputLocks = [];

    /// <summary>
    /// Does nothing while there is no InputManager.
    /// </summary>
    public static void LockGameInput(string key) => InputManager.instance?.LockGameInput(key);

    public static void UnlockInput(string key) => InputManager.instance?.UnlockInput(key);

    /// <summary>Keeps game input locked under a key while the field is being edited. A field holds one binding to a key.</summary>
    public static T AddLockInputListener<T>(this T input, string key)
        where T : InputField
    {
        // Without this, a second call with the same key would leave the first handlers attached
        // with no record of them.
        input.RemoveLockInputListener(key);
        var binding = InputLocks.GetOrCreateValue(input)[key] = new LockBinding(_ => LockGameInput(key), _ => UnlockInput(key));
        input.Selected.Add(binding.Lock);
        input.EditEnded.Add(binding.Unlock);
        input.Submitted.Add(binding.Unlock);
        input.Deselected.Add(binding.Unlock);
        return input;
    }

    public static void RemoveLockInputListener(this InputField input, string key)
    {
        if (InputLocks.TryGetValue(input, out var bindings) && bindings.Remove(key, out var binding))
        {
            input.Selected.Remove(binding.Lock);
            input.EditEnded.Remove(binding.Unlock);
            input.Submitted.Remove(binding.Unlock);
            input.Deselected.Remove(binding.Unlock);
        }
    }

    private sealed record LockBinding(Action<string> Lock, Action<string> Unlock);
}
