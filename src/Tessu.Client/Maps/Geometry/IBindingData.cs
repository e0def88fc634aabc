namespace Tessu.Maps;

/// <summary>What a map object stands for, so that a collider or a click leads back to it.</summary>
public interface IBindingData
{
    int GetID();

    int GetUID();

    int GetType();

    bool IsHousingWall();

    bool IsHousingFloor();

    bool IsHousingCover();
}
