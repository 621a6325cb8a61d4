using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C1: the LanMao rocket story between an entrance portal over the card's left edge and an exit portal over
/// its right edge; the whole story is scaled up so the rocket's flight spans the card.
/// </summary>
public static class LanMaoCard
{
    const float Size = 1.6f;


    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "LanMaoStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        const float height = 0.15f;
        var entrance = StoryPortal.Build(root, "ChuanSongMen5", new Vector3(-0.3f, height, 0), StoryPortal.Facing, "ChuanSongMenJin", Color.Hex("#5BC8FF"));
        var exit = StoryPortal.Build(root, "ChuanSongMen6", new Vector3(-0.3f - Rocket.EntranceDistance + Rocket.ExitDistance, height, 0), StoryPortal.Facing,
            "ChuanSongMenChu1", Color.Hex("#FF8AD8"));
        var start = Shapes.Group(root, "CatStartPos", new Vector3(-0.3f - Rocket.EntranceDistance, height, 0));
        var controller = root.AddComponent<LanMaoAnimatorController>();
        controller.chuanSongMen5 = entrance;
        controller.chuanSongMen6 = exit;
        controller.cat = new Template("LanMaoHuoJian", RocketCat);
        controller.catStartPos = start;
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, controller.cat.Name);
    }

    // The story's template: the rocket's shapes and flight from content, with the behaviours its clip and colliders talk to.
    static void RocketCat(SceneObject root)
    {
        Rocket.Build(root, nameof(LanMaoCatHuoJianInScript.PlayAudio), nameof(LanMaoCatHuoJianInScript.OpenChuanSongMenChu));
        root.AddComponent<LanMaoCatHuoJianInScript>();
        root.RequireChild("HuoJianGroup/HuoJian").AddComponent<HuoJianScript>();
    }
}
