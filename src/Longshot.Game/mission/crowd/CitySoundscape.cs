using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The city's own sound in a mission: its quiet bed of traffic, voices and wind from the start, and the crowd's cry,
/// heard from where the people are, each time the alarm rises. Both follow the mission's city-sound switch (as the
/// sirens and the aeroplane do) and the effects volume.
/// </summary>
public sealed class CitySoundscape : Behaviour
{
    public AudioSource? Bed;
    public AudioSource? Cry;
    private bool _alarmed;
    private readonly List<civilian_vontroller> _people = new();

    protected override void OnStart()
    {
        // An alarm left up by an earlier scene is not this crowd's fright.
        _alarmed = Gun.fired;
        // The crowd is the scene's from the start: found once here, so the alarm's frame allocates nothing.
        World.FindAll(_people);
        MusicSwitch.Apply(World, Bed);
        MusicSwitch.Apply(World, Cry);
        Bed?.Play();
    }

    protected override void OnFrame()
    {
        if (Gun.fired == _alarmed) return;
        _alarmed = Gun.fired;
        if (!_alarmed || Cry == null) return;
        Cry.Transform.Position = CrowdCentre();
        Cry.Play();
    }

    private Vector3 CrowdCentre()
    {
        Vector3 sum = Vector3.Zero;
        int count = 0;
        for (int i = 0; i < _people.Count; i++)
        {
            if (!_people[i].IsAttached) continue;
            sum += _people[i].Transform.Position;
            count++;
        }
        return count == 0 ? Transform.Position : sum / count;
    }
}
