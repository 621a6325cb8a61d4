using CatCards.Engine.Core;
using CatCards.Shared;

namespace CatCards.AR;

/// <summary>
/// On a cat card's content: the cat says its breed name as its card is found, once each find. The name waits for
/// a line already speaking (a card being read, another cat's name) rather than cutting it, and is dropped when the
/// card is lost before its turn.
/// </summary>
public sealed class SaysItsName : Component
{
    /// <summary>The key of the breed's name, as a one-line reading.</summary>
    public string[] name = [];

    Voice? voice;

    protected override void OnActivate() => (voice ??= Scene.Require(Voice.ObjectName).Require<Voice>()).SpeakWhenQuiet(this, name);

    protected override void OnDeactivate() => voice?.Stop(this);
}
