namespace Limber.Services;

/// <summary>Shows the field only while a bool field of the same object has this value.</summary>
public sealed class QvBoolShowAttribute(string conditionalSourceField = "", bool showWhenEqualToValue = true)
    : FieldDrawingAttribute
{
    public string ConditionalSourceField { get; } = conditionalSourceField;
    public bool ShowWhenEqualToValue { get; } = showWhenEqualToValue;
}
