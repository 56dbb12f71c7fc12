namespace Longshot.Game;

/// <summary>On a target's marker: reports in the log when the marker is first switched on.</summary>
public sealed class enableMarker : Behaviour
{
    protected override void OnCreate()
    {
        Object.SetActive(true);
        World.Log.Write("=-=======================Enable marker");
    }
}
