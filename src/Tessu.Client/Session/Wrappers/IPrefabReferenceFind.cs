namespace Tessu.Session;

public interface IPrefabReferenceFind
{
    /// <summary>Binds the references to the parts of the template by looking them up.</summary>
    void FindChildPrefab();
}
