using System.Numerics;
using CatCards.Content;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Content.Stories;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Shared;
using CatCards.Stories;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Card C3: the HeiMaoJinJiLa story. The black long-haired cat grows out of nothing in a portal over the card's
/// left edge, munches its snack, grows bigger in a shower of sparkles and walks into the wider portal on the right.
/// </summary>
public static class HeiMaoJinJiLaCard
{
    const float Size = 1.4f;

    /// <summary>Fills the card's content object.</summary>
    public static void Build(SceneObject content, CardInfo card)
    {
        var root = Shapes.Group(content, "HeiMaoJinJiLaStory", Vector3.Zero);
        root.LocalScale = new Vector3(Size);
        var start = new Vector3(-HeiMaoJinJiLaCat.ExitDistance / 2f, 0, 0);
        var exit = start + new Vector3(HeiMaoJinJiLaCat.ExitDistance, 0, 0);
        var controller = root.AddComponent<HeiMaoJinJiLaAnimatorController>();
        controller.chuanSongMen4 = StoryPortal.Build(root, "ChuanSongMen4", start + new Vector3(0, 0.19f, 0), StoryPortal.Facing, "", Color.Hex("#B388FF"));
        controller.chuanSongMen5 = StoryPortal.Build(root, "ChuanSongMen5", exit + new Vector3(0, 0.24f, 0), StoryPortal.Facing, "ChuanSongMenChu2", Color.Hex("#69F0AE"));

        var cat = Shapes.Group(root, "HeiMaoJinJiLaCat", start);
        cat.LocalScale = new Vector3(HeiMaoJinJiLaCat.StoryScale);
        HeiMaoJinJiLaCat.Build(cat, new HeiMaoJinJiLaCat.Events(nameof(HeiMaoJinJiLaScript.CloseChuanSongMenRu),
            nameof(HeiMaoJinJiLaScript.OpenChuanSongMenChu), nameof(HeiMaoJinJiLaScript.PlayAudio)));
        // A deep meow as it grows: the long-haired black cat is a big one.
        cat.AddComponent<AudioSource>().Clip = Sounds.Meow(0.85f);
        cat.AddComponent<HeiMaoJinJiLaScript>();
        const string bip = "CatModel/Model/Bip001";
        cat.RequireChild(bip).AddComponent<TurnHeadToTheCamera>();
        cat.RequireChild(bip + "/Head/MaHua").AddComponent<MaHuaScript>().heiMaoJinJiLaController = controller;

        controller.catModel = cat.RequireChild("CatModel");
        controller.catAnimator = cat.Require<Animator>();
        controller.ziMa = cat.RequireChild<ParticleSystem>(bip + "/ZiMa");
        controller.catStartPos = Shapes.Group(root, "CatStartPos", start);
        controller.endPoint = Shapes.Group(root, "EndPoint", exit);
        root.AddComponent<StoryAutoStart>();
        WaitingCat.Add(content, root, card.CatNumber, () => controller.catModel.LocalScale.X > 0f);
    }
}
