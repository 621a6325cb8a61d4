using CatCards.Content;
using CatCards.Words;

namespace CatCards.Commands;

/// <summary>
/// "catcards voice-lines en|zh": prints every line the app reads aloud as "KEY&lt;tab&gt;TEXT", one a line, in the
/// given language, for scripts/make-voice.sh. A text's line breaks and tabs are printed as spaces.
/// </summary>
public static class VoiceLinesCommand
{
    /// <summary>Runs the verb with its arguments (after "voice-lines"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var language = args switch
        {
            ["en"] => Language.English,
            ["zh"] => Language.Chinese,
            _ => (Language?)null,
        };
        if (language == null)
        {
            error.WriteLine("usage: catcards voice-lines en|zh");
            return 2;
        }
        foreach (var (key, text) in Lines(language.Value)) output.WriteLine(key + "\t" + text);
        return 0;
    }

    /// <summary>Every spoken line of <paramref name="language"/> as the voice reads it.</summary>
    public static IEnumerable<(string Key, string Text)> Lines(Language language) =>
        SpokenLines.All.Select(key => (key, string.Join(' ', Wordbook.Get(language, key).Split(['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))));
}
