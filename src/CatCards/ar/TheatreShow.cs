using CatCards.Engine.Animation;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>
/// On the little theatre, beside its timeline: a tap on the stage plays the show again once the curtains have
/// closed, and the show's clip events start its tune as the curtains open and give the second cat its tricks.
/// </summary>
public sealed class TheatreShow : Component, IPressHandler
{
    Timeline timeLine = null!;
    AudioSource music = null!;
    int trick;

    /// <summary>The second cat, who walks on as the curtains open and plays a trick at each cue.</summary>
    public Animator partner = null!;

    /// <summary>The partner's entrance state, played again at every show.</summary>
    public string entrance = "";

    /// <summary>The partner's tricks, one per cue, in turn.</summary>
    public string[] tricks = [];

    /// <summary>How many times a tap has started the show again.</summary>
    public int Encores { get; private set; }

    protected override void OnCreate()
    {
        timeLine = Object.Require<Timeline>();
        music = Object.Require<AudioSource>();
    }

    /// <summary>A tap on the stage: an encore, unless the show is still on.</summary>
    public void OnPress()
    {
        if (timeLine.IsPlaying) return;
        Encores++;
        timeLine.Play();
    }

    /// <summary>Clip event at the start of the show: the tune plays while the curtains are open, and the partner walks on.</summary>
    public void CurtainsOpen()
    {
        trick = 0;
        music.Play();
        partner.Play(entrance);
    }

    /// <summary>Clip event: the partner's next trick.</summary>
    public void PartnerTrick()
    {
        if (tricks.Length == 0) return;
        partner.Play(tricks[trick % tricks.Length]);
        trick++;
    }
}
