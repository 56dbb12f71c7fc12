using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 2, "Terror": a cell meeting in the park south of the park nest, from about 70 m to 150 m.
/// Each entry matches the mission's briefing (clothes, hat, place).
/// </summary>
internal static class ParkMissions
{
    private const float Kerb = CityLayout.KerbY;

    public static MissionPlan[] All() =>
    [
        // 0: eats at the hot dog stand, then walks a loop on the lawn behind it.
        new("hot dog stand", TargetRole.Patrol,
            new Suspect(CharacterColors.Grey, Garment.Hoodie, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Black),
            RouteShapes.Ground(Kerb, (169.5f, -93f), (170f, -88f), (161f, -88f), (160.5f, -93f)), [],
            WalkSpeed: 1.2f, RunSpeed: 2.6f,
            Exit: RouteShapes.Ground(Kerb, (146.8f, -98f)), ExitFrom: 3),

        // 1: waits on the bench by the north path with his backpack, then strolls along the path.
        new("park bench", TargetRole.Pacer,
            new Suspect(CharacterColors.Blue, Garment.Overalls, CharacterColors.Blue, CharacterHat.Cap, CharacterColors.Yellow, CharacterCarry.Backpack),
            RouteShapes.Stadium(new Vector3(144f, Kerb, -97.7f), new Vector3(157f, Kerb, -97.7f), 2f, 4), [9], Wait: 8f,
            Exit: RouteShapes.Ground(Kerb, (170.2f, -90.9f)), ExitFrom: 4),

        // 2: loiters round the playground, stopping by the slide.
        new("playground", TargetRole.Walker,
            new Suspect(CharacterColors.White, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Blue),
            RouteShapes.Ring(new Vector3(142f, Kerb, -111f), 5.5f, 12, 180f), [0, 6], Wait: 4f,
            At: RouteShapes.OnRing(new Vector3(142f, Kerb, -111f), 5.5f, 150f), First: 0,
            Exit: RouteShapes.Ground(Kerb, (161.3f, -108.6f)), ExitFrom: 9),

        // 3: hands out leaflets at the bus stop on the east side, walking up and down the pavement.
        new("bus stop", TargetRole.Pacer,
            new Suspect(CharacterColors.Black, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Grey),
            RouteShapes.Stadium(new Vector3(186.6f, Kerb, -92f), new Vector3(186.6f, Kerb, -116f), 0.5f, 2), [0, 3], Wait: 5f, RunSpeed: 3.3f,
            Exit: RouteShapes.Ground(Kerb, (196.3f, -132f)), ExitFrom: 2),

        // 4: circles the fountain in the middle of the park.
        new("park fountain", TargetRole.Walker,
            new Suspect(CharacterColors.Red, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.White),
            RouteShapes.Ring(new Vector3(157f, Kerb, -130f), 5.6f, 12, 0f), [0], Wait: 4f, WalkSpeed: 1.6f,
            At: RouteShapes.OnRing(new Vector3(157f, Kerb, -130f), 5.6f, -30f), First: 0,
            Exit: RouteShapes.Ground(Kerb, (137.6f, -132.4f)), ExitFrom: 9),

        // 5: walks round the pond making a call, stopping by the bench on its north shore.
        new("pond", TargetRole.Walker,
            new Suspect(CharacterColors.Green, Garment.Parka, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Black, CharacterCarry.Phone),
            RouteShapes.Ring(new Vector3(168f, Kerb, -150f), 9.5f, 12, 0f), [0, 6], Wait: 4f, WalkSpeed: 1.6f, RunSpeed: 3.2f,
            At: RouteShapes.OnRing(new Vector3(168f, Kerb, -150f), 9.5f, -30f), First: 0,
            Exit: RouteShapes.Ground(Kerb, (140.9f, -153.1f)), ExitFrom: 9),

        // 6: carries his backpack down the long path through the park and back.
        new("park path", TargetRole.Walker,
            new Suspect(CharacterColors.Brown, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Red, CharacterCarry.Backpack),
            RouteShapes.Stadium(new Vector3(157f, Kerb, -146f), new Vector3(157f, Kerb, -170f), 2.5f, 4), [0, 5], Wait: 3f, WalkSpeed: 1.7f, RunSpeed: 3.4f,
            Exit: RouteShapes.Ground(Kerb, (174.1f, -133.8f)), ExitFrom: 5),

        // 7: waits at the gazebo; after a shot he runs off north-east across the lawn.
        new("gazebo", TargetRole.Lookout,
            new Suspect(CharacterColors.Orange, Garment.Overalls, CharacterColors.Orange, CharacterHat.Cap, CharacterColors.White),
            RouteShapes.Ground(Kerb, (172f, -163.5f), (180.9f, -144.5f), (181.7f, -142.7f)), [], RunSpeed: 3f, First: 1),

        // 8: jogs the path along the park's east wall and back, stopping at the far ends.
        new("bus stop", TargetRole.Walker,
            new Suspect(CharacterColors.Purple, Garment.Shirt, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Brown, CharacterCarry.Briefcase),
            RouteShapes.Stadium(new Vector3(177.2f, Kerb, -122f), new Vector3(177.2f, Kerb, -156f), 1.2f, 4), [0, 5], Wait: 3f, WalkSpeed: 1.8f, RunSpeed: 3.5f,
            At: new Vector3(176f, Kerb, -118f),
            Exit: RouteShapes.Ground(Kerb, (159f, -173f)), ExitFrom: 0),

        // 9: gives orders just inside the south gate, walking a loop there.
        new("park gate", TargetRole.Patrol,
            new Suspect(CharacterColors.Black, Garment.Suit, CharacterColors.Black, CharacterHat.Fedora, CharacterColors.Black, CharacterCarry.Briefcase),
            RouteShapes.Ground(Kerb, (161f, -178.5f), (165f, -174f), (156f, -172f), (150f, -176.5f), (153f, -180f)), [],
            WalkSpeed: 1.6f, RunSpeed: 3.2f,
            Exit: RouteShapes.Ground(Kerb, (176.5f, -160.3f)), ExitFrom: 1),
    ];
}
