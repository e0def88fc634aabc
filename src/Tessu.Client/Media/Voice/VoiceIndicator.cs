/*
 * Shows a microphone icon whose opacity follows whether a player's voice counts as active.
 * OnEnabled starts a routine that waits until the tracker in _player is tracking, then asks the
 * voice engine once a frame for that player's state. IsSpeaking judges from that state, and
 * OnLateUpdate turns its answer into the icon's alpha. Until a state is found IsSpeaking is false,
 * so a new icon stays transparent.
 */
using Tessu.Engine.Text;

namespace Tessu.Media;

/// <summary>The speaking icon over a player: lit at once when he starts, fading out when he stops.</summary>
public sealed class VoiceIndicator : Component
{
    public const string ObjectName = "VoiceIndicator";

    /// <summary>Where the tracker hangs it under the avatar.</summary>
    public const float OverHead = 170;

    private const float StartHeight = 180;
    private const float StartScale = 0.5f;
    private const float IconSize = 64;

    public float iconAmplitudeThreshold { get; set; } = 0.01f;

    /// <summary>Per second.</summary>
    public float iconAlphaDecrement { get; set; } = 2;

    public float iconAlphaIncrement { get; set; } = 2;

    public WorldText _icon { get; private set; } = null!;

    private VoicePlayer? owner;

    public VoicePlayer? _player { get => owner.OrNull(); set => owner = value; }

    public VoicePlayerState? _state { get; private set; }

    public bool IsSpeaking
    {
        get
        {
            if (VoiceChatController.Instance is not { } controller)
            {
                return false;
            }

            try
            {
                if (_state is { IsDestroyed: true })
                {
                    GameManager.DebugLogWarning(SceneObject.Name + " state is destroyed finding new state...");
                    // Cleared before the search starts, since its loop runs only while this is
                    // null and would otherwise keep the destroyed state.
                    _state = null;
                    StartRoutine(FindPlayerState());
                    return false;
                }

                // A remote player must be flagged as speaking, be louder than the threshold and
                // have the network up. Any other type, or no tracker, counts as speaking whenever
                // the engine is not muted, whatever the loudness.
                return _state is { } state && (_player?.Type == VoicePlayer.NetworkType.Remote
                    ? state.IsSpeaking && state.Amplitude > iconAmplitudeThreshold && controller.Comms is { IsNetworkInitialized: true }
                    : controller.Comms is { IsMuted: false });
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                Enabled = false;
                return false;
            }
        }
    }

    public IEnumerator<Wait> FindPlayerState()
    {
        // A tracker that goes takes its indicator, and so this wait, with it.
        yield return Wait.Until(() => _player is { IsTracking: true });
        // The player is checked again on each pass, so the search ends if the tracker goes away.
        while (_state is null && _player is not null)
        {
            _state = VoiceChatController.Instance?.Comms?.FindPlayerState(_player!.PlayerId);
            if (_state is null)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    protected override void OnAttached()
    {
        _icon = new SceneObject("Icon", SceneObject).AddComponent(new WorldText
        {
            Text = Glyphs.Microphone,
            FontSize = IconSize,
            Alignment = TextAlign.Center,
            Color = Color.White.WithAlpha(0),
            OutlineColor = Theme.Ink,
            OutlineWidth = 6,
            SortingLayer = Constant.LAYER_SORTING_INDEX_FLOOR_AREA,
            SortingOrder = UnitNameText.FrontOrder,
        });
    }

    protected override void OnEnabled()
    {
        (SceneObject.LocalPosition, SceneObject.LocalScale) = (new Vector3(0, StartHeight, 0), new Vector3(StartScale, StartScale, 1));
        // OnDisabled stops this routine, so each enabling starts it anew; with a state already
        // held it ends without a lookup.
        StartRoutine(FindPlayerState());
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnLateUpdate()
    {
        var alpha = _icon.Color.A;
        if (IsSpeaking)
        {
            // Only a fully faded icon jumps to 1. One caught mid-fade climbs instead: from 0.4, at
            // 2 per second and a 0.05 s frame, it goes to 0.5.
            alpha = alpha <= 0 ? 1 : MathF.Min(alpha + iconAlphaIncrement * Clock.Delta, 1);
        }
        else if (alpha > 0)
        {
            // At 2 per second a full icon takes half a second to vanish.
            alpha = MathF.Max(alpha - iconAlphaDecrement * Clock.Delta, 0);
        }

        _icon.Color = Color.White.WithAlpha(alpha);
    }
}
