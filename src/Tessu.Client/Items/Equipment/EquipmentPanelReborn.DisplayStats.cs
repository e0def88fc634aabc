/*
 * Makes the stat lines of the panel and hands each one out through a property of the same name.
 * StatusSetChild creates the lines while the layout is being built and files them in a dictionary
 * and a list; each property then looks its line up through Line. Reading a property before its
 * line is made throws.
 */
using System.Runtime.CompilerServices;

namespace Tessu.Items;

public sealed partial class EquipmentPanelReborn
{
    /// <summary>The 37 stat lines of the panel, each reached by its own name.</summary>
    public sealed class DisplayStats
    {
        /// <summary>
        /// Keyed by the property names, which the Lines table takes with nameof, so renaming a
        /// property with its references keeps both sides in step.
        /// </summary>
        private readonly Dictionary<string, Status> byName = [];

        /// <summary>Every line made so far, in the order of its pages.</summary>
        public List<Status> lines { get; } = [];

        public Status className => Line();

        public Status maxHP => Line();

        public Status maxSp => Line();

        public Status expirence => Line();

        public Status strength => Line();

        public Status Tech => Line();

        public Status dexterity => Line();

        public Status vitality => Line();

        public Status perception => Line();

        public Status agility => Line();

        public Status accuracy => Line();

        public Status evasion => Line();

        public Status physical_attack => Line();

        public Status physical_defense => Line();

        public Status tech_attack => Line();

        public Status tech_defense => Line();

        public Status critical_chance => Line();

        public Status critical_damage => Line();

        public Status stagger_damage => Line();

        public Status stagger_res => Line();

        public Status block_chance => Line();

        public Status block_damage => Line();

        public Status hp_regen => Line();

        public Status sp_regen => Line();

        public Status move_speed => Line();

        public Status max_cp => Line();

        public Status max_gp => Line();

        public Status craftsmanship => Line();

        public Status control => Line();

        public Status gathering_fishing => Line();

        public Status gathering_pickaxe => Line();

        public Status gathering_pruning_shear => Line();

        public Status gathering_wood_cutting_axe => Line();

        public Status precision_fishing => Line();

        public Status precision_pickaxe => Line();

        public Status precision_pruning_shear => Line();

        public Status precision_wood_cutting_axe => Line();

        /// <summary>Makes the lines of one page with their stat ids and labels, and keeps each under its name.</summary>
        public IEnumerable<Widget> StatusSetChild(
            IEnumerable<(string name, int page, StatID? stat, int label, Func<PlayerStatus, string>? value)> page, bool inColumn = false)
        {
            // An iterator: no line exists until the caller enumerates the result, and enumerating
            // it twice would make a second set. The callers spread it into a collection once.
            foreach (var (name, _, stat, label, value) in page)
            {
                // The values are set before Create because the line's Layout reads its label,
                // reader and column flag.
                var line = Create(new Status { statID = stat, label = label, read = value, inColumn = inColumn }).Named(name);
                byName[name] = line;
                lines.Add(line);
                yield return line;
            }
        }

        /// <summary>
        /// The compiler fills in the calling property's name, so reading maxHP calls Line("maxHP").
        /// </summary>
        private Status Line([CallerMemberName] string name = "") =>
            byName.TryGetValue(name, out var line) ? line : throw new InvalidOperationException($"The stat line {name} is not made yet.");
    }
}
