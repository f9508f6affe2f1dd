namespace Limber.Services;

/// <summary>Tells an editor how to present a field. The running game pays it no heed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class FieldDrawingAttribute : Attribute;
