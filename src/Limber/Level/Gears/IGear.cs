namespace Limber.Level;

/// <summary>One link of a <see cref="GearChain"/>.</summary>
public interface IGear
{
    /// <summary>It turns this many times faster than the chain's speed, and speeds the chain's progress as much.</summary>
    float Ratio { get; set; }

    bool CanSpin();

    /// <param name="spinSpeed">Seconds for one turn at a ratio of 1.</param>
    /// <param name="clockWise">As seen from behind the backdrop: the player sees it turn the other way.</param>
    void Spin(float spinSpeed, bool clockWise);

    void StopSpin();
}
