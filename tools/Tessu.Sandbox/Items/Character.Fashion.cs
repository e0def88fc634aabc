using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The fashion set, worn over the main set; empty at first.</summary>
    public List<OwnedItem> Fashion { get => field ??= []; set; }
}
