/*
 * Turns a contract file's bytes into a MissionContract in two passes, and stops with a
 * ContentException at the first problem. The JSON pass fills a ContractDocument through the
 * generated context, whose options refuse unknown, repeated and null fields; Where and Reason then
 * reword its exception. The second pass, ContractFormatRules, checks names, words and ranges, and
 * builds routes, looks and wind as it goes. Both passes count missions from 1 in messages. The
 * rules object remembers which mission it is in, so it is made afresh for each document. Write
 * goes the other way and checks nothing.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Longshot.Game;

/// <summary>
/// Reads a contract file and checks its format: only a regular file up to <see cref="ContractRange.MaxBytes"/>,
/// no unknown or repeated field, every value of the right type and in range. The first problem is thrown as a
/// <see cref="ContentException"/> of one line: file, mission, field and what is wrong.
/// </summary>
public static class ContractReader
{
    /// <summary>
    /// Failures to open or read the file become the same one-line error as a format problem;
    /// exceptions of other kinds pass through unchanged.
    /// </summary>
    public static MissionContract Read(string path)
    {
        string file = Path.GetFileName(path);
        ReadOnlyMemory<byte> bytes;
        try
        {
            bytes = PlayerFile.ReadJson(path, ContractRange.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file}: cannot be read ({e.Message})", e);
        }
        return Parse(bytes.Span, file);
    }

    /// <summary>
    /// The file argument is only a label for messages, so text from any source can be checked
    /// without touching the disk.
    /// </summary>
    public static MissionContract Parse(ReadOnlySpan<byte> json, string file)
    {
        ContractDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(json, ContractJsonContext.Default.ContractDocument);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{file}: {Where(e.Path)}{Reason(e)}", e);
        }
        // A file holding just the JSON word null parses without an exception, so this case needs
        // its own check.
        if (document == null) throw new ContentException($"{file}: the file holds null instead of a contract");
        return new ContractFormatRules(file).Contract(document);
    }

    /// <summary>A contract as its file's text: two-space indents, fields in the format's order, unset optional ones left out.</summary>
    public static string Write(ContractDocument document) =>
        JsonSerializer.Serialize(document, ContractJsonContext.Default.ContractDocument).ReplaceLineEndings("\n") + "\n";

    /// <summary>"$.missions[1].target.hat" as "mission 2: target.hat: ".</summary>
    private static string Where(string? path)
    {
        // A problem at the document's root has no field to name, so the message goes straight from
        // file to reason.
        if (string.IsNullOrEmpty(path) || path == "$") return "";
        string field = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
        if (field.StartsWith("missions[", StringComparison.Ordinal))
        {
            int close = field.IndexOf(']');
            // The digits start at 9, the length of "missions[". For "missions[1].target.hat" the
            // bracket closes at 10, the index is 1 and the rest is "target.hat", which gives
            // "mission 2: target.hat: ". With no number between the brackets the path is returned
            // as it is.
            if (close > 9 && int.TryParse(field.AsSpan(9, close - 9), out int index))
            {
                string rest = field[(close + 1)..].TrimStart('.');
                return $"mission {index + 1}: " + (rest.Length > 0 ? rest + ": " : "");
            }
        }
        return field + ": ";
    }

    /// <summary>
    /// Sorts the serializer's exceptions by the wording of their messages, as the type alone does
    /// not tell them apart. The first match wins, so the broad "null" test comes after the specific
    /// ones. A message that matches none is reported as bad JSON with its line, so changed wording
    /// costs detail but still gives an error.
    /// </summary>
    private static string Reason(JsonException e)
    {
        string message = e.Message;
        if (message.Contains("could not be mapped", StringComparison.Ordinal)) return "is not a field of a contract file";
        if (message.Contains("uplicate", StringComparison.Ordinal)) return "appears twice";
        if (message.Contains("missing required properties", StringComparison.Ordinal))
        {
            // "... missing required properties including: 'target'."
            int end = message.LastIndexOf('\'');
            // Takes the text between the last two quotes, so if several fields are named only the
            // last is reported. The guard keeps the search from starting before the string when
            // there is no earlier quote to find.
            int quote = end > 0 ? message.LastIndexOf('\'', end - 1) : -1;
            return quote >= 0 ? $"lacks the field {message[(quote + 1)..end]}" : "lacks a field it must have";
        }
        if (message.Contains("could not be converted", StringComparison.Ordinal)) return "has a value of the wrong type";
        if (message.Contains("null", StringComparison.Ordinal)) return "must not be null";
        int line = (int)(e.LineNumber ?? 0) + 1;
        return $"is not valid JSON near line {line}";
    }
}

/// <summary>The contract format's readers, generated at build time.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ContractDocument))]
internal sealed partial class ContractJsonContext : JsonSerializerContext;

/// <summary>The format's rules for one file, each failure one line.</summary>
internal sealed class ContractFormatRules(string file)
{
    /// <summary>
    /// Prefix for messages, such as "mission 2: ". It stays empty while the contract's own fields
    /// are checked.
    /// </summary>
    private string _mission = "";

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw Broken(...)" and
    /// the compiler sees that the path ends there.
    /// </summary>
    private ContentException Broken(string field, string rule) => new($"{file}: {_mission}{field} {rule}");

    public MissionContract Contract(ContractDocument document)
    {
        Text("name", document.Name, ContractRange.MaxNameLength);
        int nest = OneOf("nest", document.Nest, ContractRange.Nests);
        if (document.Missions.Length is 0 or > ContractRange.MaxMissions)
            throw Broken("missions", $"must hold 1 to {ContractRange.MaxMissions} missions, holds {document.Missions.Length}");
        var missions = new ContractMission[document.Missions.Length];
        for (int m = 0; m < missions.Length; m++)
        {
            // Must be set before Mission runs, or its errors would name the previous mission.
            _mission = $"mission {m + 1}: ";
            missions[m] = Mission(document.Missions[m]);
        }
        return new MissionContract(document.Name, nest, missions);
    }

    /// <summary>
    /// The route is built before stops, first and exitFrom are checked, because its length is their
    /// upper limit: 12 waypoints allow 0 to 11.
    /// </summary>
    private ContractMission Mission(MissionDocument d)
    {
        Text("briefing", d.Briefing, ContractRange.MaxBriefingLength);
        Range("reward", d.Reward, 0, ContractRange.MaxReward, "coins");
        Text("place", d.Place, ContractRange.MaxNameLength);
        // The word's position becomes the enum value, so ContractRange.Roles must keep the order
        // of TargetRole: "walker" is at 2, as is TargetRole.Walker.
        var role = (TargetRole)OneOf("role", d.Role, ContractRange.Roles);
        Suspect looks = Looks(d.Target);
        Vector3[] route = Path("route", d.Route, ContractRange.MaxPoints);
        // Path sets no lower limit on listed points, so an empty or one-point list is caught here,
        // before route[0] is read.
        if (route.Length < 2) throw Broken("route", $"must have at least 2 points, has {route.Length}");
        for (int i = 0; i < d.Stops.Length; i++) Range($"stops[{i}]", d.Stops[i], 0, route.Length - 1, "(a waypoint of the route)");
        Range("first", d.First, 0, route.Length - 1, "(a waypoint of the route)");
        Range("wait", d.Wait, 0f, ContractRange.MaxWait, "s");
        Range("walkSpeed", d.WalkSpeed, ContractRange.MinWalkSpeed, ContractRange.MaxWalkSpeed, "m/s");
        Range("runSpeed", d.RunSpeed, ContractRange.MinRunSpeed, ContractRange.MaxRunSpeed, "m/s");
        // Passing the first waypoint's height puts the start on the same ground as the route.
        Vector3? at = Start(d.Start, d.Route, route[0].Y);
        Vector3[]? exit = null;
        if (d.Exit != null)
        {
            exit = Path("exit", d.Exit, ContractRange.MaxExitPoints);
            if (exit.Length == 0) throw Broken("exit", "must have at least 1 point");
            Range("exitFrom", d.ExitFrom, 0, route.Length - 1, "(a waypoint of the route)");
        }
        else if (role != TargetRole.Lookout)
        {
            // TargetFactory also refuses such a plan when it builds the target; checking here
            // names the file and mission instead.
            throw Broken("exit", $"is missing: a {d.Role} needs a way out to flee along (only a lookout runs its route instead)");
        }
        var crowd = (CrowdDensity)OneOf("crowd", d.Crowd, ContractRange.Crowds);
        Vector3 wind = Wind(d.Wind);
        var plan = new MissionPlan(d.Place, role, looks, route, d.Stops, d.Wait, d.WalkSpeed, d.RunSpeed, at, d.First, exit, d.ExitFrom)
        {
            Crowd = crowd,
            Wind = wind,
        };
        return new ContractMission(d.Briefing, d.Reward, plan);
    }

    private Suspect Looks(TargetDocument t)
    {
        Color top = Colour("target.top", t.Top);
        // The cast holds because Garment counts up from 0 without gaps, so a name's position is
        // its value: "coat" is 1. Giving members explicit values would break this.
        var garment = (Garment)OneOf("target.garment", t.Garment, Names<Garment>());
        // "dark" is handled before the colour lookup, and is passed on only so that the error
        // message lists it as a choice.
        Color trousers = t.Trousers == ContractRange.DarkTrousers ? CharacterColors.DarkTrousers : Colour("target.trousers", t.Trousers, ContractRange.DarkTrousers);
        var hat = (CharacterHat)OneOf("target.hat", t.Hat, Names<CharacterHat>());
        Color hatColour = Colour("target.hatColour", t.HatColour);
        var carry = CharacterCarry.None;
        for (int i = 0; i < t.Carries.Length; i++)
        {
            int kind = OneOf($"target.carries[{i}]", t.Carries[i], ContractRange.Carries);
            // Each position in ContractRange.Carries is one bit: briefcase 1, backpack 2, phone 4.
            // Briefcase and phone together make 5. Reordering the words would change which flag
            // each one sets.
            var flag = (CharacterCarry)(1 << kind);
            if (carry.HasFlag(flag)) throw Broken($"target.carries[{i}]", $"names {t.Carries[i]} twice");
            carry |= flag;
        }
        return new Suspect(top, garment, trousers, hat, hatColour, carry);
    }

    /// <summary>
    /// Turns any of the three shapes into waypoints at one height, that of the road or the kerb.
    /// The maxPoints limit is for listed points; rings and stadiums are bounded by their node
    /// ranges.
    /// </summary>
    private Vector3[] Path(string field, PathDocument p, int maxPoints)
    {
        float y = OneOf($"{field}.ground", p.Ground, ContractRange.Grounds) == 1 ? CityLayout.RoadY : CityLayout.KerbY;
        int shapes = (p.Points != null ? 1 : 0) + (p.Ring != null ? 1 : 0) + (p.Stadium != null ? 1 : 0);
        if (shapes != 1) throw Broken(field, "must give exactly one of points, ring or stadium");
        if (p.Points != null)
        {
            if (p.Points.Length > maxPoints) throw Broken($"{field}.points", $"must have at most {maxPoints} points, has {p.Points.Length}");
            var points = new Vector3[p.Points.Length];
            for (int i = 0; i < points.Length; i++) points[i] = Ground($"{field}.points[{i}]", p.Points[i], y);
            return points;
        }
        if (p.Ring is RingDocument ring)
        {
            Vector3 centre = Ground($"{field}.ring.centre", ring.Centre, y);
            Range($"{field}.ring.radius", ring.Radius, ContractRange.MinRingRadius, ContractRange.MaxRingRadius, "m");
            Range($"{field}.ring.nodes", ring.Nodes, ContractRange.MinRingNodes, ContractRange.MaxRingNodes, "points");
            Range($"{field}.ring.startDegrees", ring.StartDegrees, -360f, 360f, "degrees");
            return RouteShapes.Ring(centre, ring.Radius, ring.Nodes, ring.StartDegrees);
        }
        // Exactly one shape is given and the other two are ruled out by now, so this cannot be
        // null.
        var stadium = p.Stadium!;
        Vector3 from = Ground($"{field}.stadium.from", stadium.From, y), to = Ground($"{field}.stadium.to", stadium.To, y);
        if (Vector3.Distance(from, to) < 0.5f) throw Broken($"{field}.stadium.to", "must lie at least 0.5 m from its from point");
        Range($"{field}.stadium.radius", stadium.Radius, ContractRange.MinStadiumRadius, ContractRange.MaxStadiumRadius, "m");
        Range($"{field}.stadium.endNodes", stadium.EndNodes, ContractRange.MinEndNodes, ContractRange.MaxEndNodes, "steps");
        return RouteShapes.Stadium(from, to, stadium.Radius, stadium.EndNodes);
    }

    private Vector3? Start(StartDocument? start, PathDocument route, float y)
    {
        if (start == null) return null;
        // The two tests are equal both when neither field is given and when both are, so one
        // comparison refuses both cases.
        if ((start.Point != null) == (start.RingDegrees != null)) throw Broken("start", "must give exactly one of point or ringDegrees");
        if (start.Point != null) return Ground("start.point", start.Point, y);
        if (route.Ring is not RingDocument ring) throw Broken("start.ringDegrees", "needs a ring route to lie on");
        Range("start.ringDegrees", start.RingDegrees!.Value, -360f, 360f, "degrees");
        // Reading Centre[0] and Centre[1] relies on Path having already checked this route's
        // centre for two numbers; Mission must keep calling Path first.
        return RouteShapes.OnRing(new Vector3(ring.Centre[0], y, ring.Centre[1]), ring.Radius, start.RingDegrees.Value);
    }

    private Vector3 Wind(WindDocument? wind)
    {
        if (wind == null) return Vector3.Zero;
        Range("wind.speed", wind.Speed, 0f, ContractRange.MaxWindSpeed, "m/s");
        Range("wind.towards", wind.Towards, 0f, 360f, "degrees");
        // Zero degrees blows towards +Z and 90 towards +X: speed 4 towards 90 gives about (4, 0,
        // 0).
        float angle = wind.Towards * MathUtil.Deg2Rad;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * wind.Speed;
    }

    /// <summary>
    /// The second number in the file is z, not height: [12, -30] becomes (12, y, -30).
    /// </summary>
    private Vector3 Ground(string field, float[] point, float y)
    {
        if (point.Length != 2) throw Broken(field, $"must be [x, z] in metres, has {point.Length} numbers");
        Range($"{field}[0]", point[0], -ContractRange.MaxCoordinate, ContractRange.MaxCoordinate, "m");
        Range($"{field}[1]", point[1], -ContractRange.MaxCoordinate, ContractRange.MaxCoordinate, "m");
        return new Vector3(point[0], y, point[1]);
    }

    /// <summary>
    /// The other argument only adds a word to the error text; a caller that accepts that word must
    /// deal with it before calling.
    /// </summary>
    private Color Colour(string field, string word, string? other = null)
    {
        int index = Array.IndexOf(CharacterColors.Names, word);
        if (index < 0) throw Broken(field, $"must be one of {string.Join(", ", CharacterColors.Names)}{(other != null ? ", " + other : "")}, is \"{word}\"");
        return CharacterColors.Named(word);
    }

    /// <summary>
    /// Compares exactly, capitals included, and returns the position in the list. Callers cast it
    /// to an enum or use it as an index, so the order of each list matters as much as its words.
    /// </summary>
    private int OneOf(string field, string word, string[] words)
    {
        int index = Array.IndexOf(words, word);
        if (index < 0) throw Broken(field, $"must be one of {string.Join(", ", words)}, is \"{word}\"");
        return index;
    }

    private void Text(string field, string text, int maxLength)
    {
        if (string.IsNullOrWhiteSpace(text)) throw Broken(field, "must not be empty");
        if (text.Length > maxLength) throw Broken(field, $"must be at most {maxLength} characters, has {text.Length}");
    }

    private void Range(string field, int value, int min, int max, string unit)
    {
        if (value < min || value > max) throw Broken(field, $"must be between {min} and {max} {unit}, is {value}");
    }

    private void Range(string field, float value, float min, float max, string unit)
    {
        // Written as a negated "inside" test so that NaN, for which every comparison is false, is
        // refused too.
        if (!(value >= min && value <= max)) throw Broken(field, $"must be between {min} and {max} {unit}, is {value}");
    }

    /// <summary>
    /// Enum.GetNames sorts by value, which lets Looks turn a position back into a member.
    /// </summary>
    private static string[] Names<T>() where T : struct, Enum => Array.ConvertAll(Enum.GetNames<T>(), n => n.ToLowerInvariant());
}
