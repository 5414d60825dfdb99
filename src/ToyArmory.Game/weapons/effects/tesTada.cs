using System.Collections;
using System.Numerics;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Draws a spiral of cloned points, one a frame, arm by arm, pass after pass. The point template
/// takes its clones away again, so the points never pile up.</summary>
public sealed class tesTada : Script
{
    public string pointObject = "";
    public int spiralNumber = 10;
    public float pointDistance = 0.5f;
    public float spiralLength = 25;

    protected override void Start() => StartRoutine(nameof(testada3));

    private IEnumerator testada3()
    {
        yield return new WaitForSeconds(1.5f);
        var armAngle = 360f;
        for (var arm = 0; arm < spiralNumber; arm++)
        {
            pointDistance = 0;
            for (var i = 0; i < spiralLength; i++)
            {
                var theta = pointDistance + armAngle;
                Instantiate(pointObject, new Vector3(pointDistance * MathF.Cos(theta), pointDistance * MathF.Sin(theta), 0), Quaternion.Identity);
                pointDistance += 0.5f;
                yield return null;
            }
            armAngle += 2f / spiralNumber * MathF.PI;
            pointDistance = 5.5f;
        }
        yield return new WaitForSeconds(1.5f);
        StartRoutine(nameof(testada3));
    }
}
