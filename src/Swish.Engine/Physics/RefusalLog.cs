/*
 * Keeps a bit mask of the kinds already reported: Refuse checks it and asks Describe for the
 * warning text only when the kind is new. Rejecting the value or restoring state is left to the
 * caller.
 */
namespace Swish.Engine.Physics;

/// <summary>Logs each kind of refused value once per owner, so a bad value set every step does not flood the log.</summary>
internal struct RefusalLog
{
    /// <summary>
    /// Bits are never cleared, so a kind stays silent even after good values. Owners must hold the
    /// struct in a non-readonly field, or Refuse would mark a copy.
    /// </summary>
    RefusedValue logged;

    public void Refuse(object owner, RefusedValue kind)
    {
        // After Velocity (4), Force gives 4 & 16 = 0 and logs, leaving 20; Velocity again gives 4
        // and returns.
        if ((logged & kind) != 0) return;
        logged |= kind;
        Log.Warning($"{owner}: {Describe(kind)}");
    }

    /// <summary>
    /// Simulation falls to the last arm, as would a new kind without its own.
    /// </summary>
    static string Describe(RefusedValue kind) => kind switch
    {
        RefusedValue.Position => "refused a position that is not a finite number; the body keeps its last good place.",
        RefusedValue.Rotation => "refused a rotation that is not a finite number; the body keeps its last good angle.",
        RefusedValue.Velocity => "refused a velocity that is not a finite number; the body keeps its last good velocity.",
        RefusedValue.AngularVelocity => "refused an angular velocity that is not a finite number; the body keeps its last good spin.",
        RefusedValue.Force => "refused a force that is not a finite number; nothing was applied.",
        RefusedValue.GravityScale => "refused a gravity scale that is not a finite number; the last good one stays.",
        RefusedValue.Mass => "refused a mass that is not a finite number above 0; the last good one stays.",
        RefusedValue.Gravity => "refused a gravity that is not a finite number; the last good one stays.",
        RefusedValue.Size => "refused a size, radius or offset that is not a finite number of 0 or more; the last good one stays.",
        RefusedValue.Shape => "the shape has no area or a point that is not a finite number; the collider stays out of the physics world until it is fixed.",
        _ => "the physics step gave a state that is not a finite number; the body was put back to its last good state.",
    };
}
