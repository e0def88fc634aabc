/*
 * Renders one triangle with a light material and checks its brightness near the source, partway
 * out and at the rim.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;

namespace Tessu.Client.Tests.Maps;

public sealed class LightMaterialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_light_is_full_at_its_source_and_fades_to_its_rim(bool isFlashlight)
    {
        using var host = new HeadlessHost();
        SceneObject.Create<Camera>().SceneObject.Position = new Vector3(0, 0, -10);
        var mesh = new Mesh();
        // The flashlight's fade is laid along u and the volume's along v with u held at 0.5, so
        // the triangle's tip is the source in both cases.
        Vector2[] uv = isFlashlight ? [new(0, 0), new(1, 0), new(1, 0)] : [new(0.5f, 0), new(0.5f, 1), new(0.5f, 1)];
        mesh.Set([Vector2.Zero, new(400, -100), new(400, 100)], [0, 1, 2], uv);
        var material = isFlashlight ? Constant.MATERIAL_SPRITE_VISIBLE_FLASHLIGHT : Constant.MATERIAL_SPRITE_VISIBLE_VOLUME;
        new SceneObject().AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        host.Step();
        var picture = host.Capture();
        // The tip is at the picture's centre, (960, 540), and the far edge 400 to its right.
        Assert.Equal(255, picture.GetPixel(960 + 50, 540).R);
        Assert.InRange(picture.GetPixel(960 + 300, 540).R, 80, 170);
        Assert.InRange(picture.GetPixel(960 + 395, 540).R, 0, 5);
        picture.Destroy();
    }
}
