/*
 * Builds people with CharacterModel and checks that their parts, colliders and meshes suit the
 * animation clips and the shots aimed at them. The pose tests clone a person into a World, add an
 * Animator through CharacterAnimation.AddTo, fire a trigger and step at 60 frames a second before
 * measuring joint heights.
 */
using System.Numerics;
using Longshot.Engine;

namespace Longshot.Game.Tests.Art;

public class CharacterModelTests
{
    public static TheoryData<int> Looks => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory, MemberData(nameof(Looks))]
    public void Person_has_every_animated_part_and_its_colliders(int seed)
    {
        // Seed 0 stands for a target here, and the other numbers are passed on as civilian seeds.
        SceneObject person = CharacterModel.Create(seed == 0 ? CharacterLook.Target(1) : CharacterLook.Civilian(seed));
        // Clips address body parts by path, so a part renamed in the model but not in a clip shows
        // up here as a null.
        foreach (AnimationClip clip in CharacterClips.All())
            for (int i = 0; i < clip.ChannelCount; i++)
                Assert.NotNull(person.Transform.Find(clip.ChannelPath(i)));
        Assert.NotNull(person.Transform.Find(CharacterModel.HandR));
        Assert.NotNull(person.Transform.Find(CharacterModel.FootL));
        var head = person.Transform.Find(CharacterModel.Head)!.Object.GetComponent<SphereCollider>();
        var body = person.GetComponent<CapsuleCollider>();
        Assert.NotNull(head);
        Assert.NotNull(body);
        // The body capsule stops at the shoulders, so a shot at the head meets the head's sphere, not the body.
        Assert.True(body!.Center.Y + body.Height * 0.5f < CharacterModel.HipsHeight + CharacterModel.WaistOffset.Y + CharacterModel.NeckOffset.Y + 0.05f);
        var renderers = new List<MeshRenderer>();
        // Inactive renderers are counted too, and the range leaves room for looks with different
        // numbers of parts.
        person.GetComponentsInChildren(renderers, true);
        Assert.InRange(renderers.Count, 11, 14);
        foreach (MeshRenderer r in renderers) MeshChecks.AssertValid(r.Mesh!);
    }

    [Theory]
    [InlineData("idle", 0.5f, 1.42f, 1.65f)]
    [InlineData("walk", 0.5f, 1.4f, 1.65f)]
    [InlineData("run", 0.5f, 1.3f, 1.6f)]
    [InlineData("sit", 1f, 1.0f, 1.25f)]
    [InlineData("death", 2.5f, 0f, 0.45f)]
    public void Clips_pose_the_body_at_a_sensible_height(string state, float seconds, float neckMin, float neckMax)
    {
        var world = new World();
        SceneObject person = world.Clone(CharacterModel.Create(CharacterLook.Civilian(3)), Vector3.Zero, Quaternion.Identity);
        Animator animator = CharacterAnimation.AddTo(person, seated: state == "sit");
        animator.SetTrigger(state);
        // Seconds become whole frames: 0.5 gives 30 and 2.5 gives 150.
        for (int f = 0; f < (int)(seconds * 60); f++) world.Step(1f / 60f);
        Assert.Equal(state, animator.CurrentState);
        // The origin of the Head transform serves as the height of the neck.
        float neck = person.Transform.Find(CharacterModel.Head)!.Position.Y;
        Assert.InRange(neck, neckMin, neckMax);
        // Feet stay on or near the ground (never sunk into it) unless the body is lying down.
        float lowest = MathF.Min(person.Transform.Find(CharacterModel.FootL)!.Position.Y, person.Transform.Find(CharacterModel.FootR)!.Position.Y);
        // A run may have both feet off the ground, so its lower foot is allowed up to 0.5 instead
        // of 0.3.
        Assert.InRange(lowest, -0.03f, state == "run" ? 0.5f : 0.3f);
    }

    [Fact]
    public void Death_stays_down()
    {
        var world = new World();
        SceneObject person = world.Clone(CharacterModel.Create(CharacterLook.Target(2)), Vector3.Zero, Quaternion.Identity);
        Animator animator = CharacterAnimation.AddTo(person);
        animator.SetTrigger("walk");
        for (int f = 0; f < 30; f++) world.Step(1f / 60f);
        animator.SetTrigger("death");
        for (int f = 0; f < 120; f++) world.Step(1f / 60f);
        // Noted two seconds after the trigger; five more seconds must not change it, as a looping
        // clip or a return to another state would.
        float lying = person.Transform.Find(CharacterModel.Hips)!.Position.Y;
        for (int f = 0; f < 300; f++) world.Step(1f / 60f);
        Assert.Equal(lying, person.Transform.Find(CharacterModel.Hips)!.Position.Y, 3);
        Assert.InRange(lying, 0.05f, 0.35f);
    }
}
