using System.Numerics;
using CatCards.Content.Modelling;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Content.BallTower;

/// <summary>The small props round the ball tower that the card's movers bring to life.</summary>
public static class TowerProps
{
    /// <summary>A butterfly with two pairs of bright wings.</summary>
    public static SceneObject Butterfly(SceneObject parent, Vector3 position)
    {
        var obj = Shapes.Group(parent, "Butterfly", position);
        Shapes.Add(obj, "Body", Mesh.Capsule(0.008f, 0.05f), Color.Hex("#5B3A29"), Vector3.Zero, euler: new Vector3(90, 0, 0));
        foreach (var (side, x) in new[] { ("L", -1f), ("R", 1f) })
        {
            Shapes.Add(obj, "Wing" + side, Mesh.Box(0.05f, 0.004f, 0.045f), Color.Hex("#FF8AD8"), new Vector3(0.028f * x, 0.006f, 0.01f), euler: new Vector3(0, 0, 25f * x));
            Shapes.Add(obj, "Hind" + side, Mesh.Box(0.035f, 0.004f, 0.03f), Color.Hex("#FFD54A"), new Vector3(0.022f * x, 0.004f, -0.022f), euler: new Vector3(0, 0, 25f * x));
        }
        return obj;
    }

    /// <summary>A glowing spark, a little bigger than the ball's band.</summary>
    public static SceneObject Spark(SceneObject parent, Vector3 position)
    {
        var obj = Shapes.Group(parent, "Spark", position);
        Shapes.Add(obj, "Glow", Mesh.Sphere(0.016f), Color.Hex("#FFF3A0"), Vector3.Zero, glow: 1f);
        return obj;
    }

    /// <summary>A balloon on a short string.</summary>
    public static SceneObject Balloon(SceneObject parent, Vector3 position)
    {
        var obj = Shapes.Group(parent, "QiQiu", position);
        Shapes.Add(obj, "Skin", Mesh.Sphere(0.06f), Color.Hex("#48DBFB"), Vector3.Zero, new Vector3(1f, 1.2f, 1f), glow: 0.15f);
        Shapes.Add(obj, "Knot", Mesh.Cone(0.012f, 0.02f), Color.Hex("#48DBFB"), new Vector3(0, -0.078f, 0), euler: new Vector3(180, 0, 0));
        Shapes.Add(obj, "String", Mesh.Cylinder(0.002f, 0.2f), Color.White, new Vector3(0, -0.19f, 0));
        return obj;
    }

    /// <summary>A "go" sign: a post with a green arrow pointing at the tower.</summary>
    public static SceneObject StartSign(SceneObject parent, Vector3 position)
    {
        var obj = Shapes.Group(parent, "StartSign", position);
        Shapes.Add(obj, "Post", Mesh.Cylinder(0.008f, 0.12f), Color.Hex("#E7C9A0"), new Vector3(0, 0.06f, 0));
        Shapes.Add(obj, "Board", Mesh.Box(0.09f, 0.05f, 0.01f), Color.Hex("#5CC26B"), new Vector3(0, 0.13f, 0));
        Shapes.Add(obj, "Arrow", Mesh.Cone(0.02f, 0.035f), Color.White, new Vector3(0, 0.13f, -0.008f), euler: new Vector3(0, 0, 0));
        return obj;
    }
}
