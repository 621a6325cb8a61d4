namespace CatCards.Engine.Rendering;

/// <summary>The basic solids content is built from.</summary>
public enum MeshShape
{
    /// <summary>A box centred on the origin.</summary>
    Box,

    /// <summary>A sphere centred on the origin.</summary>
    Sphere,

    /// <summary>A cylinder along local Y, centred on the origin.</summary>
    Cylinder,

    /// <summary>A cone along local Y with its base below the origin and its tip above.</summary>
    Cone,

    /// <summary>A capsule along local Y, centred on the origin.</summary>
    Capsule,

    /// <summary>A ring around the local Z axis, lying in the XY plane.</summary>
    Torus,

    /// <summary>Triangles made elsewhere (a sculpted body, a flat disc), carried by <see cref="Mesh.Geometry"/>.</summary>
    Custom,
}
