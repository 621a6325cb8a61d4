using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.Cats;

/// <summary>
/// Builds a cat under a root object, facing +Z, standing on y = 0 and about 0.3 units tall, from the breed's soft
/// sculpted pieces (<see cref="CatMeshes"/>) plus big shiny eyes, a nose, a mouth and whiskers. The skeleton root
/// is "Bip001" with "Body", "Head", "Tail" and the legs "LegFL", "LegFR", "LegBL", "LegBR" below it; the clips of
/// <see cref="CatAnimations"/> drive those. A soft contact shadow lies on the ground under the cat.
/// </summary>
public static class CatModel
{
    /// <summary>The scale a cat stands on its card at: about 0.55 card widths tall, big enough to read at a glance.</summary>
    public const float OnCard = 1.8f;

    /// <summary>The height of the hips above the ground, where "Bip001" rests.</summary>
    public const float HipHeight = 0.09f;

    /// <summary>The scale of an open eye: a dome, a little taller than wide.</summary>
    public static readonly Vector3 EyeShape = new(1f, 1.1f, 0.55f);

    /// <summary>How much larger than life the head is shown.</summary>
    public const float HeadScale = 1.25f;

    static readonly Color EyeLine = Color.Hex("#2B1D1A");
    static readonly Color Pupil = Color.Hex("#150F0D");

    /// <summary>
    /// Adds the cat's body under <paramref name="root"/>, with its contact shadow unless it does not stand on the
    /// ground (<paramref name="standing"/> false: a pilot in its rocket); returns "Bip001".
    /// </summary>
    public static SceneObject Build(SceneObject root, CatLook look, bool standing = true)
    {
        var pieces = CatMeshes.For(look);
        float c = look.Chunk;
        if (standing) ContactShadow.Add(root, new Vector2(0.22f * c * MathF.Sqrt(look.Fluff), 0.3f));
        var bip = Shapes.Group(root, "Bip001", new Vector3(0, HipHeight, 0));
        Piece(bip, "Body", pieces.Body, look);

        var head = Shapes.Group(bip, "Head", CatSculptures.HeadPivot(look));
        // A big head reads as young and friendly; the sculpture is made at ordinary size and shown larger.
        head.LocalScale = new Vector3(HeadScale);
        Piece(head, "Skull", pieces.Head, look);
        Face(head, look, pieces.Whiskers);

        foreach (var (name, x, z) in new[] { ("LegFL", -1f, 1f), ("LegFR", 1f, 1f), ("LegBL", -1f, -1f), ("LegBR", 1f, -1f) })
        {
            var leg = Shapes.Group(bip, name, new Vector3(0.042f * x * c, 0f, 0.068f * z));
            Piece(leg, "Limb", z > 0 ? pieces.FrontLeg : pieces.BackLeg, look);
        }

        var tail = Shapes.Group(bip, "Tail", new Vector3(0, 0.05f - CatSculptures.Drop(look), -0.1f), new Vector3(-40, 0, 0));
        Piece(tail, "Tail1", pieces.Tail, look);
        return bip;
    }

    // Sculpted pieces carry their colours per vertex; the material stays white so tints and fades still work.
    static void Piece(SceneObject parent, string name, Mesh mesh, CatLook look)
    {
        var piece = Shapes.Add(parent, name, mesh, Color.White, Vector3.Zero);
        if (look.Sheen) piece.Renderer().Material.SetFloat("_Gloss", 1f);
    }

    // The portraits' face: round eyes standing out of the head under raised lids, big highlights, rosy cheeks
    // (the "w" mouth comes with the whiskers). Each part sits where the head's surface is, whatever the breed's build.
    static void Face(SceneObject head, CatLook look, Mesh whiskers)
    {
        var skull = CatSculptures.Head(look);
        float c = look.Chunk, face = look.Face;
        foreach (var x in new[] { -1f, 1f })
        {
            var at = new Vector3(0.034f * x * c, 0.006f, 0f);
            var eye = Shapes.Add(head, x < 0 ? "EyeL" : "EyeR", Mesh.Sphere(0.023f), EyeLine, at with { Z = FrontZ(skull, at) - EyeSink },
                EyeShape, new Vector3(0, 16 * x, 0));
            // The dark eye line is the eye's outline; the parts inside it need none of their own.
            if (look.EyeRim is { } rim) Shapes.NoOutline(Shapes.Add(eye, "Rim", Mesh.Sphere(0.0265f), rim, new Vector3(0, 0, -0.004f)));
            Shapes.NoOutline(Shapes.Add(eye, "Iris", Mesh.Sphere(0.019f), look.Eyes, new Vector3(0, 0, 0.006f), glow: 0.25f));
            Shapes.NoOutline(Shapes.Add(eye, "Pupil", Mesh.Sphere(0.0115f), Pupil, new Vector3(0, -0.001f, 0.0195f), RoundPupil));
            Shapes.Add(eye, "Shine", Mesh.CoarseSphere(0.0068f), Color.White, new Vector3(0.0075f, 0.0085f, 0.023f), glow: 1f);
            Shapes.Add(eye, "Sparkle", Mesh.CoarseSphere(0.0032f), Color.White, new Vector3(-0.007f, -0.008f, 0.022f), glow: 1f);

            var cheekAt = new Vector3(0.047f * x * c, -0.03f, 0f);
            cheekAt.Z = FrontZ(skull, cheekAt);
            var normal = skull.NormalAt(cheekAt, 0.002f);
            var turn = new Vector3(-MathF.Asin(normal.Y) * 180f / MathF.PI, MathF.Atan2(normal.X, normal.Z) * 180f / MathF.PI, 0);
            var rosy = Color.FromVector(Vector4.Lerp(look.Fur.ToVector(), Blush.ToVector(), BlushStrength));
            Shapes.NoOutline(Shapes.Add(head, x < 0 ? "CheekL" : "CheekR", Mesh.Sphere(0.015f), rosy, cheekAt + normal * 0.001f, CheekShape, turn));
        }
        float noseZ = 0.069f + 0.008f * face;
        Shapes.Add(head, "Nose", Mesh.Sphere(0.0085f), look.Nose, new Vector3(0, -0.015f, noseZ), new Vector3(1.35f, 0.8f, 0.8f), new Vector3(-15, 0, 0));
        Shapes.NoOutline(Shapes.Add(head, "Whiskers", whiskers, Color.White, Vector3.Zero));
    }

    /// <summary>How deep behind the head's surface an eye's centre sits: its dome stands out past the lids.</summary>
    const float EyeSink = 0.0055f;

    static readonly Vector3 RoundPupil = new(0.82f, 1.02f, 0.5f);
    static readonly Vector3 CheekShape = new(1f, 0.62f, 0.22f);
    static readonly Color Blush = Color.Hex("#FF7F8E");
    const float BlushStrength = 0.5f;

    // How far forward the head's surface is straight ahead of (x, y): marched in from the front along the field.
    static float FrontZ(Sculpture skull, Vector3 at)
    {
        float z = 0.2f;
        for (int i = 0; i < 80; i++)
        {
            float d = skull.Distance(at with { Z = z });
            if (d < 2e-4f) break;
            z -= d;
        }
        return z;
    }

    static MeshRenderer Renderer(this SceneObject obj) =>
        obj.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"{obj.Name} has no renderer.");
}
