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
    private ComponentRegistry<civilian_vontroller>? _people;

    protected override void OnStart()
    {
        // An alarm left up by an earlier scene is not this crowd's fright.
        _alarmed = Gun.fired;
        MusicSwitch.Apply(World, Bed);
        MusicSwitch.Apply(World, Cry);
        // The crowd's registry is made now and kept up by the world, so the alarm's frame makes no garbage finding it.
        _people = World.Registry<civilian_vontroller>();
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
        var people = _people?.Items;
        Vector3 sum = Vector3.Zero;
        int count = 0;
        for (int i = 0; people != null && i < people.Count; i++)
        {
            if (people[i].Object.IsRemovalPending) continue;
            sum += people[i].Transform.Position;
            count++;
        }
        return count == 0 ? Transform.Position : sum / count;
    }
}
