using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Stories;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C2: the BuOu story. The ragdoll comes out of a portal over the card's left edge, jumps into one over the
/// right edge, drops out of a third floating over the middle and walks home into the first.
/// </summary>
public static class BuOuCard
{
    const float Size = 1.4f;
    const float Door = 1.2f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "BuOuStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var start = new Vector3(-BuOuCat.SecondPortal.X / 2f, 0, 0);
        var dive = new Vector3(0, BuOuCat.DiveHeight, 0);
        var controller = root.AddComponent<BuOuAnimatorController>();
        controller.chuanSongMen = StoryPortal.Build(root, "ChuanSongMen", start + dive, StoryPortal.Facing, "", Color.Hex("#FF80AB"), Door);
        // The way home is a trigger of its own in the first portal that keeps its size, so a cat started by a second
        // press still gets home after the first cat's end has shrunk the portal.
        var home = Shapes.Group(controller.chuanSongMen.RequireParent(), "Home", Vector3.Zero, StoryPortal.Facing);
        home.Tag = "ChuanSongMenChu7";
        home.AddComponent(new BoxCollider { Size = new Vector3(0.25f, 0.25f, 0.05f), IsTrigger = true });
        controller.chuanSongMen1 = StoryPortal.Build(root, "ChuanSongMen1", start + BuOuCat.SecondPortal + dive, StoryPortal.Facing, "", Color.Hex("#82B1FF"), Door);
        // The third lies flat overhead, so the cat drops out of it onto the card.
        controller.chuanSongMen2 = StoryPortal.Build(root, "ChuanSongMen2", start + BuOuCat.ThirdPortal, new Vector3(90, 0, 0), "", Color.Hex("#B9F6CA"), Door);
        controller.catPre = new Template("BuOuCat", Cat);
        controller.startPos = Shapes.Group(root, "StartPos", start);
        Shapes.Group(root, "EndPoint", start + dive - new Vector3(0.08f, 0, 0));
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, controller.catPre.Name);
    }

    static void Cat(SceneObject root)
    {
        BuOuCat.Build(root, new BuOuCat.Events(nameof(BuOuScript.OpenChuanSongMen23), nameof(BuOuScript.CloseChuanSongMen23), nameof(BuOuScript.PlayAudio)));
        root.AddComponent<BuOuScript>();
        root.RequireChild("Bip001").AddComponent<TurnHeadToTheCamera>();
        root.RequireChild("HitBox").AddComponent<BuOuCatScript>();
    }
}
