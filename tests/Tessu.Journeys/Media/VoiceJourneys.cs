using System.Globalization;
using Tessu.Engine.Platform;
using Tessu.Media;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class VoiceJourneys
{
    [Fact]
    public Task Players_on_a_map_hear_each_other_while_the_key_is_held_and_a_lost_voice_server_is_found_again() => Journey.InTown(game =>
    {
        Microphone.Devices = new ToneMicrophone();
        var niran = game.AddClient().Do(other =>
        {
            Microphone.Devices = new ToneMicrophone();
            other.ToTitle().EnterWorld("Niran").Until(() => VoiceChatController.Instance is { IsNetworkInitialized: true });
        });
        int niranId = niran.Ask(_ => Player.SelfPlayerUid);
        string mali = Player.SelfPlayerUid.ToString(CultureInfo.InvariantCulture);
        var voice = game.WaitFor(() => VoiceChatController.Instance is { IsNetworkInitialized: true } ready ? ready : null);
        var server = game.Stage.Sandbox.Voice;
        game.Until(() => server.Connected.Count(speaker => speaker.Receipt.Length > 0) == 2 && Player.GetPlayer(niranId)?.VoicePlayer is not null);

        // Push to talk: the microphone is closed until the key is held.
        Assert.Equal([VoiceChatController.PushToTalkKey], voice.localMuteKeyList);
        game.Pass(0.5);
        Assert.Equal(0, server.Spoken(mali));
        game.KeyDown(KeyCode.V).Until(() => server.Spoken(mali) > 3);
        game.Until(() => Player.SelfPlayer!.VoicePlayer?._voiceIndicator is { IsSpeaking: true });
        Assert.Equal(170, Player.SelfPlayer!.VoicePlayer!._voiceIndicator!.SceneObject.LocalPosition.Y);
        niran.Do(them => them.Until(() => Player.GetPlayer(int.Parse(mali, CultureInfo.InvariantCulture))?.VoicePlayer?._voiceIndicator is { IsSpeaking: true })
            .Screenshot("voice-heard", 0));
        game.Screenshot("voice-speaking");

        // Let go, the icon over the player fades out over half a second of drawn frames.
        var indicator = Player.SelfPlayer!.VoicePlayer!._voiceIndicator!;
        Assert.Equal(1, game.AsDrawn(() => indicator._icon.Color.A));
        game.KeyUp(KeyCode.V).Until(() => !indicator.IsSpeaking).Pass(0.1);
        var early = game.AsDrawn(() => indicator._icon.Color.A);
        var later = game.Pass(0.2).AsDrawn(() => indicator._icon.Color.A);
        Assert.True(early is > 0.6f and < 0.9f && later is > 0.2f and < 0.5f, $"The icon's alpha early in its fade {early}, later {later}");
        game.Pass(0.3);
        Assert.Equal(0, game.AsDrawn(() => indicator._icon.Color.A));
        int spoken = server.Spoken(mali);
        game.Pass(0.5);
        Assert.Equal(spoken, server.Spoken(mali));

        // A map where the server lets nobody speak keeps the microphone shut even while the key is held.
        game.OnServer.Send(TCPCommand.VOICE_MAP_INIT, m => m.Byte(0).String("quiet"));
        game.Until(() => voice.localMuteKeyList.Contains(VoiceChatController.ServerVoiceModeKey)).KeyDown(KeyCode.V).Pass(0.5);
        Assert.True(voice.Comms!.IsMuted);
        game.KeyUp(KeyCode.V);
        game.OnServer.Send(TCPCommand.VOICE_MAP_INIT, m => m.Byte(1).String(Sandbox.Media.VoiceModule.RoomOf(game.OnServer)));
        game.Until(() => voice.localMuteKeyList.SequenceEqual([VoiceChatController.PushToTalkKey]));

        // Blocking a player in the chat mutes his voice too.
        niran.Do(them => them.KeyDown(KeyCode.V));
        game.Until(() => voice.Comms!.FindPlayerState($"{niranId}") is { IsSpeaking: true });
        ChatManager.ChatMute.AddPlayer(niranId, "Niran");
        Assert.True(voice.Comms!.FindPlayerState($"{niranId}")!.IsLocallyMuted);
        ChatManager.ChatMute.RemovePlayer(niranId);
        Assert.False(voice.Comms.FindPlayerState($"{niranId}")!.IsLocallyMuted);
        niran.Do(them => them.KeyUp(KeyCode.V));

        // A voice server that goes away is tried again five seconds later, and the chat says so meanwhile.
        int asked = game.Server.Received(TCPCommand.VOICE_MAP_INIT).Count;
        server.DropAll();
        game.Until(() => voice._autoReconnectRoutine is { IsRunning: true }).UntilSeen("Reconnecting").Screenshot("voice-reconnecting");
        game.Until(() => voice.IsNetworkInitialized, seconds: 20);
        game.Until(() => server.Connected.Any(speaker => speaker.Name == mali && speaker.Receipt.Length > 0));
        Assert.True(game.Server.Received(TCPCommand.VOICE_MAP_INIT).Count > asked);

        // Switched off in the settings, voice chat leaves the voice server and the chat hides its button.
        var pushToTalk = game.Find<ChatPushToTalkButton>();
        Config.jSONConfig.voiceChat.UseVoiceChat = false;
        game.Until(() => !voice.IsNetworkInitialized && !pushToTalk.Rect.IsActiveSelf).Pass(6);
        Assert.False(voice.IsNetworkInitialized);
        Config.jSONConfig.voiceChat.UseVoiceChat = true;
        game.Until(() => voice.IsNetworkInitialized && pushToTalk.Rect.IsActiveSelf);
        Assert.NotEmpty(game.Server.Received(TCPCommand.VOICE_REFRESH_PLAYER));

        // A map's new voice engine starts with the reasons already held, even where it would otherwise listen at once.
        voice.talkMode = VoiceChatController.TalkMode.VoiceActivation;
        voice.ToggleMute(VoiceChatController.SpectateModeKey, true);
        voice.InitComms();
        Assert.True(voice.Comms!.IsMuted);
    });
}
