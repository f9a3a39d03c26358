using Raylib_cs;

namespace Fletchwood.Engine.Raylib;

/// <summary>
/// The one place that knows OpenGL's conventions. The game's world is left-handed (x right, y up, z
/// forward); OpenGL's eye space is right-handed and looks down −z. Models, normals and lighting stay in the
/// game's world; only the view matrix mirrors z on the way into eye space. The mirror keeps the picture the
/// right way round, and with it the screen winding: a world front face, whose corners run clockwise seen from
/// its front, still runs clockwise on screen, where OpenGL's default calls counter-clockwise the front. So the
/// faces to cull are the ones OpenGL calls front.
/// </summary>
internal static class GlSpace
{
    /// <summary>rlgl's code for culling the faces OpenGL calls front (counter-clockwise on screen): the world's back faces.</summary>
    public const int CullWorldBackFaces = 0;

    /// <summary>rlgl's usual culling, which its 2D drawing expects.</summary>
    public const int CullGlBackFaces = 1;

    /// <summary>World to OpenGL eye space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (row vectors).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out Matrix4x4 worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>OpenGL's perspective projection: right-handed eye space into clip space with z in −1..1 (row vectors).</summary>
    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>
    /// A System.Numerics matrix (row vectors, translation in the last row) in the form raylib reads a
    /// Matrix4x4 (column vectors, translation in the last column).
    /// </summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    /// <summary>Sets the view and projection of the next draws for <paramref name="camera"/> and a viewport of <paramref name="aspect"/>.</summary>
    public static void UseCamera(Camera camera, float aspect) =>
        UseView(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClipPlane, camera.FarClipPlane);

    /// <summary>Sets the view and projection of the next draws for a view from <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static void UseView(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far)
    {
        Rlgl.SetMatrixProjection(ToRaylib(Projection(verticalFovDegrees, aspect, near, far)));
        Rlgl.SetMatrixModelView(ToRaylib(View(position, rotation)));
    }

    /// <summary>Texture coordinate v as stored for OpenGL: textures are uploaded top row first, the game counts v from the bottom.</summary>
    public static float TextureV(float v) => 1f - v;
}
