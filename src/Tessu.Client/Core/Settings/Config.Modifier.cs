namespace Tessu.Core;

public static partial class Config
{
    /// <summary>A set of modifier keys.</summary>
    public struct Modifier
    {
        public bool leftAlt;
        public bool rightAlt;
        public bool leftControl;
        public bool rightControl;
        public bool leftShift;
        public bool rightShift;

        /// <summary>The keys of the flags that are set, in the order in which they are stored and shown.</summary>
        internal readonly IEnumerable<KeyCode> Keys => new[]
        {
            (IsSet: leftAlt, Key: KeyCode.LeftAlt),
            (IsSet: rightAlt, Key: KeyCode.RightAlt),
            (IsSet: leftControl, Key: KeyCode.LeftControl),
            (IsSet: rightControl, Key: KeyCode.RightControl),
            (IsSet: leftShift, Key: KeyCode.LeftShift),
            (IsSet: rightShift, Key: KeyCode.RightShift),
        }.Where(flag => flag.IsSet).Select(flag => flag.Key);

        public void None() => this = default;

        /// <summary>Becomes the set of modifiers that are held now.</summary>
        public void GetModifierPress() => GetModifierPress(Keyboard.IsHeld);

        /// <summary>Becomes the set of modifiers for which the test answers that they are held.</summary>
        public void GetModifierPress(Func<KeyCode, bool> isHeld)
        {
            None();
            Add(isHeld);
        }

        /// <summary>Adds the modifiers that a stored text names. Other keys add nothing; a name that is no key's throws.</summary>
        public void SetModifier(string text)
        {
            if (text != "")
            {
                Add(text.Split(',').Select(Key.Parse).ToList().Contains);
            }
        }

        /// <summary>Whether <paramref name="other"/> has every modifier of this set; it may have more.</summary>
        public readonly bool CompareModifier(Modifier other) =>
            (!leftAlt || other.leftAlt) && (!rightAlt || other.rightAlt)
            && (!leftControl || other.leftControl) && (!rightControl || other.rightControl)
            && (!leftShift || other.leftShift) && (!rightShift || other.rightShift);

        /// <summary>Whether every modifier of this set is among the keys.</summary>
        public readonly bool CompareModifier(IEnumerable<KeyCode> keys) => Keys.All(keys.Contains);

        public readonly string ModifiersToString() => string.Join(',', Keys.DefaultIfEmpty(KeyCode.None));

        internal static Modifier Parse(string text)
        {
            var parsed = default(Modifier);
            parsed.SetModifier(text);
            return parsed;
        }

        private void Add(Func<KeyCode, bool> includes)
        {
            leftAlt |= includes(KeyCode.LeftAlt);
            rightAlt |= includes(KeyCode.RightAlt);
            leftControl |= includes(KeyCode.LeftControl);
            rightControl |= includes(KeyCode.RightControl);
            leftShift |= includes(KeyCode.LeftShift);
            rightShift |= includes(KeyCode.RightShift);
        }
    }
}
