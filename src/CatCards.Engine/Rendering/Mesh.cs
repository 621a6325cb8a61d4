using System.Numerics;

namespace CatCards.Engine.Rendering;

/// <summary>
/// A solid by shape and sizes; equal meshes share one geometry in the renderer. <see cref="Size"/> means, per shape:
/// box, the edge lengths; sphere and coarse sphere, X the radius; cylinder, cone and capsule, X the radius and Y the full height;
/// torus, X the ring's radius and Y the tube's radius. A custom mesh carries its own triangles instead, and two custom
/// meshes are equal when they carry the same geometry object. A round solid can be <see cref="Coarse"/>.
/// </summary>
public readonly record struct Mesh(MeshShape Shape, Vector3 Size)
{
    /// <summary>The triangles of a <see cref="MeshShape.Custom"/> mesh; null for the basic solids.</summary>
    public MeshGeometry? Geometry { get; init; }

    /// <summary>
    /// The same surface with fewer triangles, for a renderer to draw instead while <see cref="Geometry"/>'s vertices
    /// would lie only a pixel or so apart on screen; null when there is none.
    /// </summary>
    public MeshGeometry? Far { get; init; }

    /// <summary>How far apart (local units) <see cref="Geometry"/>'s vertices lie, by which a renderer judges when <see cref="Far"/> suffices.</summary>
    public float Spacing { get; init; }

    /// <summary>A round solid (sphere, cylinder, cone, capsule, torus) with half the faces round, for small parts.</summary>
    public bool Coarse { get; init; }

    /// <summary>
    /// The coarser mesh a renderer may draw instead while this one is small on screen, with how far apart (local
    /// units) this one's vertices lie: a custom mesh's <see cref="Far"/>, a round solid's coarse form; null for the rest.
    /// </summary>
    public (Mesh Mesh, float Spacing)? FarForm => Shape switch
    {
        MeshShape.Custom when Far is { } far => (Of(far), Spacing),
        // Round the torus's tube its vertices lie twice as close in angle as round its ring.
        MeshShape.Torus when !Coarse => (this with { Coarse = true }, MathF.Max(Size.X, 2f * Size.Y) * MathF.Tau / MeshGeometry.Segments),
        MeshShape.Sphere or MeshShape.Cylinder or MeshShape.Cone or MeshShape.Capsule when !Coarse =>
            (this with { Coarse = true }, Size.X * MathF.Tau / MeshGeometry.Segments),
        _ => null,
    };

    /// <summary>A mesh drawing <paramref name="geometry"/> as it stands.</summary>
    public static Mesh Of(MeshGeometry geometry) => new(MeshShape.Custom, Vector3.Zero) { Geometry = geometry };

    /// <summary>A box with edge lengths x, y and z.</summary>
    public static Mesh Box(float x, float y, float z) => new(MeshShape.Box, new Vector3(x, y, z));

    /// <summary>A sphere of <paramref name="radius"/>.</summary>
    public static Mesh Sphere(float radius) => new(MeshShape.Sphere, new Vector3(radius, 0, 0));

    /// <summary>A sphere of <paramref name="radius"/> with few faces, for small parts of which a scene holds many.</summary>
    public static Mesh CoarseSphere(float radius) => Sphere(radius) with { Coarse = true };

    /// <summary>A cylinder of <paramref name="radius"/> and full <paramref name="height"/> along Y.</summary>
    public static Mesh Cylinder(float radius, float height) => new(MeshShape.Cylinder, new Vector3(radius, height, 0));

    /// <summary>A cone of base <paramref name="radius"/> and <paramref name="height"/>, tip towards +Y.</summary>
    public static Mesh Cone(float radius, float height) => new(MeshShape.Cone, new Vector3(radius, height, 0));

    /// <summary>A capsule of <paramref name="radius"/> and full <paramref name="height"/> (caps included) along Y.</summary>
    public static Mesh Capsule(float radius, float height) => new(MeshShape.Capsule, new Vector3(radius, height, 0));

    /// <summary>A ring of <paramref name="ringRadius"/> around local Z with a tube of <paramref name="tubeRadius"/>.</summary>
    public static Mesh Torus(float ringRadius, float tubeRadius) => new(MeshShape.Torus, new Vector3(ringRadius, tubeRadius, 0));
}
