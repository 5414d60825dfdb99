/*
 * Turns the revolver's cylinder by easing it toward a target angle in every Update. Start launches
 * a short opening spin that steps the target round; after that a change in
 * RevolverController.RoundCount sets a new target. The coroutines only write TargetAngle, and
 * RotateChamber alone moves the transform.
 */
using System.Collections;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Turns the revolver's cylinder about the world x axis so that it follows the count: 36 degrees a round.</summary>
public sealed class ChamberControl : Script
{
    public float TurnFraction = 0.099f;
    public float TargetAngle;
    public int LastRoundCount;

    protected override void Start()
    {
        LastRoundCount = RevolverController.RoundCount;
        StartRoutine(nameof(SpinAtStart));
    }

    private IEnumerator SpinAtStart()
    {
        TurnFraction = 0.099f;
        // Ten passes climb from 36 to 360 and the next resets to 0 without waiting, so 30 passes
        // make 28 waits, about half a second.
        for (var pass = 0; pass < 30; pass++)
        {
            if (TargetAngle < 360)
            {
                TargetAngle += 36;
                yield return new WaitForSeconds(0.018f);
            }
            else
            {
                TargetAngle = 0;
            }
        }
        TargetAngle = 0;
    }

    protected override void Update()
    {
        if (LastRoundCount != RevolverController.RoundCount)
        {
            StartRoutine(nameof(SetTargetAngle));
            LastRoundCount = RevolverController.RoundCount;
        }
        RotateChamber();
    }

    private IEnumerator SetTargetAngle()
    {
        // Three rounds give 108 degrees.
        TargetAngle = RevolverController.RoundCount * 36;
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>One easing step toward the target angle, the shorter way round.</summary>
    public void RotateChamber()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, TargetAngle * MathF.PI / 180f);
        // Each step covers 9.9 percent of what is left: a gap of 36 degrees shrinks to about 32.4.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, TurnFraction);
    }
}
