using System.Numerics;
using CatCards.AR;
using CatCards.Content;
using CatCards.Content.Cats;
using CatCards.Content.Modelling;
using CatCards.Content.Props;
using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.Rendering;
using CatCards.Interactions;
using CatCards.Shared;
using CatCards.Words;

namespace CatCards.Scenes.Cards;

/// <summary>
/// Cards Y2, Y3, Y5 and Y7: cats hiding under clouds that float over the card. A tap on a cloud shows its cat,
/// which leaps up to stand on the cloud;
/// the clouds of Y2, Y5 and Y7 can be dragged aside with one finger and float back when the card is found again;
/// the cloud of Y3 flips over like a lid.
/// </summary>
public static class CloudCard
{
    const float Height = 0.4f, CloudSize = 1.7f, CatSize = CatModel.OnCard * 0.7f;

    // The camera looks down the card from the reader's side, so clouds sit a little nearer the reader than their cats.
    const float Nearer = -0.08f;

    // How far, in the cat's own units, a cat leaps to stand on top of its cloud.
    const float Leap = (Height + 0.06f) / CatSize;
    static readonly Vector3 CloudBox = new(0.36f, 0.2f, 0.12f);

    /// <summary>Card Y2: the cat comes with sparkles and leaves in a puff.</summary>
    public static void BuildParticleCat(SceneObject content, CardInfo card)
    {
        var (sky, hint) = Sky(content, card);
        ParticleCat(content, sky, hint);
    }

    /// <summary>Card Y3: the cloud swings round its hinge to uncover the cat, and back when the cat is done.</summary>
    public static void BuildFlippingCloud(SceneObject content, CardInfo card) => FlippingCloud(content, Sky(content, card).hint);

    /// <summary>Card Y5: two cats under two clouds.</summary>
    public static void BuildTwins(SceneObject content, CardInfo card)
    {
        var (sky, hint) = Sky(content, card);
        Twins(content, sky, hint);
    }

    /// <summary>Card Y7: one cat, one cloud.</summary>
    public static void BuildPlainCat(SceneObject content, CardInfo card)
    {
        var (sky, hint) = Sky(content, card);
        PlainCat(content, sky, hint, card.CatNumber);
    }

    static (SceneObject sky, TiShiWenZi hint) Sky(SceneObject content, CardInfo card)
    {
        CardHints.Add(content, Wordbook.Card(card.Id));
        var hint = content.RequireChild<TiShiWenZi>("TiShiWenZi");
        // The clouds' plane lies over the card, facing the camera: x along the card, y up the card.
        var sky = Shapes.Group(content, "Sky", new Vector3(0, Height, Nearer), new Vector3(90, 0, 0));
        return (sky, hint);
    }

    // Y2: the cat comes with sparkles and leaves in a puff.
    static void ParticleCat(SceneObject content, SceneObject sky, TiShiWenZi hint)
    {
        var cat = HiddenCat(content, "BuOu", 2, Vector3.Zero, nameof(CatAnimatorParticleController.CloseAnimator));
        var puff = Burst(content, "Puff", new Vector3(0, 0.15f, 0), Color.Hex("#FFFFFF"));
        cat.Object.AddComponent<CatAnimatorParticleController>().particle = puff;
        var cloud = MovableCloud(sky, "Yun", Vector3.Zero);
        var script = cloud.AddComponent<Yun_2DianjiScript>();
        script.maoAni = cat;
        script.particle = Burst(cloud, "Sparkle", Vector3.Zero, Color.Hex("#FFE066"));
        Finish(script, cloud, hint);
    }

    // Y3: the cloud swings round its hinge to uncover the cat, and back when the cat is done.
    static void FlippingCloud(SceneObject content, TiShiWenZi hint)
    {
        var holder = Shapes.Group(content, "Yun3", Vector3.Zero);
        holder.AddComponent(new BoxCollider { Size = CloudBox * CloudSize, Center = new Vector3(0, Height, Nearer) });
        var hinge = Shapes.Group(holder, "YunModel", new Vector3(0.22f, Height, Nearer), new Vector3(-90, 0, 0));
        Cloud.Build(hinge, "Cloud", new Vector3(-0.22f, 0, 0), CloudSize);

        var hidden = Shapes.Group(holder, "Hidden", Vector3.Zero);
        var cat = HiddenCat(hidden, "HeiMaoJinJiLa", 3, Vector3.Zero, nameof(CatAnimatorController_3.CloseAnimator), shrinkAway: false);
        var catAudio = cat.Object.AddComponent<AudioSource>();
        catAudio.Clip = Sounds.Meow(1.1f);
        cat.Object.AddComponent<CatAnimatorController_3>().audio = catAudio;

        var script = holder.AddComponent<Yun_3DianjiScript>();
        script.maoAni = cat;
        script.yun = hinge;
        script.catAudio = catAudio;
        Finish(script, holder, hint);
    }

    // Y5: two cats under two clouds; a tap on either cloud shows them both, and each sings its own meow.
    static void Twins(SceneObject content, SceneObject sky, TiShiWenZi hint)
    {
        var mengMai = Twin(content, "MengMai", 8, new Vector3(-0.22f, 0, 0), 1.2f);
        var jinJianCeng = Twin(content, "JinJianCeng", 5, new Vector3(0.22f, 0, 0), 0.9f);
        foreach (var (name, x) in new[] { ("YunLeft", -0.22f), ("YunRight", 0.22f) })
        {
            var cloud = MovableCloud(sky, name, new Vector3(x, 0, 0));
            var script = cloud.AddComponent<Yun_5DianjiScript>();
            script.maoAni_MengMai = mengMai;
            script.maoAni_Jinjianceng = jinJianCeng;
            Finish(script, cloud, hint);
        }
    }

    static Animator Twin(SceneObject content, string name, int catNumber, Vector3 position, float pitch)
    {
        var cat = HiddenCat(content, name, catNumber, position, nameof(CatAnimatorController_TwoCat.CloseAnimator),
            nameof(CatAnimatorController_TwoCat.PlayAudio));
        cat.Object.AddComponent<AudioSource>().Clip = Sounds.Meow(pitch);
        cat.Object.AddComponent<CatAnimatorController_TwoCat>();
        return cat;
    }

    // Y7: one cat, one cloud.
    static void PlainCat(SceneObject content, SceneObject sky, TiShiWenZi hint, int catNumber)
    {
        var cat = HiddenCat(content, "XiangBin", catNumber, Vector3.Zero, nameof(CatAnimatorController.CloseAnimator));
        cat.Object.AddComponent<CatAnimatorController>();
        var cloud = MovableCloud(sky, "Yun", Vector3.Zero);
        var script = cloud.AddComponent<Yun_7DianjiScript>();
        script.maoAni = cat;
        Finish(script, cloud, hint);
    }

    static Animator HiddenCat(SceneObject parent, string name, int catNumber, Vector3 position, string closeEvent,
        string? soundEvent = null, bool shrinkAway = true)
    {
        var cat = Shapes.Group(parent, name, position, new Vector3(0, 180, 0));
        cat.LocalScale = new Vector3(CatSize);
        CatModel.Build(cat, CatBreeds.Look(catNumber));
        var animator = cat.AddComponent<Animator>();
        PeekAnimation.AddTo(animator, closeEvent, soundEvent, shrinkAway, shrinkAway ? Leap : 0f);
        cat.SetActive(false);
        return animator;
    }

    static SceneObject MovableCloud(SceneObject sky, string name, Vector3 position)
    {
        var cloud = Cloud.Build(sky, name, position, CloudSize);
        cloud.Tag = "MoveYun";
        cloud.AddComponent(new BoxCollider { Size = CloudBox });
        cloud.AddComponent<YunMoveRefreshPos>();
        return cloud;
    }

    static ParticleSystem Burst(SceneObject parent, string name, Vector3 position, Color colour) =>
        Shapes.Group(parent, name, position, new Vector3(-90, 0, 0)).AddComponent(new ParticleSystem
        {
            Rate = 90f, Duration = 0.4f, Lifetime = 0.7f, Speed = 0.5f, Spread = 70f, StartSize = 0.05f, EndSize = 0.01f,
            StartColor = colour, EndColor = colour.WithAlpha(0f), MaxParticles = 48,
        });

    static void Finish(CloudTap script, SceneObject cloud, TiShiWenZi hint)
    {
        var press = cloud.AddComponent<AudioSource>();
        press.Clip = Sounds.Chime(1);
        script.audio = press;
        script.tiShiWenZi = hint;
    }
}
