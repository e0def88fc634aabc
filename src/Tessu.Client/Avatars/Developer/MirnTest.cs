namespace Tessu.Avatars;

/// <summary>Odds and ends for a developer's buttons. It switches its own object off, so it never stays active in the game.</summary>
public sealed class MirnTest : Component
{
    public SceneObject? text;
    public SceneObject? image;

    /// <summary>The id of the action that <see cref="OnButton"/> plays.</summary>
    public int num;

    public void OnButton() => Player.SelfPlayer?.PlayerAvatar.PlayAnimationAction(num, repeat: 1);

    public void TestFunc() => GameManager.DebugLogWarning($"text = {text?.IsActiveSelf == true}");

    /// <summary>Moves and scales the image over <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> StoryTellerZoom(int posX, int posY, float scale, float time)
    {
        var target = image ?? throw new InvalidOperationException("There is no image to zoom.");
        var (position, size) = (target.Position, target.LocalScale);
        for (float timer = 0; timer < time;)
        {
            timer += Clock.Delta;
            float progress = Math.Min(timer / time, 1);
            target.Position = Vector3.Lerp(position, new Vector3(posX, posY, position.Z), progress);
            target.LocalScale = Vector3.Lerp(size, new Vector3(scale, scale, 1), progress);
            yield return Wait.NextFrame;
        }
    }

    protected override void OnEnabled() => SceneObject.SetActive(false);
}
