using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C6: the LanBai story. The blue-and-white cat comes out of a portal over the card's left edge, catches the
/// fish flapping in the middle and carries it into a portal over the right edge.
/// </summary>
public static class LanBaiCard
{
    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var story = TwoPortalStory.Build<LanBaiAnimatorController>(content, "LanBai", LanBaiCat.ExitDistance, door: 1.4f, height: 0.16f,
            "#7FD4FF", "ChuanSongMen4", "", "#FFD166");
        var (root, controller) = (story.Root, story.Controller);
        (controller.chuanSongMen, controller.chuanSongMen4) = (story.Entrance, story.Exit);

        var cat = Shapes.Group(root, "LanBaiCat", story.Start);
        cat.LocalScale = new Vector3(LanBaiCat.StoryScale);
        LanBaiCat.Build(cat, new LanBaiCat.Events(nameof(LanBaiScript.PlayAudio), nameof(LanBaiScript.CloseChuanSongMenRu),
            nameof(LanBaiScript.OpenChuanSongMenChu), nameof(LanBaiScript.EndAnimator)));
        cat.AddComponent<LanBaiScript>().lanBaiAnimatorController = controller;
        cat.RequireChild("CatModel/Bip001").AddComponent<TurnHeadToTheCamera>();
        cat.SetActive(false);

        controller.cat = cat;
        controller.catModel = cat.RequireChild("CatModel");
        controller.yu = cat.RequireChild("CatModel/Yu");
        controller.startPos = Shapes.Group(root, "StartPos", story.Start);
        controller.catStartPos = Shapes.Group(root, "CatStartPos", story.Start);
        controller.yuStartPos = Shapes.Group(root, "YuStartPos", story.Start + LanBaiCat.FishStart);
        controller.endPos = Shapes.Group(root, "EndPos", story.End);
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, () => cat.ActiveSelf);
    }
}
