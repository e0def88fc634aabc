namespace Tessu.Core;

public static partial class Config
{
    /// <summary>A binding of two keys with their modifiers, and a pending copy that the key-binding page edits.</summary>
    public sealed class Key
    {
        public KeyCode primary;
        public KeyCode secondary;
        public Modifier primaryKeyModifier;
        public Modifier secondaryKeyModifier;
        public KeyCode tempPrimary;
        public KeyCode tempSecondary;
        public Modifier temp_PrimaryKeyModifier;
        public Modifier temp_SecondaryKeyModifier;

        private static readonly Dictionary<string, KeyCode> CodesByName = Enum.GetValues<KeyCode>().ToDictionary(code => $"{code}");

        public Key(KeyCode primary, KeyCode secondary, Modifier primaryModifier = default, Modifier secondaryModifier = default)
        {
            (this.primary, this.secondary) = (primary, secondary);
            (primaryKeyModifier, secondaryKeyModifier) = (primaryModifier, secondaryModifier);
            ResetTempKey();
        }

        /// <summary>From key names; an empty name leaves its slot empty, and one that names no key throws.</summary>
        public Key(string primary, string secondary, Modifier primaryModifier = default, Modifier secondaryModifier = default)
            : this(
                primary == "" ? KeyCode.None : Parse(primary),
                secondary == "" ? KeyCode.None : Parse(secondary),
                primary == "" ? default : primaryModifier,
                secondary == "" ? default : secondaryModifier)
        {
        }

        public Key(string primary, string secondary, string primaryModifier, string secondaryModifier)
            : this(primary, secondary, Modifier.Parse(primaryModifier), Modifier.Parse(secondaryModifier))
        {
        }

        /// <summary>A key as the player sees it, such as "LeftShift + 1".</summary>
        public static string ToDisplay(KeyCode key, Modifier modifiers) =>
            key == KeyCode.Escape ? "Esc" : string.Join(" + ", modifiers.Keys.Append(key)).Replace("Alpha", "");

        /// <summary>The key of that name; <see cref="KeyCode.None"/>, with a warning, when there is none.</summary>
        public static KeyCode StringToKeyCode(string name)
        {
            if (!CodesByName.TryGetValue(name.Trim(), out var code))
            {
                GameManager.DebugLogWarning("keycodeString is wrong");
            }

            return code;
        }

        public string ToDisplay() => ToDisplay(primary, primaryKeyModifier);

        /// <summary>Drops the pending edit.</summary>
        public void ResetTempKey()
        {
            (tempPrimary, tempSecondary) = (primary, secondary);
            (temp_PrimaryKeyModifier, temp_SecondaryKeyModifier) = (primaryKeyModifier, secondaryKeyModifier);
        }

        /// <summary>Makes the pending edit the binding.</summary>
        public void ApplyKey()
        {
            (primary, secondary) = (tempPrimary, tempSecondary);
            (primaryKeyModifier, secondaryKeyModifier) = (temp_PrimaryKeyModifier, temp_SecondaryKeyModifier);
        }

        internal static KeyCode Parse(string name) =>
            CodesByName.TryGetValue(name.Trim(), out var code) ? code : throw new FormatException($"No key is named \"{name.Trim()}\".");
    }
}
