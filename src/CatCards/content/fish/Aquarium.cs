using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Fish;

/// <summary>
/// The glass tank the shoal swims in, in the shoal's own units (a tank 48 wide, 21 high and 48 deep): the
/// invisible bounds box "Bounds" that turns the fish back, a see-through glass with bright edges, a sand floor with
/// pebbles, waving weed and rising bubbles.
/// </summary>
public static class Aquarium
{
    /// <summary>Outer size of the glass.</summary>
    public static readonly Vector3 Glass = new(48, 21, 48);

    /// <summary>Size of the box the fish keep within.</summary>
    public static readonly Vector3 BoundsSize = new(36, 10, 36);

    /// <summary>Height of the sand floor; the fish's box sits centred in the water above it.</summary>
    public const float SandDepth = 2f;

    // A fish turning back at a face of its box swims on about two units before it faces the centre again, and is
    // itself two and a half long: the box keeps that much water to the glass and the sand on every side. The glass
    // is wider than the spawner's fixed spawn box (40 by 40) by as much, so that new fish start inside it too.

    static readonly Color Edge = Color.Hex("#D9F4FF");
    static readonly Color Sand = Color.Hex("#EBD39B");
    static readonly Color Weed = Color.Hex("#3FA34D");
    static readonly Color WeedDeep = Color.Hex("#2A7A3B");

    /// <summary>Fills <paramref name="tank"/>; its local scale maps the shoal's units onto the card.</summary>
    public static void Build(SceneObject tank)
    {
        Shapes.Group(tank, "Bounds", new Vector3(0, SandDepth / 2, 0)).LocalScale = BoundsSize;
        var half = Glass / 2;
        Shapes.Add(tank, "Sand", Mesh.Box(Glass.X - 0.4f, SandDepth, Glass.Z - 0.4f), Sand, new Vector3(0, -half.Y + SandDepth / 2, 0));
        Pebbles(tank, half);
        WeedBed(tank, half);
        Bubbles(tank, half);
        GlassBox(tank, half);
    }

    static void GlassBox(SceneObject tank, Vector3 half)
    {
        Shapes.Add(tank, "Glass", Mesh.Box(Glass.X, Glass.Y, Glass.Z), Color.Hex("#8FD3F2").WithAlpha(0.16f), Vector3.Zero);
        // The twelve edges, and the pebbles below, are one mesh each: a draw costs a software rasteriser as much as a
        // few hundred faces, and none of them moves on its own.
        const float t = 0.5f;
        var edges = new List<MeshMerge.Part>();
        foreach (float x in new[] { -half.X, half.X })
            foreach (float z in new[] { -half.Z, half.Z })
                edges.Add(new(Mesh.Box(t, Glass.Y, t), Edge, new Vector3(x, 0, z)));
        foreach (float y in new[] { -half.Y, half.Y })
        {
            foreach (float z in new[] { -half.Z, half.Z })
                edges.Add(new(Mesh.Box(Glass.X, t, t), Edge, new Vector3(0, y, z)));
            foreach (float x in new[] { -half.X, half.X })
                edges.Add(new(Mesh.Box(t, t, Glass.Z), Edge, new Vector3(x, y, 0)));
        }
        // Square bars, like boxes, take no outline: a hull pushed out along their flat faces splits at the corners.
        Shapes.NoOutline(Shapes.Add(tank, "Edges", Mesh.Of(MeshMerge.Combine(edges)), Color.White, Vector3.Zero));
    }

    static void Pebbles(SceneObject tank, Vector3 half)
    {
        var colors = new[] { Color.Hex("#B8A58A"), Color.Hex("#8C7B6B"), Color.Hex("#D7C7AE") };
        var random = new Random(14);
        var pebbles = new List<MeshMerge.Part>();
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(Spread(random, half.X - 3), 0, Spread(random, half.Z - 3));
            float r = 0.8f + 1.2f * random.NextSingle();
            pebbles.Add(new(Mesh.CoarseSphere(r), colors[i % colors.Length], at, default, new Vector3(1.2f, 0.6f, 1f)));
        }
        Shapes.Add(tank, "Pebbles", Mesh.Of(MeshMerge.Combine(pebbles)), Color.White, new Vector3(0, -half.Y + 2f, 0));
    }

    // Each stalk leans on a pivot at its foot; one clip sways them all, each a little out of step.
    static void WeedBed(SceneObject tank, Vector3 half)
    {
        var bed = Shapes.Group(tank, "Weed", new Vector3(0, -half.Y + 2f, 0));
        var sway = new AnimationClip("WeedSway", 3f, loop: true);
        var random = new Random(9);
        for (int i = 0; i < 9; i++)
        {
            var foot = new Vector3(Spread(random, half.X - 3), 0, (i % 2 == 0 ? 1 : -1) * (half.Z - 3 - 6 * random.NextSingle()));
            var stalk = Shapes.Group(bed, "Stalk" + i, foot);
            float height = 6f + 5f * random.NextSingle();
            Shapes.Add(stalk, "Leaf", Mesh.Capsule(0.7f, height), i % 3 == 0 ? WeedDeep : Weed, new Vector3(0, height / 2, 0), new Vector3(1f, 1f, 0.45f));
            float lean = 8f + 4f * random.NextSingle();
            float phase = 3f * i / 9f;
            sway.Rotation("Stalk" + i,
                (0f, new Vector3(0, 0, Lean(lean, phase, 0f))), (1.5f, new Vector3(0, 0, Lean(lean, phase, 1.5f))), (3f, new Vector3(0, 0, Lean(lean, phase, 0f))));
        }
        bed.AddComponent<Animator>().AddState("Sway", sway);
    }

    static float Lean(float degrees, float phase, float time) => degrees * MathF.Cos(MathF.Tau * (time + phase) / 3f);

    // Bubbles rise from the weed bed to the surface and start again at the bottom, each one a step behind the last.
    static void Bubbles(SceneObject tank, Vector3 half)
    {
        var column = Shapes.Group(tank, "Bubbles", new Vector3(half.X * 0.55f, 0, -half.Z * 0.5f));
        const float rise = 4f;
        float bottom = -half.Y + 2f, top = half.Y - 1f;
        var clip = new AnimationClip("BubblesRise", rise, loop: true);
        for (int i = 0; i < 6; i++)
        {
            float start = i / 6f;
            float x = (i % 3 - 1) * 0.8f;
            Shapes.Add(column, "Bubble" + i, Mesh.Sphere(0.35f + 0.1f * (i % 3)), Color.White.WithAlpha(0.55f), Vector3.Zero, glow: 0.3f);
            float y0 = bottom + start * (top - bottom);
            float atTop = (1f - start) * rise;
            clip.Position("Bubble" + i,
                (0f, new Vector3(x, y0, 0)), (atTop, new Vector3(x, top, 0)), (atTop + 0.001f, new Vector3(x, bottom, 0)), (rise, new Vector3(x, y0, 0)));
        }
        column.AddComponent<Animator>().AddState("Rise", clip);
    }

    static float Spread(Random random, float half) => (random.NextSingle() * 2f - 1f) * half;
}
