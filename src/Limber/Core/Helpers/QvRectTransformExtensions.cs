namespace Limber.Core;

/// <summary>Sets how far one edge of a widget lies inside that edge of its anchor.</summary>
public static class QvRectTransformExtensions
{
    public static void SetLeft(this UiRect rect, float v) => rect.OffsetMin = rect.OffsetMin with { X = v };

    public static void SetBottom(this UiRect rect, float v) => rect.OffsetMin = rect.OffsetMin with { Y = v };

    public static void SetRight(this UiRect rect, float v) => rect.OffsetMax = rect.OffsetMax with { X = -v };

    public static void SetTop(this UiRect rect, float v) => rect.OffsetMax = rect.OffsetMax with { Y = -v };
}
