/*
 * Checks the rules behind the menu and the settings screens: the tabs a menu mode opens, the
 * reading of a typed slider number, the key a rebind captures and the rows whose keys clash. The
 * tests call those static rules directly and build no widget. Capture takes the held keys as a
 * delegate, so an array stands in for the keyboard.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using static Tessu.Core.MenuReborn;

namespace Tessu.Client.Tests.Core;

public sealed class MenuRulesTests : SettingsRig
{
    [Theory]
    [InlineData(MenuPanelMode.INSTANCE_MODE, new[] { Panel.SETTING, Panel.TUTORIAL })]
    [InlineData(MenuPanelMode.NORMAL_MODE,
        new[] { Panel.INVENTORY, Panel.EQUIPMENT, Panel.SKILL, Panel.QUEST, Panel.COMMUNITY, Panel.SETTING, Panel.TUTORIAL })]
    public void A_mode_allows_its_tabs_and_never_the_empty_one(MenuPanelMode mode, Panel[] allowed) =>
        Assert.Equal(allowed, Enum.GetValues<Panel>().Where(panel => CanOpenPanel(mode, panel)).Order());

    /// <summary>
    /// A whole slider drops the fraction, so "7.9" gives 7 and not 8, and a number outside the
    /// range moves to its nearer end. Text that is no finite number gives null, which is not the
    /// same as the minimum.
    /// </summary>
    [Theory]
    [InlineData("12", 1, 45, true, 12f)]
    [InlineData("99", 10, 45, true, 45f)]
    [InlineData("7.9", 1, 8, true, 7f)]
    [InlineData("5", 0.1f, 1, false, 1f)]
    [InlineData("0.05", 0.1f, 1, false, 0.1f)]
    [InlineData("0.35", 0.1f, 1, false, 0.35f)]
    [InlineData("fast", 0, 1, false, null)]
    [InlineData("NaN", 0, 1, false, null)]
    public void A_typed_number_is_held_to_the_slider(string text, float min, float max, bool whole, float? expected) =>
        Assert.Equal(expected, SliderElement.Parse(text, min, max, whole));

    [Theory]
    [InlineData(new[] { KeyCode.E }, KeyCode.E, false)]
    [InlineData(new[] { KeyCode.LeftShift, KeyCode.E }, KeyCode.E, true)]
    [InlineData(new[] { KeyCode.LeftShift }, KeyCode.LeftShift, false)]
    [InlineData(new[] { KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Escape }, KeyCode.None, false)]
    [InlineData(new[] { KeyCode.Mouse0, KeyCode.Mouse2 }, KeyCode.Mouse2, false)]
    public void A_capture_takes_the_lowest_key_that_may_be_bound(KeyCode[] held, KeyCode expected, bool withShift)
    {
        // A null capture, as for Mouse0, Mouse1 and Escape held together, is read as KeyCode.None
        // below. A shift held alone is captured as the key itself and does not count as its own
        // modifier.
        var captured = KeyButton.Capture(held.Contains);
        Assert.Equal(expected, captured?.Key ?? KeyCode.None);
        Assert.Equal(withShift, captured?.Modifiers.leftShift ?? false);
    }

    [Fact]
    public void A_key_already_down_when_the_capture_began_is_passed_over_but_still_counts_as_a_modifier()
    {
        KeyCode[] held = [KeyCode.Return, KeyCode.LeftShift, KeyCode.F];
        // The set holds the keys that were down at the start. Shift is in it, so F is taken as the
        // key while shift still shows up as its modifier.
        var captured = KeyButton.Capture(held.Contains, new HashSet<KeyCode> { KeyCode.Return, KeyCode.LeftShift });
        Assert.Equal((KeyCode.F, true), (captured?.Key, captured?.Modifiers.leftShift));
        Assert.Null(KeyButton.Capture(held[..2].Contains, new HashSet<KeyCode>(held[..2])));
    }

    [Fact]
    public void Clashes_are_found_among_primary_keys_and_among_secondary_keys_apart()
    {
        var shift = new Config.Modifier { leftShift = true };
        (string, Config.Key)[] rows =
        [
            ("a", Pending(KeyCode.E, KeyCode.None)), ("b", Pending(KeyCode.E, KeyCode.Q)), ("c", Pending(KeyCode.Q, KeyCode.None)),
            ("d", Pending(KeyCode.Alpha1, KeyCode.None, shift)), ("e", Pending(KeyCode.Alpha2, KeyCode.None, shift)),
            ("f", Pending(KeyCode.None, KeyCode.None)), ("g", Pending(KeyCode.None, KeyCode.None)),
        ];

        // Rows a and b share E. The Q of b is secondary and that of c primary, so those two do not
        // meet. Rows d and e are expected too, with different keys under the same shift. Rows f
        // and g are unbound and do not clash.
        var (primary, secondary) = SettingPanel.FindDuplicates(rows);
        Assert.Equal(["a", "b", "d", "e"], primary.Order());
        Assert.Empty(secondary);
    }

    /// <summary>
    /// The saved keys stay None, so a clash can come only from the pending values set here.
    /// </summary>
    private static Config.Key Pending(KeyCode primary, KeyCode secondary, Config.Modifier modifiers = default) =>
        new(KeyCode.None, KeyCode.None) { tempPrimary = primary, tempSecondary = secondary, temp_PrimaryKeyModifier = modifiers };
}
