using CatCards.Engine.Rendering;
using CatCards.Engine.Services;

namespace CatCards.Content.Modelling;

/// <summary>
/// The one store of sculpted meshes for the whole run (content meshes are pure functions of their key, so every
/// scene shares them): in memory only, until the app points it at its cache folder at start-up.
/// </summary>
public static class Sculpted
{
    static MeshStore store = new(null, _ => { });

    /// <summary>Keeps the meshes in <paramref name="cache"/> from now on, reporting cache trouble to <paramref name="warn"/>.</summary>
    public static void UseFolder(ICacheFolder? cache, Action<string> warn) => store = new MeshStore(cache, warn);

    /// <summary>How many times coarser than its own cell a sculpture's far form is meshed.</summary>
    public const float FarCells = 2f;

    /// <summary>
    /// The same for thin sculptures (a cat's leg), which break up at twice their cell: at one and a half times it
    /// they stay whole and lose more than half their triangles.
    /// </summary>
    public const float ThinFarCells = 1.5f;

    /// <summary>The mesh of the sculpture <paramref name="key"/> names, meshed at <paramref name="cell"/> on first use.</summary>
    public static Mesh Get(string key, float cell, Func<Sculpture> sculpt) => Mesh.Of(Meshed(key, cell, sculpt));

    /// <summary>
    /// The same with a far form meshed <paramref name="farCells"/> times coarser, for when it is drawn small: at
    /// <see cref="FarCells"/> for sculptures at least two far cells thick everywhere, since thinner parts break up
    /// at the coarser cell, and at <see cref="ThinFarCells"/> for the thin ones.
    /// </summary>
    public static Mesh GetWithFarForm(string key, float cell, float farCells, Func<Sculpture> sculpt) => Get(key, cell, sculpt) with
    {
        Far = Meshed(key, cell * farCells, sculpt),
        Spacing = cell,
    };

    /// <summary>How far, in cells, a sculpted mesh's thinned-out surface may stray from the surface net it came from.</summary>
    public const float ToleranceCells = 0.3f;

    // The surface net, thinned where it is flat and evenly coloured, then cut along its marks' borders (the steps
    // in the key keep caches of older meshers apart).
    static MeshGeometry Meshed(string key, float cell, Func<Sculpture> sculpt) => store.Get($"{key}@{cell}:on-surface:thin:cut", () =>
    {
        var sculpture = sculpt();
        return MarkBorders.Cut(MeshSimplifier.Simplify(SurfaceNets.Mesh(sculpture, cell), ToleranceCells * cell), sculpture);
    });

    /// <summary>The mesh <paramref name="key"/> names, made by <paramref name="build"/> on first use.</summary>
    public static Mesh Get(string key, Func<MeshGeometry> build) => Mesh.Of(store.Get(key, build));
}
