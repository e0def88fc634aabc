using Tessu.Sandbox.Houses;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The character's cottage and what stands in it; made on its first visit.</summary>
    public SampleHouse? House { get; set; }
}
