using CatCards.Content.Modelling;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>
/// The meshed pieces of each breed's cat, built once and shared by every cat of that breed. The app warms them in
/// the background at start-up (<see cref="ContentMeshes"/>; from the mesh cache when it is warm), so building a
/// scene only looks them up; without that, the first cat of a breed builds them on the spot.
/// </summary>
public static class CatMeshes
{
    /// <summary>The grid cell the cats are meshed at: smooth silhouettes at card size (a few pixels a cell) while a cat stays near 5,000 triangles, which a software renderer draws eight cats of at the display rate.</summary>
    public const float Cell = 0.014f;

    /// <summary>Bump when the sculptures or the mesher change, so old cached meshes are not used.</summary>
    const string Version = "cat-sculpture-8";

    /// <summary>The pieces of one cat.</summary>
    public sealed record Pieces(Mesh Body, Mesh Head, Mesh Tail, Mesh FrontLeg, Mesh BackLeg, Mesh Whiskers);

    /// <summary>Builds (or reads from the cache) every breed's pieces, the breeds side by side.</summary>
    public static void Warm() => Parallel.For(1, CatBreeds.Count + 1, n => For(CatBreeds.Look(n)));

    /// <summary>The pieces for <paramref name="look"/>, waiting for them if they are being built.</summary>
    public static Pieces For(CatLook look) => new(
        WithFarForm(look, "body", Sculpted.FarCells, () => CatSculptures.Body(look)),
        WithFarForm(look, "head", Sculpted.FarCells, () => CatSculptures.Head(look)),
        WithFarForm(look, "tail", Sculpted.FarCells, () => CatSculptures.Tail(look)),
        WithFarForm(look, "front-leg", Sculpted.ThinFarCells, () => CatSculptures.Leg(look, front: true)),
        WithFarForm(look, "back-leg", Sculpted.ThinFarCells, () => CatSculptures.Leg(look, front: false)),
        Sculpted.Get($"{Version}:whiskers:{look}", () => MeshMerge.Combine(CatSculptures.Whiskers(look))));

    static Mesh WithFarForm(CatLook look, string piece, float farCells, Func<Sculpture> sculpt) =>
        Sculpted.GetWithFarForm($"{Version}:{piece}:{look}", Cell, farCells, sculpt);
}
