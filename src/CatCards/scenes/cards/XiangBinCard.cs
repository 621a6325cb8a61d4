using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Animation;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C7: the XiangBin story. The champagne cat drops onto the card's left half, washes its face and jumps into a
/// portal over the right edge.
/// </summary>
public static class XiangBinCard
{
    const float Size = 1.6f;
    const float Door = 1.4f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "XiangBinStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var landing = new Vector3(-0.14f, 0, 0);
        var controller = root.AddComponent<XiangBinAnimatorController>();
        controller.chuanSongMen4 = StoryPortal.Build(root, "ChuanSongMen4",
            landing + new Vector3(XiangBinCat.ExitDistance, XiangBinCat.JumpHeight + 0.08f, 0), StoryPortal.Facing, "", Color.Hex("#C59BFF"), Door);

        var cat = Shapes.Group(root, "XiangBinCat", landing);
        var bip = XiangBinCat.Build(cat, new XiangBinCat.Events(nameof(XiangBinScript.OpenChuanSongMenChu), nameof(XiangBinScript.PlayAudio),
            nameof(XiangBinScript.EndAnimator)));
        var script = cat.AddComponent<XiangBinScript>();
        bip.AddComponent<TurnHeadToTheCamera>();
        script.xiangBinAnimatorController = controller;
        script.bip001 = bip;
        DropDoor(cat);
        cat.SetActive(false);
        controller.catModel = cat;
        controller.bip001 = bip;
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, () => cat.ActiveSelf && controller.bip001.LocalScale.X > 0f);
    }

    // The door overhead that the cat drops out of; it comes and goes with the cat, so every run opens it again.
    static void DropDoor(SceneObject cat)
    {
        var door = StoryPortal.Build(cat, "ChuanSongMenUp", new Vector3(0, XiangBinCat.DropHeight + 0.15f, 0), new Vector3(90, 0, 0), "",
            Color.Hex("#C59BFF"), Door / ChuanSongMenUpController.OpenSize);
        door.AddComponent<ChuanSongMenUpController>();
        door.AddComponent<Animator>().AddState("Door", XiangBinCat.Door(nameof(ChuanSongMenUpController.Open), nameof(ChuanSongMenUpController.CloseDoor)));
    }
}
