/*
 * Checks the 3D cats built from the breed table: their colours, the sharing of meshes, the height
 * of legs and belly, and the set of the eyes. Build makes one cat in a scene of its own, and the
 * tests then look up its parts by path and read vertex positions, vertex colours or materials
 * directly. Nothing is rendered, so renaming a part of the model breaks these tests even if the
 * cat looks the same.
 */
using System.Numerics;
using CatCards.Content.Cats;
using CatCards.Engine.Core;
using CatCards.Engine.Hosting;
using CatCards.Engine.Rendering;

namespace CatCards.Tests.Content.Cats;

public class CatModelTests
{
    /// <summary>
    /// The callback that sets root runs as the scene loads, so root is null until Load has
    /// returned.
    /// </summary>
    static SceneObject Build(int catNumber)
    {
        SceneObject root = null!;
        var scenes = new SceneRegistry().Add(0, scene =>
        {
            root = scene.CreateObject("Cat");
            CatModel.Build(root, CatBreeds.Look(catNumber));
        });
        new HeadlessHost(scenes).Load(0);
        return root;
    }

    static IEnumerable<Color> Colours(SceneObject root, string path) =>
        root.FindChild(path)!.GetComponent<MeshRenderer>()!.Mesh.Geometry!.Colors;

    /// <summary>
    /// One vertex near the colour is enough. The tolerance of 0.03 is about 8 steps of 255 in a
    /// single channel.
    /// </summary>
    static bool Shows(IEnumerable<Color> colours, Color wanted) =>
        colours.Any(c => Vector4.Distance(c.ToVector(), wanted.ToVector()) < 0.03f);

    public static TheoryData<int> Cats() => [.. Enumerable.Range(1, CatBreeds.Count)];

    // The card art and the 3D cat read one table: the colours a child sees on the card are on the cat too.
    [Theory]
    [MemberData(nameof(Cats))]
    public void Each_breed_wears_its_cards_colours(int catNumber)
    {
        var look = CatBreeds.Look(catNumber);
        var cat = Build(catNumber);

        var head = Colours(cat, "Bip001/Head/Skull").ToList();
        Assert.True(Shows(head, look.Muzzle), "muzzle");
        Assert.True(Shows(head, look.EarInner), "ear insides");
        // Breeds with points have ears and crown in the marking colour, the others in the colour
        // of their upper fur.
        Assert.True(Shows(head, look.Pattern == CatPattern.Points ? look.Marking : look.FurTop), "ears and crown");
        Assert.True(Shows(Colours(cat, "Bip001/Body"), look.Fur), "coat");
        // Iris and nose take their colour from the material and not from vertices, so it has to
        // match exactly.
        Assert.Equal(look.Eyes, cat.FindChild("Bip001/Head/EyeL/Iris")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(look.Nose, cat.FindChild("Bip001/Head/Nose")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(look.EyeRim != null, cat.FindChild("Bip001/Head/EyeR/Rim") != null);
        if (look.Pattern == CatPattern.Points) Assert.True(Shows(Colours(cat, "Bip001/LegFL/Limb"), look.Marking), "dark points on the legs");
        if (look.Pattern == CatPattern.Tabby) Assert.True(Shows(Colours(cat, "Bip001/Tail/Tail1"), look.Marking), "rings on the tail");
    }

    [Fact]
    public void Cats_of_one_breed_share_their_meshes_and_every_breed_has_its_own()
    {
        var first = Build(1).FindChild("Bip001/Body")!.GetComponent<MeshRenderer>()!.Mesh;
        var again = Build(1).FindChild("Bip001/Body")!.GetComponent<MeshRenderer>()!.Mesh;
        var bodies = Enumerable.Range(1, CatBreeds.Count).Select(n => Build(n).FindChild("Bip001/Body")!.GetComponent<MeshRenderer>()!.Mesh).ToList();

        // The geometry is compared and not the mesh, since the sharing that counts is that of the
        // vertex data.
        Assert.Same(first.Geometry, again.Geometry);
        Assert.Equal(CatBreeds.Count, bodies.Select(m => m.Geometry).Distinct().Count());
    }

    [Fact]
    public void Short_legged_breeds_stand_lower_yet_every_cat_keeps_its_paws_on_the_ground()
    {
        float Lowest(SceneObject cat, string path)
        {
            var leg = cat.FindChild(path)!;
            var mesh = leg.GetComponent<MeshRenderer>()!.Mesh.Geometry!;
            // The leg has a place of its own in the cat, so its vertices are moved to world space
            // before they are held against the ground at 0.
            return mesh.Positions.Min(p => leg.TransformPoint(p).Y);
        }
        // Measured in the body's own coordinates, so it serves to compare one cat with another and
        // not with the ground.
        float Belly(SceneObject cat) => cat.FindChild("Bip001/Body")!.GetComponent<MeshRenderer>()!.Mesh.Geometry!.Positions.Min(p => p.Y);

        foreach (int n in new[] { 1, 3, 8 })
        {
            var cat = Build(n);
            Assert.InRange(Lowest(cat, "Bip001/LegFL/Limb"), -0.012f, 0.004f);
            Assert.InRange(Lowest(cat, "Bip001/LegBR/Limb"), -0.012f, 0.004f);
        }
        Assert.True(Belly(Build(3)) < Belly(Build(8)) - 0.02f, "the short-legged chinchilla's belly is nearer the ground than the long-legged Bombay's");
    }

    // The portraits' open look: the head must not grow over the top of the eyes (heavy lids read as grumpy).
    [Theory]
    [MemberData(nameof(Cats))]
    public void Each_breeds_eyes_stand_clear_of_the_head_under_raised_lids(int catNumber)
    {
        var head = Build(catNumber).FindChild("Bip001/Head")!;
        var skull = head.FindChild("Skull")!.GetComponent<MeshRenderer>()!.Mesh.Geometry!.Positions;
        foreach (var name in new[] { "EyeL", "EyeR" })
        {
            var eye = head.FindChild(name)!;
            float radius = 0.023f, rise = 0.7f;
            // A point on the eye 0.7 of the way from its middle to its top, where a heavy lid
            // would cover it first.
            var top = eye.LocalPosition + new Vector3(0, rise * radius * CatModel.EyeShape.Y, 0);
            // On an ellipsoid the depth left at 0.7 of the height is sqrt(1 - 0.49), about 0.71 of
            // the full depth.
            float domeFront = top.Z + radius * CatModel.EyeShape.Z * MathF.Sqrt(1 - rise * rise);
            // The foremost skull vertex within 0.012 of that point, seen from the front. If no
            // vertex is that near, Max throws and the test fails too. Eye and skull can be
            // compared directly only while the skull has no offset or turn of its own within the
            // head.
            float skin = skull.Where(p => Vector2.Distance(new(p.X, p.Y), new(top.X, top.Y)) < 0.012f).Max(p => p.Z);
            Assert.True(domeFront > skin, $"{name}: the upper eye at z {domeFront:F4} is under the skin at {skin:F4}");
        }
    }
}
