namespace Limber.Engine;

/// <summary>Lets content files set a private field or a property, as they can any public field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentAttribute : Attribute;
