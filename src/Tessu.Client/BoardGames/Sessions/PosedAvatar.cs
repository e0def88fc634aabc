/*
 * Hands each face and body call on, arguments unchanged, to the one pose made together with the
 * avatar; no other state is kept here, so the pose alone decides what a call does.
 */
namespace Tessu.BoardGames;

/// <summary>A player's character at a board game, which plays the faces and body poses of its <see cref="pose"/>.</summary>
public abstract class PosedAvatar : Template
{
    /// <summary>
    /// The reference is fixed for the avatar's life, so code holding the pose and code calling the
    /// methods below act on the same state.
    /// </summary>
    public readonly AvatarPose pose = new();

    public void PlayAvatarEmotion(PlayerAvatar.EmoteSetting setting) => pose.PlayAvatarEmotion(setting);

    public void PlayAvatarAnimation(PlayerAvatar.EmoteSetting setting) => pose.PlayAvatarAnimation(setting);

    public void PlayAvatarEmotion(bool isReceiveUserEmotion, int id, float normalize, bool freeze) =>
        pose.PlayAvatarEmotion(isReceiveUserEmotion, id, normalize, freeze);

    public void PlayAvatarAnimation(bool isReceiveUserAnimation, int id, float normalize, int repeat, bool isExitStateWhenEnd, float defaultTimeScale) =>
        pose.PlayAvatarAnimation(isReceiveUserAnimation, id, normalize, repeat, isExitStateWhenEnd, defaultTimeScale);

    public void StopAvatarEmotion(bool isReceiveUserEmotion) => pose.StopAvatarEmotion(isReceiveUserEmotion);

    public void StopAvatarAnimation(bool isReceiveUserAnimation) => pose.StopAvatarAnimation(isReceiveUserAnimation);
}
