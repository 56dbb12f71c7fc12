/*
 * Checks that content breaking a rule is refused with a ContentException whose message names the
 * file and what is wrong in it. Most tests write a copy of the default content into a temporary
 * folder, damage one file and load from there, so the default files are only read. The Cases table
 * edits parsed JSON to break value rules, while the inline rows edit raw text to break the format.
 * The contract file test instead changes a SaveData object in memory and loads the mission plans
 * against it. The test runner creates a new instance per case, so each has its own folder,
 * disposed afterwards.
 */
using System.Text.Json.Nodes;

namespace Longshot.Game.Tests;

/// <summary>A content file that breaks a rule stops the game with one line naming the file, field and rule.</summary>
public sealed class ContentValidationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Assigning to a JsonObject adds a property that is not there, so a misspelt field in a case
    /// creates a new one instead of failing at the edit.
    /// </summary>
    private static void Set(JsonObject o, string field, JsonNode? value) => o[field] = value;

    /// <summary>
    /// The field must already hold an array that has this index; otherwise the edit itself throws
    /// before any content is loaded.
    /// </summary>
    private static void SetEntry(JsonObject o, string field, int index, JsonNode value) => o[field]!.AsArray()[index] = value;

    /// <summary>
    /// Removes the first entry, so five entries become four and the remaining values each move down
    /// one index. Cases using it must expect the count rule to be reported, not a rule on a shifted
    /// value.
    /// </summary>
    private static void Shorten(JsonObject o, string field) => o[field]!.AsArray().RemoveAt(0);

    /// <summary>Case name -> (file, edit, expected message after "file: ").</summary>
    public static readonly Dictionary<string, (string File, Action<JsonObject> Edit, string Message)> Cases = new()
    {
        ["a rifle array short"] = ("savedata.json", o => Shorten(o, "minZoom"), "minZoom must have 5 entries, has 4"),
        ["a contract array long"] = ("savedata.json", o => o["current_mission"]!.AsArray().Add(0), "current_mission must have 3 entries, has 4"),
        ["briefings not matching the mission count"] = ("savedata.json", o => SetEntry(o, "Total_contract", 1, 9),
            "contract_2_info must have Total_contract[1] = 9 entries, has 10"),
        ["rewards fewer than the missions"] = ("savedata.json", o => Shorten(o, "contract_reward_3"),
            "contract_reward_3 must have at least Total_contract[2] = 10 entries, has 9"),
        ["a contract without missions"] = ("savedata.json", o => SetEntry(o, "Total_contract", 0, 0), "Total_contract[0] must be at least 1, is 0"),
        ["an empty briefing"] = ("savedata.json", o => SetEntry(o, "contract_1_info", 3, " "), "contract_1_info[3] must be a briefing text, is empty"),
        ["energy above full"] = ("savedata.json", o => Set(o, "life_bar", 11), "life_bar must be between 0 and 10, is 11"),
        ["the equipped rifle not owned"] = ("savedata.json", o => Set(o, "selectedGun", 1), "selectedGun must name an owned rifle, but gun_perchased[1] is 0"),
        ["a rifle index past the last"] = ("savedata.json", o => Set(o, "selectedGun", 5), "selectedGun must be between 0 and 4, is 5"),
        ["an upgrade level past five"] = ("savedata.json", o => SetEntry(o, "GunUpgradeLeve", 2, 6), "GunUpgradeLeve[2] must be between 0 and 5, is 6"),
        ["a scope narrower end wider than its wide end"] = ("savedata.json", o => SetEntry(o, "maxZoom", 0, 45),
            "maxZoom[0] must be a field of view in (0, minZoom[0] = 40] degrees, is 45"),
        ["progress past the last mission"] = ("savedata.json", o => SetEntry(o, "current_mission", 1, 11), "current_mission[1] must be between 0 and 10, is 11"),
        ["a selected mission past the contract"] = ("savedata.json", o => Set(o, "selected_mission", 10), "selected_mission must be between 0 and 9, is 10"),
        ["negative coins"] = ("savedata.json", o => Set(o, "xpPoints", -1), "xpPoints must be at least 0, is -1"),
        ["a reward past any sane amount"] = ("savedata.json", o => SetEntry(o, "contract_reward_2", 4, 2_000_000_000),
            "contract_reward_2[4] must be between 0 and 1000000, is 2000000000"),
        ["an empty magazine"] = ("savedata.json", o => SetEntry(o, "bullits", 4, 0), "bullits[4] must be between 1 and 999, is 0"),
        ["an upgrade table short"] = ("upgrades.json", o => Shorten(o, "zoom_awp"), "zoom_awp must have 5 entries, has 4"),
        ["an upgrade that widens the scope"] = ("upgrades.json", o => SetEntry(o, "zoom_m2ggun", 2, 13),
            "zoom_m2ggun[2] must not widen the scope: 13 is more than zoom_m2ggun[1] = 12"),
        ["an upgrade scope wider than the rifle's widest view"] = ("upgrades.json", o => SetEntry(o, "zoom_m40a3", 0, 41),
            "zoom_m40a3[0] must be a field of view between 1 and minZoom[0] = 40 degrees, is 41"),
        ["a negative upgrade price"] = ("upgrades.json", o => SetEntry(o, "update_pricekskvk", 0, -5), "update_pricekskvk[0] must be at least 0, is -5"),
    };

    /// <summary>
    /// Only the names are handed to the test runner, because plain strings can be listed as
    /// separate cases while edit delegates cannot be serialised. The test looks the case up again
    /// by its name.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    /// <summary>
    /// Writes both files every time and passes only the named one through the edit, so the edit is
    /// the only difference from the default content.
    /// </summary>
    private void WriteContent(string file, Func<string, string> edit)
    {
        foreach (string name in new[] { GameContent.SaveDataFile, GameContent.UpgradeTableFile })
        {
            string text = File.ReadAllText(Path.Combine(GameContent.DefaultFolder, name));
            File.WriteAllText(_folder.File(name), name == file ? edit(text) : text);
        }
    }

    /// <summary>
    /// Assert.Throws accepts exactly this exception type, so a raw JSON or file exception escaping
    /// the loader fails the test.
    /// </summary>
    private ContentException LoadFails() => Assert.Throws<ContentException>(() => GameContent.Load(_folder.Path));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_rule_names_the_field_and_the_rule(string name)
    {
        (string file, Action<JsonObject> edit, string message) = Cases[name];
        WriteContent(file, text =>
        {
            // The parser rejects comments by default, so they are skipped here. The text written
            // back from the tree no longer contains them.
            JsonObject root = JsonNode.Parse(text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!.AsObject();
            edit(root);
            return root.ToJsonString();
        });

        // The whole message is compared, so bounds and wording are fixed too: energy of 11 must
        // give "savedata.json: life_bar must be between 0 and 10, is 11".
        Assert.Equal($"{file}: {message}", LoadFails().Message);
    }

    /// <summary>
    /// The rows are a removed field, a renamed field, text in place of a number, null in place of
    /// an array, and a missing colon. The last is broken JSON with no field to report, so the
    /// expected text is the reader's line number.
    /// </summary>
    [Theory]
    [InlineData("savedata.json", "\"xpPoints\": 500,", "", "xpPoints")]
    [InlineData("savedata.json", "\"xpPoints\"", "\"xpPoint\"", "xpPoint")]
    [InlineData("savedata.json", "\"life_bar\": 10", "\"life_bar\": \"ten\"", "$.life_bar")]
    [InlineData("savedata.json", "\"gunPrice\": [0, 2500, 6000, 11000, 17000]", "\"gunPrice\": null", "gunPrice")]
    [InlineData("upgrades.json", "\"zoom_awp\":", "\"zoom_awp\" ", "LineNumber")]
    public void A_file_that_does_not_fit_the_record_names_the_field(string file, string find, string replace, string named)
    {
        WriteContent(file, text =>
        {
            // Replace returns the text unchanged when nothing matches. This check makes a row that
            // no longer fits the default file fail here, where the cause is plain, and not later
            // as a load that did not throw.
            Assert.Contains(find, text);
            return text.Replace(find, replace);
        });

        string message = LoadFails().Message;

        Assert.StartsWith(file + ": ", message);
        Assert.Contains(named, message);
        // A message taken over from a parser could span several lines; the rule is a single line.
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>The save data's count of a contract's missions and the contract's own file are matched as the content loads, not when a mission is built.</summary>
    [Fact]
    public void A_contract_file_with_more_missions_than_the_save_data_counts_is_refused()
    {
        SaveData state = Authored.State();
        // Lowering the count makes the unchanged contract file one mission too long. If the count
        // was 10, the message must say that the file must hold 9 and holds 10, which is why the
        // expected text adds one back.
        state.Total_contract[2] -= 1;

        var refused = Assert.Throws<ContentException>(() => MissionPlans.Load(GameContent.DefaultFolder, state));

        Assert.Equal($"{MissionPlans.Files[2]}: missions must hold Total_contract[2] = {state.Total_contract[2]} missions of savedata.json, holds {state.Total_contract[2] + 1}",
            refused.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // The edit returns the text as it is, so both files start out intact and the deletion
        // below is the only fault.
        WriteContent(GameContent.SaveDataFile, text => text);
        File.Delete(_folder.File(GameContent.UpgradeTableFile));

        // Only the start is compared; the reason given after "cannot be read" is left open.
        Assert.StartsWith("upgrades.json: cannot be read", LoadFails().Message);
    }
}
