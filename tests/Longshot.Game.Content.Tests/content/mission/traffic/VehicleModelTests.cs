/*
 * Checks the generated vehicle meshes by measuring them, not by comparing pictures. Cars are built
 * per shape and held against CarDimensions, with the body and wheels found by child name; the
 * aeroplane is checked for size, heading and the place of its lights. Both rely on +Z being
 * forward and +X being right.
 */
using System.Numerics;

namespace Longshot.Game.Tests;

public class VehicleModelTests
{
    [Theory]
    [InlineData(CarShape.Sedan)]
    [InlineData(CarShape.Hatchback)]
    [InlineData(CarShape.Van)]
    [InlineData(CarShape.Taxi)]
    [InlineData(CarShape.Police)]
    public void Car_has_a_body_and_four_wheels_on_the_ground(CarShape shape)
    {
        SceneObject car = CarModel.CreateTemplate(shape, CarModel.Paints[0]);
        Mesh body = car.Transform.Find("Body")!.Object.GetComponent<MeshRenderer>()!.Mesh!;
        MeshChecks.AssertValid(body);
        CarDimensions d = CarDimensions.Of(shape);
        // The body may run slightly past its nominal length: a Length of 4 m accepts 3.95 to 4.30
        // m.
        Assert.InRange(body.Bounds.Size.Z, d.Length - 0.05f, d.Length + 0.3f);
        for (int i = 0; i < 4; i++)
        {
            Transform wheel = car.Transform.Find(CarModel.WheelNames[i])!;
            // A wheel centre one radius above the car's origin puts the tyre's lowest point at
            // height zero, on the ground.
            Assert.Equal(d.WheelRadius, wheel.LocalPosition.Y, 3);
            // Front wheels (the steered ones) are the first two, ahead of the rear ones; left ones at -X.
            Assert.Equal(i < 2, wheel.LocalPosition.Z > 0f);
            // With the line above this fixes the order of WheelNames: front left, front right,
            // rear left, rear right.
            Assert.Equal(i % 2 == 0, wheel.LocalPosition.X < 0f);
            Mesh mesh = wheel.Object.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(2f * d.WheelRadius, mesh.Bounds.Size.Y, 2);
        }
    }

    [Fact]
    public void Aeroplane_is_long_and_winged_with_lights_at_the_tips()
    {
        SceneObject plane = AeroplaneModel.CreateTemplate();
        MeshChecks.AssertValid(AeroplaneModel.BodyMesh);
        Bounds b = AeroplaneModel.BodyMesh.Bounds;
        Assert.InRange(b.Size.Z, 30f, 45f);
        Assert.InRange(b.Size.X, 30f, 40f);
        // The tail fin (the highest point) is at the back, so the nose points along +Z.
        Vector3 top = AeroplaneModel.BodyMesh.Vertices[0];
        foreach (Vector3 v in AeroplaneModel.BodyMesh.Vertices) if (v.Y > top.Y) top = v;
        Assert.True(top.Z < -10f, $"fin top at {top}");
        Assert.True(plane.Transform.Find("LightL")!.LocalPosition.X < -15f);
        Assert.True(plane.Transform.Find("LightR")!.LocalPosition.X > 15f);
    }
}
