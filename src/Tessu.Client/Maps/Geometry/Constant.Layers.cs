/*
 * Numbers the scene layers and the sorting layers, and states which scene layers collide. A scene
 * layer has a name, an index and a mask: the index is assigned to an object, while the mask is the
 * single bit that queries filter by. Sorting layers are a separate numbering that sets the drawing
 * order, so the two kinds of index must not be exchanged.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    public const string DEFAULT_LAYER_NAME = "Default";
    public const int DEFAULT_LAYER_INDEX = 0;
    /// <summary>
    /// Index 0 still has a bit of its own, so this mask is 1, not 0. Masks can be joined with the |
    /// operator to cover several layers, which indices cannot.
    /// </summary>
    public const int DEFAULT_LAYER_MASK = 1 << DEFAULT_LAYER_INDEX;

    public const string INVISIBLE_LAYER_NAME = "Invisible";
    /// <summary>
    /// Hidden display objects are moved here, so a camera whose mask includes this bit would draw
    /// them all.
    /// </summary>
    public const int INVISIBLE_LAYER_INDEX = 8;
    public const int INVISIBLE_LAYER_MASK = 1 << INVISIBLE_LAYER_INDEX;

    public const string SELECTION_LAYER_NAME_GRID = "Selection Layer Grid";
    public const int SELECTION_LAYER_INDEX_GRID = 9;
    public const int SELECTION_LAYER_MASK_GRID = 1 << SELECTION_LAYER_INDEX_GRID;

    public const string SELECTION_LAYER_NAME_TEXTURE = "Selection Layer Texture";
    public const int SELECTION_LAYER_INDEX_TEXTURE = 10;
    public const int SELECTION_LAYER_MASK_TEXTURE = 1 << SELECTION_LAYER_INDEX_TEXTURE;

    public const string SELECTION_LAYER_NAME_DECORATION = "Selection Layer Decoration";
    public const int SELECTION_LAYER_INDEX_DECORATION = 11;
    public const int SELECTION_LAYER_MASK_DECORATION = 1 << SELECTION_LAYER_INDEX_DECORATION;

    public const string LAYER_CAMERA_NAME_LIGHT = "Camera Layer Filter";
    /// <summary>
    /// The visible layer of LIGHT pictures, in place of the default one. It is unrelated to
    /// LAYER_SORTING_INDEX_LIGHT, which is 5 and sets their drawing depth.
    /// </summary>
    public const int LAYER_CAMERA_INDEX_LIGHT = 12;
    public const int LAYER_CAMERA_MASK_LIGHT = 1 << LAYER_CAMERA_INDEX_LIGHT;

    public const string LAYER_CAMERA_NAME_CLICK = "Camera Layer Click";
    public const int LAYER_CAMERA_INDEX_CLICK = 13;
    public const int LAYER_CAMERA_MASK_CLICK = 1 << LAYER_CAMERA_INDEX_CLICK;

    public const string LAYER_CAMERA_NAME_COLLISION_SENDER = "Camera Layer Collision Sender";
    /// <summary>
    /// Paired in CollisionLayers with the receiver layer and nothing else, so it meets neither the
    /// static and dynamic layers nor the event layers.
    /// </summary>
    public const int LAYER_CAMERA_INDEX_COLLISION_SENDER = 14;
    public const int LAYER_CAMERA_MASK_COLLISION_SENDER = 1 << LAYER_CAMERA_INDEX_COLLISION_SENDER;

    public const string LAYER_CAMERA_NAME_COLLISION_RECEIVER = "Camera Layer Collision Receiver";
    public const int LAYER_CAMERA_INDEX_COLLISION_RECEIVER = 15;
    public const int LAYER_CAMERA_MASK_COLLISION_RECEIVER = 1 << LAYER_CAMERA_INDEX_COLLISION_RECEIVER;

    public const string LAYER_COLLISION_NAME_STATIC = "Collision Layer Static";
    /// <summary>
    /// Floors and walls are looked up through this layer's mask, 1 &lt;&lt; 16 or 65536. In
    /// CollisionLayers it is paired with the dynamic layer alone.
    /// </summary>
    public const int LAYER_COLLISION_INDEX_STATIC = 16;
    public const int LAYER_COLLISION_MASK_STATIC = 1 << LAYER_COLLISION_INDEX_STATIC;

    public const string LAYER_COLLISION_NAME_DYNAMIC = "Collision Layer Dynamic";
    /// <summary>
    /// Meets static, threshold and trigger layers. It is not paired with itself, so CollisionLayers
    /// lists no contact between two dynamic objects.
    /// </summary>
    public const int LAYER_COLLISION_INDEX_DYNAMIC = 17;
    public const int LAYER_COLLISION_MASK_DYNAMIC = 1 << LAYER_COLLISION_INDEX_DYNAMIC;

    public const string LAYER_EVENT_NAME_TRIGGER = "Event Layer Trigger";
    /// <summary>
    /// Meets the dynamic layer and the threshold layer, but not the static one.
    /// </summary>
    public const int LAYER_EVENT_INDEX_TRIGGER = 18;
    public const int LAYER_EVENT_MASK_TRIGGER = 1 << LAYER_EVENT_INDEX_TRIGGER;

    public const string LAYER_EVENT_NAME_THRESHOLD = "Event Layer Threshold";
    public const int LAYER_EVENT_INDEX_THRESHOLD = 19;
    public const int LAYER_EVENT_MASK_THRESHOLD = 1 << LAYER_EVENT_INDEX_THRESHOLD;

    public const string LAYER_SORTING_NAME_DEFAULT = "Default";
    public const string LAYER_SORTING_NAME_BACKGROUND = "Sorting Layer Background";
    public const string LAYER_SORTING_NAME_FLOOR_FLAT = "Sorting Layer Floor Flat";
    public const string LAYER_SORTING_NAME_FLOOR_AREA = "Sorting Layer Floor Area";
    public const string LAYER_SORTING_NAME_FOREGROUND = "Sorting Layer Foreground";
    public const string LAYER_SORTING_NAME_LIGHT = "Sorting Layer Filter Light";
    public const string LAYER_SORTING_NAME_EDITOR = "Sorting Layer Editor";

    // Sorting layers, from the back to the front.
    public const int LAYER_SORTING_INDEX_DEFAULT = 0;
    /// <summary>
    /// The value is the depth, so a new layer between two others means renumbering those in front
    /// of it.
    /// </summary>
    public const int LAYER_SORTING_INDEX_BACKGROUND = 1;
    public const int LAYER_SORTING_INDEX_FLOOR_FLAT = 2;
    public const int LAYER_SORTING_INDEX_FLOOR_AREA = 3;
    public const int LAYER_SORTING_INDEX_FOREGROUND = 4;
    public const int LAYER_SORTING_INDEX_LIGHT = 5;
    /// <summary>
    /// The frontmost layer. A sprite from InitSpriteRenderer starts here at the highest order and
    /// stays on top until it is given its real layer.
    /// </summary>
    public const int LAYER_SORTING_INDEX_EDITOR = 6;

    /// <summary>
    /// Orders span the range of a short, -32768 to 32767, and decide depth inside one sorting
    /// layer.
    /// </summary>
    public const short LAYER_SORTING_ORDER_MINIMUM = short.MinValue;
    public const short LAYER_SORTING_ORDER_MAXIMUM = short.MaxValue;

    /// <summary>Which layers touch. Tiles and pixels share one physics world, so a layer of one never meets a layer of the other.</summary>
    public static LayerMatrix CollisionLayers { get; } = new(
        (LAYER_COLLISION_INDEX_DYNAMIC, LAYER_COLLISION_INDEX_STATIC),
        (LAYER_COLLISION_INDEX_DYNAMIC, LAYER_EVENT_INDEX_THRESHOLD),
        (LAYER_COLLISION_INDEX_DYNAMIC, LAYER_EVENT_INDEX_TRIGGER),
        (LAYER_EVENT_INDEX_TRIGGER, LAYER_EVENT_INDEX_THRESHOLD),
        (LAYER_CAMERA_INDEX_COLLISION_SENDER, LAYER_CAMERA_INDEX_COLLISION_RECEIVER));
}
