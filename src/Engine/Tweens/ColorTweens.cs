/*
 * Starts tweens that take the color, alpha or fill of a material, sprite or graphic to a given
 * end. Each method hands the current world's runner a getter, a setter, the end and the seconds,
 * with the extended object as target, so KillTweens on that object finds them. The start value is
 * read when the tween first plays, not when it is made, unless From supplies one.
 */
namespace Limber.Engine;

/// <summary>Tweens of how things look. The target is the material or the component.</summary>
public static class ColorTweens
{
    private static TweenRunner Tweens => World.Current.Tweens;

    /// <summary>On a renderer's own material, it dies with that renderer.</summary>
    public static Tween<Color> TweenColor(this Material material, Color end, float seconds) =>
        Tweens.To(material, () => material.Color, color => material.Color = color, end, seconds);

    /// <summary>
    /// Reads the color anew at each step and replaces its alpha, so red, green and blue may change
    /// meanwhile.
    /// </summary>
    public static Tween<float> TweenAlpha(this Material material, float end, float seconds) =>
        Tweens.To(
            material,
            () => material.Color.A,
            a => material.Color = material.Color.WithAlpha(a),
            end,
            seconds
        );

    public static Tween<Color> TweenColor(this SpriteRenderer sprite, Color end, float seconds) =>
        Tweens.To(sprite, () => sprite.Color, color => sprite.Color = color, end, seconds);

    public static Tween<float> TweenAlpha(this SpriteRenderer sprite, float end, float seconds) =>
        Tweens.To(sprite, () => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), end, seconds);

    public static Tween<Color> TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(graphic, () => graphic.Color, color => graphic.Color = color, end, seconds);

    public static Tween<float> TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(
            graphic,
            () => graphic.Color.A,
            a => graphic.Color = graphic.Color.WithAlpha(a),
            end,
            seconds
        );

    public static Tween<float> TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(image, () => image.FillAmount, amount => image.FillAmount = amount, end, seconds);
}
