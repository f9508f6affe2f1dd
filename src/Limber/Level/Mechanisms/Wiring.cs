/*
 * Mechanism lists go through Drive, which calls their entries in array order, while SetAllActive
 * switches nodes directly; an empty array does nothing.
 */
namespace Limber.Level;

/// <summary>The lists by which one element drives others. What has been destroyed meanwhile is passed over.</summary>
public static class Wiring
{
    public static void ActivateAll(this Activable[] mechanisms) =>
        mechanisms.Drive(0, static (each, _) => each.Activate());

    public static void DeactivateAll(this Activable[] mechanisms) =>
        mechanisms.Drive(0, static (each, _) => each.Deactivate());

    public static void StepAll(this Activable[] mechanisms, float progression) =>
        mechanisms.Drive(progression, static (each, value) => each.ActivateStep(value));

    public static void SetAllActive(this Node[] objects, bool active)
    {
        foreach (var node in objects)
            node.SetActive(active);
    }

    /// <summary>
    /// The value travels as an argument, so the static lambdas capture nothing; ActivateAll and
    /// DeactivateAll pass a 0 that theirs ignore.
    /// </summary>
    private static void Drive(this Activable[] mechanisms, float value, Action<Activable, float> drive)
    {
        foreach (var mechanism in mechanisms)
        {
            // Tested just before each call, so an entry that an earlier one destroyed in this same
            // pass is skipped.
            if (mechanism.IsAlive)
                drive(mechanism, value);
        }
    }
}
