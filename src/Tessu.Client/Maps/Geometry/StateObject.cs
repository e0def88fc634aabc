namespace Tessu.Maps;

/// <summary>What a map or map object tells its state listeners.</summary>
public enum StateObject
{
    NONE = 0,
    START = 1,
    DESTROY = 2,
}
