/*
 * Tests how contract files are read and refused. The documented example is compared with the
 * README and then, value by value, with the plan that ContractReader makes of it. The Broken table
 * pairs small edits of that example with the exact message each must cause, and another test feeds
 * in files that are no contracts at all. The last test goes through MissionPlans.Load, which also
 * holds the shipped contracts against the save data. Files are written to a temporary folder, and
 * refusals arrive as ContentException with the file's name in front.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Longshot.Game.Tests;

/// <summary>Contract files: the README's example reads as written, and every broken file is refused with one line.</summary>
public sealed class ContractReaderTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each gets its
    /// own folder, and reused names such as broken.json do not collide. Dispose releases it when
    /// the case ends.
    /// </summary>
    private readonly TempFolder _folder = new("contracts");

    public void Dispose() => _folder.Dispose();

    private static readonly string ExamplePath = Repository.File("docs", "contract-example.json");

    /// <summary>
    /// Parses the file anew on each call, because callers change the tree they get and must not
    /// affect one another.
    /// </summary>
    private static JsonObject Example() => JsonNode.Parse(File.ReadAllText(ExamplePath))!.AsObject();

    /// <summary>
    /// The index counts from 0 while messages count from 1: Mission(o, 0) is reported as "mission
    /// 1".
    /// </summary>
    private static JsonObject Mission(JsonObject contract, int index) => contract["missions"]![index]!.AsObject();

    [Fact]
    public void The_example_in_the_readme_is_the_example_file_and_reads_as_its_text_says()
    {
        string readme = File.ReadAllText(Repository.File("README.md"));
        int section = readme.IndexOf("## Contract files", StringComparison.Ordinal);
        // The search starts at the section heading, so JSON blocks earlier in the README are
        // passed over. Adding the marker's length puts start on the first character of the JSON.
        // The marker includes a line feed, so the README needs plain \n line ends.
        int start = readme.IndexOf("```json\n", section, StringComparison.Ordinal) + "```json\n".Length;
        int end = readme.IndexOf("```", start, StringComparison.Ordinal);
        // The slice runs up to the closing fence and so includes the line break before it. The
        // example file must therefore match to the last character, final newline included; a
        // change to one needs the same change to the other.
        Assert.Equal(File.ReadAllText(ExamplePath), readme[start..end]);
        // An editor's byte-order mark in front changes nothing.
        File.WriteAllText(_folder.File("marked.json"), File.ReadAllText(ExamplePath), new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(ContractReader.Read(ExamplePath).Name, ContractReader.Read(_folder.File("marked.json")).Name);

        var contract = ContractReader.Read(ExamplePath);

        // The reader turns the nest's name into its position in the list market, park, downtown,
        // so market is 0.
        Assert.Equal(("Night Market", 0), (contract.Name, contract.Nest));
        var courier = contract.Missions[0].Plan;
        Assert.Equal(new Suspect(CharacterColors.Yellow, Garment.Raincoat, CharacterColors.DarkTrousers, CharacterHat.Beanie, CharacterColors.Red, CharacterCarry.Phone),
            courier.Looks);
        Assert.Equal(TargetRole.Walker, courier.Role);
        // A ring of 12 points 7.1 m round the centre, the first due south of it (180 degrees), on the pavement.
        Assert.Equal(12, courier.Route.Length);
        // South is towards smaller z, so the first point lies at z = 92 - 7.1 = 84.9. The small
        // tolerance allows for rounding in float arithmetic.
        Assert.True(Vector3.Distance(new Vector3(42f, CityLayout.KerbY, 92f - 7.1f), courier.Route[0]) < 1e-4f);
        // The file gives only x and z; the reader adds the height, here that of the kerb.
        Assert.True(Vector3.Distance(new Vector3(61.9f, CityLayout.KerbY, 86f), courier.EscapePoint) < 1e-4f);
        // 3 m/s towards the east.
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), courier.Wind) < 1e-4f);
        Assert.Equal(CrowdDensity.Sparse, courier.Crowd);
        // The second mission shows the other side of the format: it leaves out optional fields, so
        // its plan reveals the defaults.
        var minder = contract.Missions[1];
        Assert.Equal((1200, CrowdDensity.Busy, Vector3.Zero), (minder.Reward, minder.Plan.Crowd, minder.Plan.Wind));
        // Fields left out take their documented defaults.
        Assert.Equal((CharacterColors.DarkTrousers, 6f, 0, (Vector3?)null), (minder.Plan.Looks.Trousers, minder.Plan.Wait, minder.Plan.First, minder.Plan.At));
    }

    /// <summary>Case name -> (edit of the example, the line after "broken.json: ").</summary>
    public static readonly Dictionary<string, (Action<JsonObject> Edit, string Message)> Broken = new()
    {
        ["no name"] = (o => o["name"] = " ", "name must not be empty"),
        ["a name too long"] = (o => o["name"] = new string('x', 41), "name must be at most 40 characters, has 41"),
        ["an unknown nest"] = (o => o["nest"] = "harbour", "nest must be one of market, park, downtown, is \"harbour\""),
        ["no missions"] = (o => o["missions"] = new JsonArray(), "missions must hold 1 to 10 missions, holds 0"),
        ["eleven missions"] = (o => { var m = o["missions"]!.AsArray(); while (m.Count < 11) m.Add(m[0]!.DeepClone()); }, "missions must hold 1 to 10 missions, holds 11"),
        ["an empty briefing"] = (o => Mission(o, 1)["briefing"] = "", "mission 2: briefing must not be empty"),
        ["a negative reward"] = (o => Mission(o, 0)["reward"] = -1, "mission 1: reward must be between 0 and 1000000 coins, is -1"),
        ["an unknown role"] = (o => Mission(o, 0)["role"] = "sleeper", "mission 1: role must be one of patrol, pacer, walker, lookout, is \"sleeper\""),
        ["a colour the builder lacks"] = (o => Mission(o, 0)["target"]!["top"] = "pink",
            "mission 1: target.top must be one of red, blue, green, yellow, black, white, grey, brown, orange, purple, is \"pink\""),
        ["a garment the builder lacks"] = (o => Mission(o, 0)["target"]!["garment"] = "cape",
            "mission 1: target.garment must be one of jacket, coat, hoodie, shirt, suit, overalls, vest, parka, raincoat, is \"cape\""),
        ["a hat the builder lacks"] = (o => Mission(o, 1)["target"]!["hat"] = "crown",
            "mission 2: target.hat must be one of none, cap, fedora, beanie, bowler, cowboy, beret, helmet, is \"crown\""),
        ["a thing carried twice"] = (o => Mission(o, 1)["target"]!["carries"] = new JsonArray("phone", "phone"), "mission 2: target.carries[1] names phone twice"),
        ["a ring too wide"] = (o => Mission(o, 0)["route"]!["ring"]!["radius"] = 31, "mission 1: route.ring.radius must be between 0.5 and 30 m, is 31"),
        ["a ring of three points"] = (o => Mission(o, 0)["route"]!["ring"]!["nodes"] = 3, "mission 1: route.ring.nodes must be between 4 and 24 points, is 3"),
        ["a route of two shapes"] = (o => Mission(o, 0)["route"]!["points"] = new JsonArray(new JsonArray(1, 2), new JsonArray(3, 4)),
            "mission 1: route must give exactly one of points, ring or stadium"),
        ["a route of one point"] = (o => Mission(o, 1)["route"]!["points"] = new JsonArray(new JsonArray(30, 84)), "mission 2: route must have at least 2 points, has 1"),
        ["a point with a height"] = (o => Mission(o, 1)["route"]!["points"]![2] = new JsonArray(27, 0, 88), "mission 2: route.points[2] must be [x, z] in metres, has 3 numbers"),
        ["a point far outside the city"] = (o => Mission(o, 1)["exit"]!["points"]![0] = new JsonArray(50.2, 5000), "mission 2: exit.points[0][1] must be between -1000 and 1000 m, is 5000"),
        ["an unknown ground"] = (o => Mission(o, 0)["exit"]!["ground"] = "roof", "mission 1: exit.ground must be one of pavement, road, is \"roof\""),
        ["a stop past the route"] = (o => Mission(o, 0)["stops"] = new JsonArray(0, 12), "mission 1: stops[1] must be between 0 and 11 (a waypoint of the route), is 12"),
        ["a first waypoint past the route"] = (o => Mission(o, 1)["first"] = 5, "mission 2: first must be between 0 and 4 (a waypoint of the route), is 5"),
        ["a way out from past the route"] = (o => Mission(o, 1)["exitFrom"] = -1, "mission 2: exitFrom must be between 0 and 4 (a waypoint of the route), is -1"),
        ["a long wait"] = (o => Mission(o, 0)["wait"] = 61, "mission 1: wait must be between 0 and 60 s, is 61"),
        ["a walk faster than a sprint"] = (o => Mission(o, 0)["walkSpeed"] = 3.5, "mission 1: walkSpeed must be between 0.5 and 3 m/s, is 3.5"),
        ["a run too slow"] = (o => Mission(o, 0)["runSpeed"] = 0.5, "mission 1: runSpeed must be between 1 and 6 m/s, is 0.5"),
        ["a start on a ring the route is not"] = (o => Mission(o, 1)["start"] = new JsonObject { ["ringDegrees"] = 10 }, "mission 2: start.ringDegrees needs a ring route to lie on"),
        ["a start both ways"] = (o => Mission(o, 0)["start"]!["point"] = new JsonArray(40, 90), "mission 1: start must give exactly one of point or ringDegrees"),
        ["a patrol with no way out"] = (o => Mission(o, 1).Remove("exit"),
            "mission 2: exit is missing: a patrol needs a way out to flee along (only a lookout runs its route instead)"),
        ["an unknown crowd"] = (o => Mission(o, 0)["crowd"] = "empty", "mission 1: crowd must be one of district, sparse, busy, is \"empty\""),
        ["a gale"] = (o => Mission(o, 0)["wind"]!["speed"] = 6.5, "mission 1: wind.speed must be between 0 and 6 m/s, is 6.5"),
        ["a wind direction past the circle"] = (o => Mission(o, 0)["wind"]!["towards"] = 400, "mission 1: wind.towards must be between 0 and 360 degrees, is 400"),
        ["an unknown field"] = (o => Mission(o, 1)["colour"] = "red", "mission 2: colour: is not a field of a contract file"),
        ["a misspelt nested field"] = (o => Mission(o, 0)["target"]!["hatColor"] = "red", "mission 1: target.hatColor: is not a field of a contract file"),
        ["a field of the wrong type"] = (o => Mission(o, 0)["reward"] = "lots", "mission 1: reward: has a value of the wrong type"),
        ["a missing target"] = (o => Mission(o, 0).Remove("target"), "mission 1: lacks the field target"),
        ["a null where a text belongs"] = (o => o["name"] = null, "name: must not be null"),
    };

    /// <summary>
    /// Only the names are passed as test data, since the framework can list and run plain strings
    /// as separate cases but cannot serialise the edit delegates. The test looks the edit up again
    /// by name.
    /// </summary>
    public static TheoryData<string> BrokenCases() => new(Broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void A_broken_contract_is_refused_with_one_line_naming_the_mission_and_field(string name)
    {
        // The edits rely on the example's content. Its first route is a ring of 12 points, so a
        // stop at 12 is outside 0 to 11; its second has 5 waypoints, so first may be 0 to 4.
        // Changing the example can shift these limits and the messages that quote them.
        var (edit, message) = Broken[name];
        var contract = Example();
        // Each edit changes the tree in place and should break a single rule, so that one message
        // is the only right answer. The case with eleven missions adds deep clones because a JSON
        // node can have only one parent.
        edit(contract);
        File.WriteAllText(_folder.File("broken.json"), contract.ToJsonString());

        // Reading from a real file covers the whole path and shows that the message starts with
        // the bare file name, not the folder.
        var refused = Assert.Throws<ContentException>(() => ContractReader.Read(_folder.File("broken.json")));

        // The text is compared exactly, so rewording a message or changing a limit in the reader
        // has to be repeated in the Broken table.
        Assert.Equal($"broken.json: {message}", refused.Message);
    }

    [Theory]
    [InlineData("malformed JSON", "not valid JSON near line")]
    [InlineData("a repeated field", "mission 1: reward: appears twice")]
    [InlineData("a FIFO", "cannot be read (it is not a regular file)")]
    [InlineData("a 10 MB file", "cannot be read (it is larger than 262144 bytes)")]
    [InlineData("a folder", "cannot be read (it is a folder, not a file)")]
    [InlineData("null", "the file holds null instead of a contract")]
    public void A_file_that_is_no_contract_at_all_is_refused_with_one_line(string kind, string message)
    {
        string path = _folder.File("odd.json");
        string example = File.ReadAllText(ExamplePath);
        // Each arm puts something different at the same path: damaged text, a special file, an
        // oversized file, a folder, or valid JSON that is not an object.
        switch (kind)
        {
            // Half of the example ends in the middle of the JSON, so parsing must fail, and the
            // message has to give a line.
            case "malformed JSON": File.WriteAllText(path, example[..(example.Length / 2)]); break;
            // The replacement looks for this exact text. If the example's reward or spacing
            // changes, nothing is replaced, the file stays valid and the test fails because no
            // exception is thrown.
            case "a repeated field": File.WriteAllText(path, example.Replace("\"reward\": 900,", "\"reward\": 900, \"reward\": 90000,")); break;
            // Opening a FIFO to read normally blocks until something opens it for writing, so the
            // reader has to recognise the file type instead of waiting. The test needs the mkfifo
            // command, and waits for it to finish so that the path exists before the read.
            case "a FIFO": System.Diagnostics.Process.Start("mkfifo", path).WaitForExit(); break;
            // Trailing spaces are valid JSON whitespace, so size is the only thing wrong here:
            // 10,485,760 added bytes against a limit of 262,144.
            case "a 10 MB file": File.WriteAllText(path, example + new string(' ', 10 * 1024 * 1024)); break;
            case "a folder": Directory.CreateDirectory(path); break;
            default: File.WriteAllText(path, "null"); break;
        }

        var refused = Assert.Throws<ContentException>(() => ContractReader.Read(path));

        Assert.StartsWith("odd.json: ", refused.Message);
        // Only part of the message is fixed, because the parser's details, such as the line
        // number, may vary. The checks around it still demand the file name in front and a single
        // line.
        Assert.Contains(message, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
    }

    /// <summary>
    /// The nest belongs to the whole contract, so its message has no mission number; the briefing
    /// and reward cases edit index 3 and are reported as mission 4.
    /// </summary>
    [Theory]
    [InlineData("briefing", "mission 4: briefing must be the briefing of savedata.json")]
    [InlineData("reward", "mission 4: reward must be the reward of savedata.json, 650, is 651")]
    [InlineData("nest", "nest must be market, is park")]
    public void A_shipped_contract_that_disagrees_with_the_shipped_save_data_stops_the_game(string field, string message)
    {
        // All the shipped files are copied, since Load is given the whole folder; only the first
        // is then changed, so the refusal can come from that edit alone.
        foreach (string file in MissionPlans.Files) File.Copy(Path.Combine(GameContent.DefaultFolder, file), _folder.File(file));
        // Comments have to be skipped explicitly because the JSON parser rejects them by default.
        // They are lost when the tree is written back, which does not matter for the copy.
        var primary = JsonNode.Parse(File.ReadAllText(_folder.File(MissionPlans.Files[0])), documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
        // A reward of 651 is valid in itself and differs from the save data's 650 by one coin, so
        // only the comparison of the two can refuse it.
        if (field == "nest") primary["nest"] = "park";
        else if (field == "reward") Mission(primary, 3)["reward"] = 651;
        else Mission(primary, 3)["briefing"] = "A fence for stolen goods.";
        File.WriteAllText(_folder.File(MissionPlans.Files[0]), primary.ToJsonString());
        // The save data comes from the untouched default folder, so it keeps the values the edited
        // contract now contradicts.
        var state = GameContent.Load(GameContent.DefaultFolder).SaveData;

        var refused = Assert.Throws<ContentException>(() => MissionPlans.Load(_folder.Path, state));

        // Only the start is compared, which leaves the message free to go on after the part given
        // in the test data.
        Assert.StartsWith($"{MissionPlans.Files[0]}: {message}", refused.Message);
    }
}
