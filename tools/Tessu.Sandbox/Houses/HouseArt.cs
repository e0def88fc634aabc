/*
 * Draws the cottage's pieces with Sketch and packs them as decoration objects. The floor and wall
 * pictures are made by functions that take a colour, and both the piece and its skin call them:
 * AddFloor and AddWall place the result in an object, while AddFloorSkin and AddWallSkin add the
 * bare sprite to a package. Named gives the sprite the same name in both cases, and that shared
 * name ties a skin to the picture it replaces.
 */
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;
using static Tessu.Maps.MyDisplayController;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Houses;

/// <summary>
/// The cottage: its floor and wall pieces, its roof cover and the skins that repaint them. A skin's pictures carry the names of the
/// pictures they replace.
/// </summary>
public static class HouseArt
{
    /// <summary>
    /// The id becomes part of the object's name, here "[decoration][710001]".
    /// </summary>
    public const int Floor = 710001;
    public const int Wall = 710002;
    public const int Cover = 710003;

    public const string FloorPicture = "housing_floor";
    public const string WallPicture = "housing_wall";
    public const string WallBackPicture = "housing_wall_back";
    public const string CoverPicture = "housing_cover";

    /// <summary>
    /// The same 10 stands in WallLength.Z, which sets the sketch's size and the collision height,
    /// and in RoofEaves, where the outer walls end. Change the three together.
    /// </summary>
    public const float WallHeight = 10;
    private const float RoofEaves = 10;
    /// <summary>
    /// Stays below the 15 of CoverLength.Z, the height of the space the roof is sketched in.
    /// </summary>
    private const float RoofRidge = 14.5f;
    private const float Overhang = 0.25f;

    public static readonly Vector3Int FloorLength = new(2, 2, 0);
    public static readonly Vector3Int WallLength = new(2, 1, 10);

    /// <summary>The whole house, over which the roof lies.</summary>
    public static readonly Vector3Int CoverLength = new(7, 7, 15);

    /// <summary>
    /// Unlike the wall, the floor gets no Block and so adds no collision of its own.
    /// </summary>
    public static void AddFloor(PackageWriter package, Color planks) => package.AddWrapped(
        new RigObject($"[decoration][{Floor}]", Constant.TAG_NAME_DECORATION, FloorLength, isSortedBehind: false)
            .Picture("Sprite 0", FloorPictureIn(planks), SortingPosition.CENTER));

    /// <summary>
    /// The two darker lines cross at 1, the middle of the 2 by 2 piece, and divide it into four
    /// squares.
    /// </summary>
    public static Sprite FloorPictureIn(Color planks) => Named(FloorPicture, Sketch.Render(FloorLength, s => s
        .Top(planks, 0, 0, 0, 2, 2).Line(Sketch.Darker(planks), 1.5f, new(0, 1, 0), new(2, 1, 0))
        .Line(Sketch.Darker(planks), 1.5f, new(1, 0, 0), new(1, 2, 0))).Picture);

    /// <summary>
    /// Carries two pictures, a full one for FRONT and a low one for BACK. The block has the full
    /// height of 10 and does not depend on which of them is shown.
    /// </summary>
    public static void AddWall(PackageWriter package, Color paper) => package.AddWrapped(
        new RigObject($"[decoration][{Wall}]", Constant.TAG_NAME_DECORATION, WallLength, isSortedBehind: false)
            .Picture("Sprite 0", WallPictureIn(paper), SortingPosition.CENTER, DrawingPosition.FRONT)
            .Picture("Sprite 1", WallBackIn(paper), SortingPosition.CENTER, DrawingPosition.BACK)
            .Block(Constant.LAYER_COLLISION_INDEX_STATIC, WallLength.Z));

    public static Sprite WallPictureIn(Color paper) => Named(WallPicture, Sketch.Render(WallLength, s => Panelling(s, paper, WallHeight)).Picture);

    /// <summary>
    /// Same panelling cut down to a height of 2, but still rendered in the full WallLength.
    /// </summary>
    public static Sprite WallBackIn(Color paper) => Named(WallBackPicture, Sketch.Render(WallLength, s => Panelling(s, paper, 2)).Picture);

    /// <summary>Seen from outside the house is closed, with a door and windows; it never blocks, and tells who comes under it.</summary>
    public static void AddCover(PackageWriter package) => package.AddWrapped(
        new RigObject($"[decoration][{Cover}]", Constant.TAG_NAME_DECORATION, CoverLength, isSortedBehind: false)
            .Picture("Sprite 0", Named(CoverPicture, Sketch.Render(CoverLength, Roof).Picture), SortingPosition.CENTER)
            .Area(UnitEvent.TriggerType.COVER_TOGGLE));

    /// <summary>A skin's package: the pictures of its kind of piece, in its colour.</summary>
    public static void AddWallSkin(PackageWriter package, Color paper) =>
        package.Add(WallPicture, WallPictureIn(paper)).Add(WallBackPicture, WallBackIn(paper));

    public static void AddFloorSkin(PackageWriter package, Color planks) => package.Add(FloorPicture, FloorPictureIn(planks));

    /// <summary>
    /// Renames the sprite it is given and returns that same object, so pass one that nothing else
    /// uses under another name.
    /// </summary>
    private static Sprite Named(string name, Sprite sprite)
    {
        sprite.Name = name;
        return sprite;
    }

    /// <summary>
    /// The box fills only y 0.6 to 1, a thin wall along one edge of its cell. The wood stops at 2.6
    /// on the full wall and at 2 on the low one, where 2.6 would stick out over the top.
    /// </summary>
    private static Sketch Panelling(Sketch s, Color paper, float height) =>
        s.Box(paper, new(0, 0.6f, 0), new(2, 1, height), Bark).Front(Wood, 1, 0, 2, 0, MathF.Min(height, 2.6f));

    private static void Roof(Sketch s)
    {
        var (x, y) = (CoverLength.X, CoverLength.Y);
        // Dividing by 2f matters: the depth is a whole 7, and integer division would put the ridge
        // at 3 instead of 3.5.
        float ridgeY = y / 2f;
        // Later faces cover earlier ones, so the plain walls come first, then the wooden base, the
        // door, its gold handle and the windows. The front windows, 0.8 to 2 and 5 to 6.2, mirror
        // each other across the width of 7.
        s.Side(Stone, x, 0, y, 0, RoofEaves).Front(Cream, y, 0, x, 0, RoofEaves).Front(Wood, y, 0, x, 0, 2.2f)
            .Front(Bark, y, 2.8f, 4.2f, 0, 5.6f).Front(Gold, y, 3.85f, 4.05f, 2.6f, 3)
            .Front(Glass, y, 0.8f, 2, 4.6f, 7.4f).Front(Glass, y, 5, 6.2f, 4.6f, 7.4f).Side(Glass, x, 2.3f, 4.7f, 4.6f, 7.4f)
            .Face(Cream, new Vector3(x, -Overhang, RoofEaves), new(x, y + Overhang, RoofEaves), new(x, ridgeY, RoofRidge))
            .Face(Red, new Vector3(-Overhang, y + Overhang, RoofEaves), new(x + Overhang, y + Overhang, RoofEaves),
                new(x + Overhang, ridgeY, RoofRidge), new(-Overhang, ridgeY, RoofRidge))
            .Line(Sketch.Darker(Red), 2, new(-Overhang, ridgeY, RoofRidge), new(x + Overhang, ridgeY, RoofRidge));
    }
}
