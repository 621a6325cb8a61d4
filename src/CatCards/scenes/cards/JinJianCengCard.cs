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
/// Card C5: the JinJianCeng story. The golden cat comes out of a portal over the card's left edge with a bottle,
/// takes a sip in the middle and walks into a portal over the right edge.
/// </summary>
public static class JinJianCengCard
{
    const float Size = 1.6f;
    const float Door = 1.2f;
    const float Height = 0.17f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "JinJianCengStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var start = new Vector3(-JinJianCengCat.ExitDistance / 2f, 0, 0);
        var controller = root.AddComponent<JinJianCengAnimatorController>();
        controller.chuanSongMen = StoryPortal.Build(root, "ChuanSongMen", start + new Vector3(0, Height, 0), StoryPortal.Facing, "", Color.Hex("#FF9E80"), Door);
        controller.chuanSongMen1 = StoryPortal.Build(root, "ChuanSongMen1", start + new Vector3(JinJianCengCat.ExitDistance, Height, 0), StoryPortal.Facing,
            "ChuanSongMenChu5", Color.Hex("#80DEEA"), Door);
        controller.ani = new Template("JinJianCengCat", Cat);
        controller.startPos = Shapes.Group(root, "StartPos", start);
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, controller.ani.Name);
    }

    static void Cat(SceneObject root)
    {
        JinJianCengCat.Build(root, new JinJianCengCat.Events(nameof(JinJianCengScript.PlayAudio), nameof(JinJianCengScript.CloseChuanSongMenRu),
            nameof(JinJianCengScript.OpenChuanSongMenChu)));
        root.AddComponent<JinJianCengScript>();
        root.RequireChild("Bone011/Bone001/可乐瓶子2").AddComponent<PingZiScript>();
    }
}
