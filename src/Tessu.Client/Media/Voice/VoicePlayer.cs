namespace Tessu.Media;

/// <summary>
/// The voice position of one player, under his avatar's falling group: the voice engine places his voice where it stands. The
/// speaking indicator that it carries is moved under the avatar, so that it follows the avatar rather than the tracker.
/// </summary>
public sealed class VoicePlayer : Component
{
    public const string ObjectName = "VoicePlayer";

    private Routine? _findSelf;

    public enum NetworkType
    {
        None,
        Local,
        Remote,
    }

    public VoiceIndicator? _voiceIndicator { get => field.OrNull(); set; }

    public string _playerId { get; private set; } = "";

    public NetworkType _type { get; private set; }

    public bool _isTracking { get; private set; }

    public string PlayerId => _playerId;

    /// <summary>Where the avatar's falling group is.</summary>
    public Vector3 Position => SceneObject.Parent?.Position ?? SceneObject.Position;

    public Quaternion Rotation => Quaternion.Identity;

    public NetworkType Type => _type;

    public bool IsTracking => _isTracking;

    private static VoiceComms? Comms => VoiceChatController.Instance?.Comms;

    /// <summary>A template of a tracker with its indicator, made under an avatar's anchor.</summary>
    public static VoicePlayer Create(SceneObject anchor)
    {
        var tracker = new SceneObject(ObjectName, anchor).AddComponent<VoicePlayer>();
        tracker._voiceIndicator = new SceneObject(VoiceIndicator.ObjectName, tracker.SceneObject).AddComponent<VoiceIndicator>();
        tracker._voiceIndicator._player = tracker;
        return tracker;
    }

    public void SetPlayerId(NetworkType type, string? id)
    {
        // The log shows these words alone.
        if (id is null)
        {
            throw new ArgumentNullException(null, "Cannot set player ID to null");
        }

        if (type == NetworkType.None)
        {
            throw new ArgumentException("Cannot set player type to Unknown");
        }

        (_playerId, _type) = (id, type);
        var comms = Comms ?? throw new InvalidOperationException("There is no voice engine to track the player with.");
        if (_isTracking)
        {
            comms.StopTracking(this);
            _isTracking = false;
        }

        _findSelf?.Stop();
        if (type == NetworkType.Remote || comms.FindPlayerState(id) is not null)
        {
            comms.StartTracking(this);
            _isTracking = true;
        }
        else
        {
            _findSelf = StartRoutine(TryFindSelf());
        }
    }

    /// <summary>Hangs the indicator over the avatar's head.</summary>
    public void SetParentVoiceIndicator(SceneObject parent)
    {
        if (_voiceIndicator is { } indicator)
        {
            indicator.SceneObject.SetParent(parent);
            (indicator.SceneObject.LocalPosition, indicator.SceneObject.LocalAngles) = (new Vector3(0, VoiceIndicator.OverHead, 0), Vector3.Zero);
        }
    }

    public IEnumerator<Wait> TryFindSelf()
    {
        var comms = Comms;
        while (comms is not null && !comms.IsDestroyed && comms.FindPlayerState(_playerId) is null)
        {
            yield return Wait.RealSeconds(1);
            comms.StartTracking(this);
        }

        _isTracking = comms is { IsDestroyed: false };
    }

    public void OnDisconnected(bool isLocal) => TearDown();

    protected override void OnStart() => VoiceServerLink.Instance?.AddDisconnectedListener(OnDisconnected);

    protected override void OnDestroyed() => TearDown();

    private void TearDown()
    {
        VoiceServerLink.Instance?.RemoveDisconnectedListener(OnDisconnected);
        Log.Guard(() => Comms?.StopTracking(this));
        _isTracking = false;
        _voiceIndicator?.SceneObject.Destroy();
    }
}
