/*
 * Alternates two LED animations in a routine that Start launches once the animator and the pace
 * are set.
 */
using System.Collections;
using ToyArmory.Runtime;
using static ToyArmory.Game.Weapons.WeaponNames;

namespace ToyArmory.Game.Weapons;

/// <summary>Blinks a decoration: "hexStop" for a second, "hexStart" for a pace of its own, 500 times.</summary>
public sealed class Blinker : Script
{
    public float Pace;
    public Animator? BlinkAnimator;

    protected override void Start()
    {
        BlinkAnimator = GetComponent<Animator>();
        // Drawn once per object, so blinkers started together drift out of step.
        Pace = Engine.Random.Range(1f, 5.5f);
        StartRoutine(nameof(Blink));
    }

    private IEnumerator Blink()
    {
        // Lasts 1000 to 3250 seconds depending on Pace, and LedOn is the last animation played.
        for (var cycle = 0; cycle < 500; cycle++)
        {
            BlinkAnimator?.Play(Animations.LedOff);
            yield return new WaitForSeconds(1f);
            BlinkAnimator?.Play(Animations.LedOn);
            yield return new WaitForSeconds(Pace);
        }
    }
}
