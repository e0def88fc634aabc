using static Tessu.Maps.MotionController;

namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    private const string KnockOutClip = "a_fight_ko";
    private const string GetUpClip = "a_fight_ko_getup";
    private const string HideInBoxClip = "a_act_box_start";
    private const int NoEmote = -1;

    private Action? initFaceEmote;
    private Action? initMotionEmote;

    // Counts the face requests and clears, so that a face still loading when it was cleared stays off.
    private int faceRequest;

    public string? playFaceEmote { get; private set; }

    public string? playMotionEmote { get; private set; }

    public string? GetAnimationAction() => playMotionEmote;

    public string? GetAnimationEmote() => playFaceEmote;

    public void PlayAnimationAction(
        int id, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1) =>
        PlayAnimationAction(ClipOf(id), repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);

    /// <summary>Plays a clip, or the clip of an emote id in digits. One who is knocked out can only get up, and nobody else can.</summary>
    public void PlayAnimationAction(
        string? name, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1)
    {
        if ((playMotionEmote == KnockOutClip) != (name == GetUpClip))
        {
            return;
        }

        playMotionEmote = name;
        RunOrDefer(ref initMotionEmote, () =>
        {
            if (string.IsNullOrEmpty(name))
            {
                ClearAnimationAction();
                return;
            }

            string? clip = int.TryParse(name, out int id) ? EmoteSetting.GetEmoteSetting(id).name : name;
            Skeleton.PlayAnimationHideBox(DisplaySkeletonMain, clip == HideInBoxClip);
            Skeleton.PlayAnimationAction(
                DisplaySkeletonMain, clip, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
        });
    }

    public void ClearAnimationAction() => Skeleton.ClearAnimationAction(DisplaySkeletonMain);

    /// <summary>Plays an action here and for everyone else.</summary>
    public void SyncPlayAnimationAction(
        int id, int repeat = DEFAULT_REPEAT_ENDLESS, float startTimeNormalize = 0, bool isExitStateWhenEnd = true,
        float defaultTimeScale = 1, float defaultLayerWeight = 1)
    {
        TCPSend.SendForceUseEmote(id);
        PlayAnimationAction(id, repeat, startTimeNormalize, isExitStateWhenEnd, defaultTimeScale, defaultLayerWeight);
    }

    public void SyncClearAnimationAction()
    {
        TCPSend.SendForceUseEmote(NoEmote);
        ClearAnimationAction();
    }

    public void PlayAnimationEmote(int id, int frame = 0, bool freeze = false) => PlayAnimationEmote(ClipOf(id), frame, freeze);

    /// <summary>Shows a facial emote in place of the face.</summary>
    public void PlayAnimationEmote(string? name, int frame = 0, bool freeze = false)
    {
        playFaceEmote = name;
        int request = ++faceRequest;
        RunOrDefer(ref initFaceEmote, () =>
        {
            if (string.IsNullOrEmpty(name))
            {
                ClearAnimationEmote();
            }
            else
            {
                Skeleton.LoadEmoteAppearance(
                    DisplaySkeletonMain, name, frame, freeze, loaded => loaded == playFaceEmote && request == faceRequest);
            }
        });
    }

    /// <summary>Shows the face again. The name of the emote is kept, but a package of it that is still on its way is not shown.</summary>
    public void ClearAnimationEmote()
    {
        faceRequest++;
        Skeleton.ClearEmoteAppearance(DisplaySkeletonMain);
    }

    private static string? ClipOf(int id) => Constant.SkeletonMotion.AVATAR.GetAnimationName(id);

    private void RunOrDefer(ref Action? deferred, Action play)
    {
        if (DisplaySkeletonMain is null)
        {
            deferred = play;
        }
        else
        {
            play();
        }
    }

    private void ReplayEmotes()
    {
        initFaceEmote?.Invoke();
        initMotionEmote?.Invoke();
        (initFaceEmote, initMotionEmote) = (null, null);
    }
}
