using System.Numerics;
using CatCards.Engine.Core;
using CatCards.Engine.Physics;
using CatCards.Engine.UI;

namespace CatCards.Shared;

/// <summary>
/// The big speaker button of a card of words: a press reads the card aloud, a second press stops the reading, and
/// the reading stops by itself when the card closes (its group stops taking the pointer) or the button goes away.
/// While it reads, its sound waves throb and the button swells a little. A button on a card in the scene is pressed
/// through its collider; one on the screen through its <see cref="Button"/>.
/// </summary>
public sealed class SpeakButton : Component, IPressHandler
{
    const float IdleWaves = 0.35f, Throbs = 2f, Swell = 0.06f;

    /// <summary>The keys read at a press, in order; asked at each press, so that a card showing another cat reads that one.</summary>
    public Func<IReadOnlyList<string>> lines = null!;

    /// <summary>The group of the card the button is on; null on a card in the scene, which closes by going away.</summary>
    public UiGroup? card;

    /// <summary>The sound waves beside the speaker.</summary>
    public UiGroup waves = null!;

    Voice? voice;
    Vector3 size;
    float time;

    Voice TheVoice => voice ??= Scene.Require(Voice.ObjectName).Require<Voice>();

    /// <summary>True while the card is being read aloud.</summary>
    public bool Speaking => TheVoice.IsSpeaking(this);

    protected override void OnCreate()
    {
        size = Object.LocalScale;
        waves.Alpha = IdleWaves;
        if (Object.GetComponent<Button>() is { } button) button.Click += Toggle;
    }

    /// <summary>Reads the card aloud, or stops the reading.</summary>
    public void Toggle()
    {
        if (Speaking) TheVoice.Stop(this);
        else TheVoice.Speak(this, lines());
        time = 0f;
    }

    // A label tapped away, or still fading in, is no button yet.
    void IPressHandler.OnPress()
    {
        if (UiGroup.EffectiveAlpha(waves.Object.RequireParent()) > 0.5f) Toggle();
    }

    protected override void OnUpdate()
    {
        bool speaking = Speaking;
        if (speaking && card is { BlocksRaycasts: false })
        {
            TheVoice.Stop(this);
            speaking = false;
        }
        if (!speaking)
        {
            if (waves.Alpha != IdleWaves) Rest();
            return;
        }
        time += DeltaTime;
        float beat = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * Throbs * time);
        waves.Alpha = IdleWaves + (1f - IdleWaves) * beat;
        Object.LocalScale = size * (1f + Swell * beat);
    }

    protected override void OnDeactivate()
    {
        voice?.Stop(this);
        Rest();
    }

    void Rest()
    {
        waves.Alpha = IdleWaves;
        Object.LocalScale = size;
    }
}
