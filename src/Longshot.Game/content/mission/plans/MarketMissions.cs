using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 1, "Primary": ten small-time criminals around the market square, from about 60 m to 120 m
/// below the market nest. Each entry matches the mission's briefing (clothes, hat, place).
/// </summary>
internal static class MarketMissions
{
    private const float Kerb = CityLayout.KerbY;

    public static MissionPlan[] All() =>
    [
        // 0: by the low wall at the square's south end; patrols in front of it after 10 s.
        new("low wall", TargetRole.Patrol,
            new Suspect(CharacterColors.Red, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Black, CharacterCarry.Phone),
            RouteShapes.Ground(Kerb, (53.5f, 76.5f), (55.5f, 80f), (48f, 82.2f), (40.5f, 80f), (42.5f, 76.5f)), [],
            WalkSpeed: 1.2f, RunSpeed: 2.6f,
            Exit: RouteShapes.Ground(Kerb, (25.9f, 80f)), ExitFrom: 3),

        // 1: buys a paper at the kiosk, then strolls round it and back.
        new("kiosk", TargetRole.Pacer,
            new Suspect(CharacterColors.Blue, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Grey),
            RouteShapes.Ground(Kerb, (61.8f, 77.3f), (62.8f, 80f), (61.5f, 82.9f), (58f, 83.5f), (54.5f, 82.9f), (53.4f, 80f), (55f, 77.3f), (58f, 77.6f)),
            [7], Wait: 8f,
            Exit: RouteShapes.Ground(Kerb, (39.6f, 82.4f)), ExitFrom: 5),

        // 2: circles the fountain, stopping on its south side to check his watch.
        new("fountain", TargetRole.Walker,
            new Suspect(CharacterColors.Green, Garment.Hoodie, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.White),
            RouteShapes.Ring(new Vector3(42f, Kerb, 92f), 7.1f, 12, 180f), [0], Wait: 5f,
            Exit: RouteShapes.Ground(Kerb, (61.9f, 86f)), ExitFrom: 10),

        // 3: waits by the benches west of the fountain, then walks a loop round them.
        new("square bench", TargetRole.Patrol,
            new Suspect(CharacterColors.Yellow, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Brown),
            RouteShapes.Ground(Kerb, (34.5f, 83.2f), (29f, 83.8f), (27f, 88f), (29.5f, 92f), (35f, 89.2f)), [],
            WalkSpeed: 1.4f, RunSpeed: 2.8f,
            Exit: RouteShapes.Ground(Kerb, (50.2f, 83.2f)), ExitFrom: 0),

        // 4: smokes at the alley mouth; after a shot he runs off south along the street.
        new("alley mouth", TargetRole.Lookout,
            new Suspect(CharacterColors.Black, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Blue),
            RouteShapes.Ground(Kerb, (77.5f, 80f), (67f, 61.8f), (66f, 60.1f)), [], RunSpeed: 3f, First: 1),

        // 5: stands among the café tables watching the street; after a shot he runs off along the terrace.
        new("cafe terrace", TargetRole.Lookout,
            new Suspect(CharacterColors.White, Garment.Shirt, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Red),
            RouteShapes.Ground(Kerb, (28f, 97f), (42f, 97f), (44f, 97f)), [], RunSpeed: 2.6f, First: 1),

        // 6: paces up and down beside the bus shelter.
        new("bus stop", TargetRole.Pacer,
            new Suspect(CharacterColors.Grey, Garment.Suit, CharacterColors.Grey, CharacterHat.Fedora, CharacterColors.Black, CharacterCarry.Briefcase),
            RouteShapes.Ground(Kerb, (66.8f, 100f), (66.8f, 105f), (66.6f, 108.5f), (67.6f, 105f), (67.6f, 100f), (65.6f, 96.4f)),
            [2, 5], Wait: 4f,
            Exit: RouteShapes.Ground(Kerb, (64.1f, 79f)), ExitFrom: 5),

        // 7: walks the shop fronts on the square's east side, stopping at the doors.
        new("shop doorway", TargetRole.Walker,
            new Suspect(CharacterColors.Orange, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Black),
            RouteShapes.Ground(Kerb, (76.3f, 99f), (76.3f, 114f), (75.3f, 114f), (75.3f, 92f), (75.3f, 84f), (76.3f, 84f), (76.3f, 93f), (77.6f, 96f)),
            [7, 2], Wait: 3f, WalkSpeed: 1.6f, RunSpeed: 3f,
            Exit: RouteShapes.Ground(Kerb, (67.4f, 133f)), ExitFrom: 1),

        // 8: waits at the crossing at the square's west end, then crosses back and forth.
        new("crossing", TargetRole.Patrol,
            new Suspect(CharacterColors.Purple, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.White),
            RouteShapes.Ground(CityLayout.RoadY, (14f, 117f), (8f, 117f), (8f, 111f), (14f, 111f)), [],
            WalkSpeed: 1.6f, RunSpeed: 3.2f,
            Exit: RouteShapes.Ground(Kerb, (29.5f, 126f)), ExitFrom: 0),

        // 9: walks laps of the car park, stopping by the empty bays on the south side and at the east end.
        new("car park", TargetRole.Walker,
            new Suspect(CharacterColors.Brown, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Black, CharacterCarry.Briefcase),
            RouteShapes.Stadium(new Vector3(30f, Kerb, 140.5f), new Vector3(54f, Kerb, 140.5f), 4f, 4),
            [0, 2], Wait: 3f, WalkSpeed: 1.7f, RunSpeed: 3.5f,
            Exit: RouteShapes.Ground(Kerb, (56.8f, 123.7f)), ExitFrom: 3),
    ];
}
