namespace Tessu.Engine.Physics;

/// <summary>A component that hears of the contacts of the colliders on its own object.</summary>
public interface IContactListener
{
    void OnContact(in Contact contact);
}
