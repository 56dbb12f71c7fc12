using System.Collections;

namespace Longshot.Bench;

/// <summary>A behaviour that spends its life in a timed sequence: short waits in game time and single frames.</summary>
public sealed class WaitingBehaviour : Behaviour
{
    public int Rounds { get; private set; }

    protected override void OnStart() => Run(Patrol(), "patrol");

    private IEnumerator Patrol()
    {
        while (true)
        {
            yield return Wait.Seconds(0.25f);
            yield return null;
            Rounds++;
        }
    }
}
