/*
 * Each check returns silently or throws what Broken builds, so validation stops at the first
 * broken rule.
 */
namespace Longshot.Game;

/// <summary>The checks shared by the content validators; each failure is one line naming file, field and rule.</summary>
internal readonly struct ContentRules(string file)
{
    /// <summary>
    /// Only builds the exception; the caller must throw it.
    /// </summary>
    public ContentException Broken(string field, string rule) => new($"{file}: {field} {rule}");

    public void Length<T>(string field, T[] values, int expected)
    {
        if (values.Length != expected)
            throw Broken(field, $"must have {expected} entries, has {values.Length}");
    }

    /// <summary>
    /// Both ends are allowed: with min 0 and max 4, 4 passes and 5 throws.
    /// </summary>
    public void Range(string field, int value, int min, int max)
    {
        if (value < min || value > max)
            throw Broken(field, $"must be between {min} and {max}, is {value}");
    }

    public void AtLeast(string field, int value, int min)
    {
        if (value < min)
            throw Broken(field, $"must be at least {min}, is {value}");
    }

    public void EachInRange(string field, int[] values, int min, int max)
    {
        // The zero-based index joins the field name, so a bad third entry reads "field[2]".
        for (int i = 0; i < values.Length; i++)
            Range($"{field}[{i}]", values[i], min, max);
    }

    public void EachAtLeast(string field, int[] values, int min)
    {
        // An empty array passes; only Length checks the count.
        for (int i = 0; i < values.Length; i++)
            AtLeast($"{field}[{i}]", values[i], min);
    }
}
