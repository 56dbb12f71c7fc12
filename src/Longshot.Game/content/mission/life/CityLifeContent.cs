namespace Longshot.Game;

/// <summary>The authored crowds of every mission, read from "citylife.json" and validated.</summary>
public sealed class CityLifeContent
{
    public const string File = "citylife.json";

    /// <summary>Most people of one kind a mission may bring; more would cost frames for nothing seen.</summary>
    public const int MaxOfOneKind = 30;

    public CrowdContract[] contracts = [];

    public MissionCrowd Crowd(int contract, int mission) => contracts[contract].missions[mission];

    /// <summary>Reads and checks the file in <paramref name="folder"/>; throws <see cref="ContentException"/> naming the broken field.</summary>
    public static CityLifeContent Load(string folder, int[] missionsPerContract)
    {
        var content = ContentJson.Read<CityLifeContent>(Path.Combine(folder, File));
        content.Validate(missionsPerContract);
        return content;
    }

    /// <summary>One crowd for every mission of every contract, each count in range, at least one civilian per mission.</summary>
    public void Validate(int[] missionsPerContract)
    {
        var rules = new ContentRules(File);
        rules.Length(nameof(contracts), contracts, missionsPerContract.Length);
        for (int c = 0; c < contracts.Length; c++)
        {
            string at = $"{nameof(contracts)}[{c}].{nameof(CrowdContract.missions)}";
            if (contracts[c] == null) throw rules.Broken($"{nameof(contracts)}[{c}]", "is missing");
            rules.Length(at, contracts[c].missions, missionsPerContract[c]);
            for (int m = 0; m < contracts[c].missions.Length; m++)
            {
                var crowd = contracts[c].missions[m];
                string field = $"{at}[{m}]";
                if (crowd == null) throw rules.Broken(field, "is missing");
                rules.Range($"{field}.{nameof(crowd.walkers)}", crowd.walkers, 0, MaxOfOneKind);
                rules.Range($"{field}.{nameof(crowd.standers)}", crowd.standers, 0, MaxOfOneKind);
                rules.Range($"{field}.{nameof(crowd.sitters)}", crowd.sitters, 0, MaxOfOneKind);
                rules.Range($"{field}.{nameof(crowd.crossers)}", crowd.crossers, 0, MaxOfOneKind);
                rules.Range($"{field}.{nameof(crowd.guards)}", crowd.guards, 0, MaxOfOneKind);
                if (crowd.CivilianCount() == 0) throw rules.Broken(field, "must bring at least one civilian");
            }
        }
    }
}
