using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C5: the JinJianCeng story. The golden cat comes out of a portal over the card's left edge with a bottle,
/// takes a sip in the middle and walks into a portal over the right edge.
/// </summary>
public static class JinJianCengCard
{
    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var story = TwoPortalStory.Build<JinJianCengAnimatorController>(content, "JinJianCeng", JinJianCengCat.ExitDistance, door: 1.2f,
            height: 0.17f, "#FF9E80", "ChuanSongMen1", "ChuanSongMenChu5", "#80DEEA");
        var controller = story.Controller;
        (controller.chuanSongMen, controller.chuanSongMen1) = (story.Entrance, story.Exit);
        controller.ani = new Template("JinJianCengCat", Cat);
        controller.startPos = Shapes.Group(story.Root, "StartPos", story.Start);
        story.Root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, story.Root, card.CatNumber, controller.ani.Name);
    }

    static void Cat(SceneObject root)
    {
        JinJianCengCat.Build(root, new JinJianCengCat.Events(nameof(JinJianCengScript.PlayAudio), nameof(JinJianCengScript.CloseChuanSongMenRu),
            nameof(JinJianCengScript.OpenChuanSongMenChu)));
        root.AddComponent<JinJianCengScript>();
        root.RequireChild("Bip001").AddComponent<TurnHeadToTheCamera>();
        root.RequireChild("Bone011/Bone001/可乐瓶子2").AddComponent<PingZiScript>();
    }
}
