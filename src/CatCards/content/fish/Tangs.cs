using System.Numerics;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Fish;

/// <summary>
/// The two reef fish of the fish card, about one unit long, facing +Z: a royal-blue tang with its dark palette
/// mark and yellow tail, and a lemon-yellow tang, a tall disc with a pointed snout and a white spine by its tail.
/// Both are flat from side to side like the real fish (a little less, so that they still read from above), their tails swing as they swim, and every part is drawn
/// instanced, so that a shoal of them costs a few draws.
/// </summary>
public static class Tangs
{
    static readonly Color Royal = Color.Hex("#1E50D8");
    static readonly Color Palette = Color.Hex("#121633");
    static readonly Color Lemon = Color.Hex("#FFD21F");
    static readonly Color LemonDeep = Color.Hex("#F2B705");

    static readonly AnimationClip BlueSwim = TailSwing("BlueTangSwim", 0.42f, 24f);
    static readonly AnimationClip YellowSwim = TailSwing("YellowTangSwim", 0.5f, 20f);

    /// <summary>Builds a blue tang on <paramref name="root"/>.</summary>
    public static void BuildBlue(SceneObject root)
    {
        Part(root, "Body", Royal, Vector3.Zero, new Vector3(0.42f, 0.72f, 1f));
        // Slightly wider than the body where it sits, so it shows on both flanks as the dark band.
        Part(root, "Palette", Palette, new Vector3(0, 0.12f, -0.06f), new Vector3(0.44f, 0.3f, 0.72f));
        Part(root, "Dorsal", Palette, new Vector3(0, 0.33f, -0.06f), new Vector3(0.05f, 0.16f, 0.74f));
        Part(root, "Belly", Royal, new Vector3(0, -0.3f, -0.08f), new Vector3(0.05f, 0.14f, 0.56f));
        Fins(root, Lemon);
        Eyes(root, 0.19f);
        Tail(root, BlueSwim, Lemon, -0.46f, Vector3.One);
    }

    /// <summary>Builds a yellow tang on <paramref name="root"/>.</summary>
    public static void BuildYellow(SceneObject root)
    {
        Part(root, "Body", Lemon, Vector3.Zero, new Vector3(0.38f, 0.82f, 0.9f));
        Part(root, "Snout", LemonDeep, new Vector3(0, -0.06f, 0.42f), new Vector3(0.12f, 0.16f, 0.3f));
        Part(root, "Dorsal", Lemon, new Vector3(0, 0.4f, -0.06f), new Vector3(0.04f, 0.34f, 0.64f));
        Part(root, "Anal", Lemon, new Vector3(0, -0.38f, -0.1f), new Vector3(0.04f, 0.28f, 0.5f));
        var spine = new Vector3(0.04f, 0.025f, 0.09f);
        Part(root, "SpineL", Color.White, new Vector3(-0.14f, 0, -0.34f), spine);
        Part(root, "SpineR", Color.White, new Vector3(0.14f, 0, -0.34f), spine);
        Fins(root, LemonDeep);
        Eyes(root, 0.17f);
        Tail(root, YellowSwim, LemonDeep, -0.42f, new Vector3(1f, 1.1f, 0.9f));
    }

    static void Fins(SceneObject root, Color color)
    {
        var fin = new Vector3(0.03f, 0.12f, 0.22f);
        Part(root, "FinL", color, new Vector3(-0.2f, -0.1f, 0.08f), fin, new Vector3(0, -25, 0));
        Part(root, "FinR", color, new Vector3(0.2f, -0.1f, 0.08f), fin, new Vector3(0, 25, 0));
    }

    static void Eyes(SceneObject root, float side)
    {
        var eye = new Vector3(0.1f);
        Part(root, "EyeL", Palette, new Vector3(-side + 0.02f, 0.08f, 0.3f), eye);
        Part(root, "EyeR", Palette, new Vector3(side - 0.02f, 0.08f, 0.3f), eye);
    }

    // The tail hangs on a pivot at the back of the body that the swim clip swings from side to side.
    static void Tail(SceneObject root, AnimationClip swim, Color color, float back, Vector3 size)
    {
        var pivot = Shapes.Group(root, "Tail", new Vector3(0, 0, back));
        Part(pivot, "Fin", color, new Vector3(0, 0, -0.13f), new Vector3(0.05f, 0.5f, 0.3f) * size);
        var animator = root.AddComponent<Animator>();
        animator.AddState("Swim", swim);
    }

    static AnimationClip TailSwing(string name, float period, float degrees) =>
        new AnimationClip(name, period, loop: true).Rotation("Tail",
            (0f, new Vector3(0, -degrees, 0)), (period / 2, new Vector3(0, degrees, 0)), (period, new Vector3(0, -degrees, 0)));

    // A rounded part: a unit sphere of few faces squashed to its size, drawn instanced. A fish is a few pixels
    // long on screen, and a shoal of them draws every face two hundred times over.
    static void Part(SceneObject parent, string name, Color color, Vector3 position, Vector3 size, Vector3? euler = null)
    {
        var obj = Shapes.Add(parent, name, Mesh.CoarseSphere(0.5f), color, position, size, euler);
        if (obj.GetComponent<MeshRenderer>() is { } renderer) renderer.Instanced = true;
    }
}
