using System.Text;
using CatCards.Content;
using CatCards.Desktop.Storage;
using CatCards.Words;

namespace CatCards.Commands;

/// <summary>
/// "catcards lessons --out DIR [--language en|zh] [--force]": writes what scripts/make-lessons.sh turns into the
/// lesson videos of a language (English unless told). For lesson N and slide K: "N/K.rgba" (the picture, 640 x 360
/// raw RGBA), "N/K.words" (the big words) and "N/K.say" (the voice), the words from that language's table. Files
/// already there are replaced only with --force.
/// </summary>
public static class LessonsCommand
{
    const string Usage = "usage: catcards lessons --out DIR [--language en|zh] [--force]";

    /// <summary>Runs the verb with its arguments (after "lessons"); returns the exit status.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        bool force = args.Contains("--force");
        var rest = args.Where(a => a != "--force").ToList();
        if (args.Count - rest.Count > 1 || Parse(rest) is not var (dir, language))
        {
            error.WriteLine(Usage);
            return 2;
        }
        if (!OutputFile.MayWrite(Files(dir, language).Select(f => f.Path), force, error)) return 1;
        try
        {
            foreach (var (path, content) in Files(dir, language)) OutputFile.Write(path, content());
            output.WriteLine($"wrote {Lessons.All.Count} lessons to {Path.GetFullPath(dir)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"cannot write the lessons to '{dir}': {e.Message}");
            return 1;
        }
    }

    // "--out DIR" once, and "--language en|zh" at most once, in either order.
    static (string Dir, Language Language)? Parse(List<string> args)
    {
        string? dir = null;
        Language? language = null;
        if (args.Count % 2 != 0) return null;
        for (int i = 0; i < args.Count; i += 2)
        {
            switch (args[i], args[i + 1])
            {
                case ("--out", var path) when dir == null: dir = path; break;
                case ("--language", "en") when language == null: language = Language.English; break;
                case ("--language", "zh") when language == null: language = Language.Chinese; break;
                default: return null;
            }
        }
        return dir == null ? null : (dir, language ?? Language.English);
    }

    // Every file of every slide, with what it holds, made only when it is written.
    static IEnumerable<(string Path, Func<byte[]> Content)> Files(string dir, Language language)
    {
        for (int n = 1; n <= Lessons.All.Count; n++)
        {
            var lesson = Lessons.All[n - 1];
            for (int k = 0; k < lesson.Slides.Count; k++)
            {
                string stem = Path.Combine(dir, n.ToString(), (k + 1).ToString());
                var slide = lesson.Slides[k];
                int index = k;
                yield return (stem + ".rgba", () => LessonPictures.Slide(lesson, index).Pixels);
                yield return (stem + ".words", () => Encoding.UTF8.GetBytes(Wordbook.Get(language, slide.WordsKey)));
                yield return (stem + ".say", () => Encoding.UTF8.GetBytes(Wordbook.Get(language, slide.SayKey)));
            }
        }
    }
}
