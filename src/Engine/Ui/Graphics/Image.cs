namespace Limber.Engine;

/// <summary>A picture or, without one, a rounded rectangle. Lengths are in canvas units.</summary>
public sealed class Image : Graphic
{
    [Content]
    public Sprite? Sprite { get; set; }

    /// <summary>The picture keeps its shape and fits inside the rectangle.</summary>
    public bool KeepAspect = true;

    /// <summary>The rectangle's own colour, which <see cref="Graphic.Color"/> multiplies as it would a picture's.</summary>
    public Color Paint = Color.White;

    /// <summary>Half the shorter side or more makes a pill or a disc.</summary>
    public float Radius;

    public float Border;
    public Color BorderColor = Color.Black;

    /// <summary>The strength of the shine across the top, from 0 to 1.</summary>
    public float Gloss;

    /// <summary>The depth of the darker edge below the rectangle, which a pressed button sinks into.</summary>
    public float Lip;

    public FillDirection Fill;

    /// <summary>How much of it shows, from 0 to 1.</summary>
    [Content]
    public float FillAmount
    {
        get;
        set => field = Scalars.Clamp01(value);
    } = 1;
}

public enum FillDirection
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
