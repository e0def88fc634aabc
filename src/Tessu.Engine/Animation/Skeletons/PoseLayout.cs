namespace Tessu.Engine.Animation;

/// <summary>
/// A pose is one flat array that clips mix without knowing what the numbers mean: for each bone its offset, turn and scale
/// against the setup pose, then for each slot a tint.
/// </summary>
internal static class PoseLayout
{
    public const int X = 0;
    public const int Y = 1;
    public const int Rotation = 2;
    public const int ScaleX = 3;
    public const int ScaleY = 4;
    public const int PerBone = 5;

    public const int Red = 0;
    public const int Green = 1;
    public const int Blue = 2;
    public const int Alpha = 3;
    public const int PerSlot = 4;

    public static int OfBone(int bone) => bone * PerBone;

    public static int OfSlot(int boneCount, int slot) => boneCount * PerBone + slot * PerSlot;

    /// <summary>The pose that leaves every bone and slot as it was set up.</summary>
    public static float[] Neutral(int boneCount, int slotCount)
    {
        var pose = new float[OfSlot(boneCount, slotCount)];
        Array.Fill(pose, 1);
        for (int bone = 0; bone < boneCount; bone++)
        {
            pose.AsSpan(OfBone(bone), ScaleX).Clear();
        }

        return pose;
    }
}
