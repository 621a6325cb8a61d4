using System.Globalization;
using CatCards.Engine.Scripting;

namespace CatCards.Desktop.Hosting;

/// <summary>Script verbs about the photos on disk: <c>expect file GLOB [N]</c>, at least N files (1 by default) in the pictures folder match.</summary>
public static class PictureVerbs
{
    /// <summary>The verbs, looking in the folder <paramref name="picturesFolder"/> gives when they run.</summary>
    public static IEnumerable<IScriptVerb> For(Func<string> picturesFolder) =>
    [
        new ScriptVerb("expect file", 1, 2, (c, r) => ExpectFile(c, picturesFolder()), ScriptVerb.Numbers(1)),
    ];

    // The pattern's folder part is taken as it stands; its last part may hold * and ?.
    static IEnumerable<bool> ExpectFile(ScriptCommand c, string folder)
    {
        int wanted = c.Args.Count > 1 ? (int)c.Number(1) : 1;
        var pattern = c.Args[0];
        var directory = Path.Combine(folder, Path.GetDirectoryName(pattern) ?? "");
        int found = Directory.Exists(directory) ? Directory.GetFiles(directory, Path.GetFileName(pattern)).Length : 0;
        if (found < wanted)
            throw ScriptRun.Fail(c, $"at least {wanted} file(s) matching {pattern} in {folder}", found.ToString(CultureInfo.InvariantCulture));
        yield break;
    }
}
