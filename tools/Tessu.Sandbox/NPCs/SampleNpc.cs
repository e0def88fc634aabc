using Tessu.Sandbox.Content;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.NPCs;

/// <summary>A townsperson: where they stand, how they look, what they say and what they do for a player.</summary>
public sealed record SampleNpc(int Id, Words Name, Vector2 Tile, int Facing, NpcLook Look)
{
    public List<Line> Greeting { get; init; } = [];

    public List<Topic> Topics { get; init; } = [];

    public List<Service> Services { get; init; } = [];

    public List<Line> Balloon { get; init; } = [];

    /// <summary>What the townsperson says when asked for the shop, when a shop opens, and when it stays shut; none keeps no shop.</summary>
    public ShopTalk? Shop { get; init; }

    /// <summary>A line and the animation that goes with it.</summary>
    public sealed record Line(Words Text, string Animation = "");

    public sealed record ShopTalk(Line Ask, Line Opened, Line Shut);

    public sealed record Topic(string Key, Words Button, params Line[] Lines);

    /// <summary>A service at this NPC, numbered from 1 in the order listed; each parameter is an int or a string.</summary>
    public sealed record Service(NPCSpecialType Type, params object[] Parameters);
}
