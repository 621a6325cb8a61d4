using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C8: the Point10 story. Three portals open over the back of the card and three toy rockets, the Bombay cat
/// at the wheel of the middle one, fly out, circle the card and fly home one by one.
/// </summary>
public static class Point10Card
{
    const float Size = 1.5f;
    const float Door = 1.25f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "Point10Story", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        string[] glow = ["#FF8A65", "#64B5F6", "#81C784"];
        var portals = new SceneObject[3];
        for (int i = 0; i < 3; i++)
            portals[i] = StoryPortal.Build(root, "ChuanSongMen" + (i + 1), Point10Group.Portals[i], Point10Group.PortalFacing, "", Color.Hex(glow[i]), Door);
        var controller = root.AddComponent<Point10HuoJIanController>();
        (controller.chuanSongMen1, controller.chuanSongMen2, controller.chuanSongMen3) = (portals[0], portals[1], portals[2]);
        controller.catPre = new Template("Point10Group", Group);
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, controller.catPre.Name);
    }

    static void Group(SceneObject root)
    {
        Point10Group.Build(root, new Point10Group.Events(nameof(Point10AnimatorScript.PlayAudio), nameof(Point10AnimatorScript.CloseParticle1),
            nameof(Point10AnimatorScript.CloseParticle2), nameof(Point10AnimatorScript.CloseParticle3), nameof(Point10AnimatorScript.EndAnimator)));
        root.AddComponent<Point10AnimatorScript>();
    }
}
