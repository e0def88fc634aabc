/*
 * Holds the network options, which reading client.json fills in place.
 */
namespace Tessu.Core;

public sealed partial class ClientSettings
{
    public NetworkOptions Network { get; } = new();
}
