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
    /// <summary>The grid cell the body is meshed at: smooth silhouettes at card size (a few pixels a cell).</summary>
    public const float Cell = 0.014f;

    /// <summary>The finer cell of the head, where the face, the ears and their hollows show: every cat looks up at the camera.</summary>
    public const float HeadCell = 0.01f;

    /// <summary>The cell of the legs and the tail, a few cells round even on a slim cat, so they come out round rather than faceted.</summary>
    public const float LimbCell = 0.012f;

    /// <summary>Bump when the sculptures or the mesher change, so old cached meshes are not used.</summary>
    const string Version = "cat-sculpture-9";

    /// <summary>The pieces of one cat; <paramref name="Whiskers"/> holds the mouth too.</summary>
    public sealed record Pieces(Mesh Body, Mesh Head, Mesh Tail, Mesh FrontLeg, Mesh BackLeg, Mesh Whiskers);

    /// <summary>Builds (or reads from the cache) every breed's pieces, the breeds side by side.</summary>
    public static void Warm() => Parallel.For(1, CatBreeds.Count + 1, n => For(CatBreeds.Look(n)));

    /// <summary>The pieces for <paramref name="look"/>, waiting for them if they are being built.</summary>
    public static Pieces For(CatLook look) => new(
        WithFarForm(look, "body", Cell, Sculpted.FarCells, () => CatSculptures.Body(look)),
        WithFarForm(look, "head", HeadCell, Sculpted.FarCells, () => CatSculptures.Head(look)),
        WithFarForm(look, "tail", LimbCell, Sculpted.ThinFarCells, () => CatSculptures.Tail(look)),
        WithFarForm(look, "front-leg", LimbCell, Sculpted.ThinFarCells, () => CatSculptures.Leg(look, front: true)),
        WithFarForm(look, "back-leg", LimbCell, Sculpted.ThinFarCells, () => CatSculptures.Leg(look, front: false)),
        MouthAndWhiskers(look));

    // The far form is the mouth alone: a whisker under a couple of pixels wide flickers in and out of the pixel grid
    // from frame to frame. Told its vertices lie twice a whisker's width apart, a renderer that takes far forms below
    // a few pixels' spacing drops the whiskers once they are under about two pixels wide.
    static Mesh MouthAndWhiskers(CatLook look) =>
        Sculpted.Get($"{Version}:whiskers:{look}", () => MeshMerge.Combine(CatSculptures.Mouth(look).Concat(CatSculptures.Whiskers(look)))) with
        {
            Far = Sculpted.Get($"{Version}:mouth:{look}", () => MeshMerge.Combine(CatSculptures.Mouth(look))).Geometry,
            Spacing = 2 * CatSculptures.WhiskerWidth,
        };

    static Mesh WithFarForm(CatLook look, string piece, float cell, float farCells, Func<Sculpture> sculpt) =>
        Sculpted.GetWithFarForm($"{Version}:{piece}:{look}", cell, farCells, sculpt);
}
