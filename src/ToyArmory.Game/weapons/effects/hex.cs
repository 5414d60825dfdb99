/*
 * Runs one coroutine that alternates two animator states, holding the second for a random time
 * drawn once per object in Start.
 */
#pragma warning disable CS8981 // the class keeps the name the scenes and tests know it by
using System.Collections;
using ToyArmory.Runtime;

namespace ToyArmory.Game.Weapons;

/// <summary>Blinks a decoration: "hexStop" for a second, "hexStart" for a pace of its own, 500 times.</summary>
public sealed class hex : Script
{
    public float hexInt;
    public Animator? hexA;

    protected override void Start()
    {
        hexA = GetComponent<Animator>();
        hexInt = Engine.Random.Range(1f, 5.5f);
        StartRoutine(nameof(HexStart));
    }

    private IEnumerator HexStart()
    {
        // A cycle lasts 1 + hexInt seconds, so 500 take about 1000 to 3250 seconds, and "hexStart"
        // is the last state played.
        for (var cycle = 0; cycle < 500; cycle++)
        {
            hexA?.Play("hexStop");
            yield return new WaitForSeconds(1f);
            hexA?.Play("hexStart");
            yield return new WaitForSeconds(hexInt);
        }
    }
}
