namespace Tessu.Core;

// The keyboard bindings. Loading and resetting replace the records, so read these fields anew instead of keeping one.
public static partial class Config
{
    /// <summary>Keys that cannot be bound.</summary>
    public static readonly IReadOnlyList<KeyCode> prohibitedKey = [KeyCode.Escape, KeyCode.Mouse0, KeyCode.Mouse1];

    /// <summary>Keys that count as modifiers while a key is being captured.</summary>
    public static readonly IReadOnlyList<KeyCode> modifier =
        [KeyCode.RightAlt, KeyCode.LeftAlt, KeyCode.LeftControl, KeyCode.RightControl, KeyCode.LeftShift, KeyCode.RightShift];

    /// <summary>The default records, followed by those that the last load made.</summary>
    public static readonly List<Key> existKey = [];

    public static Key up = null!;
    public static Key down = null!;
    public static Key left = null!;
    public static Key right = null!;
    public static Key submit = null!;
    public static Key cancel = null!;
    public static Key interact = null!;
    public static Key jump = null!;
    public static Key dash = null!;
    public static Key skill1 = null!;
    public static Key skill2 = null!;
    public static Key skill3 = null!;
    public static Key skill4 = null!;
    public static Key skill5 = null!;
    public static Key skill6 = null!;
    public static Key skill7 = null!;
    public static Key skill8 = null!;
    public static Key skill9 = null!;
    public static Key skill10 = null!;
    public static Key shortcut1 = null!;
    public static Key shortcut2 = null!;
    public static Key shortcut3 = null!;
    public static Key shortcut4 = null!;
    public static Key chatSubmit = null!;
    public static Key inventoryOpen = null!;
    public static Key pushToTalk = null!;
    public static Key equipmentOpen = null!;
    public static Key skillOpen = null!;
    public static Key questOpen = null!;
    public static Key communityOpen = null!;
    public static Key settingOpen = null!;
    public static Key tutorialOpen = null!;

    /// <summary>Replaces every binding by a new record of its default keys.</summary>
    public static void GetDefaultKey()
    {
        existKey.Clear();
        up = Default(KeyCode.W);
        down = Default(KeyCode.S);
        left = Default(KeyCode.A);
        right = Default(KeyCode.D);
        submit = Default(KeyCode.Return, KeyCode.E);
        cancel = Default(KeyCode.Escape);
        interact = Default(KeyCode.E);
        jump = Default(KeyCode.Space);
        dash = Default(KeyCode.LeftShift);
        skill1 = Default(KeyCode.Alpha1, KeyCode.Keypad1);
        skill2 = Default(KeyCode.Alpha2, KeyCode.Keypad2);
        skill3 = Default(KeyCode.Alpha3, KeyCode.Keypad3);
        skill4 = Default(KeyCode.Alpha4, KeyCode.Keypad4);
        skill5 = Default(KeyCode.Alpha5, KeyCode.Keypad5);
        skill6 = Default(KeyCode.Alpha6, KeyCode.Keypad6);
        skill7 = Default(KeyCode.Alpha7, KeyCode.Keypad7);
        skill8 = Default(KeyCode.Alpha8, KeyCode.Keypad8);
        skill9 = Default(KeyCode.Alpha9, KeyCode.Keypad9);
        skill10 = Default(KeyCode.Alpha0, KeyCode.Keypad0);
        shortcut1 = Default(KeyCode.F1);
        shortcut2 = Default(KeyCode.F2);
        shortcut3 = Default(KeyCode.F3);
        shortcut4 = Default(KeyCode.F4);
        chatSubmit = Default(KeyCode.Return, KeyCode.KeypadEnter);
        inventoryOpen = Default(KeyCode.I);
        pushToTalk = Default(KeyCode.V);
        equipmentOpen = Default(KeyCode.O);
        skillOpen = Default(KeyCode.P);
        questOpen = Default(KeyCode.J);
        communityOpen = Default(KeyCode.K);
        settingOpen = Default(KeyCode.Semicolon);
        tutorialOpen = Default(KeyCode.L);

        static Key Default(KeyCode primary, KeyCode secondary = KeyCode.None) => KeyLoad(new Key(primary, secondary), null);
    }

    /// <summary>The record of a stored text, or the binding itself when there is none; it joins <see cref="existKey"/>.</summary>
    public static Key KeyLoad(Key binding, string? stored)
    {
        var loaded = stored is null ? binding : KeySplit(stored.Trim());
        existKey.Add(loaded);
        return loaded;
    }

    /// <summary>The stored text of a binding, such as "Return,E : None : LeftAlt".</summary>
    public static string KeyBind(Key key) =>
        $"{key.primary},{key.secondary} : {key.primaryKeyModifier.ModifiersToString()} : {key.secondaryKeyModifier.ModifiersToString()}";

    /// <exception cref="FormatException">The text is not one that <see cref="KeyBind"/> writes.</exception>
    public static Key KeySplit(string text) =>
        text.Split(':') is [var keys, var primaryModifiers, var secondaryModifiers, ..]
        && keys.Split(',') is [var primary, var secondary, ..]
            ? new Key(primary, secondary, primaryModifiers, secondaryModifiers)
            : throw new FormatException($"\"{text}\" is not a key binding.");
}
