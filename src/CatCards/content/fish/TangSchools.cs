using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;

namespace CatCards.Content.Fish;

/// <summary>
/// The card's placed tangs beside the tank, in card units: "BlueTangs", twenty groups each of a shadow and a
/// swimmer that carries the fish as its first child, and "YellowTangs", ten groups whose swimmer bobs one level
/// deeper. Each fish ("Model") is sized by its own scale, which the card gives it, around a tang 0.03 long.
/// </summary>
public static class TangSchools
{
    const float FishLength = 0.03f;

    /// <summary>Adds both schools under <paramref name="parent"/> in front of the tank: the blue low, the yellow above them.</summary>
    public static void Build(SceneObject parent)
    {
        var blue = Shapes.Group(parent, "BlueTangs", Vector3.Zero);
        for (int i = 0; i < 20; i++)
        {
            var at = new Vector3(-0.4f + 0.2f * (i % 5), 0.07f + 0.09f * (i / 10), -0.44f - 0.11f * (i / 5 % 2));
            var swimmer = Group(blue, "BlueTang" + i, at, i, 0.05f);
            Model(swimmer, Tangs.BuildBlue);
        }
        var yellow = Shapes.Group(parent, "YellowTangs", Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            var at = new Vector3(-0.36f + 0.18f * (i % 5), 0.24f + 0.07f * (i / 5), -0.5f + 0.05f * (i / 5));
            var swimmer = Group(yellow, "YellowTang" + i, at, i + 20, 0.04f);
            var bob = Shapes.Group(swimmer, "Bob", Vector3.Zero);
            Model(bob, Tangs.BuildYellow);
        }
    }

    // A group: child 0 a soft shadow on the card, child 1 the swimmer patrolling to and fro, turning round at each
    // end (the clip starts in the middle of a turn).
    static SceneObject Group(SceneObject school, string name, Vector3 at, int index, float reach)
    {
        var group = Shapes.Group(school, name, at);
        ContactShadow.Add(group, new Vector2(FishLength * 1.2f, FishLength * 0.72f), new Vector3(0, -at.Y, 0));
        var swimmer = Shapes.Group(group, "Swimmer", Vector3.Zero);
        float length = 5f + 0.37f * (index % 7);
        float half = length / 2, turn = 0.5f;
        float bobHeight = 0.008f;
        var clip = new AnimationClip(name + "Patrol", length, loop: true)
            .Position("Swimmer", (0f, new Vector3(-reach, 0, 0)), (half, new Vector3(reach, 0, 0)), (length, new Vector3(-reach, 0, 0)))
            .Rotation("Swimmer", (0f, new Vector3(0, 360, 0)), (turn, new Vector3(0, 450, 0)), (half - turn, new Vector3(0, 450, 0)),
                (half + turn, new Vector3(0, 630, 0)), (length - turn, new Vector3(0, 630, 0)), (length, new Vector3(0, 720, 0)));
        if (index >= 20)
            clip.SmoothPosition("Swimmer/Bob", (0f, Vector3.Zero), (half / 2, new Vector3(0, bobHeight, 0)), (half, Vector3.Zero),
                (half * 1.5f, new Vector3(0, bobHeight, 0)), (length, Vector3.Zero));
        var animator = group.AddComponent<Animator>();
        animator.AddState("Patrol", clip);
        return swimmer;
    }

    static void Model(SceneObject holder, Action<SceneObject> build)
    {
        var model = Shapes.Group(holder, "Model", Vector3.Zero);
        var tang = Shapes.Group(model, "Tang", Vector3.Zero);
        tang.LocalScale = new Vector3(FishLength);
        build(tang);
    }
}
