using System.Buffers.Binary;
using System.Formats.Nrbf;
using Longshot.Engine;

namespace Longshot.Game.Tests;

/// <summary>
/// Thousands of seeded random mutations of a good save file. A load is all or nothing: either the file
/// is refused with one log line and no field changes, or it is taken whole, every saved member holding
/// exactly what the file's bytes say and every other field untouched.
/// </summary>
public sealed class SaveFileMutationTests : IDisposable
{
    private const int Runs = 4000;

    private readonly TempFolder _folder = new();
    private readonly Log _log = new() { EchoToStandardError = false };

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Random_mutations_never_change_part_of_the_state()
    {
        GameData good = SaveFileFormatTests.RecordOf(SaveFileFormatTests.KnownState());
        byte[] original = SaveFileLayout.Canonical(good);
        int valuesStart = SaveFileLayout.Preamble(new RecordBytes()).Offset;
        var random = new Random(20_240_611);
        var file = new SaveFile(_folder.Path, _log);
        SaveData authored = Authored.State();
        authored.xpPoints = 999;
        string authoredSnapshot = StateSnapshot.Of(authored);

        for (int run = 0; run < Runs; run++)
        {
            (byte[] mutated, bool inPlace) = Mutate(original, random);
            File.WriteAllBytes(file.FilePath, mutated);
            SaveData state = Authored.State();
            state.xpPoints = 999;
            int linesBefore = _log.Lines.Count;

            file.Load(state);

            int newLines = _log.Lines.Count - linesBefore;
            if (newLines == 1)
            {
                Assert.StartsWith("GameData.dat is damaged and was not loaded: ", _log.Lines[^1]);
                Assert.Equal(authoredSnapshot, StateSnapshot.Of(state));
                continue;
            }

            // Taken whole. An in-place change keeps the layout, so the values sit where the game puts them;
            // a change of length can only be legal by adding or dropping a record, so read it by member name.
            Assert.Equal(0, newLines);
            SaveData expected = Authored.State();
            if (inPlace)
                ReadCanonicalValues(mutated, valuesStart, expected);
            else
                ReadByName(mutated, expected);
            Assert.Equal(StateSnapshot.Of(expected), StateSnapshot.Of(state));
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
