using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// Contract 3, "Wanted": the city's most wanted, around the downtown plaza far below the tower nest,
/// from about 110 m to 190 m. Each entry matches the mission's briefing (clothes, hat, place).
/// </summary>
internal static class DowntownMissions
{
    private const float Kerb = CityLayout.KerbY;
    private static readonly Vector3 Newsstand = new(-113f, Kerb, 133f);
    private static readonly Vector3 Terrace = new(-114.3f, Kerb, 161.8f);
    private static readonly Vector3 Statue = new(-130f, Kerb, 150f);

    public static MissionPlan[] All() =>
    [
        // 0: pays at the car park booth, then walks a loop beside it.
        new("car park booth", TargetRole.Patrol,
            new Suspect(CharacterColors.Grey, Garment.Suit, CharacterColors.Grey, CharacterHat.Fedora, CharacterColors.Black, CharacterCarry.Briefcase),
            RouteShapes.Ground(Kerb, (-105f, 65.5f), (-101.5f, 68.5f), (-102.5f, 72.8f), (-106.3f, 72.3f)), [],
            WalkSpeed: 1.3f, RunSpeed: 2.8f,
            Exit: RouteShapes.Ground(Kerb, (-87.9f, 60.7f)), ExitFrom: 1),

        // 1: smokes at the mouth of the alley east of the plaza; after a shot he runs off south along the street.
        new("alley mouth", TargetRole.Lookout,
            new Suspect(CharacterColors.White, Garment.Shirt, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Blue),
            RouteShapes.Ground(Kerb, (-46.5f, 148f), (-46.5f, 127f), (-46.5f, 125f)), [], RunSpeed: 3f, At: new Vector3(-46.5f, Kerb, 148f), First: 1),

        // 2: walks up and down between the parked cars.
        new("car park", TargetRole.Walker,
            new Suspect(CharacterColors.Orange, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Grey),
            RouteShapes.Stadium(new Vector3(-145f, Kerb, 89f), new Vector3(-112f, Kerb, 89f), 1.6f, 4), [0, 5],
            Wait: 3f, WalkSpeed: 1.6f, RunSpeed: 3.4f, At: new Vector3(-128f, Kerb, 87.4f),
            Exit: RouteShapes.Ground(Kerb, (-155.7f, 106.6f)), ExitFrom: 6),

        // 3: waits at the newsstand, then walks round it watching the plaza.
        new("newsstand", TargetRole.Pacer,
            new Suspect(CharacterColors.Black, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.Black),
            RouteShapes.Ring(Newsstand, 3.3f, 12, 150f), [11, 5], Wait: 6f,
            At: RouteShapes.OnRing(Newsstand, 3.3f, 130f),
            Exit: RouteShapes.Ground(Kerb, (-108.2f, 149.5f)), ExitFrom: 7),

        // 4: waits at the bus stop north of the plaza, pacing the pavement.
        new("bus stop", TargetRole.Pacer,
            new Suspect(CharacterColors.Brown, Garment.Jacket, CharacterColors.DarkTrousers, CharacterHat.Cap, CharacterColors.Green),
            RouteShapes.Stadium(new Vector3(-95.8f, Kerb, 165.5f), new Vector3(-95.8f, Kerb, 178f), 1f, 4), [0, 5], Wait: 5f,
            WalkSpeed: 1.6f, RunSpeed: 3f,
            Exit: RouteShapes.Ground(Kerb, (-105.2f, 192.5f)), ExitFrom: 4),

        // 5: stands by the café tables, walking round the terrace now and then.
        new("cafe terrace", TargetRole.Pacer,
            new Suspect(CharacterColors.Purple, Garment.Coat, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.White),
            RouteShapes.Ring(Terrace, 4.8f, 12, 210f), [11, 5], Wait: 5f, WalkSpeed: 1.6f, RunSpeed: 3f,
            At: RouteShapes.OnRing(Terrace, 4.8f, 180f),
            Exit: RouteShapes.Ground(Kerb, (-125.1f, 143.1f)), ExitFrom: 0),

        // 6: paces round the statue on the phone, carrying his briefcase.
        new("plaza statue", TargetRole.Walker,
            new Suspect(CharacterColors.Blue, Garment.Suit, CharacterColors.Blue, CharacterHat.Fedora, CharacterColors.Brown, CharacterCarry.Briefcase | CharacterCarry.Phone),
            RouteShapes.Ring(Statue, 9f, 12, 150f), [0, 6], Wait: 3f, WalkSpeed: 1.7f, RunSpeed: 3.2f,
            At: RouteShapes.OnRing(Statue, 9f, 120f),
            Exit: RouteShapes.Ground(Kerb, (-108.5f, 166f)), ExitFrom: 9),

        // 7: comes up from the metro and waits at its entrance; after a shot he runs off across the plaza.
        new("metro entrance", TargetRole.Lookout,
            new Suspect(CharacterColors.Red, Garment.Shirt, CharacterColors.DarkTrousers, CharacterHat.Fedora, CharacterColors.White),
            RouteShapes.Ground(Kerb, (-143f, 129f), (-124.8f, 139.5f), (-123.1f, 140.5f)), [], RunSpeed: 3f, First: 1),

        // 8: waits at the north-east corner of the plaza, then walks a loop there.
        new("plaza corner", TargetRole.Patrol,
            new Suspect(CharacterColors.Yellow, Garment.Raincoat, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Black),
            RouteShapes.Ground(Kerb, (-106.5f, 171f), (-105.5f, 175.5f), (-110f, 177f), (-113.5f, 174.5f)), [],
            WalkSpeed: 1.7f, RunSpeed: 3.2f,
            Exit: RouteShapes.Ground(Kerb, (-117.7f, 151.6f)), ExitFrom: 0),

        // 9: steps out of a shop doorway on the far west side and walks the pavement, stopping at the door.
        new("shop doorway", TargetRole.Walker,
            new Suspect(CharacterColors.White, Garment.Suit, CharacterColors.White, CharacterHat.Fedora, CharacterColors.Black, CharacterCarry.Briefcase),
            RouteShapes.Ground(Kerb, (-166.1f, 150f), (-166.1f, 141f), (-166.1f, 133f), (-165.6f, 132f), (-165.2f, 133f), (-165.2f, 141f),
                (-165.2f, 150f), (-165.2f, 159f), (-165.2f, 167f), (-165.6f, 168f), (-166.1f, 167f), (-166.1f, 159f)),
            [0, 9], Wait: 3f, WalkSpeed: 1.8f, RunSpeed: 3.4f, First: 1,
            Exit: RouteShapes.Ground(Kerb, (-168.5f, 114.2f)), ExitFrom: 4),
    ];
}
