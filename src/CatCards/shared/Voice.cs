using CatCards.Engine.Audio;
using CatCards.Engine.Core;
using CatCards.Words;

namespace CatCards.Shared;

/// <summary>
/// The app's reader, one in each scene: speaks lines by key in the language of the moment, one line at a time.
/// <see cref="Speak"/> stops whatever was speaking; <see cref="SpeakWhenQuiet"/> waits for the lines already asked for.
/// Each line is asked for by someone (a speaker button, a found cat), so that only they stop it and only they are
/// told it is theirs. A line without a recording is skipped (the service warns of it).
/// </summary>
public sealed class Voice : Component
{
    /// <summary>The name of the root object that carries the scene's voice.</summary>
    public const string ObjectName = "Voice";

    // The lines still to speak after the one sounding, in order, with who asked for each.
    readonly List<(object By, string Key)> waiting = [];
    AudioSource audio = null!;
    object? speaker;

    /// <summary>The folder name of the language of the moment: "en" or "zh".</summary>
    public string Language => Languages.Of(Settings) == Words.Language.Chinese ? "zh" : "en";

    protected override void OnCreate() => audio = Object.Require<AudioSource>();

    /// <summary>Stops what is speaking and what waits, then speaks <paramref name="keys"/> in order for <paramref name="by"/>.</summary>
    public void Speak(object by, IReadOnlyList<string> keys)
    {
        waiting.Clear();
        Silence();
        SpeakWhenQuiet(by, keys);
    }

    /// <summary>Speaks <paramref name="keys"/> for <paramref name="by"/> once the lines asked for before them are spoken.</summary>
    public void SpeakWhenQuiet(object by, IReadOnlyList<string> keys)
    {
        foreach (var key in keys) waiting.Add((by, key));
        if (speaker == null) Next();
    }

    /// <summary>True while a line asked for by <paramref name="by"/> is sounding.</summary>
    public bool IsSpeaking(object by) => speaker == by;

    /// <summary>Stops the lines of <paramref name="by"/>, sounding or waiting; others' lines go on.</summary>
    public void Stop(object by)
    {
        waiting.RemoveAll(line => line.By == by);
        if (speaker != by) return;
        Silence();
        Next();
    }

    protected override void OnUpdate()
    {
        if (speaker == null || audio.IsPlaying) return;
        speaker = null;
        Next();
    }

    void Silence()
    {
        audio.Stop();
        speaker = null;
    }

    void Next()
    {
        string language = Language;
        while (waiting.Count > 0)
        {
            var (by, key) = waiting[0];
            waiting.RemoveAt(0);
            var clip = Game.Services.Voice.Load(language, key);
            if (clip == null) continue;
            Log.Info($"Speaking {language}/{key}.");
            audio.Clip = clip;
            audio.Play();
            speaker = by;
            return;
        }
    }
}
