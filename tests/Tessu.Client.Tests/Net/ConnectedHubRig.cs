using Tessu.Client.Tests.UI;

namespace Tessu.Client.Tests.Net;

/// <summary>A connection to a bare peer, and a hub with its resources and words for none of the texts.</summary>
public abstract class ConnectedHubRig : NetworkRig
{
    protected ConnectedHubRig()
    {
        ConnectToPeer();
        HubRig.OpenHub();
    }
}
