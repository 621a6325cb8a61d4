using System.Numerics;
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

namespace CatCards.Scenes.Cards;

/// <summary>
/// Cards T0 … T8: the card's cat, tappable, with its hidden tower on its right. T0 … T7 carry the counter
/// variants CatARPanel_0 … CatARPanel_7, T8 the random CatARPanel.
/// </summary>
public static class TapCatCard
{
    static readonly Color[] Accents = [.. new[] { "#7CC8F0", "#FF9EC4", "#9BE08A", "#FFC26B", "#B8A4F4", "#6FD6C8", "#FF8F8F", "#F4D35E", "#FFB35C" }.Select(Color.Hex)];

    /// <summary>The variant of the lucky cat, whose taps play at random instead of counting.</summary>
    public const int Random = 8;

    /// <summary>Fills the card's content object; <paramref name="variant"/> is 0 … 7 for a counter variant, or <see cref="Random"/>.</summary>
    public static void Build(SceneObject content, CardInfo card, int variant)
    {
        var cat = content.Scene.CreateObject("Cat", content);
        cat.LocalPosition = new Vector3(0.14f, 0, -0.05f);
        cat.LocalEulerAngles = new Vector3(0, 200, 0);
        cat.LocalScale = new Vector3(CatModel.OnCard);
        CatModel.Build(cat, CatBreeds.Look(card.CatNumber));
        var animator = cat.AddComponent<Animator>();
        var events = variant == Random
            ? new CatClipEvents(Entrance: nameof(CatTapPanel.AniEvent))
            : new CatClipEvents(nameof(CatTapPanel.AniEvent), nameof(CatCounterPanel.PlayAudioClick),
                variant == 0 ? nameof(CatARPanel_0.PlayAudioClick2) : null, variant == 7 ? nameof(CatARPanel_7.PlayAudioDing) : null);
        CatAnimations.AddTo(animator, events, sitting: true);
        if (variant == Random) Beckon(animator);
        cat.AddComponent<FaceTheCamera>();
        cat.AddComponent<AudioSource>().Volume = 0.8f;
        cat.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.3f, 0.32f), Center = new Vector3(0, 0.14f, 0) }).Enabled = false;
        cat.AddComponent(new TapBounce { Burst = Cheer(cat, variant) });

        var (ta, models) = Tower.Build(content, new Vector3(-0.3f, 0, 0.12f), Accents[variant]);
        ta.AddComponent<PopIn>();
        foreach (var model in models) model.AddComponent<PopIn>();
        models[0].AddComponent<Props.HuanScript>().speed = 60f;
        var panel = Create(cat, variant);
        panel.ta = ta;
        panel.ta_model = models;
        // On the sparkle's object, so that the cat keeps the children it has.
        var felt = cat.RequireChild("Cheer").AddComponent<AudioSource>();
        (felt.Clip, felt.Volume) = (FeedbackSounds.Pip, 0.6f);
        panel.feltAudio = felt;
    }

    // The lucky cat sits beckoning, as on its card: one front paw raised beside its face, dipping and rising. The track
    // comes after the sitting pose's own leg track, so it is the one that poses the leg.
    static void Beckon(Animator animator)
    {
        var up = new Vector3(-165, 0, 75);
        var dip = new Vector3(-135, 0, 65);
        animator.States.First(s => s.Name == "Idle").Clip
            .Rotation("Bip001/LegFR", (0f, up), (0.6f, dip), (1.2f, up), (1.8f, dip), (2.4f, up));
    }

    static CatTapPanel Create(SceneObject cat, int variant)
    {
        if (variant == Random)
            return cat.AddComponent(new CatARPanel { audioClip = [Sounds.Meow(), Sounds.Chime(1), Sounds.Meow(1.25f)] });
        CatCounterPanel panel = variant switch
        {
            0 => new CatARPanel_0(),
            1 => new CatARPanel_1(),
            2 => new CatARPanel_2(),
            3 => new CatARPanel_3(),
            4 => new CatARPanel_4(),
            5 => new CatARPanel_5(),
            6 => new CatARPanel_6(),
            _ => new CatARPanel_7 { ding = Sounds.Ding() },
        };
        panel.audioClip = Sounds.Chime(variant);
        if (variant == 0) Voice(cat, "jinjila");
        if (variant == 7) Voice(cat, "group5");
        return cat.AddComponent(panel);
    }

    // Hearts, or stars on every other card, rising from the cat's back.
    static ParticleSystem Cheer(SceneObject cat, int variant)
    {
        var cheer = Shapes.Group(cat, "Cheer", new Vector3(0, 0.2f, 0), new Vector3(-90, 0, 0));
        bool hearts = variant % 2 == 0;
        return cheer.AddComponent(new ParticleSystem
        {
            // Its own seed leaves the game's random to the tap behaviours, whose draws decide what a tap plays.
            Seed = variant, Sprite = hearts ? ParticleSprite.Heart : ParticleSprite.Star,
            Lifetime = 0.9f, Speed = 0.35f, Spread = 55f, StartSize = 0.07f, EndSize = 0.035f, MaxParticles = 24,
            StartColor = Color.Hex(hearts ? "#FF5C8A" : "#FFD23F"), EndColor = Color.Hex(hearts ? "#FF9EC4" : "#FFF3B0").WithAlpha(0f),
        });
    }

    static void Voice(SceneObject cat, string child) =>
        cat.Scene.CreateObject(child, cat).AddComponent<AudioSource>().Volume = 0.7f;
}
