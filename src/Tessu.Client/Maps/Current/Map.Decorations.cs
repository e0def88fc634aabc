namespace Tessu.Maps;

// The decorations that the map's file places, each made a unit.
public sealed partial class Map
{
    private const string CopySuffix = "(Clone)";

    /// <summary>Makes a decoration of each object that the map's file placed, findable under its special name.</summary>
    public static void CreateFixDecorationFromMapEditor(MyIsometricMap root)
    {
        try
        {
            Decoration.ClearDecorationRefName();
            foreach (var placed in root.decorationGroup.Children.ToArray())
            {
                if (placed.Tag != Constant.TAG_NAME_DECORATION || placed.GetComponent<MyIsometricTransform>() is not { } body)
                {
                    continue;
                }

                var decoration = new Decoration(ParseDecorationId(placed.Name), body.editorSaveUID, body)
                {
                    IsometricPosition = body.position,
                    IsometricLength = body.length,
                    IsometricRotation = body.rotation,
                };
                Decoration.AddDecorationRefName(body.editorSpecialVariable, decoration);
            }
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    /// <summary>The id in a placed object's name "[decoration][id]", which a copy may follow with its suffix.</summary>
    /// <exception cref="FormatException">The name holds no id.</exception>
    public static int ParseDecorationId(string name) => int.Parse(
        name.Split("][")[1].Replace("[", "").Replace("]", "").Replace(CopySuffix, ""), System.Globalization.CultureInfo.InvariantCulture);
}
