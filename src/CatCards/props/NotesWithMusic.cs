using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;

namespace CatCards.Props;

/// <summary>
/// Sends up floating notes for as long as a tune plays: its particle systems emit while <see cref="Music"/> plays
/// and stop (the notes already up drifting on and fading) when it stops.
/// </summary>
public sealed class NotesWithMusic : Component
{
    /// <summary>The tune.</summary>
    public AudioSource Music { get; set; } = null!;

    /// <summary>The notes: systems that emit along their forward axis, upwards.</summary>
    public ParticleSystem[] Notes { get; set; } = [];

    protected override void OnUpdate()
    {
        foreach (var notes in Notes)
        {
            if (Music.IsPlaying && !notes.IsPlaying) notes.Play();
            else if (!Music.IsPlaying && notes.IsPlaying) notes.Stop();
        }
    }
}
