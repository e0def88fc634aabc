namespace Tessu.Maps;

/// <summary>The floor under a body, and whether the fixed steps have something to hand to the next frame.</summary>
public sealed class PhysicsData(PhysicsData.IBehaviour main, SceneObject? collider)
{
    public readonly IBehaviour main = main;
    public bool isWaitUpdate;

    /// <summary>When the floor was last looked up.</summary>
    public float lastUpdateTime;

    /// <summary>The floor, if there is one.</summary>
    public SceneObject? collider = collider;

    /// <summary>The floor's height; 0 without one.</summary>
    public float position = Constant.CalcIsometricHeight(collider);

    /// <summary>What is told where the physics has moved and turned a body.</summary>
    public interface IBehaviour
    {
        void CalcPhysicsPosition(Vector3 position, float height);

        void CalcPhysicsRotation(float rotation);
    }
}
