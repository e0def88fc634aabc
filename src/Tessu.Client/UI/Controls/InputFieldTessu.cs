namespace Tessu.UI;

/// <summary>A text field that knows which one comes after it: from top to bottom, and on one line from right to left.</summary>
public class InputFieldTessu : InputField
{
    private static List<InputFieldTessu> m_Active_InputField = [];
    private static InputFieldTessu? firstOrder;
    private static InputFieldTessu? currrentInputField;
    private static int current_selected_order = -1;

    /// <summary>The field's place in the order.</summary>
    public int index { get; private set; } = -1;

    public static InputFieldTessu? GetCurrentInputFieldTessu() => currrentInputField.OrNull();

    public static InputFieldTessu? GetFirstInputFieldTessu() => firstOrder.OrNull();

    /// <summary>The field after the one that was selected last; after the last comes the first.</summary>
    public static InputFieldTessu? GetNextInputFieldTessu() => After(current_selected_order);

    public static InputFieldTessu? GetNextInputFieldTessu(InputFieldTessu? field) => After(field.OrNull()?.index ?? -1);

    public static void CalculateOrder()
    {
        m_Active_InputField = [.. m_Active_InputField
            .OrderBy(field => field.Interactable)
            .ThenByDescending(field => field.Rect.InheritedAlpha)
            .ThenByDescending(field => field.Rect.Position.Y)
            .ThenByDescending(field => field.Rect.Position.X)];
        for (int i = 0; i < m_Active_InputField.Count; i++)
        {
            m_Active_InputField[i].index = i;
        }

        firstOrder = m_Active_InputField.FirstOrDefault();
    }

    public override void OnSelect()
    {
        base.OnSelect();

        // A field is enabled before the layout has placed it, so the order of that moment is only a first guess.
        CalculateOrder();
        (currrentInputField, current_selected_order) = (this, index);
        GameLoop.ForgetAtStop(ForgetSelection);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_Active_InputField.Contains(this))
        {
            GameManager.DebugLogError("Duplicate");
            return;
        }

        m_Active_InputField.Add(this);
        CalculateOrder();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Canvas.UpdateLayout();
        CalculateOrder();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_Active_InputField.Remove(this);
        CalculateOrder();
    }

    /// <summary>A field that is gone counts as none, so its tree is not held for it.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (currrentInputField == this)
        {
            currrentInputField = null;
        }
    }

    /// <summary>Only selecting another field moves the selection on while the game runs.</summary>
    private static void ForgetSelection() => (currrentInputField, current_selected_order) = (null, -1);

    private static InputFieldTessu? After(int place) => m_Active_InputField.ElementAtOrDefault(place + 1) ?? GetFirstInputFieldTessu();
}
