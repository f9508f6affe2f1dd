namespace Limber.Engine;

public enum EmitterShape
{
    /// <summary>From a disc, fanning out round the emitter's z.</summary>
    Cone,

    /// <summary>From a ball, outwards in every direction.</summary>
    Sphere,

    /// <summary>From the rim of a circle in the emitter's XY plane, outwards in that plane.</summary>
    Circle,

    /// <summary>From anywhere in a box, fanning out round the emitter's z.</summary>
    Box,
}
