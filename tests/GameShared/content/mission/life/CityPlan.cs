namespace Longshot.Game.Tests;

/// <summary>The planned city, made once for all the tests that only read it.</summary>
internal static class CityPlan
{
    private static readonly Lazy<CityLayout> _layout = new(CityBuilder.PlanLayout);

    public static CityLayout Layout => _layout.Value;
}
