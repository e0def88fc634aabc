using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Objects;

/// <summary>The notice board of the square, which tells a reader what the town has to offer.</summary>
public sealed class NoticeBoardModule : ServerModule
{
    public const int Header = 2914;
    public const int News = 2915;

    protected internal override void OnStart() => Module<DecorationModule>().OnUse(SampleDecorations.NoticeBoard, Read);

    /// <summary>A use shows the notices. They are only read, so they offer no choice: the popup's own button puts them away.</summary>
    private static void Read(GameClient client, DecorationModule.Use use)
    {
        if (use.Args.Length == 0)
        {
            client.Send(TCPCommand.DECORATION_INTERACTION_CONFIRMATION, m => m.Int(Header).Int(News).Int(use.Uid).Short(0));
        }
    }
}
