using System.Globalization;
using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>A developer's form that resolves a video by the chosen container, codec and height and plays its two streams in step.</summary>
public sealed partial class YoutubeStreamDemo : Panel
{
    /// <summary>The choices of the two lists after "any", which stands first for a blank preference.</summary>
    public static readonly string[] Containers = ["webm", "mp4"];
    public static readonly string[] Codecs = ["vp8", "avc1"];

    public YoutubeStreamPlayer streamPlayer { get; private set; } = null!;

    /// <summary>Resolves what the form asks for and plays it; a height that is not a number, or a failed resolution, ends the try.</summary>
    public async void OnPlayButtonClicked()
    {
        if (!int.TryParse(resolutionText.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var resolution))
        {
            GameManager.DebugLogError("The highest picture height is not a number.");
            return;
        }

        var request = new YoutubeStreamRequest(
            youtubeUrlText.Text.Trim(), Chosen(codecDropDown, Codecs), Chosen(containerDropDown, Containers), resolution, true);
        try
        {
            var result = await YoutubeStreamResolver.GetYoutubeVideoData(request);
            if (!IsDestroyed && result.audioStream is { } sound)
            {
                streamPlayer.PlayStreams(sound, result.videoStream);
            }
        }
        catch (Exception failure) when (failure is VideoServiceException or Newtonsoft.Json.JsonException)
        {
            GameManager.DebugLogError($"The video {request.YouTubeUrl} does not resolve: {failure.Message}");
        }
    }

    public void OnClose() => Rect.Destroy();

    protected override void OnCreated()
    {
        streamPlayer = SceneObject.AddComponent(new YoutubeStreamPlayer
        {
            streamVideoPlayer = new SceneObject("Picture Player", SceneObject).AddComponent<MediaPlayer>(),
            streamAudioPlayer = new SceneObject("Sound Player", SceneObject).AddComponent<MediaPlayer>(),
        });
        containerDropDown.SetOptions([Language.GetText(VideoTexts.StreamAny), .. Containers]);
        codecDropDown.SetOptions([Language.GetText(VideoTexts.StreamAny), .. Codecs]);
        playButton.Clicked.Add(OnPlayButtonClicked);
    }

    protected override void OnLateUpdate()
    {
        picture.Texture = streamPlayer.streamVideoPlayer.Picture;
        picture.Color = picture.Texture is null ? Color.Clear : Color.White;
    }

    private static string Chosen(Dropdown list, string[] choices) => list.Value > 0 ? choices[list.Value - 1].Trim() : "";
}
