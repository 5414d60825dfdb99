using System.Collections;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Turns the revolver's cylinder about the world x axis so that it follows the count: 36 degrees a round.</summary>
public sealed class ChamberControl : Script
{
    public float rotateFloat = 0.099f;
    public float spinFloat;
    public int test;

    protected override void Start()
    {
        test = control6.brojMetaka;
        StartRoutine(nameof(starting));
    }

    private IEnumerator starting()
    {
        rotateFloat = 0.099f;
        for (var pass = 0; pass < 30; pass++)
        {
            if (spinFloat < 360)
            {
                spinFloat += 36;
                yield return new WaitForSeconds(0.018f);
            }
            else
            {
                spinFloat = 0;
            }
        }
        spinFloat = 0;
    }

    protected override void Update()
    {
        if (test != control6.brojMetaka)
        {
            StartRoutine(nameof(test1));
            test = control6.brojMetaka;
        }
        rotateChamber();
    }

    private IEnumerator test1()
    {
        spinFloat = control6.brojMetaka * 36;
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>One easing step toward the target angle, the shorter way round.</summary>
    public void rotateChamber()
    {
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinFloat * MathF.PI / 180f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, rotateFloat);
    }
}
