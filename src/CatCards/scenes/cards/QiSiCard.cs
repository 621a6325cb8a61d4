using System.Numerics;
using CatCards.Content;
using CatCards.Content.Props;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C4: the QiSi story. The ginger tabby comes out of a portal over the card's left edge, chases its tail in
/// the middle and walks into a portal over the right edge.
/// </summary>
public static class QiSiCard
{
    const float Size = 1.6f;
    const float Door = 1.4f;
    const float Height = 0.16f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "QiSiStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var start = new Vector3(-QiSiCat.ExitDistance / 2f, 0, 0);
        var controller = root.AddComponent<QiSiAnimatorController>();
        controller.chuanSongMen = StoryPortal.Build(root, "ChuanSongMen", start + new Vector3(0, Height, 0), StoryPortal.Facing, "", Color.Hex("#FFB347"), Door);
        controller.chuanSongMen1 = StoryPortal.Build(root, "ChuanSongMen1", start + new Vector3(QiSiCat.ExitDistance, Height, 0), StoryPortal.Facing,
            "ChuanSongMenChu6", Color.Hex("#7BE07B"), Door);
        controller.catPre = new Template("QiSiCat", Cat);
        controller.startPos = Shapes.Group(root, "StartPos", start);
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, controller.catPre.Name);
    }

    static void Cat(SceneObject root)
    {
        QiSiCat.Build(root, new QiSiCat.Events(nameof(QiSiScript.PlayAudio), nameof(QiSiScript.OpenChuanSongMenRu),
            nameof(QiSiScript.CloseChuanSongMenRu), nameof(QiSiScript.OpenChuanSongMenChu)));
        root.AddComponent<QiSiScript>();
        root.RequireChild("HitBox").AddComponent<QiSiCatScript>();
    }
}
