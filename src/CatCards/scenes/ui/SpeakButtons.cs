using System.Numerics;
using CatCards.Content;
using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Engine.Rendering;
using CatCards.Engine.UI;
using CatCards.Shared;
using static CatCards.Scenes.Ui.UiBuilder;

namespace CatCards.Scenes.Ui;

/// <summary>
/// The big speaker button of a card of words: a round teal sweet with a loudspeaker, hung on the card's top-right
/// corner so that it covers none of the words, its sound waves throbbing while it reads; and the scene's reader.
/// </summary>
public static class SpeakButtons
{
    const float Size = 150f;

    /// <summary>The scene's reader, on its own root object, built before anything that speaks.</summary>
    public static void AddVoice(Scene scene)
    {
        var obj = scene.CreateObject(Voice.ObjectName);
        obj.AddComponent<AudioSource>();
        obj.AddComponent<Voice>();
    }

    /// <summary>Adds "SpeakButton" to <paramref name="card"/> at <paramref name="position"/>; it reads <paramref name="lines"/> and stops when <paramref name="group"/> closes.</summary>
    public static SpeakButton Add(SceneObject card, Vector2 position, UiGroup group, Func<IReadOnlyList<string>> lines)
    {
        var button = CandyButton(card, "SpeakButton", position, new Vector2(Size), Palette.Teal, Palette.TealDeep, Size / 2f);
        var speak = button.Object.AddComponent<SpeakButton>();
        (speak.lines, speak.card, speak.waves) = (lines, group, Speaker(Face(button), Vector2.Zero, 100f, Color.White));
        return speak;
    }

    /// <summary>Adds <paramref name="lines"/> as one fixed reading.</summary>
    public static SpeakButton Add(SceneObject card, Vector2 position, UiGroup group, IReadOnlyList<string> lines) =>
        Add(card, position, group, () => lines);

    /// <summary>The loudspeaker and its waves, centred on <paramref name="position"/>; returns the waves' group.</summary>
    public static UiGroup Speaker(SceneObject parent, Vector2 position, float size, Color color)
    {
        var icon = Rect(parent, "Speaker", position, new Vector2(size));
        Picture(icon, color, Icons.Speaker);
        var waves = Rect(icon, "Waves", Vector2.Zero, new Vector2(size));
        Picture(waves, color, Icons.SoundWaves);
        return waves.AddComponent<UiGroup>();
    }
}
