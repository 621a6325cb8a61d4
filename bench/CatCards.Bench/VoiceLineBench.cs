using BenchmarkDotNet.Attributes;
using CatCards.Desktop.Audio;
using CatCards.Desktop.Video;
using CatCards.Engine.Hosting;

namespace CatCards.Bench;

/// <summary>
/// What a press on a speaker button costs the frame it happens in: decoding the line's recording. A name is the
/// shortest line, the consent note in Chinese the longest (about 28 s of speech). On a very busy machine (load 209)
/// the three took 0.28, 1.6 and 9.3 ms.
/// </summary>
public class VoiceLineBench
{
    readonly VoiceFiles voice = new(VlcVideoService.BesideProgram, new RecordingLog());

    [Params("en/breed.2", "en/help.step1", "zh/consent.text")]
    public string Line { get; set; } = "";

    [Benchmark]
    public float Decode() => voice.Load(Line[..2], Line[3..])!.Length;
}
