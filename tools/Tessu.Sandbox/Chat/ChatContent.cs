using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Social;

namespace Tessu.Sandbox.Chat;

/// <summary>The words that chat masks, and the chime of a direct message.</summary>
public sealed class ChatContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.File(ChatManager.CensorshipFile, Source.Read("Chat/censorship.txt"));
        content.Sound(ChatManager.DirectMessageSound, AudioType.SYSTEM, () => new Synth(0.6f).Tune("E6 B6", 0.12f, Timbre.Bell, 0.25f));
    }
}
