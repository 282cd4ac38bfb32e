using Raylib_cs;

namespace Tilewright.Desktop.Rendering;

/// <summary>
/// 3D mode with a near plane far enough for the board's thin layers (road markings sit 0.01 above the
/// road): raylib's default near plane of 0.01 leaves too little depth precision at 40 units.
/// </summary>
public static class View3D
{
    public const float Near = 0.5f, Far = 400f;

    public static void Begin(Camera3D camera, float aspect)
    {
        Raylib.BeginMode3D(camera);
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(camera.FovY * MathF.PI / 180f, aspect, Near, Far));
    }
}
