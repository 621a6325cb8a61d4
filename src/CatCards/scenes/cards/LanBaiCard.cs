/*
 * Builds the LanBai story under one scaled root: two portals, a cat with its fish, the position
 * markers and a controller that is handed references to them. Build only places and connects these
 * objects. LanBaiScript, on the cat, holds the handlers named in the cat's events and has a link
 * back to the controller. The cat is a single object that starts inactive, and its active flag is
 * what WaitingCat is given to check.
 */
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
/// Card C6: the LanBai story. The blue-and-white cat comes out of a portal over the card's left edge, catches the
/// fish flapping in the middle and carries it into a portal over the right edge.
/// </summary>
public static class LanBaiCard
{
    const float Size = 1.6f;
    const float Door = 1.4f;
    const float Height = 0.16f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "LanBaiStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        // Half the distance to the left keeps the path centred: an ExitDistance of 0.4 would give
        // -0.2 and 0.2, or -0.32 and 0.32 on the card after Size.
        var start = new Vector3(-LanBaiCat.ExitDistance / 2f, 0, 0);
        var exit = start + new Vector3(LanBaiCat.ExitDistance, 0, 0);
        var controller = root.AddComponent<LanBaiAnimatorController>();
        controller.chuanSongMen = StoryPortal.Build(root, "ChuanSongMen", start + new Vector3(0, Height, 0), StoryPortal.Facing, "", Color.Hex("#7FD4FF"), Door);
        controller.chuanSongMen4 = StoryPortal.Build(root, "ChuanSongMen4", exit + new Vector3(0, Height, 0), StoryPortal.Facing, "", Color.Hex("#FFD166"), Door);

        var cat = Shapes.Group(root, "LanBaiCat", start);
        cat.LocalScale = new Vector3(LanBaiCat.StoryScale);
        // Must run before the RequireChild calls below, as the group is empty until then.
        LanBaiCat.Build(cat, new LanBaiCat.Events(nameof(LanBaiScript.PlayAudio), nameof(LanBaiScript.CloseChuanSongMenRu),
            nameof(LanBaiScript.OpenChuanSongMenChu), nameof(LanBaiScript.EndAnimator)));
        cat.AddComponent<LanBaiScript>().lanBaiAnimatorController = controller;
        cat.SetActive(false);

        controller.cat = cat;
        controller.catModel = cat.RequireChild("CatModel");
        controller.yu = cat.RequireChild("CatModel/Yu");
        controller.startPos = Shapes.Group(root, "StartPos", start);
        controller.catStartPos = Shapes.Group(root, "CatStartPos", start);
        // Parented to the root, so FishStart counts in root units, without the cat's StoryScale.
        controller.yuStartPos = Shapes.Group(root, "YuStartPos", start + LanBaiCat.FishStart);
        controller.endPos = Shapes.Group(root, "EndPos", exit);
        root.AddComponent<StoryAutoStart>();
        // A lambda, so each call reads the cat's current state, not the inactive one set here.
        WaitingCat.Add(content, root, card.CatNumber, () => cat.ActiveSelf);
    }
}
