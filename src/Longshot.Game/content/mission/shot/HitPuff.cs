namespace Longshot.Game;

/// <summary>The short red puff where a bullet strikes a person.</summary>
internal static class HitPuff
{
    public const float Lifetime = 0.6f;

    private static readonly Lazy<SceneObject> Shared = new(Build);

    /// <summary>The puff's template, shared by every receiver of the scene (copies are made per strike).</summary>
    public static SceneObject Template => Shared.Value;

    private static SceneObject Build()
    {
        var puff = new SceneObject("HitPuff");
        puff.AddComponent(new Billboard { Color = new Color(0.6f, 0.03f, 0.02f, 0.9f), Size = 0.35f });
        puff.AddComponent(new MuzzleFlashFade { BurnSeconds = 0.35f });
        return puff;
    }
}
