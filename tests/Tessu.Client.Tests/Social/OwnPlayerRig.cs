using Tessu.Client.Tests.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Social;

/// <summary>The hub with the own player standing by, for the windows that show him or his party.</summary>
public abstract class OwnPlayerRig : HubRig
{
    protected OwnPlayerRig(int selfId)
    {
        self = new Player(selfId, isSelf: true);
        self.Init();
    }

    protected Player self { get; }

    public override void Dispose()
    {
        self.Destroy();
        base.Dispose();
    }
}
