namespace Tessu.Media;

/// <summary>
/// Gives the mesh renderer of its object the face of a screen: a parallelogram from a corner along two sides, which an isometric
/// screen needs, with the whole picture stretched over it.
/// </summary>
public sealed class VideoScreenMesh : Component
{
    public float cornerX;
    public float cornerY;
    public float acrossX;
    public float acrossY;
    public float upX;
    public float upY;

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            return;
        }

        var (corner, across, up) = (new Vector2(cornerX, cornerY), new Vector2(acrossX, acrossY), new Vector2(upX, upY));
        var mesh = new Mesh { Name = "screen" };
        mesh.Set([corner, corner + across, corner + across + up, corner + up], [0, 1, 2, 0, 2, 3], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
        renderer.Mesh = mesh;
    }
}
