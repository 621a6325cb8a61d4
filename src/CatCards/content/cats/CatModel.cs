using System.Numerics;
using CatCards.Content.Props;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>
/// Builds a cat from solids under a root object, facing +Z, standing on y = 0 and about 0.3 units tall. The
/// skeleton root is "Bip001" with "Body", "Head", "Tail" and the legs "LegFL", "LegFR", "LegBL", "LegBR" below it;
/// the clips of <see cref="CatAnimations"/> drive those.
/// </summary>
public static class CatModel
{
    /// <summary>The scale a cat stands on its card at: about 0.55 card widths tall, big enough to read at a glance.</summary>
    public const float OnCard = 1.8f;

    /// <summary>The height of the hips above the ground, where "Bip001" rests.</summary>
    public const float HipHeight = 0.09f;

    static readonly Color White = Color.Hex("#FAF8F4");
    static readonly Color Pink = Color.Hex("#F2A7B5");
    static readonly Color Pupil = Color.Hex("#111114");

    /// <summary>Adds the cat's body under <paramref name="root"/>; returns "Bip001".</summary>
    public static SceneObject Build(SceneObject root, CatLook look)
    {
        var bip = Shapes.Group(root, "Bip001", new Vector3(0, HipHeight, 0));
        float f = look.Fluff, c = look.Chunk;
        bool points = look.Pattern == CatPattern.Points, bicolour = look.Pattern == CatPattern.Bicolour;
        var limb = points ? look.Marking : look.Fur;
        var paw = points || bicolour ? White : look.Fur;

        var body = Shapes.Add(bip, "Body", Mesh.Sphere(0.1f), look.Fur, new Vector3(0, 0.03f, 0), new Vector3(0.78f * c * f, 0.72f * f, 1.15f));
        if (bicolour || points)
            Shapes.Add(body, "Belly", Mesh.Sphere(0.085f), bicolour ? White : Color.Hex("#FFF8EC"), new Vector3(0, -0.03f, 0.025f), new Vector3(0.95f, 0.8f, 0.85f));
        if (look.Pattern == CatPattern.Tabby)
            for (int i = 0; i < 4; i++)
            {
                float z = -0.06f + 0.035f * i, r = MathF.Sqrt(0.1f * 0.1f - z * z);
                Shapes.Add(body, "Stripe" + i, Mesh.Torus(r + 0.003f, 0.012f), look.Marking, new Vector3(0, 0, z));
            }

        BuildHead(Shapes.Group(bip, "Head", new Vector3(0, 0.115f * MathF.Min(f, 1.2f), 0.1f)), look);

        foreach (var (name, x, z) in new[] { ("LegFL", -1f, 1f), ("LegFR", 1f, 1f), ("LegBL", -1f, -1f), ("LegBR", 1f, -1f) })
        {
            var leg = Shapes.Group(bip, name, new Vector3(0.045f * x * c, 0f, 0.07f * z));
            Shapes.Add(leg, "Limb", Mesh.Capsule(0.022f * MathF.Sqrt(f * c), 0.1f), limb, new Vector3(0, -0.04f, 0));
            Shapes.Add(leg, "Paw", Mesh.Sphere(0.026f), paw, new Vector3(0, -0.082f, 0.008f), new Vector3(1f, 0.7f, 1.2f));
        }

        var tail = Shapes.Group(bip, "Tail", new Vector3(0, 0.06f, -0.1f), new Vector3(-40, 0, 0));
        var tailColour = points ? look.Marking : look.Fur;
        Shapes.Add(tail, "Tail1", Mesh.Capsule(0.02f * f, 0.11f), tailColour, new Vector3(0, 0.05f, 0));
        var tip = Shapes.Group(tail, "TailTip", new Vector3(0, 0.1f, 0), new Vector3(-25, 0, 0));
        var tipColour = look.Pattern is CatPattern.Tabby or CatPattern.Shaded ? look.Marking : tailColour;
        Shapes.Add(tip, "Tail2", Mesh.Capsule(0.019f * f, 0.1f), tipColour, new Vector3(0, 0.045f, 0));
        return bip;
    }

    static void BuildHead(SceneObject head, CatLook look)
    {
        float f = look.Fluff, c = look.Chunk, e = look.Ears;
        bool points = look.Pattern == CatPattern.Points, bicolour = look.Pattern == CatPattern.Bicolour;
        Shapes.Add(head, "Skull", Mesh.Sphere(0.075f), look.Fur, Vector3.Zero, new Vector3(1.08f * c, 0.95f, 0.95f));
        var cheek = points ? look.Marking : look.Fur;
        foreach (var x in new[] { -1f, 1f })
            Shapes.Add(head, x < 0 ? "CheekL" : "CheekR", Mesh.Sphere(0.036f * MathF.Sqrt(f * c)), cheek, new Vector3(0.036f * x * c, -0.026f, 0.038f));
        var muzzle = points ? look.Marking : bicolour ? White : Color.FromVector(Vector4.Lerp(look.Fur.ToVector(), White.ToVector(), 0.35f));
        Shapes.Add(head, "Muzzle", Mesh.Sphere(0.03f), muzzle, new Vector3(0, -0.03f, 0.058f), new Vector3(1.2f, 0.8f, 0.8f));
        Shapes.Add(head, "Nose", Mesh.Sphere(0.011f), look.Nose, new Vector3(0, -0.012f, 0.084f), new Vector3(1.2f, 0.8f, 0.8f));
        if (bicolour) Shapes.Add(head, "Blaze", Mesh.Sphere(0.03f), White, new Vector3(0, 0.018f, 0.055f), new Vector3(0.55f, 1.2f, 0.6f));
        if (points) Shapes.Add(head, "Mask", Mesh.Sphere(0.05f), look.Marking, new Vector3(0, -0.005f, 0.04f), new Vector3(1.05f, 0.85f, 0.75f));
        if (look.Pattern == CatPattern.Tabby)
            foreach (var (x, tilt) in new[] { (-0.018f, 20f), (0f, 0f), (0.018f, -20f) })
                Shapes.Add(head, "M", Mesh.Box(0.006f, 0.03f, 0.01f), look.Marking, new Vector3(x, 0.04f, 0.06f), euler: new Vector3(-35, 0, tilt));
        if (look.Pattern == CatPattern.Shaded)
            Shapes.Add(head, "Ruff", Mesh.Sphere(0.07f), look.Marking, new Vector3(0, -0.06f, -0.01f), new Vector3(1.35f * c, 0.8f, 0.85f));

        foreach (var x in new[] { -1f, 1f })
        {
            var eye = Shapes.Add(head, x < 0 ? "EyeL" : "EyeR", Mesh.Sphere(0.018f), look.Eyes, new Vector3(0.031f * x * c, 0.012f, 0.06f), glow: 0.35f);
            Shapes.Add(eye, "Pupil", Mesh.Sphere(0.01f), Pupil, new Vector3(0, 0, 0.011f), new Vector3(0.55f, 1.1f, 0.5f));
            Shapes.Add(eye, "Shine", Mesh.Sphere(0.004f), Color.White, new Vector3(0.005f, 0.006f, 0.016f), glow: 1f);
            var ear = Shapes.Group(head, x < 0 ? "EarL" : "EarR", new Vector3(0.044f * x * c, 0.05f, -0.005f), new Vector3(-10, 0, -22f * x));
            Shapes.Add(ear, "Outer", Mesh.Cone(0.03f * e, 0.055f * e), points ? look.Marking : look.Fur, new Vector3(0, 0.02f * e, 0));
            Shapes.Add(ear, "Inner", Mesh.Cone(0.018f * e, 0.035f * e), Pink, new Vector3(0, 0.016f * e, 0.012f));
        }
    }
}
