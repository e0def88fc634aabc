namespace Tessu.Items;

/// <summary>What the server made of a drag between two slots.</summary>
public enum DragOnType : byte
{
    /// <summary>The stacks were joined; their new contents follow as set messages.</summary>
    MERGE,

    /// <summary>The two slots trade places on screen.</summary>
    SWAP,
}
