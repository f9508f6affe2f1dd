namespace Limber.Services;

/// <summary>Shows the field only while a flags field of the same object matches one of these values.</summary>
public sealed class QvFlagShowAttribute(
    string conditionalSourceField = "",
    params object[] showWhenEqualToValues
) : FieldDrawingAttribute
{
    public string ConditionalSourceField { get; } = conditionalSourceField;
    public IReadOnlyList<int> ShowWhenEqualToValues { get; } =
    [.. showWhenEqualToValues.Select(Convert.ToInt32)];
}
