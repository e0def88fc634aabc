using System.Reflection;

namespace Tessu.Core;

/// <summary>
/// The screens that nothing in the game opens, for whoever builds them. A feature adds one in a file of its own,
/// <c>DeveloperMenu.Feature.cs</c>, as a static method marked with <see cref="DeveloperEntryAttribute"/>, which opens its panel.
/// </summary>
public static partial class DeveloperMenu
{
    /// <summary>One line of the menu: its caption and what it opens.</summary>
    public sealed record Entry(int Caption, Action Open);

    /// <summary>Whether client.json lets the player reach the menu.</summary>
    public static bool IsEnabled => ClientSettings.Current.DeveloperMenu;

    /// <summary>Every marked method, in the order of their captions' ids.</summary>
    public static IReadOnlyList<Entry> Entries => field ??=
    [
        .. typeof(DeveloperMenu).GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
            .Select(method => (method, mark: method.GetCustomAttribute<DeveloperEntryAttribute>()))
            .Where(found => found.mark is not null)
            .Select(found => new Entry(found.mark!.Caption, found.method.CreateDelegate<Action>()))
            .OrderBy(entry => entry.Caption),
    ];
}
