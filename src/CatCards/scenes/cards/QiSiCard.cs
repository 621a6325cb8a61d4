using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C4: the QiSi story. The ginger tabby comes out of a portal over the card's left edge, chases its tail in
/// the middle and walks into a portal over the right edge.
/// </summary>
public static class QiSiCard
{
    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var story = TwoPortalStory.Build<QiSiAnimatorController>(content, "QiSi", QiSiCat.ExitDistance, door: 1.4f, height: 0.16f,
            "#FFB347", "ChuanSongMen1", "ChuanSongMenChu6", "#7BE07B");
        var controller = story.Controller;
        (controller.chuanSongMen, controller.chuanSongMen1) = (story.Entrance, story.Exit);
        controller.catPre = new Template("QiSiCat", Cat);
        controller.startPos = Shapes.Group(story.Root, "StartPos", story.Start);
        story.Root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, story.Root, card.CatNumber, controller.catPre.Name);
    }

    static void Cat(SceneObject root)
    {
        QiSiCat.Build(root, new QiSiCat.Events(nameof(QiSiScript.PlayAudio), nameof(QiSiScript.OpenChuanSongMenRu),
            nameof(QiSiScript.CloseChuanSongMenRu), nameof(QiSiScript.OpenChuanSongMenChu)));
        root.AddComponent<QiSiScript>();
        root.RequireChild("Bip001").AddComponent<TurnHeadToTheCamera>();
        root.RequireChild("HitBox").AddComponent<QiSiCatScript>();
    }
}
