using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Fish;

/// <summary>
/// The two reef fish of the fish card, about one unit long, facing +Z: a royal-blue tang with its dark palette
/// mark and yellow tail, and a lemon-yellow tang, a tall round disc with a short snout and a white spine by its
/// tail; both with big round eyes. They are flat from side to side like the real fish (a little less, so that they
/// still read from above) and their tails swing as they swim. Each is two meshes of few faces, its body and its tail
/// fin, drawn instanced, so that a shoal of them costs a few draws. A body has a far form of a quarter to a third
/// of its faces, its round body, mark and eyes without fins, spines or shine, for a tank seen across the desk, where a fish
/// is under twenty pixels long.
/// </summary>
public static class Tangs
{
    static readonly Color Royal = Color.Hex("#1E50D8");
    static readonly Color Palette = Color.Hex("#121633");
    static readonly Color Lemon = Color.Hex("#FFD21F");
    static readonly Color LemonDeep = Color.Hex("#F2B705");

    static readonly AnimationClip BlueSwim = TailSwing("BlueTangSwim", 0.42f, 24f);
    static readonly AnimationClip YellowSwim = TailSwing("YellowTangSwim", 0.5f, 20f);

    // Declared before the meshes below, which are built from them as the class loads.
    static readonly Mesh Facet = Facets.Ball(8, 4);
    static readonly Mesh FarFacet = Facets.Ball(6, 3);
    static readonly Mesh Diamond = Facets.Ball(4, 2);
    static readonly Vector3 Spine = new(0.04f, 0.025f, 0.09f);

    static readonly Vector3 BlueSize = new(0.52f, 0.8f, 0.94f);
    // Slightly wider than the body where it sits, so it shows on both flanks as the dark band.
    static readonly (Vector3 Position, Vector3 Size) Band = (new(0, 0.13f, -0.08f), new(0.54f, 0.32f, 0.64f));
    static readonly Vector3 YellowSize = new(0.48f, 0.86f, 0.86f);
    static readonly (Vector3 Position, Vector3 Size) Snout = (new(0, -0.06f, 0.4f), new(0.12f, 0.16f, 0.26f));

    // The fish's still parts, merged into one mesh each, and the tail fin that swings. The far form keeps the
    // round body, its mark and the big eyes: seen across the desk, the eyes are what makes a speck a fish.
    static readonly Mesh BlueBody = WithFarForm(
        Merge([
            Part(Royal, Vector3.Zero, BlueSize),
            Part(Palette, Band.Position, Band.Size),
            Flat(Palette, new Vector3(0, 0.34f, -0.08f), new Vector3(0.05f, 0.16f, 0.7f)),
            Flat(Royal, new Vector3(0, -0.32f, -0.1f), new Vector3(0.05f, 0.14f, 0.52f)),
            Fin(Lemon, -1), Fin(Lemon, 1), .. Eyes(0.23f, near: true)]),
        far: [Far(Royal, Vector3.Zero, BlueSize), Flat(Palette, Band.Position, Band.Size), .. Eyes(0.23f, near: false)]);

    static readonly Mesh YellowBody = WithFarForm(
        Merge([
            Part(Lemon, Vector3.Zero, YellowSize),
            Flat(LemonDeep, Snout.Position, Snout.Size),
            Flat(Lemon, new Vector3(0, 0.41f, -0.08f), new Vector3(0.04f, 0.34f, 0.6f)),
            Flat(Lemon, new Vector3(0, -0.39f, -0.1f), new Vector3(0.04f, 0.28f, 0.48f)),
            Flat(Color.White, new Vector3(-0.15f, 0, -0.32f), Spine),
            Flat(Color.White, new Vector3(0.15f, 0, -0.32f), Spine),
            Fin(LemonDeep, -1), Fin(LemonDeep, 1), .. Eyes(0.21f, near: true)]),
        far: [Far(Lemon, Vector3.Zero, YellowSize), Flat(LemonDeep, Snout.Position, Snout.Size), .. Eyes(0.21f, near: false)]);

    // Counted as a sixth of the fish long: under 3.5 pixels apart, the fish is under 20 long, and its fins, spines
    // and the eyes' shine are a pixel or two that a shoal of two hundred pays for in thousands of faces.
    const float BodySpacing = 0.17f;

    static readonly Mesh BlueTail = Merge(Flat(Lemon, new Vector3(0, 0, -0.13f), new Vector3(0.05f, 0.5f, 0.3f)));
    static readonly Mesh YellowTail = Merge(Flat(LemonDeep, new Vector3(0, 0, -0.13f), new Vector3(0.05f, 0.55f, 0.27f)));

    /// <summary>Builds a blue tang on <paramref name="root"/>.</summary>
    public static void BuildBlue(SceneObject root) => Build(root, BlueBody, BlueTail, BlueSwim, -0.46f);

    /// <summary>Builds a yellow tang on <paramref name="root"/>.</summary>
    public static void BuildYellow(SceneObject root) => Build(root, YellowBody, YellowTail, YellowSwim, -0.42f);

    // The body, and the tail on a pivot at the back of the body that the swim clip swings from side to side.
    static void Build(SceneObject root, Mesh body, Mesh tail, AnimationClip swim, float back)
    {
        Instanced(root, "Body", body);
        Instanced(Shapes.Group(root, "Tail", new Vector3(0, 0, back)), "Fin", tail);
        root.AddComponent<Animator>().AddState("Swim", swim);
    }

    static MeshMerge.Part Fin(Color color, int side) =>
        Flat(color, new Vector3(0.2f * side, -0.1f, 0.08f), new Vector3(0.03f, 0.12f, 0.22f), new Vector3(0, 25 * side, 0));

    // Big round eyes that stand out of both flanks by the head: white, a dark pupil looking forward, and near to,
    // a spot of shine. Ten pixels of fish still show them as a white dot with a dark one in it.
    static IEnumerable<MeshMerge.Part> Eyes(float flank, bool near)
    {
        foreach (int side in new[] { -1, 1 })
        {
            yield return new(near ? Facet : Diamond, Color.White, new Vector3(side * flank, 0.08f, 0.26f), default, new Vector3(0.12f, 0.3f, 0.3f));
            yield return Flat(Palette, new Vector3(side * (flank + 0.045f), 0.07f, 0.3f), new Vector3(0.05f, 0.17f, 0.17f));
            if (near) yield return Flat(Color.White, new Vector3(side * (flank + 0.068f), 0.12f, 0.32f), new Vector3(0.02f, 0.05f, 0.05f));
        }
    }

    static AnimationClip TailSwing(string name, float period, float degrees) =>
        new AnimationClip(name, period, loop: true).Rotation("Tail",
            (0f, new Vector3(0, -degrees, 0)), (period / 2, new Vector3(0, degrees, 0)), (period, new Vector3(0, -degrees, 0)));

    // A rounded part: a ball of few faces squashed to its size. A fish is a few pixels long on screen, and a shoal
    // of them draws every face two hundred times over.
    static MeshMerge.Part Part(Color color, Vector3 position, Vector3 size, Vector3 euler = default) => new(Facet, color, position, euler, size);

    // The same seen from afar, with fewer faces still round enough for a body ten pixels long.
    static MeshMerge.Part Far(Color color, Vector3 position, Vector3 size) => new(FarFacet, color, position, default, size);

    // A thin part (a fin, a spine) or a dot (an eye): a squashed diamond reads the same at that size.
    static MeshMerge.Part Flat(Color color, Vector3 position, Vector3 size, Vector3 euler = default) => new(Diamond, color, position, euler, size);

    static Mesh Merge(params MeshMerge.Part[] parts) => Mesh.Of(MeshMerge.Combine(parts));

    static Mesh WithFarForm(Mesh near, MeshMerge.Part[] far) => near with { Far = MeshMerge.Combine(far), Spacing = BodySpacing };

    static void Instanced(SceneObject parent, string name, Mesh mesh)
    {
        if (Shapes.Add(parent, name, mesh, Color.White, Vector3.Zero).GetComponent<MeshRenderer>() is { } renderer) renderer.Instanced = true;
    }
}
