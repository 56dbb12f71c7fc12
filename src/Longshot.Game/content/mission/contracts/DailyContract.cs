using System.Globalization;
using System.Numerics;

namespace Longshot.Game;

/// <summary>
/// The daily mission, made from the date alone: a nest, a named place of its district, a target's looks, role and
/// route laid round the place, a way out, the crowd and the wind, and a briefing written from them. The same date
/// and variant give the same contract on every machine; when a variant fails the checks, the next one is taken.
/// It pays like a mission of its nest's contract.
/// </summary>
public static class DailyContract
{
    /// <summary>Variants of one day tried before the day is given up.</summary>
    public const int MaxVariants = 100;

    private static readonly string[] Jobs = ["A courier", "A forger", "A smuggler", "An informant", "A hired gun", "A bagman", "A fixer", "A safecracker", "A fence", "A lookout"];
    private static readonly string[] Garments = ["jacket", "coat", "hoodie", "shirt", "suit", "overalls", "parka", "raincoat"];
    private static readonly string[] Hats = ["cap", "fedora", "beanie", "bowler", "cowboy", "beret"];
    private static readonly string[] Roles = ["walker", "walker", "pacer", "pacer", "patrol"];

    /// <summary>The key a day's bests are kept under: "daily-2027-01-02".</summary>
    public static string Key(DateOnly date) => "daily-" + date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The file name a day's mission is written out as, in the contracts folder.</summary>
    public static string FileName(DateOnly date) => Key(date) + ".json";

    /// <summary>The seed of a day's variant: the date's digits and the variant, "2027010200".</summary>
    public static int Seed(DateOnly date, int variant) => (date.Year * 10000 + date.Month * 100 + date.Day) * 100 + variant;

    /// <summary>The day's first variant that passes <paramref name="check"/>, as its contract and its file's text; null when none of them does.</summary>
    public static (MissionContract Contract, string Text, int Variant)? Find(DateOnly date, CityLayout city, SaveData state, Func<MissionContract, string?> check)
    {
        for (int variant = 0; variant < MaxVariants; variant++)
        {
            string text = ContractReader.Write(Generate(date, variant, city, state));
            var contract = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(text), FileName(date));
            if (check(contract) == null) return (contract, text, variant);
        }
        return null;
    }

    /// <summary>The day's variant as a contract file holds it.</summary>
    public static ContractDocument Generate(DateOnly date, int variant, CityLayout city, SaveData state)
    {
        int seed = Seed(date, variant);
        var random = new GameRandom(seed);
        int nest = random.Range(0, ContractRange.Nests.Length);
        var places = city.Nest(nest).Spots.FindAll(s => s.Position.Y > CityLayout.RoadY + 0.05f);
        var place = places[random.Range(0, places.Count)];
        Vector3 at = place.Position;

        string role = Roles[random.Range(0, Roles.Length)];
        string top = Pick(random, CharacterColors.Names);
        string garment = Pick(random, Garments);
        string hat = Pick(random, Hats);
        string hatColour = Pick(random, CharacterColors.Names);
        var carries = new List<string>();
        if (random.Value < 0.3f) carries.Add("phone");
        if (random.Value < 0.2f) carries.Add("briefcase");
        else if (random.Value < 0.15f) carries.Add("backpack");

        PathDocument route;
        int[] stops;
        int waypoints;
        float shape = random.Value;
        if (role == "patrol" || shape < 0.3f)
        {
            // A loop of a few corners round the place, turning one way.
            int corners = random.Range(4, 6);
            float first = random.Range(0, 12) * 30f;
            var points = new float[corners][];
            for (int i = 0; i < corners; i++)
            {
                float angle = (first + i * 360f / corners) * MathUtil.Deg2Rad;
                float radius = random.Range(2.5f, 4.5f);
                points[i] = [Round(at.X + MathF.Sin(angle) * radius), Round(at.Z + MathF.Cos(angle) * radius)];
            }
            route = new PathDocument { Points = points };
            waypoints = corners;
            stops = role == "patrol" ? [] : [0];
        }
        else if (shape < 0.65f)
        {
            route = new PathDocument
            {
                Ring = new RingDocument { Centre = [Round(at.X), Round(at.Z)], Radius = Round(random.Range(3f, 6f)), Nodes = 12, StartDegrees = random.Range(0, 12) * 30f },
            };
            waypoints = 12;
            stops = [0, 6];
        }
        else
        {
            float heading = random.Range(0, 36) * 10f * MathUtil.Deg2Rad, length = random.Range(8f, 15f);
            route = new PathDocument
            {
                Stadium = new StadiumDocument
                {
                    From = [Round(at.X), Round(at.Z)],
                    To = [Round(at.X + MathF.Sin(heading) * length), Round(at.Z + MathF.Cos(heading) * length)],
                    Radius = Round(random.Range(1f, 2.5f)),
                    EndNodes = 4,
                },
            };
            waypoints = 10;
            stops = [0, 5];
        }

        int exitFrom = random.Range(0, waypoints);
        float away = random.Range(0, 36) * 10f * MathUtil.Deg2Rad, run = random.Range(12f, 22f);
        // The way out is laid from the waypoint it leaves, once the route is read as the game lays it.
        var exit = new PathDocument { Points = [[Round(at.X), Round(at.Z)]] };

        int[] rewards = nest switch { 0 => state.contract_reward_1, 1 => state.contract_reward_2, _ => state.contract_reward_3 };
        int reward = rewards[random.Range(0, Math.Min(rewards.Length, state.Total_contract[nest]))];
        string crowd = random.Value switch { < 0.6f => "district", < 0.8f => "sparse", _ => "busy" };
        var wind = new WindDocument { Speed = random.Range(0, 13) * 0.5f, Towards = random.Range(0, 36) * 10f };
        var document = new ContractDocument
        {
            Name = "Daily " + date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Nest = ContractRange.Nests[nest],
            Missions =
            [
                new MissionDocument
                {
                    Briefing = Briefing(random, top, garment, hat, hatColour, carries, role, place.Name, date, seed),
                    Reward = reward,
                    Place = place.Name,
                    Role = role,
                    Target = new TargetDocument
                    {
                        Top = top, Garment = garment, Trousers = garment is "suit" or "overalls" ? top : ContractRange.DarkTrousers,
                        Hat = hat, HatColour = hatColour, Carries = [.. carries],
                    },
                    Route = route,
                    Stops = stops,
                    Wait = random.Range(3, 7),
                    WalkSpeed = Round(random.Range(1.2f, 1.8f)),
                    RunSpeed = Round(random.Range(2.6f, 3.4f)),
                    Exit = exit,
                    ExitFrom = exitFrom,
                    Crowd = crowd,
                    Wind = wind,
                },
            ],
        };
        Vector3 from = ContractReader.Parse(System.Text.Encoding.UTF8.GetBytes(ContractReader.Write(document)), FileName(date)).Missions[0].Plan.Route[exitFrom];
        exit.Points = [[Round(from.X + MathF.Sin(away) * run), Round(from.Z + MathF.Cos(away) * run)]];
        return document;
    }

    /// <summary>"A courier: green parka, black cap, briefcase. Waiting by the fountain, on the phone. Daily mission of 2027-01-02, seed 2027010200."</summary>
    private static string Briefing(GameRandom random, string top, string garment, string hat, string hatColour, List<string> carries, string role, string place,
        DateOnly date, int seed)
    {
        string hatWords = hat switch { "cap" => "cap", "beanie" => "beanie", "beret" => "beret", "bowler" => "bowler hat", "cowboy" => "cowboy hat", _ => "hat" };
        string carried = carries.Contains("briefcase") ? ", briefcase" : carries.Contains("backpack") ? ", backpack" : "";
        string doing = role switch
        {
            "patrol" => $"Waiting by the {place}, then walking a loop there",
            "pacer" => $"Waiting by the {place}, then strolling round it",
            _ => $"Walking round by the {place}",
        };
        string phone = carries.Contains("phone") ? ", on the phone" : "";
        string job = Jobs[random.Range(0, Jobs.Length)];
        return string.Create(CultureInfo.InvariantCulture,
            $"{job}: {top} {garment}, {hatColour} {hatWords}{carried}. {doing}{phone}. Daily mission of {date:yyyy-MM-dd}, seed {seed}.");
    }

    private static string Pick(GameRandom random, string[] words) => words[random.Range(0, words.Length)];

    /// <summary>Tenths of a metre: the file reads as an author would write it.</summary>
    private static float Round(float value) => MathF.Round(value * 10f) / 10f;
}
