namespace Tessu.Core;

/// <summary>A component that wants to know when its object leaves and re-enters its pool.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();

    void OnObjectDeSpawn();
}
