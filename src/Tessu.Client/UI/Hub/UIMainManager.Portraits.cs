/*
 * Makes a player's portrait under the caller's object: the face is created there first, then
 * initialised with the player and camera values.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>A live portrait that fills its parent.</summary>
    public static PlayerFace PlayerFaceCreate(
        SceneObject parent, int uid, string name, float rotation, float camPosX, float camPosY, float camSize)
    {
        var face = Template.Create<PlayerFace>(parent);
        face.Init(uid, name, rotation, camPosX, camPosY, camSize, captureDelay: -1);
        return face;
    }
}
