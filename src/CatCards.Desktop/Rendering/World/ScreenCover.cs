using System.Numerics;
using System.Runtime.CompilerServices;
using EngineMesh = CatCards.Engine.Rendering.Mesh;
using MeshGeometry = CatCards.Engine.Rendering.MeshGeometry;
using MeshShape = CatCards.Engine.Rendering.MeshShape;

namespace CatCards.Desktop.Rendering.World;

/// <summary>
/// Which parts of the window the 3D scene may cover, as a grid of cells marked by each mesh's bounding sphere on
/// screen, so that its picture is put only there: a software rasteriser pays for every window pixel the picture is
/// stretched over, and cards on a desk leave most of it empty. Marking is on the safe side: a sphere around the
/// mesh's origin that holds all of it, grown by the outline and the smoothing; a mesh behind or around the eye, or
/// particles in flight, mark everything.
/// </summary>
sealed class ScreenCover
{
    /// <summary>Cells across and down the window.</summary>
    public const int Columns = 16, Rows = 9;

    // How far a mesh's pixels may reach past its sphere: the outline, the smoothing's neighbours, rounding.
    const float GrowPixels = 4f;

    static readonly ConditionalWeakTable<MeshGeometry, StrongBox<float>> Radii = [];
    readonly bool[] marked = new bool[Columns * Rows];
    Matrix4x4 viewProjection;
    Vector2 screen;
    float outlinePixels;

    /// <summary>Starts a frame seen through <paramref name="viewProjection"/> on a window of <paramref name="screenSize"/> pixels, nothing marked.</summary>
    public void Begin(in Matrix4x4 viewProjection, Vector2 screenSize, float outline)
    {
        Array.Clear(marked);
        this.viewProjection = viewProjection;
        (screen, outlinePixels) = (screenSize, outline);
    }

    /// <summary>Marks everything.</summary>
    public void All() => Array.Fill(marked, true);

    /// <summary>Whether cell (<paramref name="column"/>, <paramref name="row"/>), counted from the top left, is marked.</summary>
    public bool this[int column, int row] => marked[row * Columns + column];

    /// <summary>Marks the cells <paramref name="mesh"/> placed by <paramref name="model"/> may cover.</summary>
    public void Add(EngineMesh mesh, in Matrix4x4 model)
    {
        float scale = MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            new Vector3(model.M21, model.M22, model.M23).LengthSquared()),
            new Vector3(model.M31, model.M32, model.M33).LengthSquared()));
        float radius = RadiusOf(mesh) * scale;
        var clip = Vector4.Transform(new Vector4(model.Translation, 1f), viewProjection);
        ref readonly var m = ref viewProjection;
        // How far clip x, y and w can move over the sphere.
        float dx = radius * new Vector3(m.M11, m.M21, m.M31).Length(), dy = radius * new Vector3(m.M12, m.M22, m.M32).Length();
        float dw = radius * new Vector3(m.M14, m.M24, m.M34).Length();
        float near = clip.W - dw;
        // A sphere reaching the eye's plane has no bounded picture.
        if (near <= 1e-4f)
        {
            All();
            return;
        }
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        // How far the projected point can stray from the centre's: (c + d) / (w + e) - c / w, at most.
        float spreadX = (dx + MathF.Abs(x) * dw) / near, spreadY = (dy + MathF.Abs(y) * dw) / near;
        float grow = outlinePixels + GrowPixels;
        Mark((x - spreadX + 1f) * 0.5f * screen.X - grow, (1f - y - spreadY) * 0.5f * screen.Y - grow,
            (x + spreadX + 1f) * 0.5f * screen.X + grow, (1f - y + spreadY) * 0.5f * screen.Y + grow);
    }

    void Mark(float x0, float y0, float x1, float y1)
    {
        int c0 = Math.Max(0, (int)(x0 / screen.X * Columns)), c1 = Math.Min(Columns - 1, (int)(x1 / screen.X * Columns));
        int r0 = Math.Max(0, (int)(y0 / screen.Y * Rows)), r1 = Math.Min(Rows - 1, (int)(y1 / screen.Y * Rows));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++) marked[r * Columns + c] = true;
    }

    // A radius about the mesh's origin that holds all of it, whether a solid stands on its origin or is centred on it:
    // from a primitive's sizes, or a sculpted mesh's farthest vertex.
    static float RadiusOf(EngineMesh mesh)
    {
        var size = mesh.Size;
        return mesh.Shape switch
        {
            MeshShape.Box => size.Length() / 2f,
            MeshShape.Sphere => size.X,
            MeshShape.Cylinder or MeshShape.Cone => MathF.Sqrt(size.X * size.X + size.Y * size.Y),
            MeshShape.Custom when mesh.Geometry is { } geometry => FarthestVertex(geometry),
            _ => size.X + size.Y + size.Z,
        };
    }

    static float FarthestVertex(MeshGeometry geometry) =>
        Radii.GetValue(geometry, static g =>
        {
            float most = 0f;
            foreach (var p in g.Positions) most = MathF.Max(most, p.LengthSquared());
            return new StrongBox<float>(MathF.Sqrt(most));
        }).Value;
}
