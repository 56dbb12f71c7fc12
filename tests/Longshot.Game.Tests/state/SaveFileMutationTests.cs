using System.Buffers.Binary;
using System.Formats.Nrbf;

namespace Longshot.Game.Tests;

/// <summary>
/// Thousands of seeded random mutations of a good save file. No damaged file is lost and no load applies
/// part of a record: either the file is refused, kept aside byte for byte and no field changes, or it is
/// taken whole, every saved member holding what the file's bytes say unless the load logged that it
/// brought that member into range, and the state it leaves passes the content's own checks.
/// </summary>
public sealed class SaveFileMutationTests : IDisposable
{
    private const int Runs = 4000;

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Random_mutations_never_change_part_of_the_state_and_never_lose_the_file()
    {
        GameData good = SaveFileFormatTests.RecordOf(SaveFileFormatTests.KnownState());
        byte[] original = SaveFileLayout.Canonical(good);
        int valuesStart = SaveFileLayout.Preamble(new RecordBytes()).Offset;
        var random = new Random(20_240_611);
        var content = Authored.Load();
        SaveData authored = Authored.State();
        authored.xpPoints = 999;
        string authoredSnapshot = StateSnapshot.Of(authored);

        for (int run = 0; run < Runs; run++)
        {
            (byte[] mutated, bool inPlace) = Mutate(original, random);
            var file = new SaveFile(_folder.Path, _log, upgrades: content.UpgradeTable);
            File.WriteAllBytes(file.FilePath, mutated);
            SaveData state = Authored.State();
            state.xpPoints = 999;
            // The lines this load wrote: the log itself keeps only its latest ones over thousands of runs.
            var lines = new List<string>();
            _log.LineWritten += lines.Add;

            SaveLoadResult result = file.Load(state);

            _log.LineWritten -= lines.Add;
            if (result.Outcome == SaveLoadOutcome.StartedAfresh)
            {
                Assert.StartsWith("GameData.dat is damaged and was not loaded: ", lines[0]);
                Assert.Equal(authoredSnapshot, StateSnapshot.Of(state));
                Assert.False(File.Exists(file.FilePath));
                string aside = Path.Combine(_folder.Path, result.KeptAs!);
                Assert.Equal(mutated, File.ReadAllBytes(aside));
                File.Delete(aside);
                continue;
            }

            // Taken whole. An in-place change keeps the layout, so the values sit where the game puts them;
            // a change of length can only be legal by adding or dropping a record, so read it by member name.
            Assert.Equal(SaveLoadOutcome.Loaded, result.Outcome);
            SaveData expected = Authored.State();
            if (inPlace)
                ReadCanonicalValues(mutated, valuesStart, expected);
            else
                ReadByName(mutated, expected);
            foreach (string line in lines)
                TakeRepaired(line, state, expected);
            Assert.Equal(StateSnapshot.Of(expected), StateSnapshot.Of(state));
            SaveDataValidator.Validate(state);
        }
    }

    /// <summary>A member the load logged as brought into range holds whatever the load chose; every other one must match the file.</summary>
    private static void TakeRepaired(string line, SaveData state, SaveData expected)
    {
        Assert.StartsWith("GameData.dat: ", line);
        string member = line["GameData.dat: ".Length..].Split(' ', '[')[0];
        switch (member)
        {
            case "maxzoom": expected.maxZoom = state.maxZoom; break;
            case "selected_gun": expected.selectedGun = state.selectedGun; break;
            case "gun_upgrade_level": expected.GunUpgradeLeve = state.GunUpgradeLeve; break;
            case "bullits": expected.bullits = state.bullits; break;
            case "gun_purchased": expected.gun_perchased = state.gun_perchased; break;
            case "xp_points": expected.xpPoints = state.xpPoints; break;
            case "current_mission": expected.current_mission = state.current_mission; break;
            case "exprience_level": expected.exprienve_level = state.exprienve_level; break;
            case "exprice_bar": expected.exprience_bar = state.exprience_bar; break;
            case "life_bar": expected.life_bar = state.life_bar; break;
            default: Assert.Fail($"unexpected line: {line}"); break;
        }
    }

    private static (byte[] bytes, bool inPlace) Mutate(byte[] original, Random random)
    {
        byte[] bytes = (byte[])original.Clone();
        switch (random.Next(5))
        {
            case 0:
                return (bytes[..random.Next(bytes.Length)], false);
            case 1:
                {
                    int at = random.Next(bytes.Length + 1);
                    return ([.. bytes[..at], (byte)random.Next(256), .. bytes[at..]], false);
                }
            case 2:
                {
                    int at = random.Next(bytes.Length);
                    return ([.. bytes[..at], .. bytes[(at + 1)..]], false);
                }
            default:
                {
                    int changes = 1 + random.Next(4);
                    for (int i = 0; i < changes; i++)
                    {
                        int at = random.Next(bytes.Length);
                        bytes[at] = (byte)(bytes[at] ^ (1 + random.Next(255)));
                    }
                    return (bytes, true);
                }
        }
    }

    private static void ReadByName(byte[] b, SaveData s)
    {
        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(b));
        s.maxZoom = ((SZArrayRecord<float>)record.GetArrayRecord("maxzoom")!).GetArray();
        s.selectedGun = record.GetInt32("selected_gun");
        s.GunUpgradeLeve = ((SZArrayRecord<int>)record.GetArrayRecord("gun_upgrade_level")!).GetArray();
        s.bullits = ((SZArrayRecord<int>)record.GetArrayRecord("bullits")!).GetArray();
        s.gun_perchased = ((SZArrayRecord<int>)record.GetArrayRecord("gun_purchased")!).GetArray();
        s.xpPoints = record.GetInt32("xp_points");
        s.current_mission = ((SZArrayRecord<int>)record.GetArrayRecord("current_mission")!).GetArray();
        s.exprienve_level = record.GetInt32("exprience_level");
        s.exprience_bar = record.GetInt32("exprice_bar");
        s.life_bar = record.GetInt32("life_bar");
    }

    /// <summary>Reads the ten members at the places the game's layout puts them.</summary>
    private static void ReadCanonicalValues(byte[] b, int at, SaveData s)
    {
        int Int(int offset) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(offset, 4));

        s.selectedGun = Int(at + 5);
        s.xpPoints = Int(at + 5 + 4 + 15);
        s.exprienve_level = Int(at + 5 + 4 + 15 + 4 + 5);
        s.exprience_bar = Int(at + 5 + 4 + 15 + 4 + 5 + 4);
        s.life_bar = Int(at + 5 + 4 + 15 + 4 + 5 + 8);
        int array = at + 5 + 4 + 15 + 4 + 5 + 12 + 10;
        for (int i = 0; i < 5; i++)
            s.maxZoom[i] = BinaryPrimitives.ReadSingleLittleEndian(b.AsSpan(array + 4 * i, 4));
        int[][] targets = [s.GunUpgradeLeve, s.bullits, s.gun_perchased, s.current_mission];
        array += 20;
        foreach (int[] target in targets)
        {
            array += 10;
            for (int i = 0; i < target.Length; i++)
                target[i] = Int(array + 4 * i);
            array += 4 * target.Length;
        }
    }
}
