using Tessu.Sandbox.Houses;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The character's cottage and what stands in it; made on its first visit.</summary>
    public SampleHouse? House { get; set; }

    /// <summary>What stands in each house that she bought, by the house's map; made on its first visit.</summary>
    public Dictionary<string, SampleHouse> Homes { get; set; } = [];
}
