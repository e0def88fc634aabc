/*
 * Looks up a townsperson's description by id, with empty words for an unknown one.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Wiki;

/// <summary>What the encyclopedia says of each townsperson (<c>npcs.tsv</c>).</summary>
public static class NpcDescriptions
{
    private static readonly Words None = new("", "", "");

    /// <summary>
    /// A repeated id or one that is no number throws while the table loads.
    /// </summary>
    private static readonly Dictionary<int, Words> ById =
        Source.Rows("Wiki/npcs.tsv").ToDictionary(row => int.Parse(row[0]), row => new Words(row[1], row[2], row[3]));

    public static Words Of(int npcId) => ById.GetValueOrDefault(npcId, None);
}
