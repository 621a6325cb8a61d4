namespace CatCards.Content.Cats;

/// <summary>Which animation events a cat's clips send, so that each cat only calls what its behaviours offer.</summary>
/// <param name="Tappable">"AniEvent" at the end of the entrance: the cat can be tapped from there.</param>
/// <param name="ClickSound">"PlayAudioClick" at the sound point of each click animation.</param>
/// <param name="SecondVoice">"PlayAudioClick2" in the second click animation.</param>
/// <param name="Ding">"PlayAudioDing" in the tower animation.</param>
public sealed record CatClipEvents(bool Tappable = false, bool ClickSound = false, bool SecondVoice = false, bool Ding = false)
{
    /// <summary>No events: cats that only move.</summary>
    public static readonly CatClipEvents None = new();
}
