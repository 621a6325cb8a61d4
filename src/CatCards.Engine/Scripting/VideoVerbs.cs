using System.Globalization;
using CatCards.Engine.UI;
using CatCards.Engine.Video;

namespace CatCards.Engine.Scripting;

/// <summary>Script verbs about video players and sliders: whether a video plays or is paused, and a slider's value.</summary>
public static class VideoVerbs
{
    /// <summary>All video verbs.</summary>
    public static IEnumerable<IScriptVerb> All() =>
    [
        new ScriptVerb("expect playing", 1, 1, (c, r) => ExpectPlaying(c, r, true)),
        new ScriptVerb("expect paused", 1, 1, (c, r) => ExpectPlaying(c, r, false)),
        new ScriptVerb("expect slider", 2, 3, ExpectSlider, ScriptVerb.Numbers(1)),
    ];

    static string State(VideoPlayer player) => player.IsPlaying ? "playing" : player.IsPrepared ? "paused" : "not prepared";

    // Paused means ready to play but not playing; a player that is still preparing or stopped is neither.
    static IEnumerable<bool> ExpectPlaying(ScriptCommand c, ScriptRun r, bool playing)
    {
        var player = r.Resolve(c, c.Args[0]).GetComponent<VideoPlayer>() ?? throw new ScriptException(c, $"'{c.Args[0]}' has no video player");
        string expected = playing ? "playing" : "paused";
        if (State(player) != expected) throw ScriptRun.Fail(c, expected, $"{State(player)} at {player.Time.ToString("0.##", CultureInfo.InvariantCulture)} s");
        yield break;
    }

    static IEnumerable<bool> ExpectSlider(ScriptCommand c, ScriptRun r)
    {
        var slider = r.Resolve(c, c.Args[0]).GetComponent<Slider>() ?? throw new ScriptException(c, $"'{c.Args[0]}' has no slider");
        float expected = c.Number(1), tolerance = c.Args.Count > 2 ? c.Number(2) : 0.01f;
        if (Math.Abs(slider.Value - expected) > tolerance)
            throw ScriptRun.Fail(c, "value " + expected.ToString("0.###", CultureInfo.InvariantCulture), "value " + slider.Value.ToString("0.###", CultureInfo.InvariantCulture));
        yield break;
    }
}
