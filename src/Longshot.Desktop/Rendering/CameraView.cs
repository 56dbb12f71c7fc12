using System.Numerics;

namespace Longshot.Desktop;

/// <summary>
/// A camera's matrices for the library. The world is left-handed (+Z forward) and the library right-handed
/// (the eye looks down -Z), so the view matrix flips Z: world +X stays on the right of the picture (nothing is
/// mirrored). The picture being the same, clockwise front faces stay clockwise on screen, where the library
/// expects counter-clockwise ones; <see cref="MeshUploader"/> turns the triangles around once, at upload.
/// </summary>
internal struct CameraView
{
    public Matrix4x4 View;
    public Matrix4x4 Projection;
    public Matrix4x4 ViewProjection;
    public Frustum Frustum;
    public Vector3 Position, Forward, Right, Up;

    /// <summary>Tangent of half the vertical field of view, and width over height.</summary>
    public float TanHalfFov, Aspect;

    /// <summary>How far the camera sees.</summary>
    public float Far;

    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static CameraView Of(Camera camera, int width, int height) =>
        Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, width, height);

    public static CameraView Create(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far, int width, int height)
    {
        var view = new CameraView
        {
            Position = position,
            Forward = Vector3.Transform(Vector3.UnitZ, rotation),
            Right = Vector3.Transform(Vector3.UnitX, rotation),
            Up = Vector3.Transform(MathUtil.WorldUp, rotation),
            Aspect = width / (float)Math.Max(1, height),
            TanHalfFov = MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * 0.5f * MathUtil.Deg2Rad),
        };
        near = MathF.Max(near, 1e-3f);
        far = MathF.Max(far, near * 2f);
        view.Far = far;
        view.View = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) * FlipZ;
        view.Projection = Perspective(view.TanHalfFov, view.Aspect, near, far);
        view.ViewProjection = view.View * view.Projection;
        view.Frustum = Frustum.FromViewProjection(view.ViewProjection);
        return view;
    }

    /// <summary>The library's perspective (depth -1..1), in row-vector form.</summary>
    private static Matrix4x4 Perspective(float tanHalfFov, float aspect, float near, float far)
    {
        float f = 1f / tanHalfFov;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }
}
