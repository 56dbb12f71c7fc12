/*
 * Tests ContractGround.Check, which compares a parsed contract with the city plan and returns null
 * when it fits or a one-line problem when it does not. The shipped contracts and the documented
 * example must pass. For the refusals, the example's second mission is edited as JSON, parsed by
 * ContractReader and then checked. HiddenSpot and Walled search the planned city for suitable
 * places, so those cases do not depend on fixed coordinates.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Longshot.Game.Tests;

/// <summary>A contract's routes against the city: on open ground of its district, clear of walls, in the nest's sight.</summary>
public sealed class ContractGroundTests
{
    /// <summary>
    /// Planned once and shared by the tests of this class, which only read it.
    /// </summary>
    private static readonly CityLayout City = CityBuilder.PlanLayout();

    [Theory]
    [InlineData("contract-primary.json")]
    [InlineData("contract-terror.json")]
    [InlineData("contract-wanted.json")]
    public void The_shipped_contracts_and_the_example_lie_on_open_ground_of_their_districts(string file)
    {
        var shipped = ContractReader.Read(Path.Combine(GameContent.DefaultFolder, file));
        var example = ContractReader.Read(Repository.File("docs", "contract-example.json"));

        Assert.Null(ContractGround.Check(shipped, City, file));
        Assert.Null(ContractGround.Check(example, City, "example.json"));
    }

    private static JsonObject Example() => JsonNode.Parse(File.ReadAllText(Repository.File("docs", "contract-example.json")))!.AsObject();

    /// <summary>
    /// Index 1 is the second mission, which is why the expected messages say "mission 2".
    /// </summary>
    private static JsonObject Minder(JsonObject contract) => contract["missions"]![1]!.AsObject();

    /// <summary>
    /// Contract files give points as [x, z], so the height is dropped here. Rounding to centimetres
    /// keeps the written numbers short.
    /// </summary>
    private static JsonArray Point(Vector3 p) => new(MathF.Round(p.X, 2), MathF.Round(p.Z, 2));

    /// <summary>A building of the market district seen from the nest, and a point on the ground right behind it.</summary>
    private static (CityBox Building, Vector3 Behind) HiddenSpot()
    {
        var nest = City.Nest(0);
        foreach (var box in City.Solids)
        {
            Vector3 centre = box.Center;
            float far = Vector3.Distance(new Vector3(centre.X, 0f, centre.Z), new Vector3(nest.Position.X, 0f, nest.Position.Z));
            // Keeps tall, compact buildings at a middle distance: at least 8 m high, 50 to 120 m
            // from the nest along the ground, and no side over 30 m.
            if (box.Size.Y < 8f || far < 50f || far > 120f || box.Size.X > 30f || box.Size.Z > 30f) continue;
            Vector3 away = Vector3.Normalize(new Vector3(centre.X - nest.Position.X, 0f, centre.Z - nest.Position.Z));
            for (float step = 1f; step < 8f; step += 0.5f)
            {
                // Walks outwards on the far side from the nest, starting beyond half the longer
                // side. For a 20 by 12 m building the first try is 10 + 1 = 11 m from the centre
                // and the last 17.5 m.
                Vector3 ground = new Vector3(centre.X, CityLayout.KerbY, centre.Z) + away * (MathF.Max(box.Size.X, box.Size.Z) / 2f + step);
                bool open = City.SolidsBetween(ground + new Vector3(0f, 0.2f, 0f), ground + new Vector3(0f, 2f, 0f)).Count == 0;
                // The spot must be free to stand on, lie in the market like its building, and have
                // no line of sight from the nest's eye to 1.7 m above the ground, about head
                // height.
                if (open && InMarket(ground) && InMarket(centre) && !City.HasLineOfSight(nest.Eye, ground + new Vector3(0f, 1.7f, 0f))) return (box, ground);
            }
        }
        // Throwing here separates a city plan without a suitable place from a fault in the check
        // under test.
        throw new InvalidOperationException("no building of the market district hides the ground behind it");
    }

    /// <summary>A building of the market district with open ground on its west and east sides, 1 m out.</summary>
    private static (CityBox Building, Vector3 West, Vector3 East) Walled()
    {
        foreach (var box in City.Solids)
        {
            if (box.Size.Y < 3f || box.Size.X > 40f) continue;
            Vector3 west = new(box.Min.X - 1f, CityLayout.KerbY, box.Center.Z), east = new(box.Max.X + 1f, CityLayout.KerbY, box.Center.Z);
            // The extra point 0.5 m along the east side becomes the route's second waypoint, so it
            // must be open too. The box also has to be the first solid on the line from west to
            // east at 1 m height, because the expected message names it as the obstacle.
            if (InMarket(west) && InMarket(east) && Open(west) && Open(east) && Open(east + new Vector3(0f, 0f, 0.5f))
                && City.SolidsBetween(west + new Vector3(0f, 1f, 0f), east + new Vector3(0f, 1f, 0f)) is [var first, ..] && first == box)
                return (box, west, east);
        }
        throw new InvalidOperationException("no building of the market district has open ground either side");
    }

    /// <summary>
    /// Open means that a vertical line from 0.2 m to 2 m above the point, roughly a standing
    /// person, meets no solid.
    /// </summary>
    private static bool Open(Vector3 ground) => City.SolidsBetween(ground + new Vector3(0f, 0.2f, 0f), ground + new Vector3(0f, 2f, 0f)).Count == 0;

    /// <summary>Near a named place of the market, nearer it than any of the other districts'.</summary>
    private static bool InMarket(Vector3 p)
    {
        // Distance on the ground from the point to the closest named spot of a nest; height is
        // ignored.
        float Nearest(SniperNest nest) => nest.Spots.Min(s => Vector2.Distance(new Vector2(s.Position.X, s.Position.Z), new Vector2(p.X, p.Z)));
        float market = Nearest(City.Nest(0));
        // The strict comparison means a point equally near to another district does not count as
        // market.
        return market < ContractGround.PlaceReach && market < MathF.Min(Nearest(City.Nest(1)), Nearest(City.Nest(2)));
    }

    /// <summary>
    /// The names select the switch arms below. A name without an arm of its own lands in the
    /// default arm and is tested as the unknown place.
    /// </summary>
    public static TheoryData<string> Cases() => new(["off the district", "outside the city", "through a building", "never seen", "way out in the blind spot", "an unknown place"]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_route_the_city_does_not_allow_is_refused_with_one_line(string name)
    {
        var contract = Example();
        var minder = Minder(contract);
        string expected;
        switch (name)
        {
            case "off the district":
                // Waypoints are counted from 0 in the message while missions are counted from 1,
                // so index 3 is reported as waypoint 3 of mission 2.
                minder["route"]!["points"]![3] = new JsonArray(157, -130);
                expected = "mission 2: route waypoint 3 [157, -130] is off the market district, by the park district's park fountain";
                break;
            case "outside the city":
                minder["exit"]!["points"]![0] = new JsonArray(50, 300);
                expected = "mission 2: exit.points[0] [50, 300] is outside the city";
                break;
            case "through a building":
                {
                    var (building, west, east) = Walled();
                    // Start and route lie on opposite sides of the building, so the straight way
                    // to the first waypoint runs through it.
                    minder["start"] = new JsonObject { ["point"] = Point(west) };
                    minder["route"]!["points"] = new JsonArray(Point(east), Point(east + new Vector3(0f, 0f, 0.5f)));
                    expected = $"mission 2: start: the target cannot reach its route, {building.Name} is in the way";
                    break;
                }
            case "never seen":
                {
                    var (_, behind) = HiddenSpot();
                    // The reader accepts a missing exit only from a lookout, so the role has to
                    // change along with the removal. With start and both waypoints on the hidden
                    // spot, no part of the route can be seen.
                    minder.Remove("exit");
                    minder["role"] = "lookout";
                    minder["start"] = new JsonObject { ["point"] = Point(behind) };
                    minder["route"]!["points"] = new JsonArray(Point(behind), Point(behind));
                    expected = "mission 2: route: the nest never sees the target's head anywhere on it";
                    break;
                }
            case "way out in the blind spot":
                {
                    var (_, behind) = HiddenSpot();
                    minder["exit"]!["points"] = new JsonArray(Point(behind));
                    // The message shows at most one decimal, although the file holds two: 61.27 is
                    // reported as 61.3.
                    expected = $"mission 2: exit: the escape point [{behind.X:0.#}, {behind.Z:0.#}] is in the nest's blind spot";
                    break;
                }
            default:
                minder["place"] = "harbour wall";
                expected = "mission 2: place is not a named place of the market district: \"harbour wall\"";
                break;
        }
        // The edited contract must get through the reader first, so that the refusal comes from
        // the ground check and not from the parser.
        var read = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(contract.ToJsonString()), "broken.json");

        string? problem = ContractGround.Check(read, City, "broken.json");

        Assert.NotNull(problem);
        // The whole line is compared, including the file name handed to Check as the prefix.
        Assert.Equal($"broken.json: {expected}", problem);
    }
}
