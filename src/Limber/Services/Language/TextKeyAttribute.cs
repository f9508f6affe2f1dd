namespace Limber.Services;

/// <summary>
/// Marks keys that code gives to <see cref="I18nManager.GetString"/>, so that <c>limber-dev check</c> can look
/// for them in every language: a text constant, a class of such, or a text field that content fills.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class TextKeyAttribute : Attribute;
