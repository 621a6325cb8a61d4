using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;

namespace CatCards.Content.Fish;

/// <summary>
/// The card's placed tangs in the front of the tank, in card units: "BlueTangs", twenty groups each of a shadow and a
/// swimmer that carries the fish as its first child, and "YellowTangs", ten groups whose swimmer bobs one level
/// deeper. Each fish ("Model") is sized by its own scale, which the card gives it, around a tang 0.03 long.
/// </summary>
public static class TangSchools
{
    const float FishLength = 0.03f;

    /// <summary>
    /// Adds both schools under <paramref name="parent"/> inside the front of a tank 0.8 wide centred on the card
    /// whose front glass is at z −0.3 and whose sand is at <paramref name="floor"/>: the blue low, the yellow above
    /// them, every fish at its largest and furthest swim still inside the glass.
    /// </summary>
    public static void Build(SceneObject parent, float floor)
    {
        var blue = Shapes.Group(parent, "BlueTangs", Vector3.Zero);
        for (int i = 0; i < 20; i++)
        {
            var at = new Vector3(-0.3f + 0.15f * (i % 5), floor + 0.035f + 0.07f * (i / 10), -0.24f + 0.09f * (i / 5 % 2));
            var swimmer = Group(blue, "BlueTang" + i, at, floor, i, 0.05f);
            Model(swimmer, Tangs.BuildBlue);
        }
        var yellow = Shapes.Group(parent, "YellowTangs", Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            var at = new Vector3(-0.28f + 0.14f * (i % 5), floor + 0.19f + 0.06f * (i / 5), -0.22f + 0.05f * (i / 5));
            var swimmer = Group(yellow, "YellowTang" + i, at, floor, i + 20, 0.04f);
            var bob = Shapes.Group(swimmer, "Bob", Vector3.Zero);
            Model(bob, Tangs.BuildYellow);
        }
    }

    // A group: child 0 a soft shadow on the sand, child 1 the swimmer patrolling to and fro, turning round at each
    // end (the clip starts in the middle of a turn).
    static SceneObject Group(SceneObject school, string name, Vector3 at, float floor, int index, float reach)
    {
        var group = Shapes.Group(school, name, at);
        ContactShadow.Add(group, new Vector2(FishLength * 1.2f, FishLength * 0.72f), new Vector3(0, floor - at.Y, 0));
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
