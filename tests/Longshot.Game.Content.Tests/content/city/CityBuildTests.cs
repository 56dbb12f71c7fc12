/*
 * Builds the city into a real World and checks what came out: renderers and meshes, colliders, and
 * what physics rays hit. The build runs once, on first use, and the tests share its world and
 * layout and only query them. The layout supplies the expected values, such as the number of
 * solids and the nests with their spots.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class CityBuildTests
{
    private static readonly Lazy<(World World, CityLayout Layout)> Built = new(() =>
    {
        var world = new World();
        CityLayout layout = CityBuilder.Build(world);
        return (world, layout);
    });

    [Fact]
    public void City_draws_in_a_few_hundred_calls_with_sound_meshes()
    {
        var renderers = new List<MeshRenderer>();
        Built.Value.World.FindAll(renderers);
        Assert.InRange(renderers.Count, 20, 300);
        foreach (MeshRenderer r in renderers)
        {
            Assert.NotNull(r.Material);
            MeshChecks.AssertValid(r.Mesh!);
        }
    }

    [Fact]
    public void Every_solid_has_a_scene_tagged_box_collider()
    {
        var colliders = new List<BoxCollider>();
        Built.Value.World.FindAll(colliders);
        // Equal counts tie the world to the plan: a solid built without a collider, or an extra
        // collider elsewhere in the city, changes the number.
        Assert.Equal(Built.Value.Layout.Solids.Count, colliders.Count);
        Assert.All(colliders, c =>
        {
            Assert.False(c.IsTrigger);
            Assert.Equal(CityBuilder.SceneTag, c.Object.Tag);
            Assert.True(c.Size.X > 0f && c.Size.Y > 0f && c.Size.Z > 0f, c.Object.Name);
        });
    }

    [Fact]
    public void Physics_sees_every_spot_from_its_nest_and_stops_at_the_buildings()
    {
        World world = Built.Value.World;
        foreach (SniperNest nest in Built.Value.Layout.Nests)
        {
            foreach (CitySpot spot in nest.Spots)
            {
                Vector3 chest = spot.Position + new Vector3(0f, 1.3f, 0f);
                Vector3 d = chest - nest.Eye;
                // The ray is only as long as the distance to the chest, so a wall behind the spot
                // does not count as hiding it.
                bool hit = world.Physics.Raycast(nest.Eye, Vector3.Normalize(d), d.Length(), out RayHit blocker);
                Assert.False(hit, $"contract {nest.Contract} '{spot.Name}' is hidden by {(hit ? blocker.Object.Name : "")}");
            }
            // Straight down from the eye the nest's own roof stops a ray a metre below the player position.
            Assert.True(world.Physics.Raycast(nest.Eye, -MathUtil.WorldUp, 10f, out RayHit roof));
            // A nest at height 15 expects its roof at 14, compared to one decimal place.
            Assert.Equal(nest.Position.Y - 1f, roof.Point.Y, 1);
            Assert.Equal(CityBuilder.SceneTag, roof.Object.Tag);
        }
    }
}
