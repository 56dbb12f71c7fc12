using Longshot.Engine;

namespace Longshot.Game;

/// <summary>
/// Sets up a person's animator: states "idle", "walk", "run", "death" and "sit", each entered by the trigger of
/// the same name (the characters' triggers), starting in "idle" (or "sit" for seated people).
/// </summary>
public static class CharacterAnimation
{
    public static void Configure(Animator animator, bool seated = false)
    {
        foreach (AnimationClip clip in CharacterClips.All())
        {
            animator.AddState(clip.Name, clip);
            // Dying cuts in fast; the other changes blend over a quarter second.
            animator.AddTrigger(clip.Name, clip.Name, clip.Name == "death" ? 0.1f : 0.25f);
        }
        animator.DefaultState = seated ? "sit" : "idle";
    }

    /// <summary>Adds an animator set up as above to a person built by <see cref="CharacterModel"/>.</summary>
    public static Animator AddTo(SceneObject person, bool seated = false)
    {
        var animator = person.AddComponent<Animator>();
        Configure(animator, seated);
        return animator;
    }
}
