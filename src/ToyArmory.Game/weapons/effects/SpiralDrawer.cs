using System.Collections;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Draws a spiral of cloned points, one a frame, arm by arm, pass after pass. The point template
/// takes its clones away again, so the points never pile up.</summary>
public sealed class SpiralDrawer : Script
{
    public string PointTemplate = "";
    public int ArmCount = 10;
    public float PointDistance = 0.5f;
    public float PointsPerArm = 25;

    protected override void Start() => StartRoutine(nameof(DrawSpiral));

    private IEnumerator DrawSpiral()
    {
        yield return new WaitForSeconds(1.5f);
        var armAngle = 360f;
        for (var arm = 0; arm < ArmCount; arm++)
        {
            PointDistance = 0;
            for (var i = 0; i < PointsPerArm; i++)
            {
                var theta = PointDistance + armAngle;
                Instantiate(PointTemplate, new Vector3(PointDistance * MathF.Cos(theta), PointDistance * MathF.Sin(theta), 0), Quaternion.Identity);
                PointDistance += 0.5f;
                yield return null;
            }
            armAngle += 2f / ArmCount * MathF.PI;
            PointDistance = 5.5f;
        }
        yield return new WaitForSeconds(1.5f);
        StartRoutine(nameof(DrawSpiral));
    }
}
